using System.Globalization;

namespace Tapzolo.Game.CashOut;

/// <summary>The gold exchange's arithmetic and texts: ingots to yuan at a tier's rate, truncated to whole fen.</summary>
public static class GoldExchange
{
    public const string ReachedColour = "#FD4242";
    public const string LockedColour = "#0A476E";

    /// <summary>
    /// Whole fen the balance is worth at <paramref name="rate"/> ingots a yuan, counted in integers as the server
    /// counts them: a fraction of a fen is dropped, and no rounding in between can drop a whole one. No rate
    /// (no tier reached) is worth nothing.
    /// </summary>
    public static long Fen(int balance, int rate) => rate <= 0 || balance <= 0 ? 0 : (long)balance * 100 / rate;

    /// <summary>The yuan value of the balance, whole fen only.</summary>
    public static float Yuan(int balance, int rate) => Fen(balance, rate) / 100f;

    /// <summary>The yuan value as the panel and the success panel show it: two decimals and "元".</summary>
    public static string YuanText(float yuan) => yuan.ToString("0.00", CultureInfo.InvariantCulture) + "元";

    public static string RateLine(int stage, int rate) => "当前为" + stage + "关，元宝汇率：" + rate + "= 1元";

    /// <summary>A tier row's level: "30关".</summary>
    public static string TierLevel(int level) => level + "关";

    /// <summary>A tier row's rate, red once reached and blue while the player is below the tier's level.</summary>
    public static string TierRate(int rate, bool reached) =>
        "<color=\"" + (reached ? ReachedColour : LockedColour) + "\">" + rate + ":1</color>";

    public static string TooFewIngots(int limit) => "需要拥有" + limit + "元宝才可提现";

    public static string LevelTooLow(int limit) => "需要达到" + limit + "级才可提现";
}
