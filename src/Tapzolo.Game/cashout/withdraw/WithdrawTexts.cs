using System.Globalization;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The withdraw panel's words and numbers: amounts with at most one decimal, balances in the general format,
/// the explanation of what an option still lacks, and the cooldown label.
/// </summary>
public static class WithdrawTexts
{
    public const string CoolingDown = "提现冷却中";
    public const string AutoWithdraw = "自动提现";
    public const string CooldownSuffix = "秒后可提现";
    public const string AlreadyWithdrawn = "该金额已提现～";
    public const string Claimed = "已领取";
    public const string DrawReady = "【提现条件】：<color=\"#F53033\">可提现</color>";
    public const string DrawDone = "<color=\"#819BB0\">【提现条件】：</color><color=\"#F53033\">已提现</color>";
    public const string GuideReady = "【当前提现条件】：可提现";

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>At most one decimal and no trailing zero: 0.3 is "0.3", 10 is "10".</summary>
    public static string Amount(double yuan) => string.Format(Inv, "{0:0.#}", yuan);

    /// <summary>The plain general format: up to 15 significant digits, no trailing zeros, no grouping.</summary>
    public static string General(double value) => value.ToString("G15", Inv);

    public static string Id(string? uid) => "ID: " + uid;

    public static string Balance(double yuan) => "现金账户: <color=\"#F2322F\"><size= 40>" + General(yuan) + "</size>元</color>";

    public static string Level(int lv) => "Lv" + lv;

    public static string OptionAmount(double yuan) => Amount(yuan) + "元";

    public static string Remaining(int times) => "剩余" + times + "次";

    public static string Title(double yuan) => Amount(yuan) + "元提现说明";

    public static string GuideTitle(int levelComplete) => "新手专享,完成" + levelComplete + "关后即可提现";

    public static string GuideProgress(int stageNum) => "【当前已成功闯关】：" + (stageNum - 1) + "关";

    public static string PassedSoFar(int accStageNum) => "【当前已成功闯关】：<color=\"#F53033\">" + accStageNum + "关</color>";

    public static string Condition(string c) => "【提现条件】：满足注意事项的要求,且" + c + ",请继续加油！";

    public static string NextChance(int levelsLeft) => "距离下次提现机会,还差<color=\"#FF3001\">" + levelsLeft + "</color>关";

    public static string Progress(float p) => p >= 1f
        ? "<color=\"#819BB0\">进度</color><color=\"#F53033\">100％</color>"
        : "<color=\"#819BB0\">进度</color><color=\"#F53033\">" + (p * 100f).ToString("0.00", Inv) + "％</color>";

    /// <summary>What an option's rule check leaves to say: condition C, current value N, message M and progress p.</summary>
    public readonly record struct Explanation(string Condition, string Now, string Message, float Progress);

    public static Explanation Explain(WithdrawType type, WithDrawItem item, WithdrawData counters, double balance, int stageNum, int lv) => type switch
    {
        WithdrawType.None => new(
            "余额满足\n  <color=\"#F2322F\">" + Amount(item.reward) + "元</color>",
            "【当前余额】：<color=\"#F53033\">" + General(balance) + "元</color>",
            "余额不足",
            (float)balance / (float)item.reward),
        WithdrawType.Moneny => new(
            "通关<color=\"#F2322F\">" + item.level_complete + "\n 关</color>",
            "【当前关卡数】：<color=\"#F53033\">" + stageNum + "关</color>",
            "关卡数不足",
            (float)counters.acc_stage_num / item.level_complete),
        WithdrawType.Level_pass => new(
            "第" + item.login_days + "天通\n  关<color=\"#F2322F\">" + item.redeem_level_pass + "关</color>",
            "【当前登录天数和关卡数】：<color=\"#F53033\">" + counters.user_login_logs + "天、</color><color=\"#F53033\">" + counters.daily_stage_num + "关</color>",
            LoginDaysShort(item),
            LoginProgress(item, counters)),
        WithdrawType.Login_day => new(
            "等级满足\n  <color=\"#F2322F\">" + item.user_level + "级</color>",
            "【当前等级】：<color=\"#F53033\">" + lv + "级</color>",
            "等级不足",
            (float)lv / item.user_level),
        _ when item.remain_times > 0 => new("", PassedSoFar(counters.acc_stage_num), "", 1f),
        _ => new("", "", "", 0f),
    };

    public static string LoginDaysShort(WithDrawItem item) => "需登录" + item.login_days + "天且通关" + item.redeem_level_pass + "关";

    /// <summary>Login days first; once they are met, today's stages.</summary>
    private static float LoginProgress(WithDrawItem item, WithdrawData counters)
    {
        var days = (float)counters.user_login_logs / item.login_days;
        return days >= 1f ? (float)counters.daily_stage_num / item.redeem_level_pass : days;
    }

    /// <summary>
    /// Why the server would refuse to pay <paramref name="item"/> now, in the order it checks; empty when it would pay.
    /// </summary>
    public static string Refusal(WithDrawItem item, WithdrawData counters, double balance, int lv, double cooldownLeft)
    {
        if (item.remain_times <= 0) return AlreadyWithdrawn;
        if (cooldownLeft > 0) return CoolingDown;
        return WithdrawRule.Check(item, counters, balance, lv) switch
        {
            WithdrawType.None => "余额不足",
            WithdrawType.Moneny => "关卡数不足",
            WithdrawType.Level_pass => LoginDaysShort(item),
            WithdrawType.Login_day => "等级不足",
            _ => "",
        };
    }

    /// <summary>The withdraw button's label: "自动提现" with no cooldown, else the time left and "秒后可提现".</summary>
    public static string CooldownLabel(double seconds) => seconds <= 0 ? AutoWithdraw : FormatTime(seconds) + CooldownSuffix;

    /// <summary>Whole seconds (ties to even) as hh:mm:ss, mm:ss, or 00:ss.</summary>
    public static string FormatTime(double seconds)
    {
        var whole = (long)Math.Round(seconds, MidpointRounding.ToEven);
        var span = TimeSpan.FromSeconds(whole);
        var h = span.Hours;
        var m = span.Minutes;
        var s = span.Seconds;
        if (h > 0) return $"{h:00}:{m:00}:{s:00}";
        if (m > 0) return $"{m:00}:{s:00}";
        return $"00:{s:00}";
    }
}
