/*
 * Checks the withdraw panel's rules mainly through a table: each Row sets a balance, a level, an
 * item and counters, and names the texts, the type and the tip expected. The theory opens the
 * panel on that data, reads the explanation and then taps withdraw, which must end either in one
 * video and one payout or in a single tip. The remaining tests cover the newcomer amount that can
 * take over the first option, the bubble, the selection and the number of options shown. In the
 * lists the newcomer amount stands first and the options' amounts follow.
 */
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.CashOut;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>
/// The withdraw panel's rule check and explanation for every outcome, and what a withdraw tap then does: the
/// payout video only where the server would pay, else the message of what is missing.
/// </summary>
public sealed class WithDrawRuleTests : WithdrawTestBase
{
    /// <summary>
    /// Only the opening tag; the expected texts close it themselves, since they must match the
    /// panel's markup character by character.
    /// </summary>
    private const string Red = "<color=\"#F53033\">";

    /// <summary>
    /// Type is the last condition passed, not the one that failed: Moneny, for example, means the
    /// balance holds and the total stages fall short. Toast is the tip a tap gives, and null marks
    /// a row that pays.
    /// </summary>
    public sealed record Row(string Name, double Balance, int Lv, WithDrawItem Item, WithdrawData Counters,
        WithdrawType Type, string Draw, string Now, string Percent, string? Toast)
    {
        /// <summary>
        /// Prints the case by its name instead of by all the record's values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The fixed words stay even around an empty condition, which the row with a count below zero
    /// relies on.
    /// </summary>
    private static string Condition(string c) => "【提现条件】：满足注意事项的要求,且" + c + ",请继续加油！";

    private static string Progress(string percent) => "<color=\"#819BB0\">进度</color>" + Red + percent + "％</color>";

    /// <summary>
    /// The conditions run in this order: balance, total stages, login days with today's stages,
    /// level, then the count left. Reaching a limit exactly is enough. The percentage belongs to
    /// the condition that falls short: 0.2 of 0.3 gives 66.67, 5 of 8 levels 62.50. Where days and
    /// stages go together, missing days come first (1 of 3 is 33.33), and only then today's stages
    /// (4 of 10 is 40.00). The count left does not change the type, which stays Lv, but with none
    /// left the progress falls to 0.00 and nothing is paid.
    /// </summary>
    public static TheoryData<Row> Rows() =>
    [
        new("balance short", 0.2, 5, Item(reward: 0.3), Counters(), WithdrawType.None,
            Condition("余额满足\n  <color=\"#F2322F\">0.3元</color>"), "【当前余额】：" + Red + "0.2元</color>", "66.67", "余额不足"),
        new("balance equal to the amount passes", 0.3, 5, Item(reward: 0.3), Counters(), WithdrawType.Lv,
            WithdrawTexts.DrawReady, "【当前已成功闯关】：" + Red + "20关</color>", "100", null),
        new("total stages short", 5, 5, Item(total: 30), Counters(total: 20), WithdrawType.Moneny,
            Condition("通关<color=\"#F2322F\">30\n 关</color>"), "【当前关卡数】：" + Red + "21关</color>", "66.67", "关卡数不足"),
        new("total equal to level_complete passes", 5, 5, Item(total: 20), Counters(total: 20), WithdrawType.Lv,
            WithdrawTexts.DrawReady, "【当前已成功闯关】：" + Red + "20关</color>", "100", null),
        new("login days short, today's stages met", 5, 5, Item(loginDays: 3, today: 10), Counters(loginDays: 1, today: 12), WithdrawType.Level_pass,
            Condition("第3天通\n  关<color=\"#F2322F\">10关</color>"), "【当前登录天数和关卡数】：" + Red + "1天、</color>" + Red + "12关</color>", "33.33", "需登录3天且通关10关"),
        new("login days met, today's stages short", 5, 5, Item(loginDays: 3, today: 10), Counters(loginDays: 3, today: 4), WithdrawType.Level_pass,
            Condition("第3天通\n  关<color=\"#F2322F\">10关</color>"), "【当前登录天数和关卡数】：" + Red + "3天、</color>" + Red + "4关</color>", "40.00", "需登录3天且通关10关"),
        new("only the level short", 5, 5, Item(level: 8), Counters(), WithdrawType.Login_day,
            Condition("等级满足\n  <color=\"#F2322F\">8级</color>"), "【当前等级】：" + Red + "5级</color>", "62.50", "等级不足"),
        new("all met, two left", 5, 5, Item(remain: 2), Counters(), WithdrawType.Lv,
            WithdrawTexts.DrawReady, "【当前已成功闯关】：" + Red + "20关</color>", "100", null),
        new("all met, none left", 5, 5, Item(remain: 0), Counters(), WithdrawType.Lv,
            WithdrawTexts.DrawDone, "【当前已成功闯关】：" + Red + "20关</color>", "0.00", "该金额已提现～"),
        // the condition line keeps its fixed words around the empty condition; the tap still says why nothing is paid
        new("all met, count below zero", 5, 5, Item(remain: -1), Counters(), WithdrawType.Lv,
            Condition(""), "", "0.00", "该金额已提现～"),
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_rule_row_explains_itself_and_a_tap_pays_only_where_every_condition_holds(Row row)
    {
        Player.Reward = row.Balance;
        Player.Lv = row.Lv;
        var counters = row.Counters;
        // The used-up newcomer amount goes first so that the row's own item lands in option 0 and
        // is judged by its own terms.
        counters.list = [SpentNewcomer, row.Item, Item(id: 13, reward: 1)];
        var panel = OpenWithdraw(counters);
        var option = Option(0);

        Assert.Equal(row.Type, option.type);
        Assert.Equal(row.Draw, panel.Txt_Draw!.text);
        Assert.Equal(row.Now, panel.Txt_NowMoneny!.text);
        Assert.Equal(Progress(row.Percent), panel.Txt_Pross!.text);
        Assert.Equal(WithdrawTexts.Amount(row.Item.reward) + "元提现说明", panel.Txt_Tips!.text);
        // The right to pay is settled when the option is explained, before any tap; the tap below
        // has to agree with it.
        Assert.Equal(row.Toast == null, panel.bIsDraw);
        Assert.True(panel.OtherTips!.activeSelf);
        Assert.False(panel.GuideTips!.activeSelf);

        Tap(panel.btn_WithDraw!);

        if (row.Toast == null)
        {
            // no success panel is built here: the payout says so in a tip
            Assert.Equal([CashWithdrawal.SuccessTip], Tips());
            Assert.Equal(1, Videos);
            var request = (Tapzolo.Game.Sdk.Host.HostJsonObject)Assert.Single(Payouts).Args[1]!;
            Assert.Equal(12, request.get("withdraw_id"));
            // The start event is sent for a refused tap as well; "0" marks one that goes on to pay
            // and "1" one that is turned away.
            Assert.Equal("0", Events.Single(e => e.Name == "start_withdrawing").Props.getString("statu"));
        }
        else
        {
            // Exactly one tip, even where two requirements are named in it.
            Assert.Equal([row.Toast], Tips());
            Assert.Equal(0, Videos);
            Assert.Empty(Payouts);
            Assert.Equal("1", Events.Single(e => e.Name == "start_withdrawing").Props.getString("statu"));
        }
    }

    /// <summary>
    /// A count below zero looks the same as 0 in the bubble, although the explanation text treats
    /// the two differently.
    /// </summary>
    [Theory]
    [InlineData(3, "剩余3次", WithDrawRuleTestsSprites.Bubble)]
    [InlineData(0, "已领取", WithDrawRuleTestsSprites.Spent)]
    [InlineData(-1, "已领取", WithDrawRuleTestsSprites.Spent)]
    public void The_bubble_shows_the_count_left_or_that_the_amount_is_taken(int remain, string text, string sprite)
    {
        OpenWithdraw(Counters(list: [SpentNewcomer, Item(remain: remain)]));
        Assert.Equal(text, Option(0).Txt_Bubble!.text);
        Assert.Equal(sprite, Option(0).img_Withdraw!.sprite!.Name);
        Assert.Equal("0.5元", Option(0).Txt_Moneny!.text);
    }

    [Fact]
    public void A_newcomer_amount_with_one_left_takes_over_a_used_up_first_option_and_pays_the_newcomer_tier()
    {
        var newcomer = Item(id: 1, reward: 0.3, total: 3, today: 1, remain: 1, loginDays: 1);
        // Used up and asking for 40 stages, so neither its count nor its terms could let the
        // option pay; what passes below comes from the newcomer amount.
        var first = Item(id: 12, reward: 0.5, total: 40, loginDays: 1, remain: 0);
        var panel = OpenWithdraw(Counters(total: 5, list: [newcomer, first, Item(id: 13, reward: 1)]));

        var option = Option(0);
        Assert.Equal("0.3元", option.Txt_Moneny!.text);
        Assert.Equal("剩余1次", option.Txt_Bubble!.text);
        // The option now holds the newcomer's 3 stages in place of the 40, and the 5 stages passed
        // meet them.
        Assert.Equal(3, option.withDrawItem!.level_complete);
        Assert.True(panel.GuideTips!.activeSelf);
        Assert.False(panel.OtherTips!.activeSelf);
        Assert.Equal("新手专享,完成3关后即可提现", panel.Txt_GuideTips!.text);
        Assert.Equal(WithdrawTexts.GuideReady, panel.Txt_GuidePross!.text);
        Assert.Equal((true, 1, 0.3), (panel.bIsDraw, panel.id, panel.Reward));

        Tap(panel.btn_WithDraw!);

        var request = (Tapzolo.Game.Sdk.Host.HostJsonObject)Assert.Single(Payouts).Args[1]!;
        // The payout must name the newcomer's id 1, not id 12, whose place it took.
        Assert.Equal(1, request.get("withdraw_id"));
    }

    [Fact]
    public void A_newcomer_amount_short_only_of_the_level_plays_no_video_and_says_the_level_is_missing()
    {
        // every other condition holds: the check's own result passes, yet the server refuses "等级不足"
        Player.Lv = 2;
        // Level 3 is asked of a player at level 2, while the 5 stages passed cover the 3 required.
        var newcomer = Item(id: 1, reward: 0.3, level: 3, total: 3, remain: 1);
        var panel = OpenWithdraw(Counters(total: 5, list: [newcomer, Item(id: 12, remain: 0)]));

        // CheckStage alone lets this item through, so its result is not enough to allow a payout;
        // bIsDraw must take the level into account as well.
        Assert.True(Option(0).CheckStage(newcomer));
        Assert.False(panel.bIsDraw);
        Assert.Equal("【当前已成功闯关】：20关", panel.Txt_GuidePross!.text);

        Tap(panel.btn_WithDraw!);

        Assert.Equal(["等级不足"], Tips());
        Assert.Equal(0, Videos);
        Assert.Empty(Payouts);
    }

    [Fact]
    public void A_newcomer_amount_not_met_never_lets_its_option_pay_the_amount_behind_it_by_the_newcomer_terms()
    {
        // the option shows the newcomer's terms with its own login days, which hold; the server judges option 12
        // by its own terms (0.5 yuan, 40 stages) and the newcomer by its own (5 login days): it would pay neither
        var newcomer = Item(id: 1, reward: 0.3, total: 3, loginDays: 5, remain: 1);
        var first = Item(id: 12, reward: 0.5, total: 40, loginDays: 1, remain: 1);
        var panel = OpenWithdraw(Counters(loginDays: 1, total: 5, list: [newcomer, first]));

        // Lv says that the option's own check found every condition met, because it used the 1
        // login day; the panel must refuse all the same.
        Assert.Equal(WithdrawType.Lv, Option(0).type);
        Assert.False(panel.bIsDraw);
        Assert.Equal(1, panel.id);

        Tap(panel.btn_WithDraw!);

        // The tip names the newcomer's 5 login days, and 0 stages because the item asks for none
        // today.
        Assert.Equal(["需登录5天且通关0关"], Tips());
        Assert.Equal(0, Videos);
    }

    [Fact]
    public void A_newcomer_amount_used_up_leaves_the_first_option_its_own_terms_and_the_other_hint_block()
    {
        var panel = OpenWithdraw(Counters(list: [SpentNewcomer, Item(id: 12, reward: 0.5, remain: 2)]));
        Assert.Equal("0.5元", Option(0).Txt_Moneny!.text);
        Assert.Equal("剩余2次", Option(0).Txt_Bubble!.text);
        Assert.False(panel.GuideTips!.activeSelf);
        Assert.True(panel.OtherTips!.activeSelf);
        // The id and the amount stay those of option 0's own item, so a payout from here would go
        // to id 12.
        Assert.Equal((true, 12, 0.5), (panel.bIsDraw, panel.id, panel.Reward));
    }

    [Fact]
    public void Selecting_another_option_by_a_tap_explains_it_and_makes_it_the_one_a_withdrawal_pays()
    {
        // A balance of 1 covers the options at 0.5 and 1 but not the one at 2, so moving between
        // them switches the right to pay off and on.
        Player.Reward = 1;
        var panel = OpenWithdraw(Counters(list: [SpentNewcomer, Item(id: 12, reward: 0.5), Item(id: 13, reward: 2), Item(id: 14, reward: 1)]));

        Tap(Option(1));

        Assert.True(Option(1).IsSelected);
        Assert.False(Option(0).IsSelected);
        Assert.True(Option(1).Highlight!.activeSelf);
        Assert.False(Option(0).Highlight!.activeSelf);
        Assert.Equal("2元提现说明", panel.Txt_Tips!.text);
        // All four values change with the selection itself, the refusal text included, before
        // withdraw is tapped.
        Assert.Equal((false, 13, 2.0, "余额不足"), (panel.bIsDraw, panel.id, panel.Reward, panel.Tips));

        Tap(Option(2));
        // Leaving the refused option must lift its refusal; the balance equals this amount
        // exactly, which is enough.
        Assert.Equal((true, 14, 1.0), (panel.bIsDraw, panel.id, panel.Reward));
    }

    /// <summary>
    /// The newcomer amount takes one element and there are four options: 3 elements show 2 options,
    /// and 7 hold six amounts, of which two are left out.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(7, 4)]
    public void Options_without_an_amount_are_hidden_and_amounts_without_an_option_left_out(int elements, int shown)
    {
        var list = new List<WithDrawItem> { SpentNewcomer };
        for (var i = 0; i < elements - 1; i++) list.Add(Item(id: 20 + i, reward: 1 + i));
        var panel = OpenWithdraw(Counters(list: [.. list]));

        Assert.Equal(shown, panel.withDrawToggles.Count(t => t.gameObject.activeSelf));
        // With only the newcomer amount in the list there is no option to explain, so the
        // explanation block is hidden too.
        Assert.Equal(shown > 0, panel.Explanation!.activeSelf);
        // Options without an amount are switched off, not removed, so the list keeps its full
        // length.
        Assert.Equal(WithDrawPanel.OptionSlots, panel.withDrawToggles.Count);
    }
}

/// <summary>The two bubble pictures by the names the panel loads them under.</summary>
internal static class WithDrawRuleTestsSprites
{
    /// <summary>
    /// Constants, because attribute arguments such as those of InlineData must be known at compile
    /// time.
    /// </summary>
    public const string Bubble = "WithdrawIcon/icon_mrhb_qipao";
    public const string Spent = "WithdrawIcon/icon_mrhb_qipaoWithe";
}
