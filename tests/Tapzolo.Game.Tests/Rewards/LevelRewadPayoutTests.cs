/*
 * Opens the level-reward list with a scripted pot and taps its buttons, then reads the outcome
 * from what the fakes recorded: host calls, panel calls, refreshes and events. A payout passes
 * through a fixed chain of WeChat binding, limit, reward video, host request and host answer, and
 * the tests stop that chain at different links by scripting the ad outcome or the withdrawal
 * callback. Results are looked at only after Drain, since the fakes' answers do not have to arrive
 * during the tap itself. The remaining tests cover the close button's interstitial counter and the
 * timing of the red-bag animation.
 */
using System.Numerics;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>The pot's payout button, the list's close with its interstitial, and the red-bag burst after a claim.</summary>
public sealed class LevelRewadPayoutTests : LevelRewardTestBase
{
    /// <summary>
    /// The user and channel are stored before the list opens, and the same values come back in
    /// later checks: u-42 as the request's uid, desk as its channel and 小明 as the name in the
    /// result event.
    /// </summary>
    private LevelRewadPanel OpenWithPot(int pot, int limit = 30, bool wechat = true)
    {
        var user = CachedUser;
        user.id = "u-42";
        user.nickname = "小明";
        user.wxLogined = wechat;
        SdkLocalCacal.Instance.SetSdkData(user);
        Main.chanel = "desk";
        return Open(Answer(40, pot, limit, Milestone(1, 50, 4, 0)));
    }

    /// <summary>
    /// Counts video loads rather than finished videos, so a video the player closes early still
    /// counts as one.
    /// </summary>
    private int WithdrawVideos => HostCalls("RewardAdLoad", Ids.LevelWithdraw);

    /// <summary>
    /// The filter is evaluated again at each use, so one test can find it empty, trigger a payout
    /// and then find one call.
    /// </summary>
    private IEnumerable<HostCall> Payouts => Host.Risk.Calls.Where(c => c.Name == "vchatWithdrawal");

    /// <summary>
    /// The first row has a full pot and still gets only the binding panel, so the WeChat check
    /// comes before the limit. The limit is inclusive: 30 of 30 starts the video, 29 of 30 gets the
    /// tip, and the tip quotes the limit that was passed in.
    /// </summary>
    [Theory]
    // WeChat bound, pot, limit → video, tip, WeChat binding asked for
    [InlineData(false, 30, 30, false, null, true)]
    [InlineData(true, 30, 30, true, null, false)]
    [InlineData(true, 31, 30, true, null, false)]
    [InlineData(true, 29, 30, false, "用户余额不满30元", false)]
    [InlineData(true, 0, 12, false, "用户余额不满12元", false)]
    public void The_payout_button_asks_for_wechat_then_the_limit_and_only_a_full_pot_starts_the_video(bool wechat, int pot, int limit, bool video, string? tip, bool binding)
    {
        // Closing the video early ends the chain before the payout, which lets all rows share the
        // checks for no payout and an open list.
        Host.Ads.ShowOutcome = FakeShow.ClosedEarly;
        var list = OpenWithPot(pot, limit, wechat);
        Frames.Tap(list.btn_Draw!.gameObject);
        Drain();

        Assert.Equal(video ? 1 : 0, WithdrawVideos);
        Assert.Equal(binding, Panels.Calls.Contains("open WeChatPanel"));
        if (tip != null) Assert.True(IsTip(tip), "the tip " + tip);
        Assert.Empty(Payouts);
        Assert.True(ListOpen, "nothing closes the list before a payout");
    }

    [Fact]
    public void Before_the_first_list_arrives_the_payout_button_does_nothing()
    {
        var user = CachedUser;
        // With WeChat already bound, a missing binding cannot be the reason that the tap does
        // nothing.
        user.wxLogined = true;
        SdkLocalCacal.Instance.SetSdkData(user);
        // The panel is loaded without InitData, so it is on screen with no pot, limit or withdraw
        // id.
        Panels.LoadPanel(LoadPanelType.LevelAwardPanel, false);
        Frames.Frame();
        Frames.Tap(List.btn_Draw!.gameObject);
        Drain();
        Assert.Equal(0, WithdrawVideos);
        Assert.False(FlyTextShown);
    }

    private static bool FlyTextShown => Tapzolo.Game.Shell.Effects.FlyText.bIsFly;

    [Fact]
    public void A_watched_video_sends_the_pot_payout_without_an_amount_and_its_success_closes_the_list_and_refreshes()
    {
        var list = OpenWithPot(30);
        Frames.Tap(list.btn_Draw!.gameObject);
        Drain();

        var request = (IHostJsonObject)Assert.Single(Payouts).Args[1]!;
        Assert.Equal("u-42", request.getString("uid"));
        Assert.Equal("p-1", request.getString("product_id"));
        Assert.Equal("desk", request.getString("channel"));
        Assert.Equal("1.0", request.getString("versions"));
        // This is the withdraw_id that Answer puts into the backend's data, sent back as text.
        Assert.Equal("9001", request.getString("withdraw_id"));
        Assert.Equal("LevelAward", request.getString("withdraw_type"));
        Assert.Equal("通关100关", request.getString("desc"));
        // The seven keys are the ones read above, so the count proves that no amount travels with
        // the request.
        Assert.Equal(7, ((HostJsonObject)request).Keys.Count());

        Assert.False(ListOpen);
        Assert.Equal([(false, false)], Rewards.Refreshes);
        Assert.Contains("open WithDrawScedPanel", Panels.Calls);
        Assert.Contains("微信提现成功", Infos);
        var redeem = Events.Single(e => e.Name == "level_task_redeem").Props;
        // In these events 0 stands for success and 1 for failure, as the failed payout's test
        // shows.
        Assert.Equal("0", redeem.getString("is_success"));
        Assert.Equal("30", redeem.getString("user_counts"));
        var result = Events.Single(e => e.Name == "withdrawal_result").Props;
        Assert.Equal("0", result.getString("result"));
        Assert.Equal("9001", result.getString("task_id"));
        Assert.Equal("小明", result.getString("name"));
    }

    /// <summary>
    /// The host's own figure wins when there is one: a pot of 31 with a redeem_num of 31.5 shows
    /// 31.5元. Without data the panel falls back to the pot.
    /// </summary>
    [Theory]
    // the host's record of the payout (none: an answer without data) → the amount the success panel shows
    [InlineData("{\"order_id\":\"TZ9\",\"redeem_num\":\"31.5\"}", "31.5元")]
    [InlineData(null, "31元")]
    public void The_success_panel_opens_on_the_list_s_close_with_the_amount_paid_as_a_cash_payout(string? record, string shown)
    {
        // The real success panel has to be registered before the payout, because this test reads
        // its label and flag and not just the record of its opening.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawScedPanel, WithDrawScedPanel.Create, bIsSub: true, bTowPanel: true));
        Host.Risk.OnVchatWithdrawal = cb => OffThread.Run(() => cb.onSuccess(record == null ? new HostJsonObject() : new HostJsonObject(("data", record))));
        var list = OpenWithPot(31);
        Frames.Tap(list.btn_Draw!.gameObject);
        Drain();

        var success = Panels.FindPanel<WithDrawScedPanel>()!;
        Assert.True(success.gameObject.activeInHierarchy);
        Assert.False(ListOpen);
        Assert.Equal((shown, false), (success.Txt_Moneny!.text, success.bIsGold));
    }

    [Fact]
    public void A_failed_payout_tips_and_closes_the_list_and_an_early_closed_video_sends_nothing()
    {
        // The same open list is tapped twice: the early close must leave the button usable, or the
        // second half could not reach the host.
        Host.Ads.ShowOutcome = FakeShow.ClosedEarly;
        var list = OpenWithPot(30);
        Frames.Tap(list.btn_Draw!.gameObject);
        Drain();
        Assert.Empty(Payouts);
        Assert.True(ListOpen);

        Host.Ads.ShowOutcome = FakeShow.Watched;
        Host.Risk.OnVchatWithdrawal = cb => OffThread.Run(cb.onFail);
        Frames.Tap(list.btn_Draw.gameObject);
        Drain();
        Assert.Single(Payouts);
        Assert.True(IsTip(LevelRewadPanel.FailTip));
        Assert.False(ListOpen);
        // A failure closes the list just as a success does, but asks for no refresh.
        Assert.Empty(Rewards.Refreshes);
        var redeem = Events.Single(e => e.Name == "level_task_redeem").Props;
        Assert.Equal("1", redeem.getString("is_success"));
        var result = Events.Single(e => e.Name == "withdrawal_result").Props;
        Assert.Equal("1", result.getString("result"));
        Assert.Equal("30", result.getString("amount"));
        Assert.Contains("\"withdraw_type\":\"LevelAward\"", result.getString("result_msg"));
    }

    [Fact]
    public void While_a_payout_waits_for_the_host_the_button_sends_no_second_one_and_a_reopening_frees_it()
    {
        // The callback is only stored and never invoked, which keeps the payout pending for the
        // rest of the test.
        var answers = new List<IVchatWithdrawalCallBack>();
        Host.Risk.OnVchatWithdrawal = answers.Add;
        var list = OpenWithPot(30);
        Frames.Tap(list.btn_Draw!.gameObject);
        Drain();
        Frames.Tap(list.btn_Draw.gameObject);
        Drain();
        Assert.Single(Payouts);
        Assert.Equal(1, WithdrawVideos);

        Panels.ClosePanel(LoadPanelType.LevelAwardPanel);
        Open(Answer(40, 30, 30, Milestone(1, 50, 4, 0)));
        // The button belongs to the list object from the first opening, so this also relies on the
        // panel being reused. The reopening alone releases it, as the host has still not answered.
        Frames.Tap(list.btn_Draw.gameObject);
        Drain();
        Assert.Equal(2, WithdrawVideos);
    }

    /// <summary>
    /// With cadence 2 the first close only raises the counter from 1 to 2, and the next one shows
    /// the ad and puts it back to 1. Cadence 1 shows it on each close, while cadence 0 shows
    /// nothing and leaves the counter alone.
    /// </summary>
    [Theory]
    // counter, cadence → interstitial shown, counter after
    [InlineData(1, 2, false, 2)]
    [InlineData(2, 2, true, 1)]
    [InlineData(1, 1, true, 1)]
    [InlineData(1, 0, false, 1)]
    public void The_close_closes_list_and_packet_and_shows_the_interstitial_at_its_cadence(int counter, int cadence, bool shown, int counterAfter)
    {
        StoreAdData(d => { d.LevelRewadRedCount = counter; d.LevelRewadRedPlayCount = cadence; });
        var list = OpenWithPot(3);
        Frames.Tap(list.btn_Exit!.gameObject);
        Drain();

        Assert.False(ListOpen);
        Assert.Contains("close LevelRedPanel", Panels.Calls);
        Assert.Equal(shown ? 1 : 0, HostCalls("InterstitialAdShow", Ids.LevelRewadRedClose));
        Assert.Equal(counterAfter, StoredAdData().LevelRewadRedCount);
    }

    [Fact]
    public void After_a_claim_five_red_bags_leave_a_twentieth_of_a_second_apart_and_land_in_the_pot()
    {
        var list = OpenWithPot(3);
        var bags = list.obj_RedBag;
        Assert.Equal(5, bags.Length);
        Assert.All(bags, b => Assert.False(b.activeSelf));

        // the claim's answer plays the burst on the player state's routines
        list.StartRoutine(list.PlayRedAni());
        // No frame runs between the start and these checks, so showing, scaling and placing the
        // bags must happen before the routine first waits.
        Assert.All(bags, b => Assert.True(b.activeSelf));
        Assert.All(bags, b => Assert.Equal(LevelRewadPanel.BagStartScale, b.transform.localScale));
        Assert.Equal(list.RedBagPps, bags.Select(b => b.transform.localPosition));

        // launch times: each bag has dropped by the time the next one starts; the later ones have not moved yet
        var launched = new float[bags.Length];
        var clock = 0f;
        // The fifth bag leaves about 0.2 s after the first, so 0.4 s is enough to see all the
        // launches.
        while (clock < 0.4f)
        {
            Frames.Frame();
            clock += Engine.Time.deltaTime;
            // Zero means not yet seen moving, so only the first frame in which a bag has left its
            // start position is kept.
            for (var i = 0; i < bags.Length; i++)
                if (launched[i] == 0f && bags[i].transform.localPosition != list.RedBagPps[i]) launched[i] = clock;
        }
        // Launches are noticed on whole frames, hence the tolerance of 0.02 s around the 0.05 s
        // gap.
        for (var i = 1; i < bags.Length; i++) Assert.InRange(launched[i] - launched[i - 1], 0.05f - 0.02f, 0.05f + 0.02f);

        Seconds(1.1f);
        Assert.All(bags, b => Assert.False(b.activeSelf));
        var pot = list.Txt_Balance!.transform.position;
        // World positions are compared because local ones depend on each object's parent. The
        // hidden bags keep their last position and scale, so the landing can still be checked.
        Assert.All(bags, b => Assert.True(Vector3.Distance(b.transform.position, pot) < 1f, "landed on the pot"));
        Assert.All(bags, b => Assert.Equal(LevelRewadPanel.ArrivalScale, b.transform.localScale.X, 3));
    }
}
