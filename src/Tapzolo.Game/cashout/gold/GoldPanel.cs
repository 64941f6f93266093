using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The gold exchange: the whole ingot balance in yuan at the rate of the furthest tier reached, paid out to
/// WeChat after a rewarded video. Every opening reloads the tiers; the payout checks the binding, then the
/// tier's minimum ingots, then its minimum level, before any video plays.
/// </summary>
public sealed partial class GoldPanel : Component, IGoldPanelInbox
{
    public Button? WithDraw { get; private set; }
    public Button? btn_Exit { get; private set; }
    public Button? btn_Record { get; private set; }
    public Label? Txt_Gold { get; private set; }
    public Label? Txt_StageTips { get; private set; }
    public Label? Txt_Moneny { get; private set; }

    /// <summary>Exchange id of the current tier; 0 while no tier is reached.</summary>
    public int id { get; private set; }
    public int level_limit { get; private set; }
    public int gold_count_limit { get; private set; }

    /// <summary>The yuan value of the balance at the current rate, whole fen only.</summary>
    public float nMoneny { get; private set; }

    /// <summary>The yuan value as the success panel shows it.</summary>
    public string Tips { get; private set; } = GoldExchange.YuanText(0f);

    private readonly List<GoldExchangeItem> _rows = [];
    public IReadOnlyList<IGoldExchangeItemInbox> goldExchangeItems => _rows;

    private static IGoldPlayer Player => GoldLinks.Player;

    protected override void OnCreate()
    {
        Load();
        _rows.AddRange(gameObject.GetComponentsInChildren<GoldExchangeItem>(includeInactive: true));
        WithDraw?.onClick.AddListener(CheckPayout);
        btn_Exit?.onClick.AddListener(ExitShowAd);
        btn_Record?.onClick.AddListener(OpenRecords);
    }

    protected override void OnEnable()
    {
        // a video of an earlier opening that never answered must not keep this one from paying; a payout the host holds still does
        if (_payout == PayoutStage.Video) _payout = PayoutStage.Idle;
        // the balance the HUD shows until the tiers arrive with the rate
        if (Txt_Gold != null) Txt_Gold.text = Player.Gloden.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Player.GetGoldWithData();
    }

    public void Init(int id, int exchange, int level_limit, int gold_count_limit)
    {
        this.id = id;
        this.level_limit = level_limit;
        var balance = Player.Gloden;
        if (Txt_Gold != null) Txt_Gold.text = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Txt_StageTips != null) Txt_StageTips.text = GoldExchange.RateLine(Player.Stage_num, exchange);
        nMoneny = GoldExchange.Yuan(balance, exchange);
        Tips = GoldExchange.YuanText(nMoneny);
        if (Txt_Moneny != null) Txt_Moneny.text = Tips;
        this.gold_count_limit = gold_count_limit;
    }

    /// <summary>The payout button: binding, minimum ingots, minimum level, in that order; then the video.</summary>
    public void CheckPayout()
    {
        if (_payout != PayoutStage.Idle) return;
        if (!SdkMain.Instance.IsWxLogined())
        {
            // once bound, the payout goes on from here without a second press; without a binding panel nothing opens
            if (PanelManager.CanOpen(LoadPanelType.WeChatPanel)) WeChatBinding.IsBoundElseAsk(CheckPayout);
            return;
        }
        var balance = Player.Gloden;
        if (balance < gold_count_limit)
        {
            GoldAnalytics.StartWithdrawing(nMoneny, balance, refused: true);
            GoldTip(GoldExchange.TooFewIngots(gold_count_limit));
            return;
        }
        if (Player.Lv < level_limit)
        {
            GoldAnalytics.StartWithdrawing(nMoneny, balance, refused: true);
            GoldTip(GoldExchange.LevelTooLow(level_limit));
            return;
        }
        if (id == 0)
        {
            // no tier reached: there is no rate to pay at
            GoldTip(NoRateTip);
            return;
        }
        GoldAnalytics.StartWithdrawing(nMoneny, balance, refused: false);
        ShowAd();
    }

    /// <summary>The close button: the interstitial at its cadence; the button's own close behaviour closes the panel.</summary>
    public void ExitShowAd() => GoldAds.InterstitialOnClose();

    private void OpenRecords() => PanelManager.Current?.LoadPanel(LoadPanelType.GoldRecordPanel, true);

    public const string NoRateTip = "该汇率尚未开放";

    private static void GoldTip(string text) => UITool.Instance?.flyText(Vector3.Zero, null, text, true);

    private static void Tip(string text) => UITool.Instance?.flyText(Vector3.Zero, null, text, false);
}
