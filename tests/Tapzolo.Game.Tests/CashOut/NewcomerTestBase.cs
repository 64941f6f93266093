using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>
/// The newcomer withdrawal in the game's panel manager and table, over a board and the HUD: the tutorial's
/// level-six step starts it, and a player state offers the newcomer option. The fake host plays videos and pays.
/// </summary>
public abstract class NewcomerTestBase : AccountTestBase
{
    /// <summary>A player state with the newcomer option recorded: 0.3 yuan, option 1.</summary>
    internal readonly FakeWithdrawPlayer Withdraw = new() { Reward = 0.56, Lv = 3, Stage_num = 6, NextStage = 10, nGuideDrawId = 1, nDrawMoneny = 0.3f };
    protected readonly BoardTutorial Tutorial;

    protected NewcomerTestBase()
    {
        WithdrawLinks.Player = Withdraw;
        Tutorial = BoardTutorial.Follow(Board);
        var user = SdkLocalCacal.Instance.GetSdkData();
        user.id = "u-7";
        user.nickname = "小明";
        SdkLocalCacal.Instance.SetSdkData(user);
    }

    public override void Dispose()
    {
        WithdrawLinks.Reset();
        base.Dispose();
    }

    protected static void BindWeChat()
    {
        var user = SdkLocalCacal.Instance.GetSdkData();
        user.wxLogined = true;
        SdkLocalCacal.Instance.SetSdkData(user);
    }

    /// <summary>The level-six step as the board runs it when the level's fill is done.</summary>
    protected void RunLevelSixStep()
    {
        GuidePanel.Stage = GuideStage.Step6;
        Tutorial.GuideStep();
        Drain();
    }

    /// <summary>The step, the reels through to the payout panel, and the payout panel settled where a player presses.</summary>
    protected WeChatDrawTipsPanel ReachPayoutPanel()
    {
        RunLevelSixStep();
        Frames.Seconds(GuideWithdrawPanel.TipsPanelDelay + 0.1f);
        Settle();
        Assert.True(IsOpen(LoadPanelType.WeChatDrawTipsPanel));
        return Panel<WeChatDrawTipsPanel>();
    }

    protected IEnumerable<HostCall> Payouts => Host.Risk.Calls.Where(c => c.Name == "vchatWithdrawal");

    protected int Videos => Host.Ads.Count("RewardAdLoad");

    protected List<string> EventNames => Events.Select(e => e.Name).ToList();
}
