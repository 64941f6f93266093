/*
 * Supplies the drawing steps the painters share: star outlines, blurred shadows, the layered candy
 * block, gloss and twinkles. CandyBlock builds on DropShadow, Rounded and Gloss, and GoldStar on
 * Star and DropShadow, so a change to one of those shows in many pictures. A shadow has to be
 * drawn before the shape that casts it. Where a method moves or turns the canvas it saves and
 * restores it, so callers get their transform back unchanged.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>The shared look: chunky glossy blocks, soft shadows, stars and twinkles.</summary>
internal static class Shapes
{
    /// <summary>
    /// Walks round the centre in steps of 180 / points degrees, switching between outer and inner
    /// radius. With five points that is 36 degrees: the first vertex is at -90, straight up because
    /// y grows downwards, and the next, an inner one, at -54. The caller disposes the path.
    /// </summary>
    public static SKPath Star(SKPoint center, float outer, float inner, int points = 5, float rotationDegrees = -90f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(center.X + radius * MathF.Cos(angle), center.Y + radius * MathF.Sin(angle));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static SKRoundRect Rounded(SKRect rect, float radius) => new(rect, radius, radius);

    public static void DropShadow(SKCanvas canvas, SKPath shape, float dx, float dy, float sigma, byte alpha)
    {
        using var paint = Brushes.Soft(new SKColor(40, 20, 40, alpha), sigma);
        canvas.Save();
        // Moves the canvas instead of the path, so the caller can go on to draw the same path in
        // its proper place.
        canvas.Translate(dx, dy);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Turns the round rectangle into a temporary path and hands it to the overload above.
    /// </summary>
    public static void DropShadow(SKCanvas canvas, SKRoundRect shape, float dx, float dy, float sigma, byte alpha)
    {
        using var path = new SKPath();
        path.AddRoundRect(shape);
        DropShadow(canvas, path, dx, dy, sigma, alpha);
    }

    /// <summary>
    /// A candy-like block: a shaded bottom edge of <paramref name="depth"/> pixels under a lit face, an inner
    /// rim, a glossy top band and a glint. Cubes, buttons and badges all share it, so they read as one family.
    /// </summary>
    public static SKRect CandyBlock(SKCanvas canvas, SKRect rect, float radius, Ramp ramp, float depth, bool shadow = true)
    {
        // Shift and blur grow with depth, so thicker blocks seem to stand higher. The blur never
        // drops below 1, even for a depth of 0.
        if (shadow)
        {
            DropShadow(canvas, Rounded(rect, radius), 0, depth * 0.55f, Math.Max(1f, depth * 0.45f), 70);
        }
        using (var edge = Brushes.Vertical(rect.Top, rect.Bottom, [ramp.Dark, ramp.Edge]))
        {
            canvas.DrawRoundRect(Rounded(rect, radius), edge);
        }

        // The face ends depth pixels early, and the darker block beneath shows there as the bottom
        // edge. Depth must stay below the height of rect, or no face is left.
        var face = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - depth);
        using (var body = Brushes.Vertical(face.Top, face.Bottom, [ramp.Light, ramp.Base, Brushes.Mix(ramp.Base, ramp.Dark, 0.35f)], [0f, 0.5f, 1f]))
        {
            canvas.DrawRoundRect(Rounded(face, radius), body);
        }

        var rimWidth = Math.Max(1f, rect.Width * 0.018f);
        using (var rim = Brushes.Stroke(Brushes.Alpha(ramp.Light, 0.75f), rimWidth))
        {
            var inset = face;
            // Moved in by a full rim width, so a sliver of the body remains outside the line. The
            // radius shrinks by as much but stops at 0 for square blocks.
            inset.Inflate(-rimWidth, -rimWidth);
            canvas.DrawRoundRect(Rounded(inset, Math.Max(0, radius - rimWidth)), rim);
        }

        Gloss(canvas, face, radius);
        // Drawn last and around rect, not face, so that the bottom edge is enclosed too.
        using (var outline = Brushes.Stroke(Brushes.Alpha(ramp.Edge, 0.55f), Math.Max(1f, rect.Width * 0.012f)))
        {
            canvas.DrawRoundRect(Rounded(rect, radius), outline);
        }
        // Callers that put an icon or text on the block can centre it here, above the bottom edge.
        return face;
    }

    /// <summary>The glossy reflection across the upper part of a rounded face, and a small glint at its top left.</summary>
    public static void Gloss(SKCanvas canvas, SKRect face, float radius)
    {
        // On a face of 100 by 100 the band is 82 wide and runs from 6 to 46, fading to clear. The
        // glint sits at 20, 20 with radii of 11 and about 6.
        var padX = face.Width * 0.09f;
        var band = new SKRect(face.Left + padX, face.Top + face.Height * 0.06f, face.Right - padX, face.Top + face.Height * 0.46f);
        using (var gloss = Brushes.Vertical(band.Top, band.Bottom, [new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)]))
        {
            canvas.DrawRoundRect(Rounded(band, Math.Max(2f, radius * 0.7f)), gloss);
        }
        var glintSize = Math.Min(face.Width, face.Height) * 0.11f;
        using var glint = Brushes.Fill(new SKColor(255, 255, 255, 215));
        canvas.Save();
        // Moving to the glint's centre before turning makes the oval spin about its own middle;
        // the other way round would swing it off its spot.
        canvas.Translate(face.Left + face.Width * 0.2f, face.Top + face.Height * 0.2f);
        canvas.RotateDegrees(-35);
        canvas.DrawOval(SKPoint.Empty, new SKSize(glintSize, glintSize * 0.55f), glint);
        canvas.Restore();
    }

    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    public static void Twinkle(SKCanvas canvas, SKPoint at, float size, SKColor color)
    {
        // Sizes near zero, and negative ones, draw nothing.
        if (size <= 0.2f) return;
        // The halo takes 45% of the colour's own alpha, so it fades along with the twinkle: an
        // alpha of 128 gives about 0.23.
        using (var halo = Brushes.Radial(at, size * 1.1f, [Brushes.Alpha(color, color.Alpha / 255f * 0.45f), color.WithAlpha(0)]))
        {
            canvas.DrawCircle(at, size * 1.1f, halo);
        }
        using var path = new SKPath();
        var thin = size * 0.22f;
        path.MoveTo(at.X, at.Y - size);
        // The control points lie close to the centre, 0.77 away on each axis for size 10, which
        // pulls the sides inwards and leaves four thin points.
        path.QuadTo(at.X + thin * 0.35f, at.Y - thin * 0.35f, at.X + size, at.Y);
        path.QuadTo(at.X + thin * 0.35f, at.Y + thin * 0.35f, at.X, at.Y + size);
        path.QuadTo(at.X - thin * 0.35f, at.Y + thin * 0.35f, at.X - size, at.Y);
        path.QuadTo(at.X - thin * 0.35f, at.Y - thin * 0.35f, at.X, at.Y - size);
        path.Close();
        using var fill = Brushes.Fill(color);
        canvas.DrawPath(path, fill);
    }

    /// <summary>A gold star with a darker rim and a gloss, used for the cleared-cube star and banner stars.</summary>
    public static void GoldStar(SKCanvas canvas, SKPoint center, float outer, float rotationDegrees = -90f, bool shadow = true)
    {
        var ramp = ArtPalette.Gold;
        using var star = Star(center, outer, outer * 0.5f, 5, rotationDegrees);
        var rim = Math.Max(1.5f, outer * 0.12f);
        if (shadow) DropShadow(canvas, star, 0, outer * 0.08f, outer * 0.06f + 0.8f, 90);
        // Stroked before the body, which then covers the inner half. With outer at 50 the stroke
        // is 6 wide and about 3 stay visible.
        using (var edge = Brushes.Stroke(ramp.Dark, rim))
        {
            canvas.DrawPath(star, edge);
        }
        using (var body = Brushes.Vertical(center.Y - outer, center.Y + outer, [ramp.Light, ramp.Base, ramp.Dark], [0.05f, 0.55f, 1f]))
        {
            canvas.DrawPath(star, body);
        }
        // Same rotation and same 2:1 radius ratio as the big star, so the points line up. The
        // glint further down ignores the rotation and stays at the upper left.
        using (var inner = Star(center, outer * 0.62f, outer * 0.31f, 5, rotationDegrees))
        using (var innerFill = Brushes.Vertical(center.Y - outer * 0.6f, center.Y + outer * 0.6f, [Brushes.Alpha(SKColors.White, 0.55f), Brushes.Alpha(ramp.Light, 0.05f)]))
        {
            canvas.DrawPath(inner, innerFill);
        }
        using (var glint = Brushes.Fill(new SKColor(255, 255, 255, 220)))
        {
            canvas.DrawOval(new SKPoint(center.X - outer * 0.22f, center.Y - outer * 0.3f), new SKSize(outer * 0.12f, outer * 0.07f), glint);
        }
    }
}
