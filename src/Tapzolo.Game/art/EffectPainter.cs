/*
 * Paints the frames of a burst animation and single pictures for particles, halos and rays. Burst
 * derives everything in a frame from its index, so frames can be painted in any order and nothing
 * is kept between calls. The remaining methods fit one shape to the canvas size they are given.
 * White shapes rely on a later tint for their colour, whereas StarSpark and LightRays bring their
 * own gold.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>
/// Burst frames and particles. They are painted white so that one set serves every colour: the game tints
/// them with the cube's colour (<see cref="ArtPalette.Tint"/>).
/// </summary>
public static class EffectPainter
{
    public const int BurstFrames = 10;
    public const int BurstPixels = 128;

    public static void Burst(SKCanvas canvas, int frame)
    {
        // The last frame stays faintly visible; the player hides the object once the sequence ends.
        var t = frame / (float)BurstFrames;
        // Eases out, so the burst shoots outwards and then slows: frame 5 of 10 has t = 0.5 but
        // has already covered 0.75 of the way.
        var grow = 1f - (1f - t) * (1f - t);
        var fade = 1f - t;
        var center = new SKPoint(BurstPixels / 2f, BurstPixels / 2f);
        var reach = BurstPixels / 2f - 6f;

        // The central flash shows on frames 0 to 5 only, its strength falling from 1 to about
        // 0.17, and t reaches 0.6 at frame 6.
        if (t < 0.6f)
        {
            var flash = (0.6f - t) / 0.6f;
            using var glow = Brushes.Radial(center, 18 + reach * 0.5f * grow,
                [Brushes.Alpha(SKColors.White, flash), Brushes.Alpha(SKColors.White, flash * 0.35f), SKColors.White.WithAlpha(0)], [0f, 0.5f, 1f]);
            canvas.DrawCircle(center, 18 + reach * 0.5f * grow, glow);
        }

        using (var ring = Brushes.Stroke(Brushes.Alpha(SKColors.White, 0.9f * fade), 2f + 9f * fade))
        {
            // The ring thins as it widens: frame 5 has radius 48 and stroke 6.5. On frame 9 its
            // outer edge is near 61, still inside the 64-unit half canvas.
            canvas.DrawCircle(center, 12 + (reach - 10) * grow, ring);
        }

        for (var i = 0; i < 8; i++)
        {
            // The half step of 22.5 degrees keeps the eight shards clear of the four twinkles,
            // which travel along the axes.
            var angle = (i * 45f + 22.5f) * MathF.PI / 180f;
            var distance = 14 + (reach - 8) * grow;
            var at = new SKPoint(center.X + distance * MathF.Cos(angle), center.Y + distance * MathF.Sin(angle));
            var size = 2f + 7f * fade;
            using var shard = Brushes.Fill(Brushes.Alpha(SKColors.White, fade));
            canvas.Save();
            // Moving first and rotating second turns each shard about its own centre, so its long
            // axis points away from the burst's middle.
            canvas.Translate(at);
            canvas.RotateRadians(angle);
            canvas.DrawOval(SKPoint.Empty, new SKSize(size * 1.6f, size * 0.7f), shard);
            canvas.Restore();
        }

        // Twinkles swell and shrink instead of fading: size 0 on frame 0, the full 10 on frame 5
        // and about 3 on frame 9.
        var twinkle = MathF.Sin(MathF.PI * t);
        for (var i = 0; i < 4; i++)
        {
            var angle = (i * 90f) * MathF.PI / 180f;
            var distance = 20 + (reach - 22) * grow;
            var at = new SKPoint(center.X + distance * MathF.Cos(angle), center.Y + distance * MathF.Sin(angle));
            Shapes.Twinkle(canvas, at, 10f * twinkle, Brushes.Alpha(SKColors.White, 0.95f));
        }
    }

    /// <summary>A soft round dot that fades to nothing at its edge.</summary>
    public static void Dot(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        using var paint = Brushes.Radial(c, size / 2f, [SKColors.White, Brushes.Alpha(SKColors.White, 0.8f), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f]);
        canvas.DrawCircle(c, size / 2f, paint);
    }

    public static void Spark(SKCanvas canvas, int size) => Shapes.Twinkle(canvas, new SKPoint(size / 2f, size / 2f), size / 2f - 1, SKColors.White);

    /// <summary>A wide, faint halo for glows behind the star collector and rewards.</summary>
    public static void Glow(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        using var paint = Brushes.Radial(c, size / 2f, [Brushes.Alpha(SKColors.White, 0.85f), Brushes.Alpha(SKColors.White, 0.3f), SKColors.White.WithAlpha(0)], [0f, 0.4f, 1f]);
        canvas.DrawCircle(c, size / 2f, paint);
    }

    public static void Confetti(SKCanvas canvas, int width, int height)
    {
        using var paint = Brushes.Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(1, 1, width - 1, height - 1), 3, 3, paint);
        // A translucent black band over the lower part gives the flat piece some shading. The
        // height must exceed about 7 for the band's top, at 0.55 of it, to lie above its bottom.
        using var shade = Brushes.Fill(new SKColor(0, 0, 0, 40));
        canvas.DrawRect(new SKRect(1, height * 0.55f, width - 1, height - 3), shade);
    }

    /// <summary>A small gold star spark, for the star collector's own particles (not tinted).</summary>
    public static void StarSpark(SKCanvas canvas, int size) =>
        Shapes.GoldStar(canvas, new SKPoint(size / 2f, size / 2f + 1), size / 2f - 3, shadow: false);

    /// <summary>Alternating golden rays fading outwards; the game turns them slowly behind rewards.</summary>
    public static void LightRays(SKCanvas canvas, int size, int rays = 16)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        var r = size / 2f;
        canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddCircle(c.X, c.Y, r);
            // The clip stays in force until the final Restore and rounds off the wedges, which are
            // drawn past the circle.
            canvas.ClipPath(clip, antialias: true);
        }
        using var ray = Brushes.Radial(c, r, [SKColor.Parse("#FFF7C2").WithAlpha(230), SKColor.Parse("#FFE066").WithAlpha(150), SKColor.Parse("#FFD23F").WithAlpha(0)], [0f, 0.45f, 1f]);
        for (var i = 0; i < rays; i++)
        {
            // Each wedge covers 0.24 of a step either side of its direction, so rays and gaps are
            // nearly equal: 16 rays give a 22.5 degree step, 10.8 of it lit. With zero rays the
            // loop is skipped and only the core is drawn.
            var a0 = (i * 360f / rays - 360f / rays * 0.24f) * MathF.PI / 180f;
            var a1 = (i * 360f / rays + 360f / rays * 0.24f) * MathF.PI / 180f;
            using var wedge = new SKPath();
            wedge.MoveTo(c);
            // Reaching 1.2r puts the wedge's straight outer edge beyond the clip circle, so the
            // rays end in an arc and not in flat cuts.
            wedge.LineTo(c.X + r * 1.2f * MathF.Cos(a0), c.Y + r * 1.2f * MathF.Sin(a0));
            wedge.LineTo(c.X + r * 1.2f * MathF.Cos(a1), c.Y + r * 1.2f * MathF.Sin(a1));
            wedge.Close();
            canvas.DrawPath(wedge, ray);
        }
        using var core = Brushes.Radial(c, r * 0.45f, [SKColors.White.WithAlpha(230), SKColor.Parse("#FFF3B0").WithAlpha(0)]);
        canvas.DrawCircle(c, r * 0.45f, core);
        canvas.Restore();
    }
}
