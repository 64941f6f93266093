using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>
/// The prize wheel of the lottery: six segments clockwise from the top, red and cream in turn, inside a gold
/// rim; the captions are laid over it by the panel. The pointer is a gold arrow hanging from a red hub.
/// </summary>
internal static class LotteryPainter
{
    public const int WheelSize = 512;
    public const int PointerWidth = 120, PointerHeight = 150;

    /// <summary>How far the pointer's hub sits below the top of its picture.</summary>
    public const float PointerHub = 48f;

    public static void Wheel(SKCanvas canvas)
    {
        const float size = WheelSize;
        var c = new SKPoint(size / 2f, size / 2f);
        var outer = size / 2f - 4f;
        var face = outer - 34f;
        var gold = ArtPalette.Gold;
        using (var shadow = Brushes.Soft(new SKColor(60, 10, 0, 120), 6))
        {
            canvas.DrawCircle(c.X, c.Y + 6, outer - 4, shadow);
        }
        using (var rim = Brushes.Vertical(c.Y - outer, c.Y + outer, [gold.Light, gold.Base, gold.Dark, gold.Edge], [0f, 0.35f, 0.8f, 1f]))
        {
            canvas.DrawCircle(c, outer, rim);
        }
        using (var ring = Brushes.Fill(ArtPalette.CashRed.Dark))
        {
            canvas.DrawCircle(c, face + 8, ring);
        }
        SKColor[][] segments =
        [
            [ArtPalette.CashRed.Light, ArtPalette.CashRed.Base],
            [SKColor.Parse("#FFFDF3"), SKColor.Parse("#FFE7B8")],
        ];
        var box = new SKRect(c.X - face, c.Y - face, c.X + face, c.Y + face);
        for (var i = 0; i < 6; i++)
        {
            using var slice = new SKPath();
            slice.MoveTo(c);
            // segment 1 spans 0..60° clockwise from the top; Skia's angles run clockwise from three o'clock
            slice.ArcTo(box, i * 60f - 90f, 60f, false);
            slice.Close();
            using var fill = Brushes.Radial(c, face, [segments[i % 2][0], segments[i % 2][1]], [0.15f, 1f]);
            canvas.DrawPath(slice, fill);
        }
        using (var lines = Brushes.Stroke(gold.Base, 4f))
        {
            for (var i = 0; i < 6; i++)
            {
                var a = (i * 60f - 90f) * MathF.PI / 180f;
                canvas.DrawLine(c, new SKPoint(c.X + face * MathF.Cos(a), c.Y + face * MathF.Sin(a)), lines);
            }
            canvas.DrawCircle(c, face, lines);
        }
        using (var hub = Brushes.Radial(new SKPoint(c.X - 8, c.Y - 8), 46, [gold.Light, gold.Base, gold.Dark], [0f, 0.6f, 1f]))
        {
            canvas.DrawCircle(c, 42, hub);
        }
        using (var hubRing = Brushes.Stroke(gold.Edge, 3f))
        {
            canvas.DrawCircle(c, 42, hubRing);
        }
        Shapes.GoldStar(canvas, c, 22f);
    }

    /// <summary>The pointer: a red hub at the top with a gold arrow pointing down onto the wheel.</summary>
    public static void Pointer(SKCanvas canvas)
    {
        const float w = PointerWidth, h = PointerHeight;
        var gold = ArtPalette.Gold;
        var red = ArtPalette.CashRed;
        var hub = new SKPoint(w / 2f, PointerHub);
        using var arrow = new SKPath();
        arrow.MoveTo(w / 2f, h - 6f);
        arrow.LineTo(w / 2f - 34f, hub.Y + 12f);
        arrow.ArcTo(new SKRect(hub.X - 44f, hub.Y - 44f, hub.X + 44f, hub.Y + 44f), 150f, 240f, false);
        arrow.Close();
        Shapes.DropShadow(canvas, arrow, 0, 4, 4, 110);
        using (var body = Brushes.Vertical(0, h, [gold.Light, gold.Base, gold.Dark], [0f, 0.5f, 1f]))
        {
            canvas.DrawPath(arrow, body);
        }
        using (var edge = Brushes.Stroke(gold.Edge, 3f))
        {
            canvas.DrawPath(arrow, edge);
        }
        using (var centre = Brushes.Radial(new SKPoint(hub.X - 6, hub.Y - 6), 32, [red.Light, red.Base, red.Dark], [0f, 0.6f, 1f]))
        {
            canvas.DrawCircle(hub, 28f, centre);
        }
        Shapes.Twinkle(canvas, new SKPoint(hub.X - 9f, hub.Y - 9f), 9f, SKColors.White);
    }
}
