using System.Numerics;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// Measures text without a font, for runs with no window: an ideograph or full-width form is one em wide,
/// anything narrower a little over half an em, and lines are 1.3 em apart. Close enough for layout to wrap
/// and shrink the way the real font does, and exactly repeatable in tests.
/// </summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public const float WideAdvance = 1.0f;
    public const float NarrowAdvance = 0.55f;
    public const float LineSpacing = 1.3f;

    public static readonly EstimatingTextMeasurer Instance = new();

    public Vector2 Measure(string text, float size, bool bold)
    {
        var ems = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch is '\n' or '\r') continue;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                // characters beyond the basic plane are rare ideographs and emoji: all wide
                ems += WideAdvance;
                i++;
                continue;
            }
            ems += IsWide(ch) ? WideAdvance : NarrowAdvance;
        }
        return new Vector2(ems * size, LineHeight(size));
    }

    public float LineHeight(float size) => LineSpacing * size;

    /// <summary>East Asian wide and full-width characters: CJK punctuation, kana, ideographs, hangul, full-width forms.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F'
          or >= '\u2E80' and <= '\uA4CF'
          or >= '\uAC00' and <= '\uD7A3'
          or >= '\uF900' and <= '\uFAFF'
          or >= '\uFE30' and <= '\uFE4F'
          or >= '\uFF00' and <= '\uFF60'
          or >= '\uFFE0' and <= '\uFFE6';
}
