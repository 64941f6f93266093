using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The ingots a gold payout gives back ("+N"). Either button sends the gold flight to the HUD's ingot counter
/// and closes the panel once; the panel manager's close shows the interstitial at its cadence.
/// </summary>
public sealed partial class WithDrawReturnPanel : Component, IWithDrawReturnPanelInbox
{
    public Label? Txt_Moneny { get; private set; }
    public Button? btn_Exit { get; private set; }
    public Button? btn_Get { get; private set; }

    protected override void OnCreate()
    {
        Load();
        btn_Exit?.onClick.AddListener(Get);
        btn_Get?.onClick.AddListener(Get);
    }

    public void Init(string Tips)
    {
        if (Txt_Moneny != null) Txt_Moneny.text = Tips;
    }

    /// <summary>The gold flight, then the close; a panel already closed neither flies nor counts a second close.</summary>
    public void Get()
    {
        if (!gameObject.activeInHierarchy) return;
        AudioMgr.Play("btn");
        RedBagGoldAni.Registered?.PlayAni(RedBagGoldAni.GoldFlight, 0f);
        PanelManager.Current?.ClosePanel(LoadPanelType.GoldWithDrawSur);
    }
}
