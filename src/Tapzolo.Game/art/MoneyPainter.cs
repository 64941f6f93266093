/*
 * Paints red packets, coins and ingots at whatever size the caller asks for, as sprites of their
 * own and as parts of IconPainter's icons. RedPacket finishes with a Coin as its clasp, and Coin
 * calls YuanSign for its mark; Ingot stands alone. Measures are fractions of the box or radius,
 * with lower limits on some lines and blurs so that small pictures keep them visible. No state is
 * kept, and RedPacket, the only one that clips the canvas, restores it before returning.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>The cash economy's pictures: red packets with a gold clasp, gold ingots and coins.</summary>
public static class MoneyPainter
{
    /// <summary>
    /// The size RedPacket's measures are written for; InterfaceArt also uses it as the canvas of
    /// the full-size sprite, where the scale is exactly 1.
    /// </summary>
    public const int PacketWidth = 300, PacketHeight = 380;

    /// <summary>A red packet filling <paramref name="box"/> (best at a 15:19 aspect).</summary>
    public static void RedPacket(SKCanvas canvas, SKRect box)
    {
        // Only the width sets the scale, so a box of another aspect stretches the body while
        // corners, seam and clasp keep their proportions. The width must be above zero, because s
        // also sets the step of the ring loops. A 76-pixel box gives about 0.25.
        var s = box.Width / PacketWidth;
        var ramp = ArtPalette.CashRed;
        var gold = ArtPalette.Gold;
        var body = new SKRect(box.Left + 14 * s, box.Top + 10 * s, box.Right - 14 * s, box.Bottom - 16 * s);
        var radius = 30 * s;

        Shapes.DropShadow(canvas, Shapes.Rounded(body, radius), 0, 8 * s, 6 * s + 0.5f, 90);
        using (var fill = Brushes.Vertical(body.Top, body.Bottom, [ramp.Base, SKColor.Parse("#DC2F2B"), ramp.Dark], [0f, 0.5f, 1f]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(body, radius), fill);
        }

        // A faint pattern of rings, the way printed packets have a woven motif.
        canvas.Save();
        // The rings, flap and gloss below all run past the rounded body or its corners, and this
        // clip trims them to its outline.
        canvas.ClipRoundRect(Shapes.Rounded(body, radius), antialias: true);
        using (var motif = Brushes.Stroke(gold.Light.WithAlpha(30), 3 * s))
        {
            // Rows are 56 units apart and every other one is shifted by half a step, because the
            // whole number of steps from the top is alternately odd and even. At scale 1 the rows
            // fall at y = 200, 256, 312 and 368; going past the bottom edge lets the last row be
            // cut off instead of leaving a blank strip.
            for (var y = body.Top + 190 * s; y < body.Bottom + 40 * s; y += 56 * s)
            for (var x = body.Left + ((int)((y - body.Top) / (56 * s)) % 2) * 28 * s; x < body.Right + 30 * s; x += 56 * s)
                canvas.DrawCircle(x, y, 16 * s, motif);
        }

        // The flap: a darker lid whose lower edge bows down, with a gold seam.
        var flapBottom = body.Top + body.Height * 0.42f;
        using var flap = new SKPath();
        // The flap starts 2 pixels outside the body so that the clip, and not the flap's own side,
        // forms the visible edge.
        flap.MoveTo(body.Left - 2, body.Top - 2);
        flap.LineTo(body.Right + 2, body.Top - 2);
        flap.LineTo(body.Right + 2, flapBottom - 40 * s);
        // The curve's lowest point is the average of its end height and control height: (-40 + 44)
        // / 2 = 2 units below flapBottom. The clasp is placed at that offset, so change these
        // numbers together.
        flap.QuadTo(body.MidX, flapBottom + 44 * s, body.Left - 2, flapBottom - 40 * s);
        flap.Close();
        Shapes.DropShadow(canvas, flap, 0, 7 * s, 5 * s + 0.5f, 110);
        using (var flapFill = Brushes.Vertical(body.Top, flapBottom, [SKColor.Parse("#FF9484"), SKColor.Parse("#FA5748"), ramp.Base], [0f, 0.55f, 1f]))
        {
            canvas.DrawPath(flap, flapFill);
        }
        using (var seam = Brushes.Stroke(gold.Base, 5 * s))
        {
            // The seam repeats the flap's lower curve as an open path, since stroking the flap
            // itself would also draw a line along its sides and top.
            using var edge = new SKPath();
            edge.MoveTo(body.Left, flapBottom - 40 * s);
            edge.QuadTo(body.MidX, flapBottom + 44 * s, body.Right, flapBottom - 40 * s);
            canvas.DrawPath(edge, seam);
        }
        using (var gloss = Brushes.Linear(new SKPoint(body.Left, 0), new SKPoint(body.Left + body.Width * 0.3f, 0), [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)]))
        {
            canvas.DrawRect(new SKRect(body.Left, body.Top, body.Left + body.Width * 0.3f, body.Bottom), gloss);
        }
        canvas.Restore();

        using (var rim = Brushes.Stroke(gold.Base.WithAlpha(200), 4 * s))
        {
            // SKRect is a struct, so this is a copy and body keeps its size. Negative values
            // shrink it by 9 units a side, and taking 9 off the radius as well keeps the corners
            // parallel to the body's.
            var r = body;
            r.Inflate(-9 * s, -9 * s);
            canvas.DrawRoundRect(Shapes.Rounded(r, radius - 9 * s), rim);
        }

        // The gold clasp sits on the flap's lowest point.
        var clasp = new SKPoint(body.MidX, flapBottom + 2 * s);
        // Drawn after the Restore, over the flap, seam and rim, so nothing cuts across the clasp.
        Coin(canvas, clasp, 46 * s);
    }

    /// <summary>A gold coin with a raised rim and the yuan sign.</summary>
    public static void Coin(SKCanvas canvas, SKPoint c, float r)
    {
        var gold = ArtPalette.Gold;
        // The blur has a floor of 0.8, which applies to coins with a radius under 10.
        using (var shadow = Brushes.Soft(new SKColor(110, 40, 0, 110), Math.Max(0.8f, r * 0.08f)))
        {
            canvas.DrawCircle(c.X, c.Y + r * 0.1f, r, shadow);
        }
        using (var edge = Brushes.Vertical(c.Y - r, c.Y + r, [gold.Base, gold.Edge]))
        {
            canvas.DrawCircle(c, r, edge);
        }
        // The face covers all but the outer 14% of the edge disc, and what remains visible is the
        // raised rim: about 4.5 pixels at radius 32.
        using (var face = Brushes.Vertical(c.Y - r, c.Y + r, [gold.Light, gold.Base, gold.Dark], [0f, 0.55f, 1f]))
        {
            canvas.DrawCircle(c, r * 0.86f, face);
        }
        using (var ring = Brushes.Stroke(gold.Dark.WithAlpha(170), Math.Max(1f, r * 0.06f)))
        {
            canvas.DrawCircle(c, r * 0.68f, ring);
        }
        // At half the radius the sign reaches less than 0.5 r from the centre, well inside the
        // ring at 0.68 r.
        YuanSign(canvas, c, r * 0.5f, gold.Edge);
        using var gloss = Brushes.Vertical(c.Y - r, c.Y, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)]);
        canvas.DrawOval(new SKPoint(c.X, c.Y - r * 0.45f), new SKSize(r * 0.6f, r * 0.32f), gloss);
    }

    /// <summary>The "￥" sign drawn as strokes, so it needs no font.</summary>
    public static void YuanSign(SKCanvas canvas, SKPoint c, float size, SKColor color)
    {
        // The size is roughly half the sign's height, which runs from 0.8 above c to 0.85 below.
        // Strokes stop thinning at 1.2 pixels, reached at size 6, or a coin of radius 12.
        using var ink = Brushes.Stroke(color, Math.Max(1.2f, size * 0.2f));
        canvas.DrawLine(c.X - size * 0.55f, c.Y - size * 0.8f, c.X, c.Y - size * 0.05f, ink);
        canvas.DrawLine(c.X + size * 0.55f, c.Y - size * 0.8f, c.X, c.Y - size * 0.05f, ink);
        canvas.DrawLine(c.X, c.Y - size * 0.05f, c.X, c.Y + size * 0.85f, ink);
        canvas.DrawLine(c.X - size * 0.45f, c.Y + size * 0.12f, c.X + size * 0.45f, c.Y + size * 0.12f, ink);
        canvas.DrawLine(c.X - size * 0.45f, c.Y + size * 0.45f, c.X + size * 0.45f, c.Y + size * 0.45f, ink);
    }

    /// <summary>A gold ingot: a boat-shaped base with curled ends and a round dome, fitted to <paramref name="box"/>.</summary>
    public static void Ingot(SKCanvas canvas, SKRect box)
    {
        var gold = ArtPalette.Gold;
        // Positions are fractions of the width and height separately, so the ingot stretches to
        // fit a box of any aspect.
        var w = box.Width;
        var h = box.Height;
        var x0 = box.Left;
        var y0 = box.Top;

        using var dome = new SKPath();
        dome.AddOval(new SKRect(x0 + w * 0.27f, y0 + h * 0.14f, x0 + w * 0.73f, y0 + h * 0.62f));

        // The curled top edge, shared by the boat's outline and its lit inner lip.
        void TopEdge(SKPath path)
        {
            // Runs from the left tip to the right one, dipping to 0.52 of the height in the
            // middle. It leaves the path open at the right tip, so callers must carry on from
            // there and return to the left.
            path.MoveTo(x0 + w * 0.03f, y0 + h * 0.3f);
            path.QuadTo(x0 + w * 0.18f, y0 + h * 0.52f, x0 + w * 0.5f, y0 + h * 0.52f);
            path.QuadTo(x0 + w * 0.82f, y0 + h * 0.52f, x0 + w * 0.97f, y0 + h * 0.3f);
        }

        using var boat = new SKPath();
        TopEdge(boat);
        boat.QuadTo(x0 + w * 0.96f, y0 + h * 0.72f, x0 + w * 0.78f, y0 + h * 0.86f);
        boat.QuadTo(x0 + w * 0.5f, y0 + h * 0.98f, x0 + w * 0.22f, y0 + h * 0.86f);
        boat.QuadTo(x0 + w * 0.04f, y0 + h * 0.72f, x0 + w * 0.03f, y0 + h * 0.3f);
        boat.Close();

        // The union gives one silhouette for shadow and outline, with no line where dome and boat
        // meet. Op returns null when it fails; the boat is then used alone, as a copy because both
        // variables are disposed at the end.
        using var whole = boat.Op(dome, SKPathOp.Union) ?? new SKPath(boat);
        Shapes.DropShadow(canvas, whole, 0, h * 0.05f, Math.Max(0.8f, h * 0.04f), 100);
        var line = Math.Max(1.2f, w * 0.03f);

        using (var domeFill = Brushes.Radial(new SKPoint(x0 + w * 0.44f, y0 + h * 0.28f), w * 0.32f, [gold.Light, gold.Base, gold.Dark], [0f, 0.6f, 1f]))
        {
            canvas.DrawPath(dome, domeFill);
        }
        // The boat is filled after the dome and hides its lower part, so the dome seems to rise
        // from inside.
        using (var boatFill = Brushes.Vertical(y0 + h * 0.3f, y0 + h * 0.95f, [gold.Light, gold.Base, gold.Dark], [0f, 0.4f, 1f]))
        {
            canvas.DrawPath(boat, boatFill);
        }
        using (var lip = Brushes.Vertical(y0 + h * 0.3f, y0 + h * 0.55f, [SKColor.Parse("#FFF9D6"), gold.Light]))
        {
            using var rim = new SKPath();
            TopEdge(rim);
            // The lip's lower curve runs back from right to left at 0.63 of the height in the
            // middle, against 0.52 for the top edge, so the lit band is widest there and narrows
            // to nothing at the tips.
            rim.QuadTo(x0 + w * 0.85f, y0 + h * 0.62f, x0 + w * 0.5f, y0 + h * 0.63f);
            rim.QuadTo(x0 + w * 0.15f, y0 + h * 0.62f, x0 + w * 0.03f, y0 + h * 0.3f);
            rim.Close();
            canvas.DrawPath(rim, lip);
        }
        // The outline follows the fills, which would otherwise cover its inner half.
        using (var outline = Brushes.Stroke(gold.Edge, line))
        {
            canvas.DrawPath(whole, outline);
        }
        using var shine = Brushes.Fill(SKColors.White.WithAlpha(210));
        canvas.DrawOval(new SKPoint(x0 + w * 0.41f, y0 + h * 0.27f), new SKSize(w * 0.06f, h * 0.05f), shine);
        canvas.DrawOval(new SKPoint(x0 + w * 0.25f, y0 + h * 0.7f), new SKSize(w * 0.05f, h * 0.035f), shine);
    }
}
