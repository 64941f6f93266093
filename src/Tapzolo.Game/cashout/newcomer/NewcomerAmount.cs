using System.Globalization;

namespace Tapzolo.Game.CashOut;

/// <summary>The newcomer amount as the player state holds it (single precision) turned into the yuan it stands for and the texts it shows as.</summary>
public static class NewcomerAmount
{
    /// <summary>The amount in yuan as written: 0.3f is 0.3, not 0.30000001192…</summary>
    public static double Yuan(float amount) => (double)Exact(amount);

    /// <summary>What the reels spell: two decimals, "0.30".</summary>
    public static string ReelText(float amount) => Exact(amount).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The payout panel's amount: general format and the currency, "0.3元".</summary>
    public static string Label(float amount) => Exact(amount).ToString(CultureInfo.InvariantCulture) + "元";

    /// <summary>The shortest decimal that reads back as the same single-precision value.</summary>
    private static decimal Exact(float amount) =>
        decimal.Parse(amount.ToString(CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
}
