/*
 * Plays a whole draw for each prize kind and checks what is left once the wheel has closed:
 * events, flying rewards, open panels and requests to the player state. Win does the common part,
 * and the withdrawal panel is opened first so that a test can tell whether the prize closed it or
 * kept it. The later tests go on from the withdraw-chance prize and follow the buttons of its tips
 * panel.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>What each prize kind leads to once the wheel stops, and the withdraw-chance tips panel it opens.</summary>
public sealed class LotteryPrizeTests : LotteryTestBase
{
    /// <summary>Opens the wheel over the withdrawal panel's place (as a chance row does), draws and lets the spin end.</summary>
    private void Win(int kind, double reward, int drawId = 2)
    {
        Panels.LoadPanel(LoadPanelType.WithDraw, false);
        OpenWheel();
        TapDraw();
        Answer(drawId, kind, reward);
        // The prize shows about 7.2 s after the answer, so 7.5 s takes the wheel past its own
        // closing.
        Seconds(7.5f);
        Assert.False(WheelOpen);
    }

    /// <summary>
    /// Runs after the base constructor, which registers this kind without a panel, so the
    /// registration here is the one that takes effect. Without it the checks that the panel stays
    /// open could not hold.
    /// </summary>
    public LotteryPrizeTests()
    {
        // the withdrawal panel is not built here: a plain node stands in for its layer
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDraw, () => Tapzolo.Game.Widgets.Ui.Stretch(new Tapzolo.Engine.GameObject("Layer").transform, "WithDraw")));
    }

    /// <summary>
    /// The amounts after the gain include the scene's starting balances: 1.25 + 0.3 = 1.55 in cash
    /// and 40 + 500 = 540 in gold.
    /// </summary>
    [Theory]
    // kind, reward → event, amount after, flight (gold / red bags), reward label
    [InlineData(LotteryPrizes.Cash, 0.3, "red_pack_get", 1.55, false, true, "lucky_red_pack_reward")]
    [InlineData(LotteryPrizes.Gold, 500d, "golden_get", 540, true, false, "lucky_golden_reward")]
    public void A_cash_or_gold_prize_reports_the_gain_flies_to_the_hud_closes_the_withdrawal_panel_and_reloads(
        int kind, double reward, string gainEvent, object amountAfter, bool goldFlies, bool bagsFly, string label)
    {
        Win(kind, reward);

        var gain = Events.Single(e => e.Name == gainEvent).Props;
        Assert.Equal("lucky_chance_add", gain.getString("change_reason"));
        Assert.Equal(reward, Convert.ToDouble(gain.get("change_amount")));
        // The expected amount arrives boxed as a double in one row and an int in the other, so
        // both sides are converted. Six decimals absorb the rounding error of the sum.
        Assert.Equal(Convert.ToDouble(amountAfter), Convert.ToDouble(gain.get("amount_after")), 6);
        Assert.Equal(label, Events.Single(e => e.Name == "lucky_panel").Props.getString("reward_get"));
        Assert.Equal(goldFlies, RedBagGoldAni.Instance.Gold.Any(g => g.activeSelf));
        Assert.Equal(bagsFly, RedBagGoldAni.Instance.obj_RedBag.Any(g => g.activeSelf));
        Assert.False(Panels.IsOpen(LoadPanelType.WithDraw));
        Assert.False(Panels.IsOpen(LoadPanelType.LotteryTipsPanel));
        Assert.Equal([(false, false)], Lottery.Reloads);
        Assert.Equal(0, Lottery.ListRequests);
    }

    [Fact]
    public void A_withdraw_chance_opens_the_tips_with_its_amount_keeps_the_withdrawal_panel_and_asks_for_the_list_again()
    {
        // Set before the draw, so that the tips panel already finds this balance when it opens.
        Lottery.Reward = 2.5;
        Win(LotteryPrizes.WithdrawChance, 0.5, drawId: 4);

        Assert.True(Panels.IsOpen(LoadPanelType.LotteryTipsPanel));
        Assert.True(Panels.IsOpen(LoadPanelType.WithDraw));
        var tips = Panels.FindPanel<LotteryTipsPanel>()!;
        Assert.Equal("<color=\"#2C416E\">可提现</color><color=\"#FF0000\">0.5</color><color=\"#2C416E\">元</color>", tips.Moneny!.text);
        Assert.Equal("2.5元", tips.TargetMoneny!.text);
        // the reload that follows the prize brings the credited balance, and the tips show it
        Lottery.Reward = 3;
        Frames.Frame();
        // Nothing was called on the panel since the balance changed, so the label must be
        // refreshed from the player state on a frame.
        Assert.Equal("3元", tips.TargetMoneny.text);
        Assert.Equal(1, Lottery.ListRequests);
        Assert.Equal("lucky_redeem_chance_id", Events.Single(e => e.Name == "lucky_panel").Props.getString("reward_get"));
        // A chance is not yet money, so neither gain event may be sent.
        Assert.DoesNotContain(Events, e => e.Name is "red_pack_get" or "golden_get");
        Assert.Equal([(false, false)], Lottery.Reloads);
    }

    [Fact]
    public void An_unknown_prize_kind_reports_nothing_but_frees_the_buttons_and_reloads()
    {
        Win(999, 1);
        Assert.DoesNotContain(Events, e => e.Name is "lucky_panel" or "red_pack_get" or "golden_get");
        Assert.True(Panels.IsOpen(LoadPanelType.WithDraw));
        // The wheel is closed by now, but FindPanel still returns it, so its button can be
        // inspected.
        Assert.True(Wheel.btn_Start!.interactable);
        Assert.Equal([(false, false)], Lottery.Reloads);
    }

    [Theory]
    [InlineData("btn_Stage")]
    [InlineData("btn_Close")]
    public void The_tips_way_back_closes_the_tips_and_the_withdrawal_panel(string button)
    {
        Win(LotteryPrizes.WithdrawChance, 0.5, drawId: 4);
        var tips = Panels.FindPanel<LotteryTipsPanel>()!;
        // The btn_Close row taps the field named btn_Exit.
        Frames.Tap(button == "btn_Stage" ? tips.btn_Stage!.gameObject : tips.btn_Exit!.gameObject);
        Assert.False(Panels.IsOpen(LoadPanelType.LotteryTipsPanel));
        Assert.False(Panels.IsOpen(LoadPanelType.WithDraw));
    }

    [Fact]
    public void The_tips_withdraw_button_opens_the_withdrawal_panel_and_asks_for_the_list_again()
    {
        Win(LotteryPrizes.WithdrawChance, 0.5, drawId: 4);
        // The prize leaves the withdrawal panel open, so it is closed here to make the tap's own
        // opening visible.
        Panels.ClosePanel(LoadPanelType.WithDraw);
        Frames.Tap(Panels.FindPanel<LotteryTipsPanel>()!.btn_WithDraw!.gameObject);
        Assert.False(Panels.IsOpen(LoadPanelType.LotteryTipsPanel));
        Assert.True(Panels.IsOpen(LoadPanelType.WithDraw));
        // One request comes from the prize and the second from this tap.
        Assert.Equal(2, Lottery.ListRequests);
    }
}
