using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>
/// The frames the keyboard shows: a bright ring around the board's highlighted cube and a stretchable frame around
/// a panel's focused button. White with a gold line inside a dark rim, kept clear of the picture's edges so nothing is cut off, so they read on yellow cubes as well as on dark ones.
/// </summary>
public static class KeyFocusPainter
{
    private static readonly SKColor Rim = SKColor.Parse("#2A1A10");
    private static readonly SKColor Gold = SKColor.Parse("#FFE45C");

    /// <summary>A rounded square ring a little larger than a cube, on a canvas of <paramref name="size"/> pixels.</summary>
    public static void CubeRing(SKCanvas canvas, int size) => Ring(canvas, size, size, inset: 10f, radius: size * 0.24f, thickness: 12f);

    /// <summary>A nine-slice frame: corners of radius 18 inside a border of 24 pixels.</summary>
    public static void FocusFrame(SKCanvas canvas, int size) => Ring(canvas, size, size, inset: 7f, radius: 18f, thickness: 6f);

    private static void Ring(SKCanvas canvas, int width, int height, float inset, float radius, float thickness)
    {
        var rect = new SKRect(inset, inset, width - inset, height - inset);
        using (var rim = Brushes.Stroke(Rim, thickness + 5f))
        {
            canvas.DrawRoundRect(rect, radius, radius, rim);
        }
        using (var ring = Brushes.Stroke(SKColors.White, thickness - 1f))
        {
            canvas.DrawRoundRect(rect, radius, radius, ring);
        }
        // a gold line along the middle of the white, so the frame reads as the game's own and not as a glare
        using var core = Brushes.Stroke(Gold, thickness * 0.3f);
        canvas.DrawRoundRect(rect, radius, radius, core);
    }
}
