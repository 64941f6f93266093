/*
 * Describes the withdraw panel's tiles and bubbles as sprite specs and holds the code that paints
 * them. Specs yields them lazily, and Tile or Bubble runs only when a spec's Paint callback is
 * invoked. The borders, the size constants and the rectangles in the painters depend on each other
 * and must be changed together.
 */
using System.Numerics;
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>The withdraw panel's amount tiles and their count bubbles.</summary>
internal static class WithdrawPainter
{
    public const int TileSize = 96;
    public const int BubbleWidth = 112, BubbleHeight = 44;

    public static IEnumerable<SpriteSpec> Specs()
    {
        // A corner ends at 3 + 20 = 23 pixels, inside the 30 pixel border, so stretching leaves it
        // alone. The bottom takes 34 because of the gap for the shadow.
        var tileBorder = new Vector4(30, 30, 30, 34);
        var bubbleCap = BubbleHeight / 2f;
        // The round end reaches 2 + 19 = 21 pixels in, within the 22 kept at each side. 68 by 8
        // pixels are left to stretch.
        var bubbleBorder = new Vector4(bubbleCap, bubbleCap - 4, bubbleCap, bubbleCap - 4);
        yield return new SpriteSpec(ArtNames.WithdrawOption, TileSize, TileSize, c => Tile(c, selected: false), Border: tileBorder);
        yield return new SpriteSpec(ArtNames.WithdrawOptionOn, TileSize, TileSize, c => Tile(c, selected: true), Border: tileBorder);
        yield return new SpriteSpec(ArtNames.WithdrawBubble, BubbleWidth, BubbleHeight, c => Bubble(c, ArtPalette.CashRed), Border: bubbleBorder);
        yield return new SpriteSpec(ArtNames.WithdrawBubbleSpent, BubbleWidth, BubbleHeight, c => Bubble(c, ArtPalette.Grey), Border: bubbleBorder);
    }

    /// <summary>An amount tile: cream with a soft rim, or, selected, warm gold with a deep orange rim.</summary>
    private static void Tile(SKCanvas canvas, bool selected)
    {
        var rect = new SKRect(3, 3, TileSize - 3, TileSize - 5);
        Shapes.DropShadow(canvas, Shapes.Rounded(rect, 20), 0, 2, 3, 70);
        SKColor[] fill = selected ? [SKColor.Parse("#FFF3C4"), SKColor.Parse("#FFD36B")] : [SKColor.Parse("#FFFDF6"), SKColor.Parse("#F8EAD2")];
        using (var paint = Brushes.Vertical(rect.Top, rect.Bottom, fill))
        {
            canvas.DrawRoundRect(Shapes.Rounded(rect, 20), paint);
        }
        // With the line inset by 2, the 5 pixel rim reaches half a pixel past the tile and the 3
        // pixel rim stops half a pixel inside.
        using var rim = Brushes.Stroke(SKColor.Parse(selected ? "#F07A12" : "#E2C59A"), selected ? 5f : 3f);
        var inner = rect;
        inner.Inflate(-2f, -2f);
        canvas.DrawRoundRect(Shapes.Rounded(inner, 18), rim);
    }

    /// <summary>A candy capsule behind the remaining count; grey once the amount is taken.</summary>
    private static void Bubble(SKCanvas canvas, Ramp ramp)
    {
        // Gives a capsule 108 by 38. The 4 pixels below take the block's small shadow.
        var rect = new SKRect(2, 2, BubbleWidth - 2, BubbleHeight - 4);
        Shapes.CandyBlock(canvas, rect, rect.Height / 2f, ramp, 3);
    }
}
