/*
 * Paints the scenery and the board's fixed parts straight onto the caller's canvas, later layers
 * covering earlier ones. Background runs from the sky through sun, beams and light spots to Cloud
 * and finally Hills, all within one scaled canvas state. Cloud joins its circles through Merge,
 * which takes over and disposes the outline it is given. Frame, Slot and StarCollector are
 * separate pictures that derive their shapes from a size in pixels. Random placement uses a fixed
 * seed, so the backdrop comes out the same each time.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>The scene behind the board: a bright sky with clouds, the board's frame, the empty cells and the star collector.</summary>
public static class BoardPainter
{
    /// <summary>
    /// The full-canvas backdrop, designed at <paramref name="width"/> × <paramref name="height"/> and painted at
    /// <paramref name="scale"/> of that: it is all soft gradients and clouds, so half size looks the same
    /// stretched and paints four times faster, which keeps the first frame quick.
    /// </summary>
    public static void Background(SKCanvas canvas, int width, int height, float scale)
    {
        // From here to the matching Restore, coordinates are in design units, and the scale alone
        // turns them into pixels.
        canvas.Save();
        canvas.Scale(scale);
        using (var sky = Brushes.Vertical(0, height,
                   [SKColor.Parse("#5CB8FF"), SKColor.Parse("#94D3FF"), SKColor.Parse("#CDEBFF"), SKColor.Parse("#FFE9F2")],
                   [0f, 0.35f, 0.7f, 1f]))
        {
            canvas.DrawRect(0, 0, width, height, sky);
        }

        var sun = new SKPoint(width * 0.82f, height * 0.06f);
        using (var glow = Brushes.Radial(sun, width * 0.6f, [SKColors.White.WithAlpha(170), SKColor.Parse("#FFF6D8").WithAlpha(60), SKColors.White.WithAlpha(0)], [0f, 0.35f, 1f]))
        {
            canvas.DrawCircle(sun, width * 0.6f, glow);
        }

        // Light beams falling from the sun, faint enough to stay behind the board.
        for (var i = 0; i < 5; i++)
        {
            // The canvas's y axis points down, so angles from 100 to 152 degrees, in steps of 13,
            // fan downwards and to the left of the sun. Spread is half a beam's width, making each
            // one 6.4 degrees wide.
            var angle = (100f + i * 13f) * MathF.PI / 180f;
            var spread = 3.2f * MathF.PI / 180f;
            using var beam = new SKPath();
            beam.MoveTo(sun);
            beam.LineTo(sun.X + height * 1.4f * MathF.Cos(angle - spread), sun.Y + height * 1.4f * MathF.Sin(angle - spread));
            beam.LineTo(sun.X + height * 1.4f * MathF.Cos(angle + spread), sun.Y + height * 1.4f * MathF.Sin(angle + spread));
            beam.Close();
            // The light fades out at 1.1 times the height while the triangle reaches 1.4 times, so
            // the beam's far edge is already invisible and shows no hard end.
            using var light = Brushes.Radial(sun, height * 1.1f, [SKColors.White.WithAlpha(46), SKColors.White.WithAlpha(0)]);
            canvas.DrawPath(beam, light);
        }

        var random = new Random(20240607);
        for (var i = 0; i < 26; i++)
        {
            // Draws run x, y, radius, alpha for each spot; changing that order or the count per
            // spot moves the spots that follow. Radii range from 5 to 25 and alpha from 30 to 69.
            var at = new SKPoint((float)random.NextDouble() * width, (float)random.NextDouble() * height * 0.92f);
            var r = 5f + (float)random.NextDouble() * 20f;
            using var bokeh = Brushes.Radial(at, r, [SKColors.White.WithAlpha((byte)(30 + random.Next(40))), SKColors.White.WithAlpha(0)]);
            canvas.DrawCircle(at, r, bokeh);
        }

        Cloud(canvas, new SKPoint(width * 0.18f, height * 0.15f), 1.0f);
        Cloud(canvas, new SKPoint(width * 0.86f, height * 0.3f), 0.75f);
        Cloud(canvas, new SKPoint(width * 0.08f, height * 0.68f), 0.8f);
        Cloud(canvas, new SKPoint(width * 0.93f, height * 0.8f), 1.05f);
        Cloud(canvas, new SKPoint(width * 0.55f, height * 0.07f), 0.55f);

        // Hills come after the clouds so that they cover the base of the lowest one, which reaches
        // about 1072 of 1280.
        Hills(canvas, width, height);
        canvas.Restore();
    }

    private static void Cloud(SKCanvas canvas, SKPoint at, float scale)
    {
        (float dx, float dy, float r)[] puffs = [(-70, 10, 38), (-30, -14, 50), (22, -24, 56), (70, 0, 42), (104, 16, 28), (-104, 22, 24)];
        // The variable is reassigned by each Merge, so it can't be a using declaration; the last
        // outline is disposed by hand at the end.
        var shape = new SKPath();
        foreach (var (dx, dy, r) in puffs)
        {
            using var puff = new SKPath();
            puff.AddCircle(at.X + dx * scale, at.Y + dy * scale, r * scale);
            shape = Merge(shape, puff);
        }
        using (var flatBottom = new SKPath())
        {
            // A pill 46 units high, with its radius at half of that, fills the gaps between the
            // lower puffs and gives the cloud a level base.
            flatBottom.AddRoundRect(new SKRect(at.X - 110 * scale, at.Y, at.X + 120 * scale, at.Y + 46 * scale), 23 * scale, 23 * scale);
            shape = Merge(shape, flatBottom);
        }
        // The shade is the same outline moved down by 8 units, drawn first so that only its
        // blurred lower edge shows beneath the body.
        using (var shade = Brushes.Soft(SKColor.Parse("#7FB6E8").WithAlpha(70), 6 * scale))
        {
            canvas.Save();
            canvas.Translate(0, 8 * scale);
            canvas.DrawPath(shape, shade);
            canvas.Restore();
        }
        using var body = Brushes.Vertical(at.Y - 80 * scale, at.Y + 46 * scale, [SKColors.White, SKColor.Parse("#EEF7FF")]);
        // With a shader set, the paint's colour contributes only its alpha, so this makes the
        // whole gradient slightly translucent, 235 of 255, without changing its hues.
        body.Color = SKColors.White.WithAlpha(235);
        canvas.DrawPath(shape, body);
        shape.Dispose();
    }

    /// <summary>One outline for overlapping puffs, so the translucent cloud has no darker seams.</summary>
    private static SKPath Merge(SKPath shape, SKPath addition)
    {
        // Op returns null when the union fails. The cloud then goes on without that puff, using a
        // copy because the old outline is disposed on the next line.
        var merged = shape.Op(addition, SKPathOp.Union) ?? new SKPath(shape);
        shape.Dispose();
        return merged;
    }

    private static void Hills(SKCanvas canvas, int width, int height)
    {
        // The far range goes down first and the near one overlaps it. Both curves are closed
        // through the bottom corners, so the fill reaches the canvas edge.
        using (var far = new SKPath())
        {
            far.MoveTo(0, height * 0.86f);
            far.CubicTo(width * 0.25f, height * 0.8f, width * 0.45f, height * 0.9f, width * 0.7f, height * 0.84f);
            far.CubicTo(width * 0.85f, height * 0.8f, width * 0.95f, height * 0.83f, width, height * 0.82f);
            far.LineTo(width, height);
            far.LineTo(0, height);
            far.Close();
            using var paint = Brushes.Vertical(height * 0.8f, height, [SKColor.Parse("#BDEFC4"), SKColor.Parse("#93DDA6")]);
            canvas.DrawPath(far, paint);
        }
        using var near = new SKPath();
        near.MoveTo(0, height * 0.92f);
        near.CubicTo(width * 0.3f, height * 0.87f, width * 0.6f, height * 0.95f, width, height * 0.89f);
        near.LineTo(width, height);
        near.LineTo(0, height);
        near.Close();
        using var nearPaint = Brushes.Vertical(height * 0.87f, height, [SKColor.Parse("#9BE39F"), SKColor.Parse("#62C98A")]);
        canvas.DrawPath(near, nearPaint);
        using var rim = Brushes.Stroke(SKColors.White.WithAlpha(120), 4);
        canvas.DrawPath(near, rim);
    }

    /// <summary>The board's frame, nine-sliced: a frosted panel with a white rim and a soft shadow.</summary>
    public static void Frame(SKCanvas canvas, int size)
    {
        // The larger gap below leaves room for the shadow. At size 128 the corners end 8 + 34 = 42
        // pixels in from the sides and 12 + 34 = 46 up from the bottom, inside the 44 and 48
        // borders BoardArt gives this sprite. Enlarging the radius or the gaps needs larger
        // borders, or the corners will stretch.
        var panel = new SKRect(8, 6, size - 8, size - 12);
        var radius = 34f;
        Shapes.DropShadow(canvas, Shapes.Rounded(panel, radius), 0, 6, 5, 70);
        using (var fill = Brushes.Vertical(panel.Top, panel.Bottom, [SKColor.Parse("#F4FAFF").WithAlpha(225), SKColor.Parse("#DCEBFF").WithAlpha(225)]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(panel, radius), fill);
        }
        using (var rim = Brushes.Stroke(SKColors.White, 6))
        {
            var r = panel;
            // Moving in by half the 6-pixel stroke puts its outer edge flush with the panel. The
            // radius shrinks by the same amount, here and for the inner line, to keep the curves
            // parallel.
            r.Inflate(-3, -3);
            canvas.DrawRoundRect(Shapes.Rounded(r, radius - 3), rim);
        }
        using var inner = Brushes.Stroke(SKColor.Parse("#9CC3F0").WithAlpha(160), 2);
        var innerRect = panel;
        innerRect.Inflate(-9, -9);
        canvas.DrawRoundRect(Shapes.Rounded(innerRect, radius - 9), inner);
    }

    /// <summary>An empty cell: a faint rounded dent, so the grid stays readable as cubes are cleared.</summary>
    public static void Slot(SKCanvas canvas, int size)
    {
        var rect = new SKRect(size * 0.05f, size * 0.05f, size * 0.95f, size * 0.95f);
        var radius = size * 0.2f;
        using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, [SKColor.Parse("#6F95C9").WithAlpha(60), SKColor.Parse("#8FB2E0").WithAlpha(34)]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(rect, radius), fill);
        }
        using var lip = Brushes.Stroke(SKColors.White.WithAlpha(110), size * 0.025f);
        canvas.Save();
        // Clipping to the lower half leaves the light lip on the bottom edge only, which makes the
        // cell look sunken rather than raised.
        canvas.ClipRect(new SKRect(0, rect.MidY, size, size));
        canvas.DrawRoundRect(Shapes.Rounded(rect, radius), lip);
        canvas.Restore();
    }

    /// <summary>The star collector: a glossy gold medallion with a star, on a warm glow.</summary>
    public static void StarCollector(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        // The glow reaches zero alpha exactly at half the size, so the square picture shows no
        // cut-off edge.
        using (var glow = Brushes.Radial(c, size / 2f, [SKColor.Parse("#FFF3A8").WithAlpha(200), SKColor.Parse("#FFD54A").WithAlpha(70), SKColor.Parse("#FFD54A").WithAlpha(0)], [0f, 0.55f, 1f]))
        {
            canvas.DrawCircle(c, size / 2f, glow);
        }
        var r = size * 0.33f;
        var ramp = ArtPalette.Gold;
        using (var shadow = Brushes.Soft(new SKColor(120, 60, 0, 90), 3))
        {
            canvas.DrawCircle(c.X, c.Y + 4, r, shadow);
        }
        using (var rim = Brushes.Vertical(c.Y - r, c.Y + r, [ramp.Base, ramp.Edge]))
        {
            canvas.DrawCircle(c, r, rim);
        }
        using (var face = Brushes.Vertical(c.Y - r, c.Y + r, [ramp.Light, ramp.Base, ramp.Dark], [0f, 0.5f, 1f]))
        {
            // The face covers 84 percent of the disc beneath, leaving the darker gold visible as a
            // rim: at size 128, about 42 minus 35 pixels.
            canvas.DrawCircle(c, r * 0.84f, face);
        }
        using (var ring = Brushes.Stroke(Brushes.Alpha(SKColors.White, 0.7f), 2))
        {
            canvas.DrawCircle(c, r * 0.84f, ring);
        }
        Shapes.GoldStar(canvas, new SKPoint(c.X, c.Y + 1), r * 0.62f);
        using var gloss = Brushes.Vertical(c.Y - r, c.Y, [SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0)]);
        // The gloss spans 0.79 to 0.11 of the radius above the centre, so it stays on the face and
        // has nearly faded where it ends.
        canvas.DrawOval(new SKPoint(c.X, c.Y - r * 0.45f), new SKSize(r * 0.62f, r * 0.34f), gloss);
    }
}
