using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>
/// The frames the keyboard shows: a bright ring around the board's highlighted cube and a stretchable frame around
/// a panel's focused button. White inside a dark rim, so they read on yellow cubes as well as on dark ones.
/// </summary>
public static class KeyFocusPainter
{
    private static readonly SKColor Rim = SKColor.Parse("#2A1A10");
    private static readonly SKColor Glow = SKColor.Parse("#FFE45C");

    /// <summary>A rounded square ring a little larger than a cube, on a canvas of <paramref name="size"/> pixels.</summary>
    public static void CubeRing(SKCanvas canvas, int size) => Ring(canvas, size, size, inset: 5f, radius: size * 0.24f, thickness: 7f);

    /// <summary>A nine-slice frame: corners of radius 18 inside a border of 24 pixels.</summary>
    public static void FocusFrame(SKCanvas canvas, int size) => Ring(canvas, size, size, inset: 5f, radius: 18f, thickness: 6f);

    private static void Ring(SKCanvas canvas, int width, int height, float inset, float radius, float thickness)
    {
        var rect = new SKRect(inset, inset, width - inset, height - inset);
        using (var glow = Brushes.Soft(Glow.WithAlpha(170), 3f))
        {
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = thickness + 4f;
            canvas.DrawRoundRect(rect, radius, radius, glow);
        }
        using (var rim = Brushes.Stroke(Rim, thickness + 3f))
        {
            canvas.DrawRoundRect(rect, radius, radius, rim);
        }
        using var ring = Brushes.Stroke(SKColors.White, thickness - 1f);
        canvas.DrawRoundRect(rect, radius, radius, ring);
    }
}
