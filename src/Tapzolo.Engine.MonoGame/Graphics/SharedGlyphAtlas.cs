using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tapzolo.Engine.MonoGame.Text;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tapzolo.Engine.MonoGame.Graphics;

/// <summary>
/// One glyph texture for both weights, with a small white patch for solid shapes: panels, labels of either
/// weight and plain rectangles then share a texture, so an interface of mixed text and shapes draws in a few
/// calls instead of one per change. When it fills up the font library moves on to atlases of its own.
/// </summary>
internal sealed class SharedGlyphAtlas : IDisposable
{
    // half a square page: the first screens' glyphs fit with room to spare, and the software rasteriser keeps
    // every page resident in full, so the other half would be 2 MB held empty from the start
    private const int Width = 1024;
    private const int Height = 512;
    private const int PatchSize = 4;

    public SharedGlyphAtlas(GraphicsDevice device, FontLibrary fonts)
    {
        Texture = new Texture2D(device, Width, Height, false, SurfaceFormat.Color);
        var atlas = new FontAtlas(Width, Height, 256, Texture);
        int x = 0, y = 0;
        if (!atlas.AddRect(PatchSize, PatchSize, ref x, ref y)) throw new InvalidOperationException("the glyph atlas has no room for its white patch");
        var white = new XnaColor[PatchSize * PatchSize];
        Array.Fill(white, XnaColor.White);
        Texture.SetData(0, new Rectangle(x, y, PatchSize, PatchSize), white, 0, white.Length);
        // sample the middle of the patch so filtering never reaches a neighbouring glyph
        WhiteUv = new Vector2((x + PatchSize / 2f) / Width, (y + PatchSize / 2f) / Height);
        fonts.Regular.SetFontAtlas(atlas);
        if (!ReferenceEquals(fonts.Bold, fonts.Regular)) fonts.Bold.SetFontAtlas(atlas);
    }

    public Texture2D Texture { get; }

    /// <summary>A texture coordinate that reads pure white.</summary>
    public Vector2 WhiteUv { get; }

    public void Dispose() => Texture.Dispose();
}
