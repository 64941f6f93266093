/*
 * Paints the three sprites of the collection wheel: disc, pointer and hub. Specs ties each
 * resource name and canvas size to its private paint method, and those methods share nothing but
 * the palette. They are separate pictures, so the disc can turn while the other two stay still.
 * Each one is built from the back forwards, starting with a shadow, and the disc's sector angles
 * fix which part of it lies at the top.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>
/// The collection wheel's pictures: the eight-sector disc (sector 1 starts at the top and they run clockwise),
/// the pointer that stands over its top, and the red hub in its middle.
/// </summary>
public static class GatherWheelPainter
{
    public const string Disc = "Gather/WheelDisc";
    public const string Pointer = "Gather/WheelPointer";
    public const string Hub = "Gather/WheelHub";

    public const int DiscSize = 512;

    internal static IEnumerable<SpriteSpec> Specs() =>
    [
        new(Disc, DiscSize, DiscSize, c => PaintDisc(c, DiscSize)),
        new(Pointer, 96, 128, c => PaintPointer(c, 96, 128)),
        new(Hub, 160, 160, c => PaintHub(c, 160)),
    ];

    /// <summary>
    /// Picked by the sector index modulo 2; with eight sectors the colours alternate all the way
    /// round, while an odd count would put two alike side by side.
    /// </summary>
    private static readonly SKColor[] SectorColours = [SKColor.Parse("#FFF4D8"), SKColor.Parse("#FFC76E")];

    private static void PaintDisc(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        // At size 512 the outer radius is 252, the rim is about 36 wide and the sector face has a
        // radius of about 216. The band, the wedges and the bulbs all derive from these.
        var outer = size / 2f - 4f;
        var rim = size * 0.07f;
        var inner = outer - rim;
        using (var shadow = Brushes.Soft(SKColors.Black.WithAlpha(90), 6f))
        {
            canvas.DrawCircle(c.X, c.Y + 5f, outer - 2f, shadow);
        }
        // The stops start at 0.86 because the face covers the gold inside that radius, so the
        // whole shading falls on the visible rim.
        using (var gold = Brushes.Radial(c, outer, [ArtPalette.Gold.Light, ArtPalette.Gold.Base, ArtPalette.Gold.Dark], [0.86f, 0.93f, 1f]))
        {
            canvas.DrawCircle(c, outer, gold);
        }
        using (var band = Brushes.Fill(ArtPalette.CashRed.Dark))
        {
            // Drawn 4 units larger than the face, so a thin dark red ring is left between the
            // sectors and the gold.
            canvas.DrawCircle(c, inner + 4f, band);
        }
        var face = new SKRect(c.X - inner, c.Y - inner, c.X + inner, c.Y + inner);
        for (var k = 0; k < 8; k++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(c);
            // Skia's angles run clockwise from the right; the wheel's sectors run clockwise from the top
            wedge.ArcTo(face, -90f + k * 45f, 45f, false);
            wedge.Close();
            using var fill = Brushes.Radial(c, inner, [SKColors.White, SectorColours[k % 2]], [0.15f, 1f]);
            canvas.DrawPath(wedge, fill);
        }
        // Dividers need their own loop after the wedges, or the next wedge would paint over half
        // of the line.
        using (var divider = Brushes.Stroke(ArtPalette.Gold.Dark.WithAlpha(200), 3f))
        {
            for (var k = 0; k < 8; k++)
            {
                var a = (k * 45f - 90f) * MathF.PI / 180f;
                canvas.DrawLine(c, new SKPoint(c.X + inner * MathF.Cos(a), c.Y + inner * MathF.Sin(a)), divider);
            }
        }
        const int bulbs = 24;
        // Bulbs sit midway across the rim, 15 degrees apart, and the even count keeps lit and
        // unlit ones alternating where the ring closes.
        var bulbRing = outer - rim / 2f;
        for (var i = 0; i < bulbs; i++)
        {
            var a = i * 2f * MathF.PI / bulbs;
            var at = new SKPoint(c.X + bulbRing * MathF.Cos(a), c.Y + bulbRing * MathF.Sin(a));
            var lit = i % 2 == 0;
            if (lit)
            {
                // The glow goes under its bulb and has half the rim's width as its radius, so it
                // just touches both edges of the rim.
                using var glow = Brushes.Radial(at, rim * 0.5f, [SKColor.Parse("#FFF6B0").WithAlpha(220), SKColor.Parse("#FFD23F").WithAlpha(0)]);
                canvas.DrawCircle(at, rim * 0.5f, glow);
            }
            using var bulb = Brushes.Fill(lit ? SKColor.Parse("#FFFDE8") : SKColor.Parse("#FFB347"));
            canvas.DrawCircle(at, rim * 0.2f, bulb);
        }
    }

    private static void PaintPointer(SKCanvas canvas, int width, int height)
    {
        var cx = width / 2f;
        using var arrow = new SKPath();
        // For a 96 by 128 canvas the head has a radius of about 34.6 and its centre at y 40.6, and
        // the tip ends at y 124. The 6 and 4 unit margins leave room for the gold edge.
        var r = width * 0.36f;
        var cy = r + 6f;
        arrow.AddCircle(cx, cy, r);
        // The tail's upper corners lie about 0.97r from the head's centre, just within the circle.
        arrow.MoveTo(cx - r * 0.8f, cy + r * 0.55f);
        arrow.LineTo(cx, height - 4f);
        arrow.LineTo(cx + r * 0.8f, cy + r * 0.55f);
        arrow.Close();
        arrow.FillType = SKPathFillType.Winding;
        Shapes.DropShadow(canvas, arrow, 0, 4, 3, 110);
        using (var fill = Brushes.Vertical(0, height, [ArtPalette.CashRed.Light, ArtPalette.CashRed.Base, ArtPalette.CashRed.Dark], [0f, 0.5f, 1f]))
        {
            canvas.DrawPath(arrow, fill);
        }
        using (var edge = Brushes.Stroke(ArtPalette.Gold.Base, 4f))
        {
            canvas.DrawPath(arrow, edge);
        }
        Shapes.GoldStar(canvas, new SKPoint(cx, cy), r * 0.55f, shadow: false);
    }

    private static void PaintHub(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        var r = size / 2f - 6f;
        using (var shadow = Brushes.Soft(SKColors.Black.WithAlpha(110), 5f))
        {
            canvas.DrawCircle(c.X, c.Y + 4f, r, shadow);
        }
        using (var gold = Brushes.Radial(c, r, [ArtPalette.Gold.Light, ArtPalette.Gold.Base, ArtPalette.Gold.Dark], [0.7f, 0.88f, 1f]))
        {
            canvas.DrawCircle(c, r, gold);
        }
        // The gradient's centre is raised by 0.3r so the dome looks lit from above. The red stops
        // at 0.8r and leaves the gold as a ring.
        using (var red = Brushes.Radial(new SKPoint(c.X, c.Y - r * 0.3f), r, [ArtPalette.CashRed.Light, ArtPalette.CashRed.Base, ArtPalette.CashRed.Dark], [0f, 0.55f, 1f]))
        {
            canvas.DrawCircle(c, r * 0.8f, red);
        }
        using var shine = Brushes.Fill(SKColors.White.WithAlpha(70));
        // The highlight reaches up to 0.62r above the centre, so it stays on the red and off the
        // gold ring.
        canvas.DrawOval(new SKPoint(c.X, c.Y - r * 0.42f), new SKSize(r * 0.5f, r * 0.2f), shine);
    }
}
