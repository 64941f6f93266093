namespace Tapzolo.Engine.UI.Text;

/// <summary>The line-breaking nature of one character (or surrogate pair).</summary>
internal static class CharClass
{
    // closing punctuation never starts a line; opening punctuation never ends one
    private const string NoLineStart = "，。、；：？！）》」』】〉〕”’…—％·,.;:?!)]}%～";
    private const string NoLineEnd = "（《「『【〈〔“‘([{";

    public static bool IsNewline(string unit) => unit == "\n";

    public static bool IsSpace(string unit) => unit.Length == 1 && unit[0] is ' ' or '\t' or '\u3000' or '\u00A0';

    /// <summary>Ideographs, kana, hangul, full-width forms and anything outside the basic plane: each one may break from its neighbours.</summary>
    public static bool BreaksAlone(string unit)
    {
        if (unit.Length > 1) return true;
        var c = unit[0];
        return c is >= '\u2E80' and <= '\u9FFF'
            or >= '\uAC00' and <= '\uD7AF'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFE30' and <= '\uFE4F'
            or >= '\uFF00' and <= '\uFFEF';
    }

    public static bool IsNoLineStart(string unit) => unit.Length == 1 && NoLineStart.Contains(unit[0]);

    public static bool IsNoLineEnd(string unit) => unit.Length == 1 && NoLineEnd.Contains(unit[0]);
}
