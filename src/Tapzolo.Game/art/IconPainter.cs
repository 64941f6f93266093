/*
 * Draws HUD and panel icons as vector shapes on the caller's canvas, back to front, so later
 * shapes cover earlier ones. Chest, Gift, DailyRedPacket, Wheel and Chips are laid out in a
 * 128-unit square and scaled to the requested size, while Avatar, Video and CashOutButton derive
 * their measures from the size itself. Packets and coins come from MoneyPainter and colours mostly
 * from ArtPalette. No state is kept between calls, and a method that scales, rotates or clips the
 * canvas undoes it with a matching Save and Restore. InterfaceArt calls these methods from its
 * sprite entries.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>Entry icons of the HUD and panels, each on a square canvas of <paramref name="size"/> pixels.</summary>
public static class IconPainter
{
    /// <summary>The daily box: a red chest with gold bands and a lock, light spilling from under the lid.</summary>
    public static void Chest(SKCanvas canvas, int size)
    {
        // The coordinates below are in a 128-unit square; at size 64 the scale is 0.5, so x = 112
        // lands on pixel 56. The f suffix matters, as integer division would give 0 for sizes
        // under 128.
        var s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        var gold = ArtPalette.Gold;
        var red = ArtPalette.CashRed;
        var body = new SKRect(16, 58, 112, 112);
        // The lid reaches down to 64 and the body starts at 58, so the two overlap by 6 units and
        // no gap shows between them.
        var lid = new SKRect(14, 24, 114, 64);

        // The glow goes first so the chest hides its middle and only the halo around it shows. Its
        // alpha falls to 0 at the circle's own radius of 60, which leaves no hard edge.
        using (var glow = Brushes.Radial(new SKPoint(64, 58), 60, [SKColor.Parse("#FFF3A0").WithAlpha(190), SKColor.Parse("#FFE066").WithAlpha(0)]))
        {
            canvas.DrawCircle(64, 58, 60, glow);
        }
        // One rounded box spanning lid and body casts a single shadow; separate shadows would
        // darken the overlap twice.
        Shapes.DropShadow(canvas, Shapes.Rounded(new SKRect(16, 24, 112, 112), 12), 0, 5, 3.5f, 90);
        using (var bodyFill = Brushes.Vertical(body.Top, body.Bottom, [red.Base, red.Dark]))
        {
            canvas.DrawRoundRect(body, 10, 10, bodyFill);
        }
        using (var lidPath = new SKPath())
        {
            lidPath.MoveTo(lid.Left, lid.Bottom);
            lidPath.LineTo(lid.Left, lid.Top + 18);
            // A quadratic curve goes only halfway to its control point: the ends are at y = 42 and
            // the control at 10, so the lid peaks at 26.
            lidPath.QuadTo(lid.MidX, lid.Top - 14, lid.Right, lid.Top + 18);
            lidPath.LineTo(lid.Right, lid.Bottom);
            lidPath.Close();
            using var lidFill = Brushes.Vertical(lid.Top - 6, lid.Bottom, [red.Light, red.Base]);
            canvas.DrawPath(lidPath, lidFill);
            using var lidEdge = Brushes.Stroke(red.Edge, 2.5f);
            canvas.DrawPath(lidPath, lidEdge);
        }
        // The two straps and the crossbar share one gradient over 20 to 112, so the crossbar at 58
        // to 68 falls near its middle stop and comes out close to the base gold.
        using (var bands = Brushes.Vertical(20, 112, [gold.Light, gold.Base, gold.Dark], [0f, 0.5f, 1f]))
        {
            canvas.DrawRect(new SKRect(30, 20, 44, 112), bands);
            canvas.DrawRect(new SKRect(84, 20, 98, 112), bands);
            canvas.DrawRoundRect(new SKRect(12, 58, 116, 68), 4, 4, bands);
        }
        // The body is outlined after the bands, otherwise the gold would cover the dark line where
        // they cross.
        using (var bodyEdge = Brushes.Stroke(red.Edge, 2.5f))
        {
            canvas.DrawRoundRect(body, 10, 10, bodyEdge);
        }
        // Lock plate.
        using (var plate = Brushes.Vertical(54, 86, [gold.Light, gold.Dark]))
        {
            canvas.DrawRoundRect(new SKRect(52, 54, 76, 84), 6, 6, plate);
        }
        // The round hole and the 3-unit slot below it are both centred on x = 64, the middle of
        // the lock plate.
        using (var keyhole = Brushes.Fill(red.Edge))
        {
            canvas.DrawCircle(64, 66, 4, keyhole);
            canvas.DrawRect(new SKRect(62.5f, 66, 65.5f, 76), keyhole);
        }
        using (var shine = Brushes.Fill(SKColors.White.WithAlpha(160)))
        {
            canvas.DrawOval(new SKPoint(36, 32), new SKSize(8, 4), shine);
        }
        Shapes.Twinkle(canvas, new SKPoint(104, 20), 9, SKColor.Parse("#FFF8C8"));
        canvas.Restore();
    }

    /// <summary>The level reward: a red gift box tied with a gold ribbon and bow.</summary>
    public static void Gift(SKCanvas canvas, int size)
    {
        var s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        var gold = ArtPalette.Gold;
        var red = ArtPalette.CashRed;
        Shapes.DropShadow(canvas, Shapes.Rounded(new SKRect(20, 44, 108, 116), 10), 0, 5, 3.5f, 90);
        using (var box = Brushes.Vertical(58, 116, [red.Base, red.Dark]))
        {
            canvas.DrawRoundRect(new SKRect(24, 56, 104, 116), 8, 8, box);
        }
        // The lid is wider than the box and overlaps its top from 56 to 62, so it has to be
        // painted after it.
        using (var lid = Brushes.Vertical(42, 60, [red.Light, red.Base]))
        {
            canvas.DrawRoundRect(new SKRect(16, 42, 112, 62), 7, 7, lid);
        }
        using (var ribbon = Brushes.Vertical(40, 116, [gold.Light, gold.Base, gold.Dark], [0f, 0.5f, 1f]))
        {
            canvas.DrawRect(new SKRect(56, 42, 72, 116), ribbon);
            // Bow: two loops and a knot.
            using var bow = new SKPath();
            // Each loop is a contour of its own that starts at the knot and returns 4 units to one
            // side, mirrored about x = 64. The contours stay open: filling closes them by itself,
            // while the stroke leaves a small gap at the base.
            bow.MoveTo(64, 42);
            bow.CubicTo(40, 10, 22, 34, 60, 44);
            bow.MoveTo(64, 42);
            bow.CubicTo(88, 10, 106, 34, 68, 44);
            canvas.DrawPath(bow, ribbon);
            using var bowEdge = Brushes.Stroke(gold.Edge, 2.5f);
            canvas.DrawPath(bow, bowEdge);
            // The knot comes after the loops because its radius of 8 covers their open ends, which
            // lie about 4.5 units from its centre.
            canvas.DrawCircle(64, 42, 8, ribbon);
            canvas.DrawCircle(64, 42, 8, bowEdge);
        }
        // Box and lid are outlined after the ribbon so that their edges run across it and the lid
        // still reads as a separate part.
        using (var edge = Brushes.Stroke(red.Edge, 2.5f))
        {
            canvas.DrawRoundRect(new SKRect(24, 56, 104, 116), 8, 8, edge);
            canvas.DrawRoundRect(new SKRect(16, 42, 112, 62), 7, 7, edge);
        }
        using (var shine = Brushes.Fill(SKColors.White.WithAlpha(150)))
        {
            canvas.DrawOval(new SKPoint(32, 48), new SKSize(8, 3), shine);
        }
        canvas.Restore();
    }

    /// <summary>The daily red packet entry: a tilted packet with coins spilling beside it.</summary>
    public static void DailyRedPacket(SKCanvas canvas, int size)
    {
        var s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        // This inner Save limits the tilt to the packet; the coins are drawn after its Restore and
        // stay upright.
        canvas.Save();
        canvas.RotateDegrees(-10, 64, 64);
        // The box is 70 by 89, close to the 15:19 shape RedPacket is drawn for.
        MoneyPainter.RedPacket(canvas, new SKRect(26, 8, 96, 97));
        canvas.Restore();
        MoneyPainter.Coin(canvas, new SKPoint(98, 100), 17);
        MoneyPainter.Coin(canvas, new SKPoint(78, 110), 13);
        canvas.Restore();
    }

    /// <summary>The lottery wheel: red, cream and gold segments in a studded gold rim, with the pointer on top.</summary>
    public static void Wheel(SKCanvas canvas, int size)
    {
        var s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        // The hub sits 4 units below the canvas centre to leave room for the pointer above; the
        // rim then spans y = 12 to 124.
        var c = new SKPoint(64, 68);
        var gold = ArtPalette.Gold;
        using (var shadow = Brushes.Soft(new SKColor(80, 20, 0, 100), 3))
        {
            canvas.DrawCircle(c.X, c.Y + 4, 54, shadow);
        }
        using (var rim = Brushes.Vertical(c.Y - 56, c.Y + 56, [gold.Light, gold.Base, gold.Edge], [0f, 0.5f, 1f]))
        {
            canvas.DrawCircle(c, 56, rim);
        }
        // Four colours serve eight slices, so the sequence runs twice and every second slice is
        // cream. A list whose length does not divide 8 would break the pattern where the last
        // slice meets the first.
        SKColor[] segments = [ArtPalette.CashRed.Base, ArtPalette.Cream, ArtPalette.Orange.Base, ArtPalette.Cream];
        for (var i = 0; i < 8; i++)
        {
            using var slice = new SKPath();
            slice.MoveTo(c);
            // Skia measures angles clockwise from three o'clock. Subtracting 90 moves the start to
            // the top, and 22.5 more centres slice 0 under the pointer: it runs from -112.5 to
            // -67.5 degrees.
            slice.ArcTo(new SKRect(c.X - 46, c.Y - 46, c.X + 46, c.Y + 46), i * 45 - 90 - 22.5f, 45, false);
            slice.Close();
            using var fill = Brushes.Fill(segments[i % segments.Length]);
            canvas.DrawPath(slice, fill);
        }
        using (var lines = Brushes.Stroke(gold.Dark.WithAlpha(160), 1.5f))
        {
            canvas.DrawCircle(c, 46, lines);
        }
        using (var studs = Brushes.Fill(SKColor.Parse("#FFFBE0")))
        {
            for (var i = 0; i < 12; i++)
            {
                // Twelve studs stand 30 degrees apart at radius 51, midway between the face at 46
                // and the rim at 56. As y grows downwards, i = 3 gives 90 degrees and the lowest
                // stud, at (64, 119).
                var a = i * 30 * MathF.PI / 180;
                canvas.DrawCircle(c.X + 51 * MathF.Cos(a), c.Y + 51 * MathF.Sin(a), 2.6f, studs);
            }
        }
        // The coin hides the point where the eight slices meet.
        MoneyPainter.Coin(canvas, c, 12);
        using (var pointer = new SKPath())
        {
            // The tip at y = 30 reaches 8 units into the face, whose top is at 22, so it clearly
            // marks one slice.
            pointer.MoveTo(64, 30);
            pointer.LineTo(53, 8);
            pointer.QuadTo(64, 0, 75, 8);
            pointer.Close();
            using var fill = Brushes.Vertical(0, 30, [ArtPalette.CashRed.Light, ArtPalette.CashRed.Dark]);
            canvas.DrawPath(pointer, fill);
            using var edge = Brushes.Stroke(SKColors.White, 2.5f);
            canvas.DrawPath(pointer, edge);
        }
        // The gloss is painted last and therefore also lightens the pointer's tip.
        using var gloss = Brushes.Vertical(c.Y - 56, c.Y, [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)]);
        canvas.DrawOval(new SKPoint(c.X, c.Y - 26), new SKSize(36, 18), gloss);
        canvas.Restore();
    }

    /// <summary>The collection entry: three chips fanned out, the front one with a star.</summary>
    public static void Chips(SKCanvas canvas, int size)
    {
        var s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        (float Angle, Ramp Ramp)[] cards = [(-20, ArtPalette.Blue), (16, ArtPalette.Green), (0, ArtPalette.Purple)];
        // The array order is the stacking order: the upright purple card comes last and ends up in
        // front.
        foreach (var (angle, ramp) in cards)
        {
            // Without a Save and Restore for each card the angles would add up: -20, then -4, then
            // -4 again instead of -20, 16 and 0.
            canvas.Save();
            // The pivot lies just below the cards' bottom edge at 108, so they spread at the top
            // and stay together at the bottom, like a hand of cards.
            canvas.RotateDegrees(angle, 64, 112);
            Shapes.CandyBlock(canvas, new SKRect(36, 18, 92, 108), 12, ramp, 5);
            using var frame = Brushes.Stroke(SKColors.White.WithAlpha(200), 3);
            canvas.DrawRoundRect(new SKRect(43, 25, 85, 96), 8, 8, frame);
            canvas.Restore();
        }
        Shapes.GoldStar(canvas, new SKPoint(64, 60), 20);
        canvas.Restore();
    }

    /// <summary>The avatar shown until the player's own picture has been downloaded.</summary>
    public static void Avatar(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        // The margin is a fixed 3 pixels at any size, while the ring's width below is 5% of the
        // size: at 128 the radius is 61 and the ring 6.4 pixels wide.
        var r = size / 2f - 3;
        using (var ring = Brushes.Vertical(0, size, [ArtPalette.Gold.Light, ArtPalette.Gold.Dark]))
        {
            canvas.DrawCircle(c, r, ring);
        }
        using (var back = Brushes.Vertical(0, size, [SKColor.Parse("#D8EEFF"), SKColor.Parse("#A9D3FA")]))
        {
            canvas.DrawCircle(c, r - size * 0.05f, back);
        }
        canvas.Save();
        using (var clip = new SKPath())
        {
            // The clip has the same radius as the blue background, so the figure cannot spill onto
            // the gold ring.
            clip.AddCircle(c.X, c.Y, r - size * 0.05f);
            canvas.ClipPath(clip, antialias: true);
        }
        using (var person = Brushes.Fill(SKColors.White.WithAlpha(235)))
        {
            canvas.DrawCircle(c.X, c.Y - size * 0.08f, size * 0.18f, person);
            // The shoulders are an oval reaching 0.68 of the size below the centre, past the
            // canvas edge; the clip cuts it to a bust. Its top lies 0.06 of the size below the
            // head, which leaves a narrow gap as the neck.
            canvas.DrawOval(new SKPoint(c.X, c.Y + size * 0.42f), new SKSize(size * 0.34f, size * 0.26f), person);
        }
        canvas.Restore();
    }

    /// <summary>The video badge on claim buttons: a white play sign on a small orange tag.</summary>
    public static void Video(SKCanvas canvas, int size)
    {
        var rect = new SKRect(3, 3, size - 3, size - 6);
        Shapes.CandyBlock(canvas, rect, size * 0.22f, ArtPalette.Orange, 3);
        using var play = new SKPath();
        // The triangle's centre of mass lies 0.2 t left of c, which is 0.04 of the size. Shifting
        // c right by the same amount puts that centre on the tag's middle, so change this factor
        // together with t.
        var c = new SKPoint(rect.MidX + size * 0.04f, rect.MidY - 1.5f);
        var t = size * 0.2f;
        play.MoveTo(c.X - t * 0.8f, c.Y - t);
        play.LineTo(c.X + t, c.Y);
        play.LineTo(c.X - t * 0.8f, c.Y + t);
        play.Close();
        using var fill = Brushes.Fill(SKColors.White);
        // Stroking in the fill's colour fattens the triangle by half the stroke width, about 1.4
        // pixels on each side at size 48.
        using var round = Brushes.Stroke(SKColors.White, size * 0.06f);
        canvas.DrawPath(play, fill);
        canvas.DrawPath(play, round);
    }

    /// <summary>The cash-progress button: a red packet on a round gold-rimmed badge.</summary>
    public static void CashOutButton(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        // At size 120, r is 55, the rim 49.5 and the disc 44, which leaves a gold ring 5.5 pixels
        // wide; the space outside it belongs to the glow.
        var r = size / 2f - 5;
        using (var glow = Brushes.Radial(c, size / 2f, [SKColor.Parse("#FFF3A0").WithAlpha(160), SKColor.Parse("#FFE066").WithAlpha(0)]))
        {
            canvas.DrawCircle(c, size / 2f, glow);
        }
        using (var rim = Brushes.Vertical(c.Y - r, c.Y + r, [ArtPalette.Gold.Light, ArtPalette.Gold.Edge]))
        {
            canvas.DrawCircle(c, r * 0.9f, rim);
        }
        using (var disc = Brushes.Vertical(c.Y - r, c.Y + r, [SKColor.Parse("#FFF6D6"), SKColor.Parse("#FFD98A")]))
        {
            canvas.DrawCircle(c, r * 0.8f, disc);
        }
        var w = r * 0.95f;
        // The packet is w wide and 1.28 w high, near 15:19. Its farthest corner is about 0.83 w
        // from the centre, 43.3 pixels at size 120, so it stays inside the disc of 44.
        MoneyPainter.RedPacket(canvas, new SKRect(c.X - w * 0.5f, c.Y - w * 0.66f, c.X + w * 0.5f, c.Y + w * 0.62f));
    }
}
