using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI.Text;

/// <summary>
/// Estimates text size from character classes alone, for runs without a font (headless tests and tools):
/// ideographs and full-width forms one em wide, spaces and narrow Latin letters under a third, others a bit over half.
/// </summary>
internal sealed class RoughTextMeasurer : ITextMeasurer
{
    private const string Narrow = " il|!.,:;'`jt()[]f";

    public Vector2 Measure(string text, float size, bool bold)
    {
        var ems = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length) { ems += 1f; i++; continue; }
            ems += CharClass.BreaksAlone(c.ToString()) || c == '\u3000' ? 1f
                : Narrow.Contains(c) ? 0.3f
                : char.IsAsciiLetterUpper(c) || c is 'm' or 'w' ? 0.7f
                : 0.55f;
        }
        var width = ems * size * (bold ? 1.05f : 1f);
        return new Vector2(width, LineHeight(size));
    }

    public float LineHeight(float size) => size * 1.25f;
}
