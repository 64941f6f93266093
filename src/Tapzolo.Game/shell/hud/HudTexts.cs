using System.Globalization;

namespace Tapzolo.Game.Shell;

/// <summary>The HUD's composed texts, with their colour markup.</summary>
public static class HudTexts
{
    public const string PassRed = "#F2322F";
    public const string BubbleYellow = "#FFFF75";

    public static string Colour(string hex, string text) => "<color=\"" + hex + "\">" + text + "</color>";

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The cash balance in the default decimal form of a double, then "元".</summary>
    public static string Cash(double reward) => reward.ToString(CultureInfo.InvariantCulture) + "元";

    /// <summary>The levels-left line shown before the first withdrawal; null from level 6 on, when it hides.</summary>
    public static string? PassLine(int stage) =>
        stage < 6 ? "再过" + Colour(PassRed, Number(6 - stage)) + "关可" + Colour(PassRed, "提现") : null;

    /// <summary>The tip bubble of the cash-progress button: the levels left until the next cash-out step.</summary>
    public static string Bubble(int nextStage, int stage) =>
        "再过" + Colour(BubbleYellow, Number(nextStage - stage + 1) + "关") + "可提现";

    /// <summary>The daily red packet amount with its smaller "元".</summary>
    public static string DayReward(double reward) => reward.ToString(CultureInfo.InvariantCulture) + "<size= 14>元</size>";
}
