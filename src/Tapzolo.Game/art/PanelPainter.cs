/*
 * Draws the backgrounds of dialogs, bars, pills and progress strips straight onto a canvas the
 * caller supplies. The methods keep no state and don't depend on one another, so they can be
 * called in any order. Inside a method the order matters: shadow first, then fill, then gloss, rim
 * or lip, because each layer paints over the one before. Shapes supplies the shadows, round
 * rectangles and the candy block, and Brushes supplies the paints, which are disposed once their
 * layer is drawn. Sizes are in pixels, with the canvas origin taken as the top left of the
 * picture.
 */
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>Dialog panels and the plates and pills of the HUD; all nine-sliced.</summary>
public static class PanelPainter
{
    /// <summary>A cream dialog panel with a gold rim, a white inner line and a deep soft shadow.</summary>
    public static void Window(SKCanvas canvas, int size)
    {
        // The margins are uneven to leave room for the shadow, which is shifted 8 down and
        // blurred: 20 pixels stay free below but only 10 above. At size 128 the panel spans
        // 14..114 by 10..108.
        var panel = new SKRect(14, 10, size - 14, size - 20);
        var radius = 40f;
        Shapes.DropShadow(canvas, Shapes.Rounded(panel, radius), 0, 8, 7, 110);
        using (var rim = Brushes.Vertical(panel.Top, panel.Bottom, [ArtPalette.Gold.Light, ArtPalette.Gold.Dark]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(panel, radius), rim);
        }
        // SKRect is a struct, so this is a copy and the panel stays unchanged. Each nested layer
        // shrinks by 6 and takes 6 off its radius as well (40, 34, 28), which keeps the corners
        // concentric and the gold rim equally wide around the bends.
        var inner = panel;
        inner.Inflate(-6, -6);
        using (var fill = Brushes.Vertical(inner.Top, inner.Bottom, [ArtPalette.PanelTop, ArtPalette.PanelBottom]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(inner, radius - 6), fill);
        }
        using var line = Brushes.Stroke(SKColors.White.WithAlpha(220), 2.5f);
        var lineRect = inner;
        lineRect.Inflate(-6, -6);
        canvas.DrawRoundRect(Shapes.Rounded(lineRect, radius - 12), line);
    }

    /// <summary>A sunken box inside a panel, for lists and amounts.</summary>
    public static void Inset(SKCanvas canvas, int size)
    {
        var rect = new SKRect(3, 3, size - 3, size - 3);
        using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, [SKColor.Parse("#F7E2BE"), SKColor.Parse("#FBEBD0")]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(rect, 22), fill);
        }
        // The clip holds the blurred stroke inside the box, so it reads as a shadow cast inwards.
        // It has to be undone before the lip is drawn, or the outer half of that stroke would be
        // cut away.
        canvas.Save();
        canvas.ClipRoundRect(Shapes.Rounded(rect, 22), antialias: true);
        using (var innerShadow = Brushes.Stroke(SKColor.Parse("#C99A5B").WithAlpha(120), 6))
        {
            innerShadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            // The stroke's rectangle is moved 2 down at the top and 8 down at the bottom. The 6
            // pixel stroke then lies within the clip along the top, while at the bottom it starts
            // 5 pixels below the box and only its blur can reach in. That makes the light seem to
            // come from above.
            canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + 2, rect.Right, rect.Bottom + 8), 22, 22, innerShadow);
        }
        canvas.Restore();
        using var lip = Brushes.Stroke(SKColors.White.WithAlpha(200), 2);
        canvas.DrawRoundRect(Shapes.Rounded(rect, 22), lip);
    }

    /// <summary>The top bar: a warm red band whose lower corners are rounded, with a gold seam along the bottom.</summary>
    public static void TopBar(SKCanvas canvas, int width, int height)
    {
        // Starting 40 above the canvas puts the upper corners, radius 34, out of sight, so the
        // band looks square at the top. An offset below 34 would let their curve show. The 10
        // pixels left at the bottom hold the shadow.
        var band = new SKRect(0, -40, width, height - 10);
        Shapes.DropShadow(canvas, Shapes.Rounded(band, 34), 0, 5, 4, 90);
        // The gradient starts at 0, not at band.Top, so that no part of it is spent on the hidden
        // 40 pixels. For a height of 100 the middle colour falls at 0.55 * 90 = 49.5.
        using (var fill = Brushes.Vertical(0, band.Bottom, [SKColor.Parse("#FF7A5C"), SKColor.Parse("#F04A3C"), SKColor.Parse("#D9302F")], [0f, 0.55f, 1f]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(band, 34), fill);
        }
        using var seam = Brushes.Stroke(ArtPalette.Gold.Base, 4);
        var seamRect = band;
        // Half the stroke width, so the outer edge of the 4 pixel seam meets the edge of the band.
        // The seam follows the whole outline: its top is off the canvas, but its sides run down
        // the left and right edges.
        seamRect.Inflate(-2, -2);
        canvas.DrawRoundRect(Shapes.Rounded(seamRect, 32), seam);
    }

    /// <summary>The bottom bar: a white frosted tray with rounded top corners and a shadow cast upwards.</summary>
    public static void BottomBar(SKCanvas canvas, int width, int height)
    {
        // The mirror case of the top bar: the tray runs 40 past the bottom, which hides the lower
        // corners of radius 36. The 12 pixels above it make room for the shadow, which is shifted
        // up by 4.
        var tray = new SKRect(0, 12, width, height + 40);
        Shapes.DropShadow(canvas, Shapes.Rounded(tray, 36), 0, -4, 5, 70);
        // Ends at height rather than tray.Bottom, so the last colour is reached at the visible
        // edge.
        using (var fill = Brushes.Vertical(tray.Top, height, [SKColors.White.WithAlpha(245), SKColor.Parse("#FFF1E0").WithAlpha(245)]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(tray, 36), fill);
        }
        using var rim = Brushes.Stroke(ArtPalette.Gold.Base.WithAlpha(200), 3);
        var rimRect = tray;
        rimRect.Inflate(-1.5f, -1.5f);
        canvas.DrawRoundRect(Shapes.Rounded(rimRect, 35), rim);
    }

    /// <summary>A capsule; the kind decides its fill (counters, tips, barrage lines, the score pop-up).</summary>
    public static void Pill(SKCanvas canvas, int width, int height, PillStyle style)
    {
        var rect = new SKRect(2, 2, width - 2, height - 4);
        // Half the height turns the ends into semicircles. A height of 44 gives a rectangle from 2
        // to 40, 38 high, with radius 19.
        var radius = rect.Height / 2f;
        switch (style)
        {
            case PillStyle.Counter:
                using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, [SKColor.Parse("#8E1419").WithAlpha(150), SKColor.Parse("#B3222A").WithAlpha(120)]))
                {
                    canvas.DrawRoundRect(Shapes.Rounded(rect, radius), fill);
                }
                using (var lip = Brushes.Stroke(SKColor.Parse("#FFB199").WithAlpha(200), 2))
                {
                    canvas.DrawRoundRect(Shapes.Rounded(rect, radius), lip);
                }
                break;
            case PillStyle.Plate:
                // The shadow goes down before the fill, which is slightly see-through at alpha
                // 240, so a trace of it shows through the plate.
                Shapes.DropShadow(canvas, Shapes.Rounded(rect, radius), 0, 2, 2, 60);
                using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, [SKColors.White.WithAlpha(240), SKColor.Parse("#EAF4FF").WithAlpha(240)]))
                {
                    canvas.DrawRoundRect(Shapes.Rounded(rect, radius), fill);
                }
                using (var rim = Brushes.Stroke(SKColor.Parse("#8DB8EE"), 2.5f))
                {
                    canvas.DrawRoundRect(Shapes.Rounded(rect, radius), rim);
                }
                break;
            case PillStyle.Dark:
                using (var fill = Brushes.Fill(new SKColor(40, 20, 30, 150)))
                {
                    canvas.DrawRoundRect(Shapes.Rounded(rect, radius), fill);
                }
                break;
            case PillStyle.Gold:
                // CandyBlock brings its own shadow, gloss and outline, so nothing is added here.
                // The face it returns isn't needed, as no content is placed on it.
                Shapes.CandyBlock(canvas, rect, radius, ArtPalette.Gold, 4);
                break;
            // PillStyle.Bubble lands here, as does any value without a case of its own. The lower
            // gradient colour and the gold rim are repeated in BubbleTail, so change them in both
            // places.
            default:
                using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, [SKColor.Parse("#8A2A20").WithAlpha(235), SKColor.Parse("#6B1A14").WithAlpha(235)]))
                {
                    canvas.DrawRoundRect(Shapes.Rounded(rect, radius), fill);
                }
                using (var rim = Brushes.Stroke(ArtPalette.Gold.Base, 2.5f))
                {
                    canvas.DrawRoundRect(Shapes.Rounded(rect, radius), rim);
                }
                break;
        }
    }

    /// <summary>The tail under a <see cref="PillStyle.Bubble"/>, pointing down.</summary>
    public static void BubbleTail(SKCanvas canvas, int width, int height)
    {
        using var tail = new SKPath();
        tail.MoveTo(0, 0);
        tail.LineTo(width, 0);
        tail.LineTo(width / 2f, height - 2);
        tail.Close();
        // Same colour and alpha as the bottom of the bubble's gradient, so the tail carries on
        // from the pill.
        using var fill = Brushes.Fill(SKColor.Parse("#6B1A14").WithAlpha(235));
        canvas.DrawPath(tail, fill);
        using var rim = Brushes.Stroke(ArtPalette.Gold.Base, 2.5f);
        // Two separate lines instead of a stroked path leave the top edge open, where a rim would
        // draw a seam between pill and tail. They end 1 pixel above the tip.
        canvas.DrawLine(1, 1, width / 2f, height - 3, rim);
        canvas.DrawLine(width - 1, 1, width / 2f, height - 3, rim);
    }

    /// <summary>The progress track: a deep inset groove with a light lower lip.</summary>
    public static void ProgressTrack(SKCanvas canvas, int width, int height)
    {
        // The 1 pixel margin holds the outer half of the 2 pixel lip. ProgressFill uses the same
        // rectangle and radius, so both line up when painted at equal sizes.
        var rect = new SKRect(1, 1, width - 1, height - 1);
        var radius = rect.Height / 2f;
        using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, [SKColor.Parse("#7A0E14"), SKColor.Parse("#A8242A")]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(rect, radius), fill);
        }
        using var lip = Brushes.Stroke(SKColor.Parse("#FFD3B8").WithAlpha(180), 2);
        canvas.DrawRoundRect(Shapes.Rounded(rect, radius), lip);
    }

    /// <summary>The progress fill: a glossy gold-to-orange capsule.</summary>
    public static void ProgressFill(SKCanvas canvas, int width, int height)
    {
        var rect = new SKRect(1, 1, width - 1, height - 1);
        var radius = rect.Height / 2f;
        using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, [SKColor.Parse("#FFF38A"), SKColor.Parse("#FFC21F"), SKColor.Parse("#FF8A12")], [0f, 0.5f, 1f]))
        {
            canvas.DrawRoundRect(Shapes.Rounded(rect, radius), fill);
        }
        using (var shine = Brushes.Fill(SKColors.White.WithAlpha(150)))
        {
            // The shine covers 16% to 38% of the height and stops 0.6 of a radius short of each
            // end, clear of the round caps. At height 34 that is about 6.1 to 13.2, inset by 9.6.
            canvas.DrawRoundRect(new SKRect(rect.Left + radius * 0.6f, rect.Top + rect.Height * 0.16f, rect.Right - radius * 0.6f, rect.Top + rect.Height * 0.38f), 3, 3, shine);
        }
        using var edge = Brushes.Stroke(SKColor.Parse("#E06A00").WithAlpha(200), 1.5f);
        canvas.DrawRoundRect(Shapes.Rounded(rect, radius), edge);
    }

    /// <summary>The red "ready" dot pinned to a button's corner.</summary>
    public static void ReadyDot(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        // The 2 pixels keep the ring off the canvas edge. The red disc is 3 smaller, so it needs a
        // size above 10 to have any radius: size 32 gives a ring of 14 and a disc of 11.
        var r = size / 2f - 2;
        using (var ring = Brushes.Fill(SKColors.White))
        {
            canvas.DrawCircle(c, r, ring);
        }
        using (var dot = Brushes.Vertical(c.Y - r, c.Y + r, [SKColor.Parse("#FF6A5C"), SKColor.Parse("#E0161E")]))
        {
            canvas.DrawCircle(c, r - 3, dot);
        }
        using var shine = Brushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(new SKPoint(c.X - r * 0.25f, c.Y - r * 0.35f), new SKSize(r * 0.3f, r * 0.18f), shine);
    }
}
