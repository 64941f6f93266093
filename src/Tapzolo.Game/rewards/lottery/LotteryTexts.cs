using System.Globalization;

namespace Tapzolo.Game.Rewards;

/// <summary>The lottery's texts and number formats.</summary>
public static class LotteryTexts
{
    public const string DrawLabel = "抽奖";
    public const string WithdrawLabel = "提现";
    public const string NoCash = "账户现金不足~";

    /// <summary>An amount in the general format: as many decimals as it has, none trailing.</summary>
    public static string Amount(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A drawn withdraw chance's row line, followed by its countdown.</summary>
    public static string ChanceLeft(double reward) => "可提现" + Amount(reward) + "元，剩余时间：";

    /// <summary>The tips panel's amount: the words in dark blue, the figure in red.</summary>
    public static string TipsAmount(double amount) =>
        "<color=\"#2C416E\">可提现</color><color=\"#FF0000\">" + Amount(amount) + "</color><color=\"#2C416E\">元</color>";

    public static string Balance(double cash) => Amount(cash) + "元";

    /// <summary>
    /// A countdown: the nearest whole second (ties to even), then "hh:mm:ss" with hours, "mm:ss" with minutes,
    /// else "00:" and the seconds; two digits each.
    /// </summary>
    public static string FormatTime(float seconds) => RedPackets.RedPacketPanel.FormatTime(seconds);
}
