/*
 * Draws small round or card-shaped pictures from a size in pixels. ChipCard and Avatar scale the
 * canvas so they can work on fixed grids of 128 and 96 units, then restore it. Peach, Heart and
 * Fish are motifs in ChipCard's units, placed around a centre point, and rely on that scale being
 * active. LotteryLights computes its positions from the size directly and is painted once per
 * blink frame.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>Collection cards, the barrage's player avatars and the lottery wheel's blinking rim lights.</summary>
public static class CollectionPainter
{
    /// <summary>A collection card: a candy card in the given colour with a white frame and a gold motif.</summary>
    public static void ChipCard(SKCanvas canvas, int size, Ramp ramp, ChipSymbol symbol)
    {
        // At size 256 the scale is 2, and the numbers below still read as positions on a 128-unit
        // card.
        var s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        Shapes.CandyBlock(canvas, new SKRect(22, 8, 106, 122), 16, ramp, 6);
        using (var frame = Brushes.Stroke(SKColors.White.WithAlpha(210), 3.5f))
        {
            canvas.DrawRoundRect(new SKRect(31, 17, 97, 106), 10, 10, frame);
        }
        // The motifs share this centre and keep within the white frame, which spans 31 to 97
        // across.
        var c = new SKPoint(64, 60);
        switch (symbol)
        {
            case ChipSymbol.Star:
                Shapes.GoldStar(canvas, c, 26);
                break;
            case ChipSymbol.Coin:
                MoneyPainter.Coin(canvas, c, 24);
                break;
            case ChipSymbol.Ingot:
                MoneyPainter.Ingot(canvas, new SKRect(c.X - 30, c.Y - 22, c.X + 30, c.Y + 24));
                break;
            case ChipSymbol.Peach:
                Peach(canvas, c);
                break;
            case ChipSymbol.Heart:
                Heart(canvas, c);
                break;
            // Fish is also what any value without a case of its own gets.
            default:
                Fish(canvas, c);
                break;
        }
        canvas.Restore();
    }

    /// <summary>A player avatar for the barrage: a round candy face in one of the cube colours.</summary>
    public static void Avatar(SKCanvas canvas, int size, Ramp ramp, CubeFace expression)
    {
        var s = size / 96f;
        canvas.Save();
        canvas.Scale(s);
        using (var ring = Brushes.Vertical(0, 96, [SKColors.White, SKColor.Parse("#FFE7B0")]))
        {
            canvas.DrawCircle(48, 47, 46, ring);
        }
        // A radius of 40 on an 80-unit block rounds it off completely. The returned face tells
        // PaintFace where the expression goes, so the block has to be drawn first.
        var face = Shapes.CandyBlock(canvas, new SKRect(8, 7, 88, 87), 40, ramp, 5, shadow: false);
        CubePainter.PaintFace(canvas, face, expression);
        canvas.Restore();
    }

    /// <summary>
    /// The rim of bulbs around the lottery wheel. Frame 1 lights the even bulbs and frame 2 the odd ones, so
    /// swapping the two frames makes the lights chase round.
    /// </summary>
    public static void LotteryLights(SKCanvas canvas, int size, int frame)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        var r = size / 2f - size * 0.045f;
        // The count must stay even, or two neighbours would match where the last bulb meets the
        // first. Twenty bulbs stand 18 degrees apart.
        const int bulbs = 20;
        for (var i = 0; i < bulbs; i++)
        {
            var a = i * 2 * MathF.PI / bulbs;
            var at = new SKPoint(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
            // Only the parity counts, so frame 3 looks like frame 1. Frames start at 1: for 0 the
            // right side is -1, which no bulb matches, and none would light.
            var lit = i % 2 == (frame - 1) % 2;
            var bulb = size * 0.024f;
            if (lit)
            {
                using var glow = Brushes.Radial(at, bulb * 2.6f, [SKColor.Parse("#FFF6B0").WithAlpha(230), SKColor.Parse("#FFD23F").WithAlpha(0)]);
                canvas.DrawCircle(at, bulb * 2.6f, glow);
            }
            using var fill = Brushes.Fill(lit ? SKColor.Parse("#FFFDE8") : SKColor.Parse("#E0A23A"));
            canvas.DrawCircle(at, bulb, fill);
        }
    }

    private static void Peach(SKCanvas canvas, SKPoint c)
    {
        using var fruit = new SKPath();
        fruit.MoveTo(c.X, c.Y - 22);
        // The two curves mirror each other about the centre line, so a change to one side's
        // control points belongs in the other as well.
        fruit.CubicTo(c.X + 30, c.Y - 26, c.X + 30, c.Y + 18, c.X, c.Y + 24);
        fruit.CubicTo(c.X - 30, c.Y + 18, c.X - 30, c.Y - 26, c.X, c.Y - 22);
        fruit.Close();
        Shapes.DropShadow(canvas, fruit, 0, 3, 2, 80);
        // The gradient's centre sits up and to the left of the fruit's, which makes the flat shape
        // look round and lit from that side.
        using (var fill = Brushes.Radial(new SKPoint(c.X - 8, c.Y - 6), 32, [SKColor.Parse("#FFE3D6"), SKColor.Parse("#FF9DA0"), SKColor.Parse("#F0616E")], [0f, 0.5f, 1f]))
        {
            canvas.DrawPath(fruit, fill);
        }
        using (var leaf = Brushes.Fill(ArtPalette.Green.Base))
        {
            canvas.DrawOval(new SKPoint(c.X + 10, c.Y - 24), new SKSize(10, 5), leaf);
        }
        using var crease = Brushes.Stroke(SKColor.Parse("#E0505E").WithAlpha(150), 2);
        canvas.DrawLine(c.X, c.Y - 20, c.X - 3, c.Y + 18, crease);
    }

    private static void Heart(SKCanvas canvas, SKPoint c)
    {
        using var heart = new SKPath();
        // The outline starts at the bottom tip, climbs round the left lobe to the notch 12 units
        // above the centre, then comes back down the mirrored right lobe.
        heart.MoveTo(c.X, c.Y + 24);
        heart.CubicTo(c.X - 40, c.Y - 2, c.X - 18, c.Y - 34, c.X, c.Y - 12);
        heart.CubicTo(c.X + 18, c.Y - 34, c.X + 40, c.Y - 2, c.X, c.Y + 24);
        heart.Close();
        Shapes.DropShadow(canvas, heart, 0, 3, 2, 80);
        using (var fill = Brushes.Vertical(c.Y - 30, c.Y + 24, [SKColor.Parse("#FF9A9A"), ArtPalette.CashRed.Base]))
        {
            canvas.DrawPath(heart, fill);
        }
        using var shine = Brushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(new SKPoint(c.X - 12, c.Y - 10), new SKSize(5, 3), shine);
    }

    private static void Fish(SKCanvas canvas, SKPoint c)
    {
        using var body = new SKPath();
        body.MoveTo(c.X - 26, c.Y);
        body.QuadTo(c.X - 4, c.Y - 24, c.X + 16, c.Y);
        body.QuadTo(c.X - 4, c.Y + 24, c.X - 26, c.Y);
        body.Close();
        // The tail is a second contour in the same path, so shadow and fill treat the fish as one
        // shape. It starts at 12, inside the body's tip at 16, to avoid a gap. Both contours run
        // clockwise, which keeps the overlap filled under the path's default winding rule;
        // reversing one would cut a hole there.
        body.MoveTo(c.X + 12, c.Y);
        body.LineTo(c.X + 30, c.Y - 15);
        body.LineTo(c.X + 26, c.Y);
        body.LineTo(c.X + 30, c.Y + 15);
        body.Close();
        Shapes.DropShadow(canvas, body, 0, 3, 2, 80);
        using (var fill = Brushes.Vertical(c.Y - 20, c.Y + 20, [ArtPalette.Orange.Light, ArtPalette.Orange.Base, ArtPalette.Orange.Dark], [0f, 0.5f, 1f]))
        {
            canvas.DrawPath(body, fill);
        }
        using var eye = Brushes.Fill(ArtPalette.Ink);
        canvas.DrawCircle(c.X - 15, c.Y - 3, 3, eye);
        using var scales = Brushes.Stroke(SKColors.White.WithAlpha(160), 1.8f);
        // Sweeping 120 degrees from -60 draws just the right-hand bulge of each oval, so the
        // scales curve towards the tail.
        canvas.DrawArc(new SKRect(c.X - 8, c.Y - 8, c.X + 4, c.Y + 8), -60, 120, false, scales);
        canvas.DrawArc(new SKRect(c.X - 2, c.Y - 8, c.X + 10, c.Y + 8), -60, 120, false, scales);
    }
}
