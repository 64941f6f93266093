using System.Globalization;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>The withdrawal hint of the HUD and the newcomer-tier check, from the tier list and the player's balance and level.</summary>
public static class WithdrawHints
{
    private const string Red = "<color=\"#F92E2C\">";
    private const string Close = "</color>";

    /// <summary>
    /// The hint for the first tier that still has withdrawals left (an all-zero tier when none has): the first
    /// condition the player misses, with how much is missing, or "可提现" when only the level test remains and it passes.
    /// </summary>
    public static string DrawTips(WithdrawData data, double reward, int lv)
    {
        var p = data.list?.FirstOrDefault(t => t.remain_times > 0) ?? new WithDrawItem();
        var payout = "自动提现" + Red + Text(p.reward) + "元";
        if (reward < p.reward)
            // The difference is shown in single precision so that 0.3 - 0.2 reads "0.1", not "0.09999999999999998".
            return "再赚" + Red + ((float)(p.reward - reward)).ToString(CultureInfo.InvariantCulture) + "元\n" + Close + payout + Close;
        if (data.acc_stage_num < p.level_complete)
            return "再过" + Red + Text(p.level_complete - data.acc_stage_num) + "关\n" + Close + payout + Close;
        if (data.user_login_logs < p.login_days)
            return "再登录" + Red + Text(p.login_days - data.user_login_logs) + "天\n" + Close + payout + Close;
        if (data.daily_stage_num < p.redeem_level_pass)
            return "今天再过" + Red + Text(p.redeem_level_pass - data.daily_stage_num) + "关\n" + Close + payout + Close;
        if (lv >= p.user_level)
            return Red + "      可提现" + Close;
        return "等级" + Red + Text(p.user_level - lv) + "级\n" + Close + payout;
    }

    /// <summary>
    /// The entry tier when the player qualifies for the newcomer withdrawal by the rule the server pays by:
    /// balance, total stages, login days and today's stages, and at least the tier's level. Null when not (or when there is no tier).
    /// </summary>
    public static WithDrawItem? QualifiedEntryTier(WithdrawData data, double reward, int lv)
    {
        if (data.list is not { Count: > 0 }) return null;
        var t = data.list[0];
        return WithdrawRule.Check(t, data, reward, lv) == WithdrawType.Lv ? t : null;
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
