using FontStashSharp.Interfaces;
using StbTrueTypeSharp;

namespace Tapzolo.Engine.MonoGame.Text;

/// <summary>
/// One face of a mapped font file as a glyph source for the font library. Metrics and rasterising follow the
/// library's own stb source (scale for pixel height, rounded advances), so text lays out and looks the same;
/// the only difference is that the outlines are read in place instead of from a private copy of the file.
/// </summary>
internal sealed unsafe class MappedFontSource : IFontSource
{
    private readonly MappedFontFile _file;
    private readonly StbTrueType.stbtt_fontinfo _font = new();
    private readonly Dictionary<long, int> _kernings = new();
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineHeight;

    public MappedFontSource(MappedFontFile file, long faceOffset)
    {
        if (faceOffset < 0 || faceOffset > file.Length - 12) throw new InvalidDataException($"{file.Path}: no face at offset {faceOffset}");
        _file = file;
        if (StbTrueType.stbtt_InitFont(_font, file.Start, (int)faceOffset) == 0)
            throw new InvalidDataException($"{file.Path}: the font face could not be read");
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineHeight = ascent - descent + lineGap;
    }

    private float Scale(float fontSize) => StbTrueType.stbtt_ScaleForPixelHeight(_font, fontSize);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        var glyph = StbTrueType.stbtt_FindGlyphIndex(_font, codepoint);
        return glyph == 0 ? null : glyph;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var scale = Scale(fontSize);
        int advanceWidth, leftBearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_font, glyphId, &advanceWidth, &leftBearing);
        advance = (int)(advanceWidth * scale + 0.5f);
        int left, top, right, bottom;
        StbTrueType.stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &left, &top, &right, &bottom);
        (x0, y0, x1, y1) = (left, top, right, bottom);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
            StbTrueType.stbtt_MakeGlyphBitmap(_font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        var key = ((long)previousGlyphId << 32) | (uint)glyphId;
        if (!_kernings.TryGetValue(key, out var kerning))
        {
            kerning = StbTrueType.stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId);
            _kernings[key] = kerning;
        }
        return (int)(kerning * Scale(fontSize));
    }

    // the mapping belongs to the font library, which unmaps it after every source over it is gone
    public void Dispose() { }
}
