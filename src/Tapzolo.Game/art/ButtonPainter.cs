/*
 * Draws a stretchable button in one of three states, and separately a round close button. Paint
 * turns the state into a block shape, depth and colour ramp and lets Shapes.CandyBlock do the
 * drawing. Close layers its own circles and lines, scaled from the given size.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>Candy buttons in three states. They are nine-sliced, so one picture serves every button width.</summary>
public static class ButtonPainter
{
    public const int Width = 192, Height = 96;
    private const float Depth = 9f;

    public static void Paint(SKCanvas canvas, Ramp ramp, ButtonState state)
    {
        var rect = new SKRect(6, 4, Width - 6, Height - 8);
        // Half the height left after the depth, (84 - 9) / 2 = 37.5, gives fully round ends.
        var radius = (rect.Height - Depth) / 2f;
        switch (state)
        {
            case ButtonState.Normal:
                Shapes.CandyBlock(canvas, rect, radius, ramp, Depth);
                break;
            case ButtonState.Pressed:
                // The face sinks onto its edge: less depth, a darker face, a smaller shadow.
                var pressed = new Ramp(Brushes.Mix(ramp.Light, ramp.Base, 0.4f), Brushes.Mix(ramp.Base, ramp.Dark, 0.25f), ramp.Dark, ramp.Edge);
                // The top drops by 6 and the depth shrinks by 6, so the face keeps its height of
                // 75 while the bottom edge stays put.
                Shapes.CandyBlock(canvas, new SKRect(rect.Left, rect.Top + Depth - 3, rect.Right, rect.Bottom), radius, pressed, 3);
                break;
            default:
                // The layer fades the finished button as one picture; fading each piece would let
                // overlaps show through. The given ramp is ignored in favour of grey.
                using (var layer = new SKPaint { Color = SKColors.White.WithAlpha(200) })
                {
                    canvas.SaveLayer(layer);
                    Shapes.CandyBlock(canvas, rect, radius, ArtPalette.Grey, Depth);
                    canvas.Restore();
                }
                break;
        }
    }

    /// <summary>The round close button of panels: a white ring, a deep red disc and a white cross.</summary>
    public static void Close(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f - 1);
        // Size must be above 10 for a positive radius. The margin, with the centre raised by 1,
        // leaves room for the shadow below.
        var r = size / 2f - 5;
        using (var shadow = Brushes.Soft(new SKColor(60, 10, 10, 110), 2.5f))
        {
            canvas.DrawCircle(c.X, c.Y + 3, r, shadow);
        }
        using (var ring = Brushes.Fill(SKColors.White))
        {
            canvas.DrawCircle(c, r, ring);
        }
        using (var disc = Brushes.Vertical(c.Y - r, c.Y + r, [ArtPalette.CashRed.Light, ArtPalette.CashRed.Base, ArtPalette.CashRed.Dark], [0f, 0.5f, 1f]))
        {
            canvas.DrawCircle(c, r * 0.8f, disc);
        }
        using (var gloss = Brushes.Vertical(c.Y - r * 0.8f, c.Y, [SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(0)]))
        {
            canvas.DrawOval(new SKPoint(c.X, c.Y - r * 0.38f), new SKSize(r * 0.55f, r * 0.32f), gloss);
        }
        using var cross = Brushes.Stroke(SKColors.White, r * 0.2f);
        // Each arm reaches about 0.58 of the radius including its round cap, inside the disc's
        // 0.8.
        var arm = r * 0.34f;
        canvas.DrawLine(c.X - arm, c.Y - arm, c.X + arm, c.Y + arm, cross);
        canvas.DrawLine(c.X + arm, c.Y - arm, c.X - arm, c.Y + arm, cross);
    }
}
