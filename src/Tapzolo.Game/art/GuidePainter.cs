using System.Numerics;
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>The tutorial's pieces: the pointing hand, the tip box, the highlight frames and the dimming holes.</summary>
public static class GuidePainter
{
    public const int FingerSize = 128;
    private static readonly SKColor Outline = SKColor.Parse("#4A3434");
    private static readonly SKColor Highlight = SKColor.Parse("#FFE45C");
    private static readonly SKColor Dim = new(0, 0, 0, 165);

    /// <summary>The fingertip is where the hand points; place the sprite's pivot there.</summary>
    public static readonly Vector2 FingerTip = new(34f / FingerSize, 8f / FingerSize);

    /// <summary>A white cartoon glove pointing up and to the left, with a blue cuff.</summary>
    public static void Finger(SKCanvas canvas)
    {
        var hand = new SKPath();
        void Add(Action<SKPath> shape)
        {
            using var part = new SKPath();
            shape(part);
            var merged = hand.Op(part, SKPathOp.Union) ?? new SKPath(hand);
            hand.Dispose();
            hand = merged;
        }

        canvas.Save();
        canvas.RotateDegrees(-14, 34, 8);
        Add(p => p.AddRoundRect(new SKRect(24, 6, 48, 76), 12, 12));                 // index finger
        Add(p => p.AddRoundRect(new SKRect(22, 52, 96, 112), 24, 24));               // palm
        Add(p => p.AddRoundRect(new SKRect(46, 44, 68, 76), 11, 11));                // middle finger, folded
        Add(p => p.AddRoundRect(new SKRect(64, 48, 84, 78), 10, 10));                // ring finger
        Add(p => p.AddRoundRect(new SKRect(80, 54, 98, 82), 9, 9));                  // little finger
        Add(p => { p.AddRoundRect(new SKRect(6, 66, 46, 86), 10, 10); });            // thumb

        Shapes.DropShadow(canvas, hand, 3, 5, 3.5f, 90);
        using (var glove = Brushes.Vertical(0, 112, [SKColors.White, SKColor.Parse("#EDEFF5")]))
        {
            canvas.DrawPath(hand, glove);
        }
        using (var crease = Brushes.Stroke(Outline.WithAlpha(120), 2.4f))
        {
            canvas.DrawLine(66, 60, 66, 74, crease);
            canvas.DrawLine(82, 62, 82, 76, crease);
            canvas.DrawLine(30, 80, 44, 78, crease);
        }
        using (var outline = Brushes.Stroke(Outline, 4))
        {
            canvas.DrawPath(hand, outline);
        }
        using (var shine = Brushes.Fill(SKColors.White))
        {
            canvas.DrawOval(new SKPoint(32, 22), new SKSize(3, 7), shine);
        }
        var cuff = new SKRect(34, 104, 96, 124);
        using (var cuffFill = Brushes.Vertical(cuff.Top, cuff.Bottom, [ArtPalette.Sky.Light, ArtPalette.Sky.Base]))
        {
            canvas.DrawRoundRect(cuff, 7, 7, cuffFill);
        }
        using (var cuffLine = Brushes.Stroke(Outline, 4))
        {
            canvas.DrawRoundRect(cuff, 7, 7, cuffLine);
        }
        canvas.Restore();
        hand.Dispose();
    }

    /// <summary>The tip box behind the guide's text, nine-sliced: white, a warm orange rim, a soft shadow.</summary>
    public static void TipBox(SKCanvas canvas, int size)
    {
        var box = new SKRect(6, 4, size - 6, size - 10);
        var radius = 26f;
        Shapes.DropShadow(canvas, Shapes.Rounded(box, radius), 0, 4, 4, 80);
        using (var fill = Brushes.Vertical(box.Top, box.Bottom, [SKColors.White, ArtPalette.Cream]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(box, radius), fill);
        }
        using var rim = Brushes.Stroke(ArtPalette.Orange.Base, 4);
        var r = box;
        r.Inflate(-2, -2);
        canvas.DrawRoundRect(Shapes.Rounded(r, radius - 2), rim);
    }

    /// <summary>The small pointer under the tip box, same style, pointing down.</summary>
    public static void TipArrow(SKCanvas canvas, int width, int height)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(2, 0);
        arrow.LineTo(width - 2, 0);
        arrow.LineTo(width / 2f, height - 3);
        arrow.Close();
        using (var fill = Brushes.Fill(ArtPalette.Cream))
        {
            canvas.DrawPath(arrow, fill);
        }
        using var rim = Brushes.Stroke(ArtPalette.Orange.Base, 4);
        canvas.DrawLine(3, 1, width / 2f, height - 4, rim);
        canvas.DrawLine(width - 3, 1, width / 2f, height - 4, rim);
    }

    /// <summary>The rectangular highlight around a tutorial target, nine-sliced, open in the middle.</summary>
    public static void Frame(SKCanvas canvas, int size)
    {
        var rect = new SKRect(10, 10, size - 10, size - 10);
        using (var glow = Brushes.Stroke(Highlight.WithAlpha(150), 10))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawRoundRect(Shapes.Rounded(rect, 22), glow);
        }
        using var line = Brushes.Stroke(Highlight, 5);
        canvas.DrawRoundRect(Shapes.Rounded(rect, 22), line);
        using var inner = Brushes.Stroke(SKColors.White.WithAlpha(200), 1.5f);
        var r = rect;
        r.Inflate(-3.5f, -3.5f);
        canvas.DrawRoundRect(Shapes.Rounded(r, 19), inner);
    }

    /// <summary>The circular highlight around a tutorial target.</summary>
    public static void Circle(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        var r = size / 2f - 12;
        using (var glow = Brushes.Stroke(Highlight.WithAlpha(150), 12))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            canvas.DrawCircle(c, r, glow);
        }
        using var line = Brushes.Stroke(Highlight, 6);
        canvas.DrawCircle(c, r, line);
        using var inner = Brushes.Stroke(SKColors.White.WithAlpha(200), 2);
        canvas.DrawCircle(c, r - 4, inner);
    }

    /// <summary>Dark all over except a soft-edged round window; four dark rectangles around it dim the rest.</summary>
    public static void HoleCircle(SKCanvas canvas, int size)
    {
        canvas.Clear(Dim);
        var c = new SKPoint(size / 2f, size / 2f);
        var r = size / 2f - 4;
        using var cut = Brushes.Radial(c, r, [SKColors.Black, SKColors.Black, SKColors.Black.WithAlpha(0)], [0f, 0.94f, 1f]);
        cut.BlendMode = SKBlendMode.DstOut;
        canvas.DrawCircle(c, r, cut);
    }

    /// <summary>Nine-sliced rounded window: only the corners stay dark, so it stretches to any target rectangle.</summary>
    public static void HoleRect(SKCanvas canvas, int size)
    {
        canvas.Clear(Dim);
        using var cut = Brushes.Fill(SKColors.Black);
        cut.BlendMode = SKBlendMode.DstOut;
        canvas.DrawRoundRect(new SKRect(0, 0, size, size), size * 0.35f, size * 0.35f, cut);
    }
}
