/*
 * Draws a cube sprite in two stages: Paint has the shared block helper draw the coloured body,
 * then hands the face rectangle it returns to PaintFace, which adds cheeks, eyes and a mouth.
 * FaceOf ties a cube colour to its expression, and PaintFace picks the eye and mouth helpers for
 * that expression. Positions follow the face rectangle, but the sizes of eyes, cheeks and mouths
 * are fixed canvas units, so a caller of PaintFace must scale its canvas to suit.
 */
using SkiaSharp;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Art;

/// <summary>A glossy rounded cube with a cute face, drawn on a square canvas of <see cref="ArtScale.CubePixels"/>.</summary>
public static class CubePainter
{
    private static readonly SKColor MouthInside = SKColor.Parse("#6B1D24");
    private static readonly SKColor Tongue = SKColor.Parse("#FF7C8E");

    /// <summary>
    /// Green has no arm of its own: it shares the default with any value not named above, so a
    /// newly added colour gets the cat mouth until it has an arm here.
    /// </summary>
    public static CubeFace FaceOf(CubeType type) => type switch
    {
        CubeType.Red => CubeFace.Smile,
        CubeType.Purple => CubeFace.Wink,
        CubeType.Blue => CubeFace.Surprised,
        CubeType.Yellow => CubeFace.Grin,
        _ => CubeFace.CatMouth,
    };

    public static void Paint(SKCanvas canvas, CubeType type)
    {
        // Designed on a 96-pixel square; scaling keeps the proportions if the cube size changes.
        canvas.Save();
        canvas.Scale(ArtScale.CubePixels / 96f);
        var face = Shapes.CandyBlock(canvas, new SKRect(4, 3, 92, 91), 21, ArtPalette.ForCube(type), 7);
        PaintFace(canvas, face, FaceOf(type));
        canvas.Restore();
    }

    /// <summary>The eyes, cheeks and mouth of an expression, fitted to the lit face of a block or an avatar.</summary>
    internal static void PaintFace(SKCanvas canvas, SKRect face, CubeFace expression)
    {
        var cx = face.MidX;
        var eyeY = face.Top + face.Height * 0.5f;
        var eyeDx = face.Width * 0.19f;
        var mouthY = face.Top + face.Height * 0.7f;

        // Cheeks go down first so the eyes and mouth lie over them. Each sits 1.55 eye offsets
        // from the middle, about 0.29 of the face width.
        using (var cheek = Brushes.Soft(Brushes.Alpha(ArtPalette.Cheek, 0.45f), 2.2f))
        {
            canvas.DrawOval(new SKPoint(cx - eyeDx * 1.55f, mouthY - 2), new SKSize(7, 4.5f), cheek);
            canvas.DrawOval(new SKPoint(cx + eyeDx * 1.55f, mouthY - 2), new SKSize(7, 4.5f), cheek);
        }

        switch (expression)
        {
            case CubeFace.Smile:
                RoundEye(canvas, new SKPoint(cx - eyeDx, eyeY), 7.5f);
                RoundEye(canvas, new SKPoint(cx + eyeDx, eyeY), 7.5f);
                SmileLine(canvas, new SKPoint(cx, mouthY), 11, 5);
                break;
            case CubeFace.Wink:
                ClosedEye(canvas, new SKPoint(cx - eyeDx, eyeY), 7.5f);
                RoundEye(canvas, new SKPoint(cx + eyeDx, eyeY), 7.5f);
                // The open mouth hangs below the point it is given, so the wink and the grin pass
                // a point 2 or 3 units above the mouth line.
                OpenMouth(canvas, new SKPoint(cx, mouthY - 2), 10, 9);
                break;
            case CubeFace.Surprised:
                RoundEye(canvas, new SKPoint(cx - eyeDx, eyeY - 1), 8.5f);
                RoundEye(canvas, new SKPoint(cx + eyeDx, eyeY - 1), 8.5f);
                using (var mouth = Brushes.Fill(MouthInside))
                {
                    canvas.DrawOval(new SKPoint(cx, mouthY + 1), new SKSize(5, 6), mouth);
                }
                break;
            case CubeFace.Grin:
                ClosedEye(canvas, new SKPoint(cx - eyeDx, eyeY), 8f);
                ClosedEye(canvas, new SKPoint(cx + eyeDx, eyeY), 8f);
                OpenMouth(canvas, new SKPoint(cx, mouthY - 3), 14, 11);
                break;
            default:
                RoundEye(canvas, new SKPoint(cx - eyeDx, eyeY), 7.5f);
                RoundEye(canvas, new SKPoint(cx + eyeDx, eyeY), 7.5f);
                CatMouth(canvas, new SKPoint(cx, mouthY - 1), 6);
                break;
        }
    }

    /// <summary>
    /// The white, the pupil and the two highlights must be drawn in this order, each over the last.
    /// Everything is a fraction of r, so the larger surprised eye keeps the same look.
    /// </summary>
    private static void RoundEye(SKCanvas canvas, SKPoint at, float r)
    {
        using (var white = Brushes.Fill(SKColors.White))
        {
            canvas.DrawOval(at, new SKSize(r * 0.95f, r * 1.1f), white);
        }
        using (var pupil = Brushes.Vertical(at.Y - r, at.Y + r, [SKColor.Parse("#2B1B1E"), SKColor.Parse("#4A3036")]))
        {
            // Shifted right and down, the pupil still stays within the white: it reaches 0.78r to
            // the right of 0.95r, and 0.98r down of 1.1r.
            canvas.DrawOval(new SKPoint(at.X + r * 0.1f, at.Y + r * 0.18f), new SKSize(r * 0.68f, r * 0.8f), pupil);
        }
        using var shine = Brushes.Fill(SKColors.White);
        canvas.DrawCircle(at.X - r * 0.12f, at.Y - r * 0.18f, r * 0.3f, shine);
        canvas.DrawCircle(at.X + r * 0.38f, at.Y + r * 0.45f, r * 0.13f, shine);
    }

    /// <summary>
    /// An upward arch: the curve passes halfway to its control point, so for r = 8 the ends lie 2.4
    /// below the centre and the peak 3 above it.
    /// </summary>
    private static void ClosedEye(SKCanvas canvas, SKPoint at, float r)
    {
        using var ink = Brushes.Stroke(ArtPalette.Ink, 3.4f);
        using var path = new SKPath();
        path.MoveTo(at.X - r, at.Y + r * 0.3f);
        path.QuadTo(at.X, at.Y - r * 1.05f, at.X + r, at.Y + r * 0.3f);
        canvas.DrawPath(path, ink);
    }

    /// <summary>
    /// The factors 0.4 and 1.6 make the line sag by exactly depth: with depth 5 the ends lie 2
    /// above the point and the lowest part 3 below.
    /// </summary>
    private static void SmileLine(SKCanvas canvas, SKPoint at, float halfWidth, float depth)
    {
        using var ink = Brushes.Stroke(ArtPalette.Ink, 3.4f);
        using var path = new SKPath();
        path.MoveTo(at.X - halfWidth, at.Y - depth * 0.4f);
        path.QuadTo(at.X, at.Y + depth * 1.6f, at.X + halfWidth, at.Y - depth * 0.4f);
        canvas.DrawPath(path, ink);
    }

    /// <summary>
    /// One closed path serves as the fill, the clip for the tongue and the lip outline, so the
    /// three cannot drift apart. The upper edge bows up slightly, and the lower one drops to about
    /// 0.98 of depth.
    /// </summary>
    private static void OpenMouth(SKCanvas canvas, SKPoint at, float halfWidth, float depth)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(at.X - halfWidth, at.Y);
        mouth.QuadTo(at.X, at.Y - depth * 0.18f, at.X + halfWidth, at.Y);
        mouth.CubicTo(at.X + halfWidth * 0.8f, at.Y + depth * 1.3f, at.X - halfWidth * 0.8f, at.Y + depth * 1.3f, at.X - halfWidth, at.Y);
        mouth.Close();
        using (var inside = Brushes.Fill(MouthInside))
        {
            canvas.DrawPath(mouth, inside);
        }
        // The tongue spans 0.5 to 1.4 of depth and would hang out below the mouth without the
        // clip. The restore comes before the lip stroke so that the clip does not cut off the
        // stroke's outer half.
        canvas.Save();
        canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        using (var tongue = Brushes.Fill(Tongue))
        {
            canvas.DrawOval(new SKPoint(at.X, at.Y + depth * 0.95f), new SKSize(halfWidth * 0.62f, depth * 0.45f), tongue);
        }
        canvas.Restore();
        using var lip = Brushes.Stroke(ArtPalette.Ink, 2.4f);
        canvas.DrawPath(mouth, lip);
    }

    /// <summary>
    /// Two equal dips that meet in a point at the centre. The whole mouth is 4w wide and each dip
    /// is 0.75w deep, so w = 6 gives 24 by 4.5.
    /// </summary>
    private static void CatMouth(SKCanvas canvas, SKPoint at, float w)
    {
        using var ink = Brushes.Stroke(ArtPalette.Ink, 3f);
        using var path = new SKPath();
        path.MoveTo(at.X - w * 2, at.Y);
        path.QuadTo(at.X - w, at.Y + w * 1.5f, at.X, at.Y);
        path.QuadTo(at.X + w, at.Y + w * 1.5f, at.X + w * 2, at.Y);
        canvas.DrawPath(path, ink);
    }
}
