using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>The account screens' small pictures: the consent box, its tick, and the WeChat login mark.</summary>
public static class AccountPainter
{
    /// <summary>An empty rounded box with a brown rim on cream, the tick drawn over it when checked.</summary>
    public static void CheckBox(SKCanvas canvas, int size)
    {
        var rect = new SKRect(3, 3, size - 3, size - 3);
        using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, [SKColors.White, ArtPalette.PanelBottom]))
        {
            canvas.DrawRoundRect(rect, size * 0.2f, size * 0.2f, fill);
        }
        using var rim = Brushes.Stroke(SKColor.Parse("#C07A3A"), size * 0.08f);
        canvas.DrawRoundRect(rect, size * 0.2f, size * 0.2f, rim);
    }

    /// <summary>A bold orange tick that reaches a little past its box, as a pen would.</summary>
    public static void CheckMark(SKCanvas canvas, int size)
    {
        using var tick = new SKPath();
        tick.MoveTo(size * 0.18f, size * 0.52f);
        tick.LineTo(size * 0.42f, size * 0.76f);
        tick.LineTo(size * 0.86f, size * 0.22f);
        using var shadow = Brushes.Stroke(ArtPalette.Orange.Edge, size * 0.2f);
        shadow.StrokeCap = SKStrokeCap.Round;
        shadow.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(tick, shadow);
        using var pen = Brushes.Stroke(ArtPalette.Orange.Base, size * 0.13f);
        pen.StrokeCap = SKStrokeCap.Round;
        pen.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(tick, pen);
    }

    /// <summary>Two overlapping white speech bubbles with eyes, the usual sign of a chat login.</summary>
    public static void ChatMark(SKCanvas canvas, int size)
    {
        var s = size / 96f;
        canvas.Save();
        canvas.Scale(s);
        using var white = Brushes.Fill(SKColors.White);
        using var eye = Brushes.Fill(ArtPalette.Grass.Dark);
        DrawBubble(canvas, new SKRect(6, 14, 62, 58), white, tailLeft: true);
        canvas.DrawCircle(24, 32, 4, eye);
        canvas.DrawCircle(43, 32, 4, eye);
        using var outline = Brushes.Stroke(ArtPalette.Grass.Base, 5);
        var back = new SKRect(38, 38, 90, 78);
        canvas.DrawOval(back, outline);
        DrawBubble(canvas, back, white, tailLeft: false);
        canvas.DrawCircle(56, 55, 3.4f, eye);
        canvas.DrawCircle(72, 55, 3.4f, eye);
        canvas.Restore();
    }

    private static void DrawBubble(SKCanvas canvas, SKRect oval, SKPaint paint, bool tailLeft)
    {
        canvas.DrawOval(oval, paint);
        using var tail = new SKPath();
        var x = tailLeft ? oval.Left + oval.Width * 0.22f : oval.Right - oval.Width * 0.22f;
        tail.MoveTo(x - 6, oval.Bottom - 8);
        tail.LineTo(x + (tailLeft ? -8 : 8), oval.Bottom + 8);
        tail.LineTo(x + 8, oval.Bottom - 6);
        tail.Close();
        canvas.DrawPath(tail, paint);
    }
}
