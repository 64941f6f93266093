/*
 * Opens the gold panel with chosen tiers, taps its buttons and checks what the player state, the
 * host, the ads, the tips and the tracked events record. The payout's order is pinned by giving it
 * two reasons to stop at once: a missing WeChat binding comes before the ingot minimum, and that
 * before the level minimum. Only a payout that passes them plays the video, and only a watched
 * video sends the host request, whose answer then decides the tip, the events and the ingot
 * return. Balance, level, stage and ad counters are set before the tap or the opening that reads
 * them.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Ads;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>The gold panel: its tiers and yuan value, the payout's checks in their order, and the payout through the host.</summary>
public sealed class GoldPanelTests : GoldTestBase
{
    /// <summary>
    /// Each tuple holds the stage that reaches the tier, its id, the ingots for one yuan, the ingot
    /// minimum and the level minimum. At stage 25 the second applies: id 12, 8000 ingots a yuan, at
    /// least 4000 ingots and level 4.
    /// </summary>
    private static readonly (int, int, int, int, int)[] ThreeTiers = [(1, 11, 10000, 3000, 3), (20, 12, 8000, 4000, 4), (50, 13, 6000, 5000, 8)];

    [Fact]
    public void Reached_tiers_are_lit_the_others_plain_and_the_last_reached_one_sets_the_rate_line_and_minimums()
    {
        // Stage 25 lies between the tiers at 20 and 50, so two rows are lit and the third stays
        // plain.
        Player.Stage_num = 25;
        var panel = OpenGold(ThreeTiers);

        var rows = panel.goldExchangeItems.Cast<GoldExchangeItem>().ToList();
        Assert.Equal(["1关", "20关", "50关"], rows.Take(3).Select(r => r.Txt_pass!.text));
        Assert.Equal(["<color=\"#FD4242\">10000:1</color>", "<color=\"#FD4242\">8000:1</color>", "<color=\"#0A476E\">6000:1</color>"],
            rows.Take(3).Select(r => r.Txt_Exchange!.text));
        Assert.False(rows[3].gameObject.activeSelf, "a fourth row without a tier stays hidden");
        Assert.Equal("当前为25关，元宝汇率：8000= 1元", panel.Txt_StageTips!.text);
        Assert.Equal((12, 4, 4000), (panel.id, panel.level_limit, panel.gold_count_limit));
        Assert.Equal("12345", panel.Txt_Gold!.text);
        Assert.Equal(1, Player.TierRequests);
    }

    /// <summary>
    /// The value is cut, not rounded: 12399 at 10000 is 1.2399 and shows 1.23, and 7 at 3 is 2.333
    /// and shows 2.33. A rate of 0 has to give 0.00 without a division.
    /// </summary>
    [Theory]
    [InlineData(12345, 10000, "1.23元")]
    [InlineData(12399, 10000, "1.23元")]
    [InlineData(99, 10000, "0.00元")]
    // single-precision arithmetic would show one fen less than the server pays for these
    [InlineData(5300, 10000, "0.53元")]
    [InlineData(21000, 10000, "2.10元")]
    [InlineData(30000, 8000, "3.75元")]
    [InlineData(7, 3, "2.33元")]
    // no tier reached: no rate, nothing to pay
    [InlineData(12345, 0, "0.00元")]
    public void The_yuan_value_is_the_balance_at_the_rate_cut_to_whole_fen(int balance, int rate, string shown)
    {
        Player.Gloden = balance;
        var panel = OpenGold((1, 1, rate, 0, 0));
        Assert.Equal(shown, panel.Txt_Moneny!.text);
        Assert.Equal(shown, panel.Tips);
        // The last character, the yuan sign, is cut off before parsing, and the invariant culture
        // keeps the point a decimal point on every machine.
        Assert.Equal(float.Parse(shown[..^1], System.Globalization.CultureInfo.InvariantCulture), panel.nMoneny);
    }

    /// <summary>
    /// The tiers of the first opening are not reused: each opening adds one request.
    /// </summary>
    [Fact]
    public void Every_reopening_asks_for_the_tiers_again()
    {
        OpenGold(ThreeTiers);
        Panels.ClosePanel(LoadPanelType.GoldWithDraw);
        OpenGold(ThreeTiers);
        Assert.Equal(2, Player.TierRequests);
    }

    /// <summary>
    /// The minimums are those of the tier for stage 25. With 5000 ingots the first one is met, so
    /// the level of 1 against 4 is what stops the payout.
    /// </summary>
    [Theory]
    // ingots short and level short: the ingots are reported first
    [InlineData(100, 1, "需要拥有4000元宝才可提现")]
    [InlineData(100, 9, "需要拥有4000元宝才可提现")]
    [InlineData(5000, 1, "需要达到4级才可提现")]
    public void Below_a_minimum_the_payout_shows_the_gold_tip_and_plays_no_video(int balance, int level, string tip)
    {
        Player.Gloden = balance;
        Player.Lv = level;
        var panel = OpenGold(ThreeTiers);

        Tap(panel.WithDraw!);

        Assert.Equal([(tip, true)], Tips());
        Assert.Equal(0, Videos);
        Assert.Empty(Payouts);
        // A refused payout is still tracked as a start, with statu "1"; one that goes through
        // carries "0".
        var started = Assert.Single(Events, e => e.Name == "start_withdrawing").Props;
        Assert.Equal("1", started.getString("statu"));
        Assert.Equal("golden_redeem", started.getString("scene_id"));
    }

    /// <summary>
    /// The 100 ingots are below the minimum as well, so the missing tip shows that the binding is
    /// checked first.
    /// </summary>
    [Fact]
    public void Without_WeChat_bound_the_payout_opens_the_binding_panel_and_nothing_else()
    {
        BindWeChat(false);
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatPanel, () => Tapzolo.Engine.GameObject.CreateUi("WeChatStandIn")));
        Player.Gloden = 100;
        var panel = OpenGold(ThreeTiers);

        Tap(panel.WithDraw!);

        Assert.Contains("open WeChatPanel", Panels.Calls);
        Assert.Empty(Tips());
        Assert.Equal(0, Videos);
        Assert.DoesNotContain(Events, e => e.Name == "start_withdrawing");
    }

    /// <summary>
    /// The exit button is tapped afterwards to show that the stopped payout left the panel usable.
    /// </summary>
    [Fact]
    public void Without_WeChat_bound_and_no_binding_panel_built_the_payout_does_nothing_and_locks_nothing()
    {
        BindWeChat(false);
        var panel = OpenGold(ThreeTiers);

        Tap(panel.WithDraw!);

        Assert.DoesNotContain("open WeChatPanel", Panels.Calls);
        Assert.Equal(0, Videos);
        Tap(panel.btn_Exit!);
        Assert.False(Panels.IsOpen(LoadPanelType.GoldWithDraw));
    }

    /// <summary>
    /// Stage 0 is below the first tier's stage 1, so there is no rate and the tap ends in a tip
    /// before the video.
    /// </summary>
    [Fact]
    public void No_tier_reached_pays_nothing()
    {
        Player.Stage_num = 0;
        var panel = OpenGold(ThreeTiers);
        Tap(panel.WithDraw!);
        Assert.Equal([(GoldPanel.NoRateTip, true)], Tips());
        Assert.Equal(0, Videos);
    }

    [Fact]
    public void A_watched_video_sends_the_tier_to_the_host_and_the_payout_claims_the_ingot_return_when_no_success_panel_is_built()
    {
        // Registered without a builder, the success panel cannot open, so the gold panel has to
        // show the tip and claim the ingot return itself.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawScedPanel, null));
        var panel = OpenGold(ThreeTiers);
        // The host's data is a JSON text inside the answer; its order_id and redeem_num come back
        // below as the order_id and amount of the tracked result.
        Host.Risk.OnVchatWithdrawal = cb => OffThread.Run(() => cb.onSuccess(new HostJsonObject(("data", "{\"order_id\":\"TZ1\",\"redeem_num\":\"1.54\"}"))));

        Tap(panel.WithDraw!);

        // the tier's id goes, in this order, and never an amount
        var request = (HostJsonObject)Assert.Single(Payouts).Args[1]!;
        Assert.Equal(["uid", "product_id", "channel", "versions", "withdraw_id", "withdraw_type", "desc"], request.Keys);
        // The id 12 belongs to the tier reached at stage 25. It is read with get because it is
        // sent as a number, while the other values are strings.
        Assert.Equal(("u-7", "p-1", "1.0", 12, "golden", "通关100关"),
            (request.getString("uid"), request.getString("product_id"), request.getString("versions"), request.get("withdraw_id"), request.getString("withdraw_type"), request.getString("desc")));
        Assert.Equal(new AdData().GoldWithdraw, Host.Ads.Calls.Single(c => c.Name == "RewardAdLoad").Args[0]);
        Assert.False(Panels.IsOpen(LoadPanelType.GoldWithDraw));
        // The flag beside the text is false for tips after the host's answer and true for those
        // that stop a payout before the video.
        Assert.Equal([(GoldPanel.SuccessTip, false)], Tips());
        Assert.Equal(1, Player.ReturnClaims);

        var result = Events.Single(e => e.Name == "withdrawal_result").Props;
        Assert.Equal(("TZ1", "1.54", "0", "12"), (result.getString("order_id"), result.getString("amount"), result.getString("result"), result.getString("task_id")));
        // The order counts: the return is tracked as added before the redeemed ingots are tracked
        // as taken off.
        Assert.Equal(["golden_return_add", "golden_redeem_reduce"], Events.Where(e => e.Name == "golden_get").Select(e => e.Props.getString("change_reason")));
        Assert.Equal("0", Events.Single(e => e.Name == "golden_redeem").Props.getString("is_success"));
        Assert.Equal("0", Events.Single(e => e.Name == "start_withdrawing").Props.getString("statu"));
    }

    [Fact]
    public void With_a_success_panel_built_the_payout_opens_it_with_the_amount_and_the_gold_flag_refreshes_the_balances_and_leaves_the_return_to_it()
    {
        var paid = new List<(string, bool)>();
        // The builder hands the test's own list to the panel, so what Init receives can be read
        // here.
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawScedPanel,
            () => Tapzolo.Engine.GameObject.CreateUi("SuccessStandIn").AddComponent<PaidStandIn>(p => p.Paid = paid).gameObject));
        var panel = OpenGold(ThreeTiers);

        Tap(panel.WithDraw!);

        Assert.True(Panels.IsOpen(LoadPanelType.WithDrawScedPanel));
        // The amount fits the balance: 12345 ingots at 8000 a yuan are 1.543, cut to 1.54.
        Assert.Equal([("1.54元", true)], paid);
        Assert.Equal(0, Player.ReturnClaims);
        // the HUD behind the success panel shows the ingots the payout spent
        Assert.Equal(1, Player.BalanceRefreshes);
    }

    /// <summary>
    /// Receives the amount and the gold flag through the inbox interface, as a success panel does,
    /// and only records them.
    /// </summary>
    private sealed class PaidStandIn : Tapzolo.Engine.Component, Tapzolo.Game.Backend.IWithDrawScedPanelInbox
    {
        public List<(string, bool)> Paid = [];
        public void Init(string Tips, bool bIsGold) => Paid.Add((Tips, bIsGold));
    }

    /// <summary>
    /// The request has gone out by the time the host fails, so one payout is recorded. The failure
    /// is tracked with result "1" and the tier's id in its message, and the return stays unclaimed.
    /// </summary>
    [Fact]
    public void A_host_failure_shows_the_failure_tip_closes_the_panel_and_claims_nothing()
    {
        var panel = OpenGold(ThreeTiers);
        Host.Risk.OnVchatWithdrawal = cb => OffThread.Run(cb.onFail);

        Tap(panel.WithDraw!);

        Assert.Single(Payouts);
        Assert.Equal([(GoldPanel.FailTip, false)], Tips());
        Assert.False(Panels.IsOpen(LoadPanelType.GoldWithDraw));
        Assert.Equal(0, Player.ReturnClaims);
        var result = Events.Single(e => e.Name == "withdrawal_result").Props;
        Assert.Equal("1", result.getString("result"));
        Assert.Contains("\"withdraw_id\":12", result.getString("result_msg"));
        Assert.Equal("1", Events.Single(e => e.Name == "golden_redeem").Props.getString("is_success"));
    }

    [Fact]
    public void Taps_while_a_payout_runs_start_no_second_video_or_payout()
    {
        var panel = OpenGold(ThreeTiers);
        IVchatWithdrawalCallBack? pending = null;
        // The callback is kept and not answered, which holds the payout open while the second and
        // third taps arrive.
        Host.Risk.OnVchatWithdrawal = cb => pending = cb;

        Tap(panel.WithDraw!);
        Tap(panel.WithDraw!);
        Tap(panel.WithDraw!);

        Assert.Equal(1, Videos);
        Assert.Single(Payouts);
        Assert.True(panel.PayoutRunning);
        // Even a failed answer has to end the running state, or the panel would refuse each later
        // payout.
        OffThread.Run(pending!.onFail);
        Drain();
        Assert.False(panel.PayoutRunning);
    }

    /// <summary>
    /// Closing the video early leaves the panel open and releases the payout, so the second tap
    /// plays a new video and reaches the host.
    /// </summary>
    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_payout_can_be_tried_again()
    {
        var panel = OpenGold(ThreeTiers);
        Host.Ads.ShowOutcome = FakeShow.ClosedEarly;
        Tap(panel.WithDraw!);
        Assert.Equal(1, Videos);
        Assert.Empty(Payouts);
        Assert.True(Panels.IsOpen(LoadPanelType.GoldWithDraw));

        Host.Ads.ShowOutcome = FakeShow.Watched;
        Tap(panel.WithDraw!);
        Assert.Equal(2, Videos);
        Assert.Single(Payouts);
    }

    /// <summary>
    /// The count goes up by one per closing until it reaches the cadence; then the interstitial
    /// shows and the count starts again at 1. A cadence of 0 turns it off and leaves the count as
    /// it was.
    /// </summary>
    [Theory]
    // count, cadence → interstitial shown, count after
    [InlineData(1, 3, false, 2)]
    [InlineData(3, 3, true, 1)]
    [InlineData(5, 0, false, 5)]
    public void Closing_shows_the_interstitial_at_its_cadence_and_closes_the_panel(int count, int cadence, bool shown, int after)
    {
        // Saved before the panel opens, so that the panel finds these counters in the stored ad
        // data.
        var data = AdData.Read();
        data.GoldWithdrawCount = count;
        data.GoldWithdrawPlayCount = cadence;
        data.Save();
        var panel = OpenGold(ThreeTiers);

        Tap(panel.btn_Exit!);

        Assert.False(Panels.IsOpen(LoadPanelType.GoldWithDraw));
        // Only loads for the panel's closing placement are counted, so an interstitial from
        // another place would not pass for this one.
        Assert.Equal(shown ? 1 : 0, Host.Ads.Calls.Count(c => c.Name == "InterstitialAdLoad" && Equals(c.Args[0], new AdData().GlodWithdrawClose)));
        Assert.Equal(after, AdData.Read().GoldWithdrawCount);
    }

    /// <summary>
    /// Opening the records panel is enough to ask the player state for the records, once.
    /// </summary>
    [Fact]
    public void The_records_button_opens_the_gold_records()
    {
        var panel = OpenGold(ThreeTiers);
        Tap(panel.btn_Record!);
        Assert.True(Panels.IsOpen(LoadPanelType.GoldRecordPanel));
        Assert.Equal(1, Player.RecordRequests);
    }
}
