/*
 * Builds a list that pairs each sprite's name and pixel size with the painter call that draws it,
 * plus optional scale, border and pivot. Specs first lists the single pictures, then appends a
 * cube and a mark for each colour and one sprite per burst frame. The painters are handed over as
 * delegates, so this code only describes the pictures and leaves the drawing to whoever invokes
 * them. A new list is returned on every call.
 */
using System.Numerics;

namespace Tapzolo.Game.Art;

/// <summary>The pictures the first board frame needs: background, board frame, cubes, stars, bursts, effects, banners, guide.</summary>
internal static class BoardArt
{
    /// <summary>The keyboard's ring spans a little more than a cell, so it shows around the cube and not on it.</summary>
    private const int KeyRingPixels = 124;

    public static List<SpriteSpec> Specs()
    {
        const float world = ArtScale.WorldPixelsPerUnit;
        const int cube = ArtScale.CubePixels;
        // The size given to a spec and the size given to its painter must agree. The background,
        // for example, is designed at 720 by 1280 and scaled by 0.5, which fills exactly 360 by
        // 640. A border reserves the parts that must not stretch: 24 on each side of the 64-pixel
        // HoleRect leaves 16 in the middle.
        var specs = new List<SpriteSpec>
        {
            new(ArtNames.Background, 360, 640, c => BoardPainter.Background(c, 720, 1280, 0.5f)),
            new(ArtNames.BoardFrame, 128, 128, c => BoardPainter.Frame(c, 128), PixelsPerUnit: world, Border: new Vector4(44, 44, 44, 48)),
            new(ArtNames.BoardSlot, cube, cube, c => BoardPainter.Slot(c, cube), PixelsPerUnit: world),
            new(ArtNames.StarCollector, 128, 128, c => BoardPainter.StarCollector(c, 128), PixelsPerUnit: world),
            new(ArtNames.Star, cube, cube, c => Shapes.GoldStar(c, new(cube / 2f, cube / 2f + 2), cube / 2f - 5), PixelsPerUnit: world),
            new(ArtNames.PassBanner, BannerPainter.PassWidth, BannerPainter.PassHeight, BannerPainter.Pass),
            new(ArtNames.LevelBanner, BannerPainter.LevelWidth, BannerPainter.LevelHeight, BannerPainter.Level),
            new(ArtNames.Dot, 32, 32, c => EffectPainter.Dot(c, 32), PixelsPerUnit: world),
            new(ArtNames.Spark, 48, 48, c => EffectPainter.Spark(c, 48), PixelsPerUnit: world),
            new(ArtNames.Glow, 128, 128, c => EffectPainter.Glow(c, 128), PixelsPerUnit: world),
            new(ArtNames.Confetti, 16, 24, c => EffectPainter.Confetti(c, 16, 24), PixelsPerUnit: world),
            new(ArtNames.StarSpark, 32, 32, c => EffectPainter.StarSpark(c, 32), PixelsPerUnit: world),
            new(ArtNames.Finger, GuidePainter.FingerSize, GuidePainter.FingerSize, GuidePainter.Finger, Pivot: GuidePainter.FingerTip),
            new(ArtNames.TipBox, 96, 96, c => GuidePainter.TipBox(c, 96), Border: new Vector4(36, 32, 36, 40)),
            new(ArtNames.TipArrow, 40, 24, c => GuidePainter.TipArrow(c, 40, 24), Pivot: new Vector2(0.5f, 0f)),
            new(ArtNames.GuideFrame, 96, 96, c => GuidePainter.Frame(c, 96), Border: new Vector4(40, 40, 40, 40)),
            new(ArtNames.GuideCircle, 256, 256, c => GuidePainter.Circle(c, 256)),
            new(ArtNames.HoleCircle, 256, 256, c => GuidePainter.HoleCircle(c, 256)),
            new(ArtNames.KeyHighlight, KeyRingPixels, KeyRingPixels, c => KeyFocusPainter.CubeRing(c, KeyRingPixels), PixelsPerUnit: world),
            new(ArtNames.HoleRect, 64, 64, c => GuidePainter.HoleRect(c, 64), Border: new Vector4(24, 24, 24, 24)),
        };
        // The lambdas can capture type directly, because foreach gives each pass its own variable.
        foreach (var type in ArtNames.CubeColours)
        {
            specs.Add(new SpriteSpec(ArtNames.Cube(type), cube, cube, c => CubePainter.Paint(c, type), PixelsPerUnit: world));
            specs.Add(new SpriteSpec(ArtNames.CubeMark(type), cube, cube, c => CubeMarkPainter.Paint(c, type), PixelsPerUnit: world));
        }
        for (var frame = 0; frame < EffectPainter.BurstFrames; frame++)
        {
            // A for loop has one variable for all passes, so a lambda capturing frame would later
            // see its final value, BurstFrames, in every sprite. The copy pins each sprite to its
            // own frame.
            var f = frame;
            specs.Add(new SpriteSpec(ArtNames.Burst(f), EffectPainter.BurstPixels, EffectPainter.BurstPixels, c => EffectPainter.Burst(c, f), PixelsPerUnit: world));
        }
        return specs;
    }
}
