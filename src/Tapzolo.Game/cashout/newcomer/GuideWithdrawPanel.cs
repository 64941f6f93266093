using Tapzolo.Engine;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The newcomer withdrawal's reels: the tutorial's level-six step opens them once. They roll up the amount the
/// player will be paid and, a while after they start, give way to the WeChat payout panel.
/// </summary>
public sealed partial class GuideWithdrawPanel : Component, IGuideWithdrawPanelInbox
{
    public const string AutoRedeemEvent = "freshman_step_auto_redeem";

    /// <summary>Seconds from the start of the reels to the payout panel; every reel has stopped well before.</summary>
    public const float TipsPanelDelay = 7.5f;

    public GameObject? LightBg { get; private set; }

    /// <summary>Counts openings, so the delayed hand-over of an earlier opening does nothing in a later one.</summary>
    private int _opening;

    protected override void OnCreate()
    {
        Load();
        TaAPIHelper.Track(AutoRedeemEvent, AutoRedeemEvent, 1);
    }

    protected override void OnEnable() => _opening++;

    /// <summary>The reels, left to right.</summary>
    public IReadOnlyList<GuideLottery> Lotteries => gameObject.GetComponentsInChildren<GuideLottery>(includeInactive: true);

    public void PlayAni()
    {
        // the reels spell the amount the payout panel pays, not a fixed one
        SpellAmount(NewcomerAmount.ReelText(WithdrawLinks.Player.nDrawMoneny));
        foreach (var reel in Lotteries) reel.DrawFun();
        var opening = _opening;
        Scheduler.DaleyScheduler(TipsPanelDelay, () =>
        {
            if (IsDestroyed || opening != _opening || !gameObject.activeInHierarchy) return;
            var panels = PanelManager.Current;
            panels?.ClosePanel(LoadPanelType.GuideWithdrawPanel);
            panels?.LoadPanel(LoadPanelType.WeChatDrawTipsPanel, false);
        });
    }
}
