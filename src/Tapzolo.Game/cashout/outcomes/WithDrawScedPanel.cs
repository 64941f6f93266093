using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The payout-success panel: the amount paid and where it went. Both its buttons close it; after a gold payout
/// the close claims the ingot return (the return panel shows it), after a cash payout it counts the success
/// interstitial. The records link opens the list of the payout's kind over it.
/// </summary>
public sealed partial class WithDrawScedPanel : Component, IWithDrawScedPanelInbox
{
    public Label? Txt_Moneny { get; private set; }
    public Button? btn_Exit { get; private set; }
    public Button? btn_Go { get; private set; }
    public Button? btn_Record { get; private set; }

    /// <summary>The payout shown was a gold payout: closing claims its ingot return.</summary>
    public bool bIsGold { get; private set; }

    /// <summary>This opening's ingot return was claimed; the close of one opening claims once.</summary>
    private bool _returnClaimed;

    protected override void OnCreate()
    {
        Load();
        btn_Exit?.onClick.AddListener(Withdraw);
        btn_Go?.onClick.AddListener(Withdraw);
        btn_Record?.onClick.AddListener(OpenRecords);
    }

    protected override void OnEnable()
    {
        // every opening starts as a cash payout with nothing shown: an opener that never sets the panel can
        // neither show an earlier amount nor claim an ingot return that is not owed
        bIsGold = false;
        _returnClaimed = false;
        if (Txt_Moneny != null) Txt_Moneny.text = "";
    }

    public void Init(string Tips, bool bIsGold)
    {
        if (Txt_Moneny != null) Txt_Moneny.text = Tips;
        this.bIsGold = bIsGold;
        _returnClaimed = false;
    }

    /// <summary>Both buttons: the panel closes; a gold payout claims its ingot return, a cash payout counts the success interstitial.</summary>
    public void Withdraw()
    {
        AudioMgr.Play("btn");
        if (gameObject.activeInHierarchy) PanelManager.Current?.ClosePanel(LoadPanelType.WithDrawScedPanel);
        if (bIsGold)
        {
            if (_returnClaimed) return;
            _returnClaimed = true;
            GoldLinks.Player.GetGoldReturn();
            return;
        }
        WithdrawAds.InterstitialOnSuccess();
    }

    /// <summary>The records of the payout's kind, over this panel; a list not built yet opens nothing.</summary>
    private void OpenRecords()
    {
        var kind = bIsGold ? LoadPanelType.GoldRecordPanel : LoadPanelType.WithDrawRecord;
        if (PanelManager.CanOpen(kind)) PanelManager.Current?.LoadPanel(kind, true);
    }
}
