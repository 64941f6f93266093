namespace Tapzolo.Game.Shell;

/// <summary>
/// The cash-out progress of the top bar: the fraction text, the bar's value (at most 1), whether a lottery
/// chance waits (the button plays) and whether the bar is full (the badge and the second hint show).
/// </summary>
public readonly record struct CashProgress(string Text, float Value, bool Ready, bool Full)
{
    public static CashProgress From(int stage, int nextStage, int nextStageNum)
    {
        if (nextStageNum < stage) return new(HudTexts.Number(nextStageNum) + "/" + HudTexts.Number(nextStageNum), 1f, true, true);
        // a cycle of zero stages would divide by zero; it shows as an empty bar rather than a broken one
        var value = nextStage > 0 ? (float)(stage - 1) / nextStage : 0f;
        return new(HudTexts.Number(stage - 1) + "/" + HudTexts.Number(nextStage), Math.Min(value, 1f), false, value >= 1f);
    }
}
