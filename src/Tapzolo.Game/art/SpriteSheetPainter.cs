/*
 * Turns picture specs into sprites on shared textures. Paint checks the names, lets ShelfPacker
 * assign a page and position to each picture, paints them in parallel into one byte array per
 * page, and only then builds textures and sprites. Specs, placements and sprites are matched by
 * index, so the list must not change during the call.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Game.Art;

/// <summary>
/// Paints a set of pictures once, in parallel, straight into a few shared textures (atlas pages), and hands
/// back one sprite per picture. Sharing textures lets the renderer draw a whole board in a handful of batches.
/// </summary>
public static class SpriteSheetPainter
{
    private const int PageSide = 1024;
    /// <summary>
    /// Kept on all four sides, so a picture up to 1020 pixels wide and high fits a shared page; at
    /// 1021 it needs 1025 and gets its own.
    /// </summary>
    private const int Padding = 2;

    public static IReadOnlyDictionary<string, Sprite> Paint(string sheetName, IReadOnlyList<SpriteSpec> specs)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var spec in specs)
        {
            // Checked before any painting, because the dictionary assignment below would silently
            // replace the earlier sprite.
            if (!names.Add(spec.Name)) throw new ArgumentException($"two pictures are named {spec.Name}", nameof(specs));
        }

        var (placements, pageSizes) = ShelfPacker.Pack(specs.Select(s => (s.Width, s.Height)).ToList(), PageSide, Padding);
        // New arrays are zeroed, so the padding between pictures stays transparent.
        var pixels = pageSizes.Select(p => new byte[p.Width * p.Height * 4]).ToArray();

        // No lock is needed, since the placements don't overlap and each picture writes only its
        // own rectangle. The Paint callbacks run on several threads at once, so they must not
        // change shared state.
        Parallel.For(0, specs.Count, i =>
        {
            var page = placements[i].Page;
            PaintInto(specs[i], pixels[page], pageSizes[page].Width, placements[i].X, placements[i].Y);
        });

        var textures = new Texture[pageSizes.Length];
        for (var p = 0; p < pageSizes.Length; p++)
        {
            textures[p] = new Texture($"{sheetName}/{p}", pageSizes[p].Width, pageSizes[p].Height, pixels[p]);
        }
        var sprites = new Dictionary<string, Sprite>(specs.Count, StringComparer.Ordinal);
        for (var i = 0; i < specs.Count; i++)
        {
            var spec = specs[i];
            var at = placements[i];
            sprites[spec.Name] = new Sprite(spec.Name, textures[at.Page], new RectI(at.X, at.Y, spec.Width, spec.Height),
                spec.Pivot, spec.PixelsPerUnit, spec.Border);
        }
        return sprites;
    }

    /// <summary>Skia paints premultiplied; the engine's textures are straight alpha, so the read converts.</summary>
    private static void PaintInto(SpriteSpec spec, byte[] page, int pageWidth, int x, int y)
    {
        var info = new SKImageInfo(spec.Width, spec.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no drawing surface for {spec.Name}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        spec.Paint(canvas);
        canvas.Flush();

        var straight = info.WithAlphaType(SKAlphaType.Unpremul);
        // ReadPixels writes to a raw address, so the array must not move until it is done. The
        // finally block releases the pin even when the read fails.
        var handle = GCHandle.Alloc(page, GCHandleType.Pinned);
        try
        {
            // Four bytes per pixel: x 2, y 2 on a page 100 wide starts at byte 808. Passing the
            // page's row length as stride puts each row below the last.
            var start = handle.AddrOfPinnedObject() + (y * pageWidth + x) * 4;
            if (!surface.ReadPixels(straight, start, pageWidth * 4, 0, 0))
                throw new InvalidOperationException($"could not read the pixels of {spec.Name}");
        }
        finally
        {
            handle.Free();
        }
    }
}
