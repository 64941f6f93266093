/*
 * Plays the newcomer withdrawal from start to finish against the fake host. RunLevelSixStep opens
 * the reels, ReachPayoutPanel goes on to the payout panel, and a tap there leads, by way of the
 * WeChat panel when no account is bound, to a video and then a payout request. Results are read
 * from the recorded host calls, the tracked events and the player state's refresh count.
 * Board.bIsClick is false while a panel holds the board and true once it is free.
 */
using Tapzolo.Game.Ads;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>The newcomer withdrawal from the level-six step: the reels, the payout panel, the WeChat binding on the way, and the payout.</summary>
public sealed class NewcomerWithdrawalTests : NewcomerTestBase
{
    [Fact]
    public void The_step_plays_the_reels_once_and_after_seven_and_a_half_seconds_the_payout_panel_shows_the_amount()
    {
        RunLevelSixStep();

        Assert.True(IsOpen(LoadPanelType.GuideWithdrawPanel));
        Assert.Equal(1, AdData.Read().nDrawClickCount);
        var reels = Panel<GuideWithdrawPanel>().Lotteries;
        // The amount 0.3 is spelled with two decimals, 0.30, which gives the three reels 0, 3 and
        // 0.
        Assert.Equal([0, 3, 0], reels.Select(r => r.nMoneny));
        Assert.All(reels, r => Assert.Equal(GuideLottery.FastSpeed, r.AniMoveSpeed));
        Assert.Single(Events, e => e.Name == GuideWithdrawPanel.AutoRedeemEvent);
        Assert.False(Board.bIsClick);

        // Stops 0.1 s short of the delay, then goes 0.1 s past it, so the change of panels is
        // pinned to that window.
        Frames.Seconds(GuideWithdrawPanel.TipsPanelDelay - 0.1f);
        Assert.True(IsOpen(LoadPanelType.GuideWithdrawPanel));
        Assert.False(IsOpen(LoadPanelType.WeChatDrawTipsPanel));
        Frames.Seconds(0.2f);
        Assert.False(IsOpen(LoadPanelType.GuideWithdrawPanel));
        Assert.True(IsOpen(LoadPanelType.WeChatDrawTipsPanel));
        Assert.Equal("0.3元", Panel<WeChatDrawTipsPanel>().Txt_Moneny!.text);
        Assert.False(Board.bIsClick, "the payout panel holds the board");
        Assert.False(Hud.Mask!.activeSelf, "the HUD's mask is lifted for the payout panel");
    }

    [Fact]
    public void The_wechat_banner_drops_in_stays_two_seconds_and_leaves()
    {
        var panel = ReachPayoutPanel();
        var banner = panel.obj_Wx!;
        Assert.True(banner.activeSelf);
        Assert.Equal(WeChatDrawTipsPanel.BannerShownY, banner.transform.localPosition.Y, 1f);

        // ReachPayoutPanel has already let the banner arrive, so only its stay and its way out are
        // left, with 0.1 s to spare.
        Frames.Seconds(WeChatDrawTipsPanel.BannerStaySeconds + WeChatDrawTipsPanel.BannerMoveSeconds + 0.1f);
        Assert.False(banner.activeSelf);
        Assert.Equal(WeChatDrawTipsPanel.BannerHiddenY, banner.transform.localPosition.Y, 1f);
    }

    [Fact]
    public void Unbound_the_button_opens_the_wechat_panel_and_its_login_goes_on_into_the_video_and_the_payout_without_a_second_tap()
    {
        var panel = ReachPayoutPanel();

        Tap(panel.btn_WecchatLogin!);

        Assert.False(IsOpen(LoadPanelType.WeChatDrawTipsPanel));
        Assert.True(IsOpen(LoadPanelType.WeChatPanel));
        Assert.False(Board.bIsClick);
        Assert.Equal(0, Videos);
        Assert.Contains(WeChatDrawTipsPanel.LoginEvent, EventNames);
        Settle();

        var wechat = Panel<WeChatPanel>();
        Tap(wechat.toggle!);
        // No tap follows this one before the checks, so the video and the payout have to come from
        // the login itself.
        Tap(wechat.btn_Wechat!);

        Assert.Equal(1, Videos);
        Assert.Equal(new AdData().RedWithdraw, Host.Ads.Calls.Single(c => c.Name == "RewardAdLoad").Args[0]);
        var request = (HostJsonObject)Assert.Single(Payouts).Args[1]!;
        // Option 1 is the nGuideDrawId the player state holds, so the request must carry the
        // recorded option.
        Assert.Equal((1, "read_packet"), (request.get("withdraw_id"), request.getString("withdraw_type")));
        // after a binding the payout is reported starting before the click
        var order = EventNames.Where(n => n is "start_withdrawing" or WeChatDrawTipsPanel.LoginClickEvent).ToList();
        Assert.Equal(["start_withdrawing", WeChatDrawTipsPanel.LoginClickEvent], order);
        Assert.Equal("0.3", Events.Single(e => e.Name == "start_withdrawing").Props.getString("amount"));
        Assert.Equal(1, Withdraw.Refreshes);
        // The success panel holds the board, so it has to be closed before the board can be found
        // free.
        CloseSuccessPanel();
        Assert.True(Board.bIsClick, "nothing holds the board after the payout");
    }

    [Fact]
    public void Bound_one_tap_closes_the_panel_plays_the_video_and_pays_the_newcomer_option_once()
    {
        // Bound before the step runs, so the button finds the binding in the stored user data and
        // skips the WeChat panel.
        BindWeChat();
        var panel = ReachPayoutPanel();

        Tap(panel.btn_WecchatLogin!);

        Assert.False(IsOpen(LoadPanelType.WeChatDrawTipsPanel));
        Assert.False(IsOpen(LoadPanelType.WeChatPanel));
        Assert.Equal(1, Videos);
        Assert.Single(Payouts);
        // The click comes first here, the reverse of the order after a fresh binding; comparing
        // lists also checks that each event is sent once.
        Assert.Equal([WeChatDrawTipsPanel.LoginClickEvent, "start_withdrawing"],
            EventNames.Where(n => n is "start_withdrawing" or WeChatDrawTipsPanel.LoginClickEvent));
        // The prefix takes in other user_redeem events too, so a second success or a different
        // outcome would fail the test.
        Assert.Equal(["user_redeem_success"], EventNames.Where(n => n.StartsWith("user_redeem", StringComparison.Ordinal)));
        CloseSuccessPanel();
        Assert.True(Board.bIsClick);
    }

    /// <summary>The success panel shows the amount paid and holds the board until its button is pressed.</summary>
    private void CloseSuccessPanel()
    {
        Assert.True(IsOpen(LoadPanelType.WithDrawScedPanel));
        Assert.Equal("0.3元", Panel<WithDrawScedPanel>().Txt_Moneny!.text);
        Assert.False(Board.bIsClick);
        Settle();
        Tap(Panel<WithDrawScedPanel>().btn_Go!);
        Assert.False(IsOpen(LoadPanelType.WithDrawScedPanel));
    }

    [Fact]
    public void A_video_closed_before_its_reward_sends_no_payout_and_leaves_the_board_free()
    {
        BindWeChat();
        Host.Ads.ShowOutcome = FakeShow.ClosedEarly;
        var panel = ReachPayoutPanel();

        Tap(panel.btn_WecchatLogin!);

        // Videos counts load requests, not rewards, so a video closed early still counts as one.
        Assert.Equal(1, Videos);
        Assert.Empty(Payouts);
        Assert.DoesNotContain(EventNames, n => n.StartsWith("user_redeem", StringComparison.Ordinal));
        Assert.True(Board.bIsClick);
    }

    [Fact]
    public void A_host_failure_says_so_refreshes_nothing_and_leaves_the_board_free()
    {
        BindWeChat();
        // Answers the payout request with failure only; the call itself is still recorded, so
        // Payouts holds one entry.
        Host.Risk.OnVchatWithdrawal = cb => OffThread.Run(cb.onFail);
        var panel = ReachPayoutPanel();

        Tap(panel.btn_WecchatLogin!);

        Assert.Single(Payouts);
        Assert.Contains(CashWithdrawal.FailTip, Tips());
        Assert.Equal(0, Withdraw.Refreshes);
        Assert.Equal("1", Events.Single(e => e.Name == "withdrawal_result").Props.getString("result"));
        Assert.True(Board.bIsClick);
    }

    [Fact]
    public void Without_a_newcomer_option_the_server_would_pay_the_step_is_skipped_and_locks_nothing()
    {
        // the tier's level is above the player's, say: the player state records no option
        Withdraw.nGuideDrawId = 0;

        RunLevelSixStep();

        Assert.False(IsOpen(LoadPanelType.GuideWithdrawPanel));
        // RunLevelSixStep itself sets Step6, so Norml here shows that the skipped step still moved
        // the stage on.
        Assert.Equal(GuideStage.Norml, GuidePanel.Stage);
        Assert.True(Board.bIsClick);
        // Waits past the delay to show that no payout panel was left scheduled.
        Frames.Seconds(GuideWithdrawPanel.TipsPanelDelay + 0.5f);
        Assert.False(IsOpen(LoadPanelType.WeChatDrawTipsPanel));
        Assert.Equal(0, Videos);
    }
}
