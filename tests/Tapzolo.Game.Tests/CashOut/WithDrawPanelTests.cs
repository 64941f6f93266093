/*
 * Runs the withdraw panel against a fake player, host and clock. Apart from the direct check of
 * FormatTime, the tests open it through OpenWithdraw with a WithdrawData, then tap, step frames or
 * pause. The list's first element is the newcomer amount and the options take the elements after
 * it, so Option(0) normally shows the second one. A tap passes the WeChat check and the cooldown
 * before a reward video plays, and the payout request follows a video watched to its end. Counters
 * kept in AdData are saved before the opening that is to read them.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>
/// The withdraw panel around its rule check: opening, the cooldown label and its countdown across pauses, the
/// withdraw button's order, the payout and its outcomes, the next chance, the lottery's chances and the ways out.
/// </summary>
public sealed class WithDrawPanelTests : WithdrawTestBase
{
    /// <summary>
    /// The used-up newcomer amount leaves option 0 to id 12 at 0.5 yuan and option 1 to id 13 at 1
    /// yuan. The cooldown belongs to id 12 alone, and its default of 0 lets that option pay at
    /// once.
    /// </summary>
    private static WithdrawData Payable(int cd = 0) => Counters(list: [SpentNewcomer, Item(id: 12, reward: 0.5, cd: cd), Item(id: 13, reward: 1)]);

    [Fact]
    public void Opening_asks_for_the_three_lists_and_shows_the_id_balance_and_level()
    {
        Player.Reward = 3.25;
        Player.Lv = 7;
        var panel = OpenWithdraw(Payable());

        Assert.Equal((1, 1, 1), (Player.ListRequests, Player.NextLevelRequests, Player.LotteryRequests));
        Assert.Equal("ID: u-7", panel.Txt_Id!.text);
        Assert.Equal("现金账户: <color=\"#F2322F\"><size= 40>3.25</size>元</color>", panel.Txt_Reward!.text);
        Assert.Equal("Lv7", panel.Txt_Lv!.text);

        // Each opening asks for all three lists again, so the counts go from one to two instead of
        // staying with the first answers.
        Panels.ClosePanel(LoadPanelType.WithDraw);
        OpenWithdraw(Payable());
        Assert.Equal((2, 2, 2), (Player.ListRequests, Player.NextLevelRequests, Player.LotteryRequests));
    }

    [Fact]
    public void A_list_without_data_keeps_what_the_last_one_showed()
    {
        var panel = OpenWithdraw(Payable());
        // The answer has a status but no data; the panel must keep option 0 and its right to pay
        // instead of blanking them.
        panel.InitWithDrawData(new WithDrawRoot { status = 500 });
        Assert.Equal("0.5元", Option(0).Txt_Moneny!.text);
        Assert.True(panel.bIsDraw);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds, shown as 01:02:05. Below an hour the hour
    /// part is left out, so 125 gives 02:05, and 0 gives the ready text instead of 00:00.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05秒后可提现")]
    [InlineData(125, "02:05秒后可提现")]
    [InlineData(9, "00:09秒后可提现")]
    [InlineData(0, "自动提现")]
    public void The_cooldown_label_shows_hours_minutes_and_seconds_left_or_that_nothing_waits(int cd, string label)
    {
        var panel = OpenWithdraw(Payable(cd));
        Assert.Equal(label, panel.Txt_Cd!.text);
        Assert.Equal(cd == 0, panel.bIsDraw);
    }

    /// <summary>
    /// 2.5 and 3.5 both lie halfway and go to 2 and 4. 59.5 becomes 60 before it is split, hence
    /// 01:00 and not 00:60. 90061 is one day, one hour, one minute and one second, and the day is
    /// dropped.
    /// </summary>
    [Theory]
    // whole seconds by ties to even; the hours are those of the day
    [InlineData(2.5f, "00:02")]
    [InlineData(3.5f, "00:04")]
    [InlineData(59.5f, "01:00")]
    [InlineData(3599.4f, "59:59")]
    [InlineData(90061f, "01:01:01")]
    public void Seconds_are_rounded_to_the_nearest_whole_ties_to_even(float seconds, string shown) =>
        Assert.Equal(shown, WithDrawPanel.FormatTime(seconds));

    [Fact]
    public void A_tap_during_the_cooldown_says_so_instead_of_playing_the_video()
    {
        var panel = OpenWithdraw(Payable(cd: 30));
        Tap(panel.btn_WithDraw!);
        // The list is compared whole, so the cooldown message must be the only tip and come once.
        Assert.Equal([WithdrawTexts.CoolingDown], Tips());
        Assert.Equal(0, Videos);
    }

    [Fact]
    public void The_cooldown_counts_down_every_frame_and_once_it_ends_the_option_pays()
    {
        var panel = OpenWithdraw(Payable(cd: 3));
        Frames.Seconds(1f);
        Assert.Equal("00:02秒后可提现", panel.Txt_Cd!.text);
        Assert.False(panel.bIsDraw);

        // Together 3.1 seconds, a little past the 3, so the end does not hang on how the frame
        // times add up.
        Frames.Seconds(2.1f);
        Assert.Equal(WithdrawTexts.AutoWithdraw, panel.Txt_Cd.text);
        Assert.True(panel.bIsDraw);
        Tap(panel.btn_WithDraw!);
        Assert.Equal(1, Videos);
    }

    [Fact]
    public void A_cooldown_that_ran_out_is_not_started_again_by_selecting_the_option_once_more()
    {
        var panel = OpenWithdraw(Payable(cd: 2));
        // Frames run past the 2 seconds, then the selection leaves option 0 and returns. Reading
        // the item's cooldown afresh on selection would start the 2 seconds over; the option's own
        // spent timer has to win.
        Frames.Seconds(2.5f);
        Tap(Option(1));
        Tap(Option(0));
        Assert.Equal(WithdrawTexts.AutoWithdraw, panel.Txt_Cd!.text);
        Assert.Equal(0, panel.nDrawCd);
    }

    [Fact]
    public void A_pause_takes_its_length_off_the_cooldown_on_the_real_clock()
    {
        var panel = OpenWithdraw(Payable(cd: 100));
        Frames.SimulatePause(40f);
        // 100 less 40 leaves 60, and the range allows for the little real time the test itself
        // takes. The panel's value and the selected option's timer must move together, or
        // reselecting would bring back a different time.
        Assert.InRange(panel.nDrawCd, 59.9, 60.0);
        Assert.InRange(Option(0).nTimer, 59.9, 60.0);
        // The label rounds to whole seconds, so anything from 59.9 to 60 reads as one minute.
        Assert.Equal("01:00秒后可提现", panel.Txt_Cd!.text);
    }

    [Fact]
    public void Frames_while_paused_count_nothing_and_the_absence_is_counted_once()
    {
        var panel = OpenWithdraw(Payable(cd: 100));
        EngineLoop.NotifyPause(true);
        // Ten seconds of frames pass inside the pause. Only the absence may count, which leaves
        // 90; counting the frames as well would leave 80.
        Frames.Seconds(10f);
        EngineLoop.NotifyPause(false);
        Assert.InRange(panel.nDrawCd, 89.9, 90.0);
    }

    [Fact]
    public void A_pause_longer_than_the_cooldown_ends_it_and_the_selected_option_pays_at_once()
    {
        var panel = OpenWithdraw(Payable(cd: 30));
        Frames.SimulatePause(45f);
        // 45 seconds off a cooldown of 30 stop at 0 and do not go down to -15, and the label and
        // the right to pay follow without a further frame.
        Assert.Equal(0, Option(0).nTimer);
        Assert.Equal(0, panel.nDrawCd);
        Assert.Equal(WithdrawTexts.AutoWithdraw, panel.Txt_Cd!.text);
        Tap(panel.btn_WithDraw!);
        Assert.Equal(1, Videos);
    }

    [Fact]
    public void An_option_not_selected_runs_its_own_cooldown_and_brings_it_when_selected()
    {
        var panel = OpenWithdraw(Counters(list: [SpentNewcomer, Item(id: 12), Item(id: 13, reward: 1, cd: 10)]));
        Tap(Option(1));
        Assert.Equal("00:10秒后可提现", panel.Txt_Cd!.text);
        Tap(Option(0));
        Assert.Equal(WithdrawTexts.AutoWithdraw, panel.Txt_Cd.text);
        // Option 0 is selected while option 1 waits: 4 seconds of frames and 3 of pause take its
        // 10 down to 3, so both ways of counting must reach options that are not selected.
        Frames.Seconds(4f);
        Frames.SimulatePause(3f);
        Tap(Option(1));
        Assert.Equal("00:03秒后可提现", panel.Txt_Cd.text);
    }

    [Fact]
    public void Without_WeChat_bound_the_tap_opens_the_binding_panel_before_any_other_check()
    {
        BindWeChat(false);
        // A plain object stands for the binding panel, enough to see that it was opened.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatPanel, () => GameObject.CreateUi("WeChatStandIn")));
        // The cooldown of 30 is there to prove the order: had it been checked first, its message
        // would be among the tips.
        var panel = OpenWithdraw(Payable(cd: 30));

        Tap(panel.btn_WithDraw!);

        Assert.True(Panels.IsOpen(LoadPanelType.WeChatPanel));
        Assert.Empty(Tips());
        Assert.Equal(0, Videos);
        Assert.DoesNotContain(Events, e => e.Name == "start_withdrawing");
    }

    [Fact]
    public void Without_WeChat_bound_and_no_binding_panel_built_the_tap_does_nothing_and_the_panel_still_closes()
    {
        BindWeChat(false);
        var panel = OpenWithdraw(Payable());
        // No template is registered for the binding panel, so the tap has nothing to open; it must
        // still stop before the video and leave the exit button working.
        Tap(panel.btn_WithDraw!);
        Assert.Equal(0, Videos);
        Tap(panel.btn_Exit!);
        Assert.False(Panels.IsOpen(LoadPanelType.WithDraw));
    }

    [Fact]
    public void A_watched_video_pays_the_option_closes_the_panel_opens_the_success_panel_and_reloads_the_balance()
    {
        var paid = new List<(string, bool)>();
        // The callback gives the component this test's list, so the amount handed to the success
        // panel can be read after the panels have changed.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawScedPanel,
            () => GameObject.CreateUi("SuccessStandIn").AddComponent<PaidStandIn>(p => p.Paid = paid).gameObject));
        Player.Reward = 5;
        var panel = OpenWithdraw(Payable());

        Tap(panel.btn_WithDraw!);

        // The video must be loaded under the withdraw panel's own ad id, taken here from a fresh
        // AdData.
        Assert.Equal(new AdData().RedWithdraw, Host.Ads.Calls.Single(c => c.Name == "RewardAdLoad").Args[0]);
        var request = (HostJsonObject)Assert.Single(Payouts).Args[1]!;
        // The request names id 12, the item behind option 0, and not the option's position.
        Assert.Equal((12, "read_packet"), (request.get("withdraw_id"), request.getString("withdraw_type")));
        Assert.False(Panels.IsOpen(LoadPanelType.WithDraw));
        Assert.True(Panels.IsOpen(LoadPanelType.WithDrawScedPanel));
        Assert.Equal([("0.5元", false)], paid);
        // The balance is reloaded once after a payout; the failure test below expects no reload.
        Assert.Equal(1, Player.Refreshes);
        // the withdraw panel closed before the success panel opened over the board
        Assert.True(Panels.Calls.IndexOf("close WithDraw") < Panels.Calls.LastIndexOf("open WithDrawScedPanel"));
    }

    private sealed class PaidStandIn : Component, IWithDrawScedPanelInbox
    {
        public List<(string, bool)> Paid = [];
        public void Init(string amount, bool bIsGold) => Paid.Add((amount, bIsGold));
    }

    [Fact]
    public void A_host_failure_says_so_closes_the_panel_and_reloads_nothing()
    {
        var panel = OpenWithdraw(Payable());
        // The host refuses only after the video was watched, so this is the path where the payout
        // fails and not the ad.
        Host.Risk.OnVchatWithdrawal = cb => OffThread.Run(cb.onFail);

        Tap(panel.btn_WithDraw!);

        Assert.Equal([CashWithdrawal.FailTip], Tips());
        Assert.False(Panels.IsOpen(LoadPanelType.WithDraw));
        Assert.Equal(0, Player.Refreshes);
        // "1" marks the failed payout in the event.
        Assert.Equal("1", Events.Single(e => e.Name == "withdrawal_result").Props.getString("result"));
    }

    [Fact]
    public void Taps_while_a_payout_runs_start_no_second_video_or_payout()
    {
        var panel = OpenWithdraw(Payable());
        IVchatWithdrawalCallBack? pending = null;
        // The payout is left unanswered, so the second tap meets one still running and must start
        // neither a video nor a request.
        Host.Risk.OnVchatWithdrawal = cb => pending = cb;

        Tap(panel.btn_WithDraw!);
        Tap(panel.btn_WithDraw!);

        Assert.Equal(1, Videos);
        Assert.Single(Payouts);
        OffThread.Run(pending!.onFail);
        // The running mark is cleared once the failure has been handled, not when it is sent,
        // hence the Drain before it is read.
        Drain();
        Assert.False(panel.PayoutRunning);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_leaves_the_panel_open()
    {
        var panel = OpenWithdraw(Payable());
        // The video starts but earns no reward, so no payout is requested and the player can try
        // again from the open panel.
        Host.Ads.ShowOutcome = FakeShow.ClosedEarly;
        Tap(panel.btn_WithDraw!);
        Assert.Empty(Payouts);
        Assert.True(Panels.IsOpen(LoadPanelType.WithDraw));
    }

    [Fact]
    public void The_next_chance_line_counts_the_stages_left_and_the_bar_the_stages_passed()
    {
        Player.Stage_num = 21;
        Player.NextStage = 30;
        var panel = OpenWithdraw(Payable());
        panel.InitLevel(21, 40, 7);
        Assert.Equal("距离下次提现机会,还差<color=\"#FF3001\">10</color>关", panel.Txt_Stage_num!.text);
        // At stage 21 there are 20 stages passed, and 20 of 40 fill half the bar; counting the
        // current stage would give 0.525.
        Assert.Equal(0.5f, panel.slider!.value, 3);
    }

    [Fact]
    public void An_empty_lottery_list_leaves_no_rows_the_fixed_height_and_the_lottery_click_counter_at_one()
    {
        var data = AdData.Read();
        // Any value other than 1 would do: it shows that a filled list leaves the counter alone
        // and an empty one sets it to 1.
        data.nLotteryClick = 4;
        data.Save();
        var panel = OpenWithdraw(Payable());
        panel.InitLotteryData(new LotteryRoot { data = [new() { stage_num = 6, end_time = 300, reward = 1.8 }, new() { stage_num = 9, end_time = 60, state = true, reward = 2.9 }] });
        Assert.Equal(2, panel.LotteryData.Count);
        // Each row adds 175 to a fixed 1497, so two rows make 1847, and the second row sits 175
        // below the first.
        Assert.Equal(175f * 2 + 1497f, panel.Content!.sizeDelta.Y);
        Assert.Equal([0f, -175f], panel.LotteryData.Select(r => r.gameObject.rectTransform!.anchoredPosition.Y));
        Assert.Equal(2f, panel.LotteryData[1].nReward);
        Assert.Equal(4, AdData.Read().nLotteryClick);

        panel.InitLotteryData(new LotteryRoot { data = [] });
        // A frame is stepped before the children are looked up, so the removed rows have left the
        // list's object.
        Frames.Frame();
        Assert.Empty(panel.LotteryData);
        Assert.Empty(Panel.LotteryObj!.gameObject.GetComponentsInChildren<Tapzolo.Game.Rewards.LotteryItem>(includeInactive: true));
        Assert.Equal(1497f, panel.Content.sizeDelta.Y);
        Assert.Equal(1, AdData.Read().nLotteryClick);
    }

    /// <summary>
    /// When the count equals the cadence the ad is shown and the count starts again at 1; below it
    /// the count only rises, 1 to 2. A cadence of 0 switches the ads off and leaves the count at 3.
    /// </summary>
    [Theory]
    // count, cadence → interstitial shown, count after
    [InlineData(1, 2, false, 2)]
    [InlineData(2, 2, true, 1)]
    [InlineData(3, 0, false, 3)]
    public void Close_and_go_show_the_interstitial_at_its_cadence_and_close_the_panel(int count, int cadence, bool shown, int after)
    {
        foreach (var way in new Func<WithDrawPanel, Component>[] { p => p.btn_Exit!, p => p.btn_Go! })
        {
            // Saved anew for each button, because closing by the first one has already changed the
            // count.
            var data = AdData.Read();
            data.WithDrawOpenCount = count;
            data.WithDrawOpenPlayCount = cadence;
            data.Save();
            // The host's calls pile up over both passes, so only the difference belongs to this
            // button.
            var before = Host.Ads.Calls.Count(c => c.Name == "InterstitialAdLoad");
            var panel = OpenWithdraw(Payable());

            Tap(way(panel));

            Assert.False(Panels.IsOpen(LoadPanelType.WithDraw));
            Assert.Equal(shown ? 1 : 0, Host.Ads.Calls.Count(c => c.Name == "InterstitialAdLoad" && Equals(c.Args[0], Ids.RedWithdrawClose)) - before);
            Assert.Equal(after, AdData.Read().WithDrawOpenCount);
        }
    }

    [Fact]
    public void The_newcomer_blocks_button_closes_the_panel_with_no_ad()
    {
        var data = AdData.Read();
        // With the count past a cadence of 1, a missing ad comes from the button used and not from
        // the counters; the count must also stay at 5.
        data.WithDrawOpenCount = 5;
        data.WithDrawOpenPlayCount = 1;
        data.Save();
        // One stage of the three required is passed, so the newcomer amount is not yet met and its
        // block is on show.
        var panel = OpenWithdraw(Counters(total: 1, list: [Item(id: 1, reward: 0.3, total: 3, remain: 1), Item(id: 12, remain: 0)]));

        Tap(panel.btnGet!);

        Assert.False(Panels.IsOpen(LoadPanelType.WithDraw));
        Assert.Equal(0, Host.Ads.Count("InterstitialAdLoad"));
        Assert.Equal(5, AdData.Read().WithDrawOpenCount);
    }

    [Fact]
    public void The_records_button_does_nothing_until_the_record_panel_exists_then_opens_it_over_the_panel()
    {
        var panel = OpenWithdraw(Payable());
        Tap(panel.btn_Record!);
        Assert.True(Panels.IsOpen(LoadPanelType.WithDraw));
        Assert.DoesNotContain("open WithDrawRecord", Panels.Calls);
        // Without a panel to show them, the records are not asked for either.
        Assert.Equal(0, Player.RecordRequests);

        // Registering after the withdraw panel has opened is enough: the button looks for the
        // record panel when tapped.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawRecord, () => GameObject.CreateUi("RecordStandIn")));
        Tap(panel.btn_Record!);
        Assert.True(Panels.IsOpen(LoadPanelType.WithDrawRecord));
        Assert.True(Panels.IsOpen(LoadPanelType.WithDraw));
        Assert.Equal(1, Player.RecordRequests);
    }
}
