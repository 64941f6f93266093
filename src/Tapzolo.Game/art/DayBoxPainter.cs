/*
 * Paints the daily box chest and both sides of its prize card directly onto the canvas passed in,
 * as layers from back to front. Chest draws one 160-unit design at any size and branches on
 * whether it is open, while the box colour comes in as a ramp and the metalwork stays gold. The
 * two card methods share the same outline and rim measurements, so one side can replace the other
 * without the card changing shape.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>
/// The daily box's pictures: a closed chest in the box's colour (red for the common box, purple for the
/// advanced one), the opened chest pouring light, and the prize card's face and back.
/// </summary>
internal static class DayBoxPainter
{
    /// <summary>
    /// All coordinates below are in 160-unit design space, so a size of 240 scales them by 1.5. The
    /// order of drawing is the order of depth, and moving a block changes what covers what.
    /// </summary>
    public static void Chest(SKCanvas canvas, int size, Ramp body, bool open)
    {
        var s = size / 160f;
        canvas.Save();
        canvas.Scale(s);
        var gold = ArtPalette.Gold;
        var box = new SKRect(22, 84, 138, 148);

        // The open chest gets a stronger glow centred 14 units higher, nearer its mouth than its
        // body.
        using (var glow = Brushes.Radial(new SKPoint(80, open ? 70 : 84), 78, [SKColor.Parse("#FFF3A0").WithAlpha(open ? (byte)230 : (byte)150), SKColor.Parse("#FFE066").WithAlpha(0)]))
        {
            canvas.DrawCircle(80, open ? 70 : 84, 78, glow);
        }
        Shapes.DropShadow(canvas, Shapes.Rounded(new SKRect(22, 50, 138, 148), 12), 0, 6, 4f, 90);

        // The open lid, the beam and the mouth come before the body, so the body's front hides
        // their lower parts. The mouth spans 74 to 94, but the body starts at 84, which leaves
        // about 10 units showing.
        if (open)
        {
            // the lid thrown back above the box, its inside showing
            using var lidPath = new SKPath();
            lidPath.MoveTo(26, 66);
            lidPath.LineTo(38, 22);
            lidPath.LineTo(122, 22);
            lidPath.LineTo(134, 66);
            lidPath.Close();
            using var inside = Brushes.Vertical(22, 66, [body.Dark, body.Edge]);
            canvas.DrawPath(lidPath, inside);
            using var lidEdge = Brushes.Stroke(gold.Dark, 4f);
            canvas.DrawPath(lidPath, lidEdge);
            // light pouring out of the open box
            using var beam = Brushes.Vertical(20, 90, [SKColor.Parse("#FFFBD8").WithAlpha(0), SKColor.Parse("#FFF3A0").WithAlpha(240)]);
            using var beamPath = new SKPath();
            beamPath.MoveTo(36, 88);
            beamPath.LineTo(14, 10);
            beamPath.LineTo(146, 10);
            beamPath.LineTo(124, 88);
            beamPath.Close();
            canvas.DrawPath(beamPath, beam);
            using var mouth = Brushes.Vertical(74, 92, [SKColor.Parse("#FFF8C8"), gold.Base]);
            canvas.DrawRoundRect(new SKRect(26, 74, 134, 94), 8, 8, mouth);
        }

        using (var bodyFill = Brushes.Vertical(box.Top, box.Bottom, [body.Base, body.Dark]))
        {
            canvas.DrawRoundRect(box, 12, 12, bodyFill);
        }
        // The closed lid is drawn after the body because it overlaps it from 84 down to 90. The
        // gold crossband drawn later, from 84 to 96, covers that seam.
        if (!open)
        {
            var lid = new SKRect(18, 34, 142, 90);
            using var lidPath = new SKPath();
            lidPath.MoveTo(lid.Left, lid.Bottom);
            lidPath.LineTo(lid.Left, lid.Top + 22);
            // The curve rises only halfway to its control point: from 56 at the sides towards 18,
            // it peaks at y 37.
            lidPath.QuadTo(lid.MidX, lid.Top - 16, lid.Right, lid.Top + 22);
            lidPath.LineTo(lid.Right, lid.Bottom);
            lidPath.Close();
            using var lidFill = Brushes.Vertical(lid.Top - 6, lid.Bottom, [body.Light, body.Base]);
            canvas.DrawPath(lidPath, lidFill);
            using var lidEdge = Brushes.Stroke(body.Edge, 3f);
            canvas.DrawPath(lidPath, lidEdge);
        }
        using (var bands = Brushes.Vertical(30, 148, [gold.Light, gold.Base, gold.Dark], [0f, 0.5f, 1f]))
        {
            // With the lid thrown back the straps begin at the body's top edge, so they do not
            // cross the mouth. The gradient still runs from 30 to 148, so the open chest's straps
            // start near the middle gold.
            var top = open ? 84f : 28f;
            canvas.DrawRect(new SKRect(38, top, 54, 148), bands);
            canvas.DrawRect(new SKRect(106, top, 122, 148), bands);
            canvas.DrawRoundRect(new SKRect(16, 84, 144, 96), 5, 5, bands);
        }
        // The outline is stroked after the straps so it stays visible across them, and the lock
        // plate then covers it in the middle.
        using (var bodyEdge = Brushes.Stroke(body.Edge, 3f))
        {
            canvas.DrawRoundRect(box, 12, 12, bodyEdge);
        }
        using (var plate = Brushes.Vertical(90, 124, [gold.Light, gold.Dark]))
        {
            canvas.DrawRoundRect(new SKRect(66, 88, 94, 124), 7, 7, plate);
        }
        using (var keyhole = Brushes.Fill(body.Edge))
        {
            canvas.DrawCircle(80, 102, 5, keyhole);
            canvas.DrawRect(new SKRect(78, 102, 82, 114), keyhole);
        }
        Shapes.Twinkle(canvas, new SKPoint(132, 30), 11, SKColor.Parse("#FFF8C8"));
        if (open) Shapes.Twinkle(canvas, new SKPoint(30, 40), 9, SKColor.Parse("#FFFFFF"));
        canvas.Restore();
    }

    /// <summary>The face of a prize card: cream with a gold rim, where the prize's icon and amount are shown.</summary>
    public static void CardFace(SKCanvas canvas, int width, int height)
    {
        // The larger bottom margin leaves room for the shadow, which falls 3 units down. A 150 by
        // 190 card spans 4 to 146 across and 4 to 184 down.
        var rect = new SKRect(4, 4, width - 4, height - 6);
        Shapes.DropShadow(canvas, Shapes.Rounded(rect, 18), 0, 3, 3f, 80);
        using (var rim = Brushes.Vertical(rect.Top, rect.Bottom, [ArtPalette.Gold.Light, ArtPalette.Gold.Dark]))
        {
            canvas.DrawRoundRect(rect, 18, 18, rim);
        }
        // The rim is whatever this smaller panel leaves uncovered, 7 units on each side.
        var inner = SKRect.Inflate(rect, -7, -7);
        using (var face = Brushes.Vertical(inner.Top, inner.Bottom, [ArtPalette.PanelTop, ArtPalette.PanelBottom]))
        {
            canvas.DrawRoundRect(inner, 13, 13, face);
        }
        using var shine = Brushes.Fill(SKColors.White.WithAlpha(120));
        canvas.DrawRoundRect(new SKRect(inner.Left + 6, inner.Top + 5, inner.Right - 6, inner.Top + 18), 7, 7, shine);
    }

    /// <summary>The back of a prize card: red with a gold rim and a gold star, shown until the card has turned.</summary>
    public static void CardBack(SKCanvas canvas, int width, int height)
    {
        // Keep this rectangle, the corner radius and the 7-unit inset equal to those in CardFace,
        // or the card's outline will jump when its sides are swapped.
        var rect = new SKRect(4, 4, width - 4, height - 6);
        Shapes.DropShadow(canvas, Shapes.Rounded(rect, 18), 0, 3, 3f, 80);
        using (var rim = Brushes.Vertical(rect.Top, rect.Bottom, [ArtPalette.Gold.Light, ArtPalette.Gold.Dark]))
        {
            canvas.DrawRoundRect(rect, 18, 18, rim);
        }
        var inner = SKRect.Inflate(rect, -7, -7);
        using (var face = Brushes.Vertical(inner.Top, inner.Bottom, [ArtPalette.CashRed.Light, ArtPalette.CashRed.Dark]))
        {
            canvas.DrawRoundRect(inner, 13, 13, face);
        }
        using (var frame = Brushes.Stroke(ArtPalette.Gold.Base.WithAlpha(200), 2.5f))
        {
            canvas.DrawRoundRect(SKRect.Inflate(inner, -8, -8), 9, 9, frame);
        }
        // The star's size follows the shorter side: 0.26 of 150 gives 39 on a 150 by 190 card.
        Shapes.GoldStar(canvas, new SKPoint(width / 2f, height / 2f), Math.Min(width, height) * 0.26f);
    }
}
