using System.Globalization;

namespace Tapzolo.Game.Activities;

/// <summary>The daily box's texts and the arithmetic behind them: counts, the coin balance against the payout threshold.</summary>
public static class DayBoxTexts
{
    public const string NoneLeftTip = "今日抽奖次数已达上限";
    public const string WithdrawFailedTip = "微信提现失败";
    public const string Red = "<color=\"#F2322F\">";

    public static string Count(int left) => "X" + left.ToString(CultureInfo.InvariantCulture);

    public static string AdvancedLeft(int left) => "今日仅剩" + Red + left.ToString(CultureInfo.InvariantCulture) + "</color>次";

    /// <summary>The payout threshold in whole yuan: the quotient truncated towards zero, and 0 for a scale of 0.</summary>
    public static int Threshold(int withdrawLimit, int withdrawScale) => withdrawScale == 0 ? 0 : withdrawLimit / withdrawScale;

    public static string DrawTips(int threshold) => "满" + threshold.ToString(CultureInfo.InvariantCulture) + "元即可提现";

    /// <summary>
    /// The refresh hour as the server's reset time starts ("0:00" shows 0). Only its first character is read, so a
    /// two-digit hour shows its first digit; an empty reset time shows no hour rather than failing.
    /// </summary>
    public static string TimeUpdate(string? resetTime) =>
        "每日" + Red + (string.IsNullOrEmpty(resetTime) ? "" : resetTime[..1]) + "点</color>刷新";

    /// <summary>The coin balance in yuan, in single precision; a scale of 0 counts as no balance, never as infinity.</summary>
    public static float Balance(int reward, int withdrawScale) => withdrawScale == 0 ? 0f : (float)reward / withdrawScale;

    public static string BalanceText(float balance) => balance.ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>A payout needs a balance strictly above the threshold.</summary>
    public static bool CanWithdraw(float balance, int threshold) => balance > threshold;

    public static string NotEnoughTip(int threshold) => "用户余额不满" + threshold.ToString(CultureInfo.InvariantCulture) + "元";

    /// <summary>An amount as plain text, with no trailing zeros (0.05, 15).</summary>
    public static string Amount(double amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>A prize card's final text: below 1000 as it is, otherwise in whole thousands with a K (2500 shows "2K").</summary>
    public static string CardText(string first, double reward, string last) =>
        reward < 1000 ? first + Amount(reward) + last : first + ((long)reward / 1000).ToString(CultureInfo.InvariantCulture) + "K" + last;
}
