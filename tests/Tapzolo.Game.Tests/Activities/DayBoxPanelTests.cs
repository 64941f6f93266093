/*
 * Plays the daily box panel through taps against a fake player service and fake host ads, then
 * checks texts, openings sent, ad loads, tracked events and stored counters. Each test sets up
 * stored data and ad outcomes first, calls Open with the state answer, taps, and calls Drain so
 * that pending callbacks have run before it asserts. An opening stays pending until the test
 * answers it, with Opened for a reward or Refused for a refusal, and the panel counts as busy
 * until then.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Activities;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Activities;

/// <summary>The daily box panel: its state texts, the box limits and refusals, the tutorial's free box, the advanced box's video and the payout.</summary>
public sealed class DayBoxPanelTests : DayBoxTestBase
{
    /// <summary>
    /// Balances are coins divided by scale with three decimals: 2345 / 100 gives 23.450. The
    /// threshold is a whole number, so a limit of 1099 still reads 10. A scale of 0 must give zeros
    /// instead of a division error.
    /// </summary>
    [Theory]
    // coins, limit, scale, reset → balance text, threshold text, hour shown
    [InlineData(2345, 3000, 100, "0:00", "23.450", "满30元即可提现", "0")]
    [InlineData(250, 1000, 100, "10:00", "2.500", "满10元即可提现", "1")]
    [InlineData(999, 1099, 100, "4:00", "9.990", "满10元即可提现", "4")]
    [InlineData(50, 1000, 0, "0:00", "0.000", "满0元即可提现", "0")]
    public void The_state_answer_fills_the_balance_threshold_and_refresh_texts(int coins, int limit, int scale, string reset, string balance, string drawTips, string hour)
    {
        var panel = Open(coins: coins, common: 4, advanced: 2, limit: limit, scale: scale, reset: reset, cash: 0.37);

        Assert.Equal(balance, panel.Txt_Withdraw!.text);
        Assert.Equal(drawTips, panel.Txt_DrawTips!.text);
        Assert.Equal("每日<color=\"#F2322F\">" + hour + "点</color>刷新", panel.Txt_TimeUpdate!.text);
        Assert.Equal("0.37", panel.Txt_RedCount!.text);
        Assert.Equal(("X4", "X2"), (panel.Txt_NormlCount!.text, panel.Txt_LuxuryCount!.text));
        Assert.Equal("今日仅剩<color=\"#F2322F\">2</color>次", panel.Txt_TipLuxuryCount!.text);
        // Integer division mirrors the truncated threshold in the text, and the zero scale is
        // handled apart because it would throw here too.
        var threshold = scale == 0 ? 0 : limit / scale;
        Assert.Equal(threshold, panel.slider!.maxValue);
        // Parsed with the invariant culture so that the decimal point is read the same on every
        // machine.
        Assert.Equal(float.Parse(balance, System.Globalization.CultureInfo.InvariantCulture), panel.slider.value, 3);
        Assert.Equal(1, Player.StateRequests);
    }

    [Fact]
    public void With_no_box_left_the_press_shows_the_limit_tip_and_sends_nothing()
    {
        var panel = Open(common: 0, advanced: 0);
        Frames.Tap(panel.btn_BoxClick!.gameObject);
        Assert.True(TipShown(DayBoxTexts.NoneLeftTip));
        // The first tip has to be gone before the second press, or the check after it could be
        // satisfied by the old one.
        TipGone();
        Frames.Tap(panel.btn_ShowBoxClick!.gameObject);
        Drain();
        Assert.True(TipShown(DayBoxTexts.NoneLeftTip));

        Assert.Empty(Player.Openings);
        // Matching on the ending of the name counts every kind of ad load, so no video or other ad
        // may have been requested.
        Assert.Equal(0, Host.Ads.Calls.Count(c => c.Name.EndsWith("Load")));
        Assert.DoesNotContain(Events, e => e.Name == "daily_chest_click");
    }

    [Fact]
    public void A_common_box_opens_free_once_per_press_and_a_refusal_frees_the_panel()
    {
        var panel = Open(common: 5);
        Frames.Tap(panel.btn_BoxClick!.gameObject);
        // Pressed again while the first opening is unanswered: the panel must ignore it, which
        // Single below confirms.
        Frames.Tap(panel.btn_BoxClick.gameObject);
        Drain();

        Assert.Equal(1, Player.Openings.Single().BoxType);
        Assert.Equal(0, Host.Ads.Calls.Count(c => c.Name.EndsWith("Load")));
        var click = Events.Single(e => e.Name == "daily_chest_click").Props;
        // The count reported is the number of boxes left before this press, 5, not the number
        // after it.
        Assert.Equal(("普通", "5"), (click.getString("chest_type"), click.getString("chest_counts")));

        // the server declined (its tip shows through the transport): the box can be pressed again, and the panel closed
        Player.Openings.Single().Refused!.Invoke();
        Frames.Tap(panel.btn_BoxClick.gameObject);
        Assert.Equal(2, Player.Openings.Count);
        // The second opening is refused as well, so that the exit press meets a panel with nothing
        // pending.
        Player.Openings[1].Refused!.Invoke();
        Frames.Tap(panel.btn_Exit!.gameObject);
        Assert.False(IsOpen);
    }

    [Theory]
    [InlineData(FakeShow.Watched, FakeLoad.Success, true)]
    [InlineData(FakeShow.ClosedEarly, FakeLoad.Success, false)]
    [InlineData(FakeShow.ShowFail, FakeLoad.Success, false)]
    [InlineData(FakeShow.Watched, FakeLoad.Fail, false)]
    [InlineData(FakeShow.Watched, FakeLoad.Timeout, false)]
    public void The_advanced_box_opens_only_on_a_verified_video_and_otherwise_can_be_pressed_again(FakeShow show, FakeLoad load, bool opened)
    {
        Host.Ads.ShowOutcome = show;
        // Only the box's own ad slot gets the scripted load result; the others succeed, so a
        // failure here can have just one source.
        Host.Ads.LoadOutcome = id => id == Ids.DayBoxShowAd ? load : FakeLoad.Success;
        var panel = Open(advanced: 3);
        // The video mark is found as the button's first child, so the order of children in the
        // button's layout matters to these tests.
        Assert.True(panel.btn_ShowBoxClick!.transform.GetChild(0).gameObject.activeSelf, "the video mark shows");

        Frames.Tap(panel.btn_ShowBoxClick.gameObject);
        Drain();
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.DayBoxShowAd));
        Assert.Equal(opened ? [2] : Array.Empty<int>(), Player.Openings.Select(o => o.BoxType));
        // Tracked on the press and not on the outcome, so a failed load or an abandoned video
        // still leaves the event.
        Assert.Equal("高级", Events.Single(e => e.Name == "daily_chest_click").Props.getString("chest_type"));

        // while a watched video's box is on its way nothing more is sent; otherwise the box takes a new press
        Frames.Tap(panel.btn_ShowBoxClick.gameObject);
        Drain();
        // Loads are counted from the start of the test. With an opening pending the second press
        // adds none and the count stays 1; after a failure it asks for a video again and makes 2.
        Assert.Equal(opened ? 1 : 2, HostCalls("RewardAdLoad", Ids.DayBoxShowAd));
    }

    [Fact]
    public void The_tutorial_frames_the_advanced_box_and_its_first_opening_is_free_exactly_once()
    {
        StoreAdData(d => d.DayBoxGuideCount = 0);
        // Both the zero guide count and this stage are set before Open, because the missing video
        // mark is checked as soon as the panel is up.
        GuidePanel.Stage = GuideStage.Step5;
        var panel = Open(advanced: 3);
        Assert.False(panel.btn_ShowBoxClick!.transform.GetChild(0).gameObject.activeSelf, "no video mark on the guided box");
        Seconds(DayBoxPanel.GuideDelay + 0.6f);

        // the tap area lies over the advanced box's button, the finger where the tutorial points
        Assert.True(Guide.obj_event!.activeInHierarchy);
        // The two objects sit under different parents, so their centres are compared in canvas
        // space, within one pixel.
        Assert.True(Vector2.Distance(Centre(panel.btn_ShowBoxClick.gameObject), Centre(Guide.obj_event)) < 1f, "the tap area over the advanced box");
        // The finger keeps moving, so its distance from the rest point is only bounded by the
        // length of the bob, plus a little for float error.
        Assert.True(Vector2.Distance(DayBoxPanel.GuideFingerPos, ((RectTransform)Guide.GuideTips!.transform).anchoredPosition) <= GuidePanel.BobOffset.Length() + 0.01f,
            "the finger bobs at the advanced box");
        Assert.Same(panel.GuideTipsBg, Guide.guideController!.target);

        // The tap lands on the tutorial's own area above the button, which has to pass it on as a
        // press of the advanced box.
        Frames.Tap(Guide.obj_event);
        Drain();
        Assert.Equal(2, Player.Openings.Single().BoxType);
        Assert.Equal(0, Host.Ads.Calls.Count(c => c.Name.EndsWith("Load")));
        // The free opening also ends the tutorial: the stage returns to normal and the stored
        // count becomes 1, so it cannot be used twice.
        Assert.Equal(GuideStage.Norml, GuidePanel.Stage);
        Assert.Equal(1, Tapzolo.Game.Ads.AdData.Read().DayBoxGuideCount);
        Assert.False(Guide.obj_event.activeSelf);
        Assert.Single(Events, e => e.Name == "freshman_step_daily_chest_open");

        // collected, the panel is an ordinary one: the video mark is back and the next advanced box needs its video
        Opened((0, 0.05), (1, 12), (1, 8));
        // The reward cards appear only after a delay, so time has to run past it before the tap
        // that collects them.
        Seconds(DayBoxPanel.CardsDelay + 3f);
        Frames.Tap(panel.obj_BoxAni!);
        Assert.True(panel.btn_ShowBoxClick.transform.GetChild(0).gameObject.activeSelf);
        Frames.Tap(panel.btn_ShowBoxClick.gameObject);
        Drain();
        // One load in the whole test, which also shows that the guided opening asked for none.
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.DayBoxShowAd));
    }

    [Fact]
    public void Once_the_server_has_seen_a_box_opened_the_advanced_box_needs_its_video_even_on_a_fresh_device()
    {
        // The stored count is that of a new device. The answered common box below sets bIsBoxClick
        // to 1, and that alone must rule out a free advanced box.
        StoreAdData(d => d.DayBoxGuideCount = 0);
        // The video is closed early, so the advanced box is never sent and the common one remains
        // the only opening.
        Host.Ads.ShowOutcome = FakeShow.ClosedEarly;
        var panel = Open(common: 5, advanced: 3);
        Frames.Tap(panel.btn_BoxClick!.gameObject);
        Opened((0, 0.03));
        Assert.Equal(1, Player.bIsBoxClick);
        Seconds(DayBoxPanel.CardsDelay + 2f);
        Frames.Tap(panel.obj_BoxAni!);

        Frames.Tap(panel.btn_ShowBoxClick!.gameObject);
        Drain();
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.DayBoxShowAd));
        Assert.Single(Player.Openings);
    }

    /// <summary>
    /// With a threshold of 10, exactly 1000 coins is refused and 1001 passes. The row with 500
    /// coins and no login gets the balance tip, so the balance is checked before WeChat. With
    /// enough coins but no login, the WeChat panel opens if it is built, and otherwise nothing
    /// happens.
    /// </summary>
    [Theory]
    // coins, WeChat logged in, WeChat panel built → video asked for, tip shown, WeChat panel opened
    [InlineData(1000, true, false, false, true, false)]
    [InlineData(1001, true, false, true, false, false)]
    [InlineData(2000, false, true, false, false, true)]
    [InlineData(500, false, false, false, true, false)]
    [InlineData(2000, false, false, false, false, false)]
    public void The_payout_needs_WeChat_and_a_balance_strictly_above_the_threshold(int coins, bool wx, bool wechatBuilt, bool video, bool tip, bool wechatOpened)
    {
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatPanel, wechatBuilt ? () => GameObject.CreateUi("WeChatPanel") : null));
        var user = CachedUser;
        user.wxLogined = wx;
        Tapzolo.Game.Sdk.SdkLocalCacal.Instance.SetSdkData(user);
        var panel = Open(coins: coins, limit: 1000, scale: 100);

        Frames.Tap(panel.btn_Draw!.gameObject);
        Drain();
        Assert.Equal(video ? 1 : 0, HostCalls("RewardAdLoad", Ids.DayBoxWithdraw));
        Assert.Equal(tip, TipShown("用户余额不满10元"));
        Assert.Equal(wechatOpened, Panels.IsOpen(LoadPanelType.WeChatPanel));
        // A finished video leads on to the payout, which closes the panel; in the other cases it
        // stays open.
        Assert.Equal(!video, IsOpen);
        // The template registry is static and outlives the test, so the WeChat entry is set back
        // to one without a builder.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatPanel, null));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_watched_payout_video_hands_the_box_coins_to_the_host_and_closes_the_panel_either_way(bool paid)
    {
        var user = CachedUser;
        user.wxLogined = true;
        user.id = "u-77";
        Tapzolo.Game.Sdk.SdkLocalCacal.Instance.SetSdkData(user);
        // Replaces the host's answer with a failure, delivered through OffThread; Drain below lets
        // it arrive before the assertions. For the paid case the fake's default answer stands.
        if (!paid) Host.Risk.OnVchatWithdrawal = cb => OffThread.Run(cb.onFail);
        var panel = Open(coins: 1234, limit: 1000, scale: 100);

        Frames.Tap(panel.btn_Draw!.gameObject);
        Drain();
        var request = (Tapzolo.Game.Sdk.Host.IHostJsonObject)Host.Risk.Calls.Single(c => c.Name == "vchatWithdrawal").Args[1]!;
        Assert.Equal(("u-77", "8001", "DayBox", "通关100关"),
            (request.getString("uid"), request.getString("withdraw_id"), request.getString("withdraw_type"), request.getString("desc")));
        Assert.False(IsOpen);
        var result = Events.Single(e => e.Name == "withdrawal_result").Props;
        // The event reports 0 for a payout that went through and 1 for one that failed.
        Assert.Equal(paid ? "0" : "1", result.getString("result"));
        // Only a successful payout fetches the player's data again and opens the result panel; a
        // failed one shows the tip instead.
        Assert.Equal(paid ? 1 : 0, Player.Refreshes);
        Assert.Equal(paid, Panels.Calls.Contains("open " + LoadPanelType.WithDrawScedPanel));
        Assert.Equal(!paid, TipShown(DayBoxTexts.WithdrawFailedTip));
    }

    /// <summary>
    /// The interstitial shows when the counter has reached the cadence, and the counter then
    /// restarts at 1. Below it, the close only counts up: 1 of 2 becomes 2. A cadence of 0 switches
    /// the ad off and leaves the counter alone.
    /// </summary>
    [Theory]
    // counter, cadence → interstitial shown, counter after
    [InlineData(1, 2, false, 2)]
    [InlineData(2, 2, true, 1)]
    [InlineData(1, 0, false, 1)]
    public void The_close_shows_the_interstitial_at_its_cadence(int counter, int cadence, bool shown, int counterAfter)
    {
        StoreAdData(d => { d.DayBoxCount = counter; d.DayBoxPlayCount = cadence; });
        var panel = Open();
        Frames.Tap(panel.btn_Exit!.gameObject);
        Drain();

        Assert.False(IsOpen);
        Assert.Equal(shown ? 1 : 0, HostCalls("InterstitialAdShow", Ids.DayBoxClose));
        Assert.Equal(counterAfter, Tapzolo.Game.Ads.AdData.Read().DayBoxCount);
    }

    /// <summary>
    /// Gives the centre in canvas space, so objects under different parents can be compared
    /// directly.
    /// </summary>
    private static Vector2 Centre(GameObject obj) => Tapzolo.Engine.UI.CanvasSpace.CentreOf(obj.rectTransform!);
}
