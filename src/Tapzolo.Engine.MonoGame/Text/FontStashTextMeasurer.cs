/*
 * Takes the width from the font of the requested weight and the height from LineHeight, which
 * reads the regular weight, so bold and regular text of one size measure equally high. Both
 * answers are cached by exact size.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.MonoGame.Text;

/// <summary>Measures text with the fonts the window draws with; layouts ask for the same strings every frame, so answers are kept.</summary>
public sealed class FontStashTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;
    private readonly LruCache<(string text, float size, bool bold), Vector2> _widths = new(4096);
    private readonly Dictionary<float, float> _lineHeights = new();

    public FontStashTextMeasurer(FontLibrary fonts) => _fonts = fonts;

    public Vector2 Measure(string text, float size, bool bold)
    {
        // The negated comparison also catches NaN; empty text has no width but keeps its line's
        // height.
        if (text.Length == 0 || !(size > 0f)) return new Vector2(0f, LineHeight(size));
        return _widths.GetOrAdd((text, size, bold), key =>
        {
            var measured = _fonts.Get(key.size, key.bold).MeasureString(key.text);
            return new Vector2(measured.X, LineHeight(key.size));
        });
    }

    public float LineHeight(float size)
    {
        if (!(size > 0f)) return 0f;
        if (!_lineHeights.TryGetValue(size, out var height))
        {
            height = _fonts.Get(size, false).LineHeight;
            // Once 512 sizes are held nothing is evicted; a further size is asked of the font on
            // each call.
            if (_lineHeights.Count < 512) _lineHeights[size] = height;
        }
        return height;
    }
}
