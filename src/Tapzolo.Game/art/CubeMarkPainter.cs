using SkiaSharp;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Art;

/// <summary>
/// A colour's mark on a transparent square the size of a cube picture, so it lies over the cube's face exactly: a
/// white shape with a dark rim on the forehead, above the eyes, where it reads against every colour.
/// </summary>
public static class CubeMarkPainter
{
    private static readonly SKColor Rim = SKColor.Parse("#3B2A2A").WithAlpha(200);

    public static void Paint(SKCanvas canvas, CubeType type)
    {
        // designed on the cube's own 96-pixel square
        canvas.Save();
        canvas.Scale(ArtScale.CubePixels / 96f);
        using var shape = Outline(CubeMarks.ShapeOf(type), new SKPoint(48f, 24f), 12.5f);
        using (var rim = Brushes.Stroke(Rim, 5f))
        {
            rim.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(shape, rim);
        }
        using (var fill = Brushes.Fill(SKColors.White))
        {
            canvas.DrawPath(shape, fill);
        }
        canvas.Restore();
    }

    private static SKPath Outline(CubeMarkShape shape, SKPoint c, float r)
    {
        var path = new SKPath();
        switch (shape)
        {
            case CubeMarkShape.Circle:
                path.AddCircle(c.X, c.Y, r * 0.9f);
                break;
            case CubeMarkShape.Diamond:
                path.MoveTo(c.X, c.Y - r * 1.1f);
                path.LineTo(c.X + r, c.Y);
                path.LineTo(c.X, c.Y + r * 1.1f);
                path.LineTo(c.X - r, c.Y);
                path.Close();
                break;
            case CubeMarkShape.Cross:
                var arm = r * 0.38f;
                path.AddRect(new SKRect(c.X - arm, c.Y - r, c.X + arm, c.Y + r));
                using (var bar = new SKPath())
                {
                    bar.AddRect(new SKRect(c.X - r, c.Y - arm, c.X + r, c.Y + arm));
                    using var plus = path.Op(bar, SKPathOp.Union);
                    if (plus != null) { path.Reset(); path.AddPath(plus); }
                }
                break;
            case CubeMarkShape.Triangle:
                path.MoveTo(c.X, c.Y - r * 1.05f);
                path.LineTo(c.X + r * 1.1f, c.Y + r * 0.85f);
                path.LineTo(c.X - r * 1.1f, c.Y + r * 0.85f);
                path.Close();
                break;
            default:
                path.AddRoundRect(new SKRect(c.X - r * 0.8f, c.Y - r * 0.8f, c.X + r * 0.8f, c.Y + r * 0.8f), 2.5f, 2.5f);
                break;
        }
        return path;
    }
}
