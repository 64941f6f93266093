using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tapzolo.Engine.MonoGame.Text;
using Tapzolo.Engine.Rendering;
using Matrix3x2 = System.Numerics.Matrix3x2;
using EngineColor = Tapzolo.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tapzolo.Engine.MonoGame.Graphics;

/// <summary>
/// Draws a frame's draw list on the graphics device: the letterbox bars, the canvas background, then every command
/// in order, clipped to the canvas and to its own clip rectangle. Text is rasterised at the size it finally covers
/// on the target, so it stays sharp whatever the window size.
/// </summary>
public sealed class MonoGameRenderBackend : IRenderBackend, IDisposable
{
    private static readonly (float x, float y)[] OutlineDirections =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (0.7071f, 0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (-0.7071f, -0.7071f)];

    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly SharedGlyphAtlas _atlas;

    public MonoGameRenderBackend(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        _fonts = fonts;
        _batch = new QuadBatch(device);
        _textures = new TextureCache(device);
        _atlas = new SharedGlyphAtlas(device, fonts);
        Measurer = new FontStashTextMeasurer(fonts);
    }

    public ITextMeasurer Measurer { get; }

    /// <summary>Where the canvas goes on the render target; the window keeps it at its letterbox.</summary>
    public Letterbox Target { get; set; } = Letterbox.Current;

    /// <summary>The canvas colour where nothing draws (the camera's background).</summary>
    public EngineColor Background { get; set; } = EngineColor.black;

    /// <summary>The colour of the bars beside the canvas.</summary>
    public EngineColor BarColor { get; set; } = EngineColor.black;

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    public int UploadedTextures => _textures.Uploaded;

    public void Render(DrawList list)
    {
        var target = Target;
        var width = (int)target.WindowSize.X;
        var height = (int)target.WindowSize.Y;
        if (width <= 0 || height <= 0) return;
        var canvasArea = Rectangle.Intersect(PixelBounds(target.Offset.X, target.Offset.Y, target.AreaSize.X, target.AreaSize.Y), new Rectangle(0, 0, width, height));

        _device.Clear(Premultiplied(BarColor));
        _batch.Begin(width, height, canvasArea);
        DrawSolid(new Matrix3x2(canvasArea.Width, 0, 0, canvasArea.Height, canvasArea.X, canvasArea.Y), Background);

        var toTarget = target.CanvasToWindowMatrix;
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var scissor = canvasArea;
            if (command.Clip.Enabled)
            {
                var c = command.Clip;
                scissor = Rectangle.Intersect(scissor, PixelBounds(c.X * target.Scale + target.Offset.X, c.Y * target.Scale + target.Offset.Y, c.Width * target.Scale, c.Height * target.Scale));
                if (scissor.Width <= 0 || scissor.Height <= 0) continue;
            }
            _batch.SetScissor(scissor);
            var m = command.Transform * toTarget;
            switch (command.Kind)
            {
                case DrawKind.Quad:
                    DrawQuad(command, m);
                    break;
                case DrawKind.Solid:
                    DrawSolid(m, command.Color);
                    break;
                case DrawKind.Text:
                    DrawText(command.Text!, m);
                    break;
            }
        }
        _batch.Flush();
        LastDrawCalls = _batch.DrawCalls;
    }

    private void DrawQuad(in DrawCommand command, in Matrix3x2 m)
    {
        var texture = command.Texture!;
        var gpu = _textures.Get(texture);
        var s = command.Source;
        var uvMin = new Vector2(s.X / (float)texture.Width, s.Y / (float)texture.Height);
        var uvMax = new Vector2((s.X + s.Width) / (float)texture.Width, (s.Y + s.Height) / (float)texture.Height);
        _batch.Add(gpu, m, uvMin, uvMax, Premultiplied(command.Color));
    }

    private void DrawSolid(in Matrix3x2 m, EngineColor color) => _batch.Add(_atlas.Texture, m, _atlas.WhiteUv, _atlas.WhiteUv, Premultiplied(color));

    private void DrawText(TextRun run, in Matrix3x2 m)
    {
        var scale = FlatMatrix.UniformScale(m);
        var pixelSize = run.Size * scale;
        if (!(pixelSize >= 1f)) return;
        var drawnSize = RasterSize(pixelSize);
        var font = _fonts.Get(drawnSize, run.Bold);
        // glyphs come in font pixels at the rasterised size; run space is pixels at the run's own size
        var fontToRun = Matrix3x2.CreateScale(run.Size / drawnSize);
        var placed = fontToRun * m;
        if (MathF.Abs(placed.M12) < 1e-4f && MathF.Abs(placed.M21) < 1e-4f && MathF.Abs(placed.M11 - 1f) < 0.02f && MathF.Abs(placed.M22 - 1f) < 0.02f)
        {
            // an upright run at (nearly) its raster size lands on whole pixels, so glyphs are not resampled
            placed.M31 = MathF.Round(placed.M31);
            placed.M32 = MathF.Round(placed.M32);
        }

        if (run.Outline is { } outline && run.OutlineWidth > 0f && outline.a > 0f)
        {
            var outlineColor = Premultiplied(outline);
            foreach (var (x, y) in OutlineDirections)
            {
                _batch.GlyphTransform = fontToRun * Matrix3x2.CreateTranslation(x * run.OutlineWidth, y * run.OutlineWidth) * m;
                font.DrawText(_batch, run.Text, Vector2.Zero, outlineColor);
            }
        }
        _batch.GlyphTransform = placed;
        font.DrawText(_batch, run.Text, Vector2.Zero, Premultiplied(run.Color));
    }

    /// <summary>
    /// The pixel size glyphs are rasterised at: whole pixels for body text, coarser steps for big text, so a label
    /// that animates its scale reuses a few sizes instead of filling the glyph atlas with every fraction.
    /// </summary>
    internal static float RasterSize(float pixelSize) => pixelSize switch
    {
        <= 48f => MathF.Max(1f, MathF.Round(pixelSize)),
        <= 96f => MathF.Round(pixelSize / 2f) * 2f,
        _ => MathF.Min(MathF.Round(pixelSize / 4f) * 4f, 512f),
    };

    private static Rectangle PixelBounds(float x, float y, float w, float h)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var x1 = (int)MathF.Ceiling(x + w);
        var y1 = (int)MathF.Ceiling(y + h);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static XnaColor Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(c.r * a, c.g * a, c.b * a, a);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _atlas.Dispose();
    }
}
