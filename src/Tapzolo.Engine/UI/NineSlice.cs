using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI;

/// <summary>One of the nine pieces of a sliced sprite: a source region of the texture and where it goes in local space (y up).</summary>
internal readonly record struct SlicePatch(RectI Source, float X, float Y, float Width, float Height);

/// <summary>Cuts a sprite by its border into up to nine patches covering a rectangle.</summary>
internal static class NineSlice
{
    /// <summary>
    /// Patches for a rectangle with lower-left corner (x, y). Borders keep their pixel size; when the rectangle
    /// is smaller than two opposite borders together, both shrink in proportion so the corners never overlap.
    /// </summary>
    public static List<SlicePatch> Patches(Sprite sprite, float x, float y, float width, float height, bool fillCenter)
    {
        var r = sprite.Region;
        var b = sprite.Border; // left, top, right, bottom
        int sl = (int)b.X, st = (int)b.Y, sr = (int)b.Z, sb = (int)b.W;
        float dl = sl, dr = sr, dt = st, db = sb;
        if (dl + dr > width && dl + dr > 0) { var k = width / (dl + dr); dl *= k; dr *= k; }
        if (dt + db > height && dt + db > 0) { var k = height / (dt + db); dt *= k; db *= k; }

        // columns and rows in source pixels (x right, y down from the region's top) and in local space (y up)
        int[] sx = [r.X, r.X + sl, r.X + r.Width - sr, r.X + r.Width];
        int[] sy = [r.Y, r.Y + st, r.Y + r.Height - sb, r.Y + r.Height];
        float[] dx = [x, x + dl, x + width - dr, x + width];
        float[] dyTop = [y + height, y + height - dt, y + db, y];

        var patches = new List<SlicePatch>(9);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (!fillCenter && row == 1 && col == 1) continue;
                var source = new RectI(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var w = dx[col + 1] - dx[col];
                var h = dyTop[row] - dyTop[row + 1];
                if (source.Width <= 0 || source.Height <= 0 || w <= 0 || h <= 0) continue;
                patches.Add(new SlicePatch(source, dx[col], dyTop[row + 1], w, h));
            }
        }
        return patches;
    }
}
