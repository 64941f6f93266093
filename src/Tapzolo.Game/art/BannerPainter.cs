/*
 * Draws banners in fixed pixel coordinates onto a canvas the caller supplies, so the picture must
 * have the size given by the matching width and height constants. Pass, Level and Praise work back
 * to front: anything glowing goes down first, then the ribbon, then stars or a crown over it, and
 * Twinkles last. Praise picks its decoration by tier and adds Confetti only for the top one. No
 * state is kept between calls, and the confetti uses a fixed seed, so repainting gives the same
 * picture.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>The pass banner, the level banner and the four praise banners, each a ribbon with its own decoration.</summary>
public static class BannerPainter
{
    public const int PassWidth = 600, PassHeight = 300;
    public const int LevelWidth = 540, LevelHeight = 190;
    public const int PraiseWidth = 500, PraiseHeight = 220;

    public static void Pass(SKCanvas canvas)
    {
        // The glow is centred a little below the middle, at (300, 165), because the ribbon fills
        // the lower half and the stars the upper.
        var c = new SKPoint(PassWidth / 2f, PassHeight * 0.55f);
        using (var glow = Brushes.Radial(c, PassWidth * 0.45f, [SKColor.Parse("#FFF6C0").WithAlpha(200), SKColor.Parse("#FFE070").WithAlpha(0)]))
        {
            canvas.DrawOval(c, new SKSize(PassWidth * 0.45f, PassHeight * 0.42f), glow);
        }
        RibbonPainter.Ribbon(canvas, new SKRect(110, 150, PassWidth - 110, 250), 16, ArtPalette.CashRed);
        Shapes.GoldStar(canvas, new SKPoint(PassWidth / 2f, 82), 62);
        // The angles -108 and -72 lie 18 degrees either side of -90, so the two side stars lean as
        // mirror images. Change them as a pair, together with the 110 offsets.
        Shapes.GoldStar(canvas, new SKPoint(PassWidth / 2f - 110, 112), 44, -108);
        Shapes.GoldStar(canvas, new SKPoint(PassWidth / 2f + 110, 112), 44, -72);
        Twinkles(canvas, [(60, 70, 14), (540, 60, 16), (30, 190, 10), (575, 200, 12), (190, 30, 10), (420, 24, 12)]);
    }

    public static void Level(SKCanvas canvas)
    {
        RibbonPainter.Ribbon(canvas, new SKRect(100, 56, LevelWidth - 100, 150), 12, ArtPalette.Purple);
        Shapes.GoldStar(canvas, new SKPoint(LevelWidth / 2f, 38), 30);
        Twinkles(canvas, [(70, 40, 12), (470, 36, 14), (40, 150, 9), (505, 160, 10)]);
    }

    /// <summary>Tier 1 to 4: the bigger the group, the more festive the banner.</summary>
    public static void Praise(SKCanvas canvas, int tier)
    {
        // The tiers share this band, 310 by 84 pixels, so the ribbon stays in place from one
        // praise to the next.
        var band = new SKRect(95, 98, PraiseWidth - 95, 182);
        switch (tier)
        {
            case 1:
                RibbonPainter.Ribbon(canvas, band, 10, ArtPalette.Grass);
                Twinkles(canvas, [(80, 80, 12), (420, 90, 12)]);
                break;
            case 2:
                RibbonPainter.Ribbon(canvas, band, 12, ArtPalette.Sky);
                Shapes.GoldStar(canvas, new SKPoint(PraiseWidth / 2f, 66), 34);
                Twinkles(canvas, [(80, 70, 14), (420, 74, 14), (40, 190, 9)]);
                break;
            case 3:
                RibbonPainter.Ribbon(canvas, band, 14, ArtPalette.Orange);
                Shapes.GoldStar(canvas, new SKPoint(PraiseWidth / 2f, 60), 40);
                Shapes.GoldStar(canvas, new SKPoint(PraiseWidth / 2f - 78, 78), 28, -108);
                Shapes.GoldStar(canvas, new SKPoint(PraiseWidth / 2f + 78, 78), 28, -72);
                Twinkles(canvas, [(60, 60, 14), (440, 56, 16), (30, 180, 10), (470, 190, 10)]);
                break;
            // Tier 4 lands here, and so does any number outside 1 to 3, including 0.
            default:
                // The restore at the end of this block undoes the shift; without it the ribbon and
                // everything after would move too. The shift centres the 240-wide rays: 500 / 2 -
                // 120 = 130.
                using (var rays = new SKAutoCanvasRestore(canvas))
                {
                    canvas.Translate(PraiseWidth / 2f - 120, -50);
                    EffectPainter.LightRays(canvas, 240, 12);
                }
                RibbonPainter.Ribbon(canvas, band, 16, ArtPalette.CashRed);
                Shapes.GoldStar(canvas, new SKPoint(PraiseWidth / 2f - 118, 84), 30, -108);
                Shapes.GoldStar(canvas, new SKPoint(PraiseWidth / 2f + 118, 84), 30, -72);
                RibbonPainter.Crown(canvas, new SKPoint(PraiseWidth / 2f, 96), 120);
                Confetti(canvas);
                Twinkles(canvas, [(50, 50, 16), (450, 46, 18), (24, 170, 11), (478, 176, 12), (150, 24, 10), (350, 20, 10)]);
                break;
        }
    }

    private static void Twinkles(SKCanvas canvas, (float X, float Y, float Size)[] at)
    {
        foreach (var (x, y, size) in at) Shapes.Twinkle(canvas, new SKPoint(x, y), size, SKColor.Parse("#FFF8C8"));
    }

    private static void Confetti(SKCanvas canvas)
    {
        SKColor[] colours = [ArtPalette.Red.Base, ArtPalette.Blue.Base, ArtPalette.Yellow.Base, ArtPalette.Green.Base, ArtPalette.Purple.Base];
        // The draws come in the order x, y, angle for each piece, so an added or reordered draw
        // reshuffles the whole scatter.
        var random = new Random(4);
        for (var i = 0; i < 18; i++)
        {
            var x = 20 + (float)random.NextDouble() * (PraiseWidth - 40);
            // Pieces in the middle fall between 10 and 80, while those towards the sides start 40
            // lower, between 50 and 120, which arches the confetti over the banner.
            var y = 10 + (float)random.NextDouble() * 70 + (x is > 150 and < 350 ? 0 : 40);
            using var piece = Brushes.Fill(colours[i % colours.Length]);
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(random.Next(360));
            canvas.DrawRoundRect(new SKRect(-5, -3, 5, 3), 1.5f, 1.5f, piece);
            canvas.Restore();
        }
    }
}
