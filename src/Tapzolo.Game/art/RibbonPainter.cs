/*
 * Paints a ribbon banner and a crown from vector paths, with measures taken as fractions of the
 * band height or crown width so that they scale. Ribbon lays down both tails first, then the band
 * over their inner ends, then gloss, trim and outline. BandPath and EdgePath share one arch
 * formula, which keeps the trim lines in step with the band's curve. Nothing is clipped to the
 * given band, so the caller must leave room around it for the tails, the arch and the shadows.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>
/// Ribbon banners (pass, level, praise). They carry no words: the game draws the text as a label on the band,
/// so every string stays in the game's own text and font.
/// </summary>
public static class RibbonPainter
{
    private static readonly SKColor Trim = SKColor.Parse("#FFE27A");

    /// <summary>A ribbon band across <paramref name="band"/>, arched up by <paramref name="arch"/>, with folded tails.</summary>
    public static void Ribbon(SKCanvas canvas, SKRect band, float arch, Ramp ramp)
    {
        // For a band 100 high the tails are 95 wide and hang 32 lower than the band. Each sticks
        // out 65% of its width, about 62 pixels, past the band's side.
        var tailWidth = band.Height * 0.95f;
        var drop = band.Height * 0.32f;
        Tail(canvas, band, arch, tailWidth, drop, ramp, left: true);
        Tail(canvas, band, arch, tailWidth, drop, ramp, left: false);

        using var shape = BandPath(band, arch);
        Shapes.DropShadow(canvas, shape, 0, band.Height * 0.08f, band.Height * 0.06f, 80);
        // The gradient begins at band.Top - arch, the highest point of the curved edge, so the
        // lightest tone sits on the crest.
        using (var fill = Brushes.Vertical(band.Top - arch, band.Bottom, [ramp.Light, ramp.Base, ramp.Dark], [0f, 0.45f, 1f]))
        {
            canvas.DrawPath(shape, fill);
        }

        canvas.Save();
        // Confines the gloss to the band. The matching Restore must come before the outline, whose
        // outer half lies outside this shape.
        canvas.ClipPath(shape, antialias: true);
        using (var gloss = Brushes.Vertical(band.Top - arch, band.MidY, [SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)]))
        {
            // The strip covers the upper 42% and arches like the band, while its gradient runs on
            // to the middle. The gloss is therefore already faint where the strip ends.
            using var top = BandPath(new SKRect(band.Left, band.Top, band.Right, band.Top + band.Height * 0.42f), arch);
            canvas.DrawPath(top, gloss);
        }
        canvas.Restore();

        var inset = band.Height * 0.12f;
        // The minimum of 2 pixels keeps the trim visible on small ribbons; the scaled width takes
        // over once the band is higher than about 44.
        using (var trim = Brushes.Stroke(Trim.WithAlpha(230), Math.Max(2f, band.Height * 0.045f)))
        {
            using var upper = EdgePath(band.Left + inset * 0.5f, band.Right - inset * 0.5f, band.Top + inset, arch);
            using var lower = EdgePath(band.Left + inset * 0.5f, band.Right - inset * 0.5f, band.Bottom - inset, arch);
            canvas.DrawPath(upper, trim);
            canvas.DrawPath(lower, trim);
        }
        using var outline = Brushes.Stroke(ramp.Edge, Math.Max(2f, band.Height * 0.04f));
        canvas.DrawPath(shape, outline);
    }

    /// <summary>
    /// Builds the closed band outline; the caller owns the path and disposes it. A quadratic curve
    /// passes midway between its control point and its chord, so the control sits 2 * arch up to
    /// lift the middle by arch: top 40 and arch 10 put the control at 20 and the crest at 30. Both
    /// edges use the same arch, so the band is equally high all along.
    /// </summary>
    private static SKPath BandPath(SKRect band, float arch)
    {
        var path = new SKPath();
        path.MoveTo(band.Left, band.Top);
        path.QuadTo(band.MidX, band.Top - arch * 2, band.Right, band.Top);
        path.LineTo(band.Right, band.Bottom);
        path.QuadTo(band.MidX, band.Bottom - arch * 2, band.Left, band.Bottom);
        path.Close();
        return path;
    }

    /// <summary>
    /// An open curve meant for stroking only, with the same doubled control offset as BandPath. The
    /// caller disposes it.
    /// </summary>
    private static SKPath EdgePath(float left, float right, float y, float arch)
    {
        var path = new SKPath();
        path.MoveTo(left, y);
        path.QuadTo((left + right) / 2, y - arch * 2, right, y);
        return path;
    }

    private static void Tail(SKCanvas canvas, SKRect band, float arch, float width, float drop, Ramp ramp, bool left)
    {
        // The sign mirrors one set of formulas for both sides. For a left tail 95 wide on a band
        // starting at 200, inner is 233.25, outer 138.25 and the tip of the notch 164.85.
        var sign = left ? -1f : 1f;
        var inner = left ? band.Left + width * 0.35f : band.Right - width * 0.35f;
        var outer = inner + sign * width;
        var top = band.Top + drop;
        var bottom = band.Bottom + drop;
        using var tail = new SKPath();
        tail.MoveTo(inner, top);
        tail.LineTo(outer, top);
        tail.LineTo(outer - sign * width * 0.28f, (top + bottom) / 2);
        tail.LineTo(outer, bottom);
        tail.LineTo(inner, bottom);
        tail.Close();
        Shapes.DropShadow(canvas, tail, 0, 3, 3, 60);
        using (var fill = Brushes.Vertical(top, bottom, [ramp.Base, ramp.Dark]))
        {
            canvas.DrawPath(tail, fill);
        }
        using (var outline = Brushes.Stroke(ramp.Edge, Math.Max(2f, band.Height * 0.04f)))
        {
            canvas.DrawPath(tail, outline);
        }
        // The fold where the tail tucks under the band.
        var edgeX = left ? band.Left : band.Right;
        // A triangle from the band's lower corner to the tail's lower inner corner, in the dark
        // outline tone. The band is painted later and covers what reaches above its edge.
        using var fold = new SKPath();
        fold.MoveTo(edgeX, band.Bottom);
        fold.LineTo(inner, bottom);
        fold.LineTo(inner, band.Bottom - band.Height * 0.05f);
        fold.Close();
        using var foldFill = Brushes.Fill(ramp.Edge);
        canvas.DrawPath(fold, foldFill);
    }

    /// <summary>A little crown for the top praise tier.</summary>
    public static void Crown(SKCanvas canvas, SKPoint baseCenter, float width)
    {
        // At width 100 the crown is 62 high. The outer tips lean out by 4 and their balls have a
        // radius of 6, so the balls reach 60 to each side of the centre and 68 above the base.
        var h = width * 0.62f;
        var ramp = ArtPalette.Gold;
        using var crown = new SKPath();
        var l = baseCenter.X - width / 2;
        var r = baseCenter.X + width / 2;
        var b = baseCenter.Y;
        crown.MoveTo(l, b);
        crown.LineTo(l - width * 0.04f, b - h * 0.85f);
        crown.LineTo(l + width * 0.27f, b - h * 0.45f);
        crown.LineTo(baseCenter.X, b - h);
        crown.LineTo(r - width * 0.27f, b - h * 0.45f);
        crown.LineTo(r + width * 0.04f, b - h * 0.85f);
        crown.LineTo(r, b);
        crown.Close();
        Shapes.DropShadow(canvas, crown, 0, 3, 2.5f, 80);
        using (var fill = Brushes.Vertical(b - h, b, [ramp.Light, ramp.Base, ramp.Dark], [0f, 0.5f, 1f]))
        {
            canvas.DrawPath(crown, fill);
        }
        using (var edge = Brushes.Stroke(ramp.Edge, Math.Max(2f, width * 0.04f)))
        {
            canvas.DrawPath(crown, edge);
        }
        using var jewel = Brushes.Fill(ArtPalette.CashRed.Base);
        using var jewelShine = Brushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawCircle(baseCenter.X, b - h * 0.32f, width * 0.09f, jewel);
        canvas.DrawCircle(baseCenter.X - width * 0.03f, b - h * 0.36f, width * 0.03f, jewelShine);
        // These points repeat the three tips of the outline above; move them together or the balls
        // come off the crown.
        foreach (var tip in new[] { new SKPoint(l - width * 0.04f, b - h * 0.85f), new SKPoint(baseCenter.X, b - h), new SKPoint(r + width * 0.04f, b - h * 0.85f) })
        {
            using var ball = Brushes.Fill(ramp.Light);
            canvas.DrawCircle(tip, width * 0.06f, ball);
        }
    }
}
