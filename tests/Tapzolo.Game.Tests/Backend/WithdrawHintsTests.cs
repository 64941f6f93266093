/*
 * Checks the two answers WithdrawHints derives from a player's progress and the withdrawal tiers:
 * the hint text for the next unmet condition, and whether the entry tier is earned. Both theories
 * build their input with Tier and Progress, whose defaults demand nothing and record nothing, so a
 * row spells out only the values that decide its outcome. The balance and the player's level are
 * not part of that data and are passed separately.
 */
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Tests.Backend;

public sealed class WithdrawHintsTests
{
    private const string Red = "<color=\"#F92E2C\">";

    /// <summary>
    /// One remaining withdrawal is the default because a tier with remain 0 is skipped; the zero
    /// requirements are met by any progress.
    /// </summary>
    private static WithDrawItem Tier(double reward = 0.3, int level = 0, int complete = 0, int days = 0, int today = 0, int remain = 1, int id = 7) =>
        new() { money_id = id, reward = reward, user_level = level, level_complete = complete, login_days = days, redeem_level_pass = today, remain_times = remain };

    private static WithdrawData Progress(int total = 0, int days = 0, int today = 0, params WithDrawItem[] tiers) =>
        new() { list = [.. tiers], acc_stage_num = total, user_login_logs = days, daily_stage_num = today };

    /// <summary>
    /// Numbers in the text are gaps, not targets: 5 stages required with 2 done gives 3, level 8 at
    /// level 5 gives 3. As doubles, 0.3 - 0.2 is 0.09999999999999998, so the first row's 0.1 needs
    /// the gap narrowed before it is printed. The level row expects no closing colour tag, unlike
    /// its neighbours.
    /// </summary>
    public static TheoryData<string, WithdrawData, double, int, string> Hints => new()
    {
        { "short of cash, in single precision", Progress(tiers: Tier(0.3)), 0.2, 5, "再赚" + Red + "0.1元\n</color>自动提现" + Red + "0.3元</color>" },
        { "short of stages", Progress(total: 2, tiers: Tier(0.3, complete: 5)), 0.3, 5, "再过" + Red + "3关\n</color>自动提现" + Red + "0.3元</color>" },
        { "short of login days", Progress(total: 5, days: 1, tiers: Tier(1.0, complete: 5, days: 3)), 1.0, 5, "再登录" + Red + "2天\n</color>自动提现" + Red + "1元</color>" },
        { "short of stages today", Progress(days: 1, today: 1, tiers: Tier(0.5, today: 4)), 0.5, 5, "今天再过" + Red + "3关\n</color>自动提现" + Red + "0.5元</color>" },
        { "level exactly reached", Progress(tiers: Tier(0.3, level: 5)), 0.3, 5, Red + "      可提现</color>" },
        { "level short, the text ends with the unit", Progress(tiers: Tier(0.3, level: 8)), 0.3, 5, "等级" + Red + "3级\n</color>自动提现" + Red + "0.3元" },
        { "first tier used up, the next one counts", Progress(tiers: [Tier(0.3, remain: 0), Tier(5.0)]), 1.0, 5, "再赚" + Red + "4元\n</color>自动提现" + Red + "5元</color>" },
        { "every tier used up: the all-zero tier", Progress(tiers: [Tier(0.3, remain: 0), Tier(5.0, remain: 0)]), 0.0, 0, Red + "      可提现</color>" },
        { "no tiers at all", Progress(), 0.0, 0, Red + "      可提现</color>" },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void The_hint_names_the_first_condition_the_player_misses(string situation, WithdrawData data, double reward, int lv, string expected)
    {
        Assert.True(expected == WithdrawHints.DrawTips(data, reward, lv), situation + ": " + WithdrawHints.DrawTips(data, reward, lv));
    }

    /// <summary>
    /// Reaching a threshold exactly is enough, as with level 3 for level 3 or balance 0.3 for 0.3,
    /// while 0.29 fails. Login days and today's stages are both required, so meeting one does not
    /// make up for the other.
    /// </summary>
    public static TheoryData<string, WithdrawData, double, int, bool> Qualification => new()
    {
        { "everything met, level above", Progress(total: 5, days: 1, today: 5, tiers: Tier(0.3, level: 2, complete: 5, days: 1, today: 5)), 0.3, 3, true },
        { "level exactly the tier's", Progress(total: 5, days: 1, tiers: Tier(0.3, level: 3, complete: 5, days: 1)), 0.3, 3, true },
        { "level below the tier's", Progress(total: 5, days: 1, tiers: Tier(0.3, level: 4, complete: 5, days: 1)), 0.3, 3, false },
        { "login days short but today's stages met", Progress(total: 5, today: 5, tiers: Tier(0.3, level: 2, complete: 5, days: 2, today: 5)), 0.3, 3, false },
        { "login days met but today's stages short", Progress(total: 5, days: 2, today: 4, tiers: Tier(0.3, level: 2, complete: 5, days: 2, today: 5)), 0.3, 3, false },
        { "login days and today's stages both short", Progress(total: 5, today: 4, tiers: Tier(0.3, level: 2, complete: 5, days: 2, today: 5)), 0.3, 3, false },
        { "balance short", Progress(total: 5, days: 1, tiers: Tier(0.3, level: 2, complete: 5, days: 1)), 0.29, 3, false },
        { "stages short", Progress(total: 4, days: 1, tiers: Tier(0.3, level: 2, complete: 5, days: 1)), 0.3, 3, false },
        { "no tier", Progress(), 9.0, 9, false },
    };

    [Theory]
    [MemberData(nameof(Qualification))]
    public void The_newcomer_tier_is_recorded_only_when_every_condition_holds(string situation, WithdrawData data, double reward, int lv, bool qualifies)
    {
        // The type test binds tighter than ==, so this compares qualifies with whether a tier came
        // back; which tier it was is not checked.
        Assert.True(qualifies == WithdrawHints.QualifiedEntryTier(data, reward, lv) is not null, situation);
    }
}
