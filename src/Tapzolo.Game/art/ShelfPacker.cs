namespace Tapzolo.Game.Art;

/// <summary>
/// Packs rectangles onto pages in rows ("shelves"), tallest first. Pictures too large for a shared page get a
/// page of their own, so one huge background never forces every small icon into a huge texture.
/// </summary>
public static class ShelfPacker
{
    public readonly record struct Placement(int Page, int X, int Y);

    public readonly record struct PageSize(int Width, int Height);

    /// <param name="sizes">Width and height of each rectangle, in pixels.</param>
    /// <param name="pageSize">Side of a shared page.</param>
    /// <param name="padding">Empty pixels kept around every rectangle, so filtering never samples a neighbour.</param>
    public static (Placement[] Placements, PageSize[] Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 16);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        var placements = new Placement[sizes.Count];
        var pages = new List<PageSize>();
        var shared = new List<int>();

        for (var i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0) throw new ArgumentException($"rectangle {i} has no area");
            if (w + 2 * padding > pageSize || h + 2 * padding > pageSize)
            {
                placements[i] = new Placement(pages.Count, 0, 0);
                pages.Add(new PageSize(w, h));
            }
            else
            {
                shared.Add(i);
            }
        }

        shared.Sort((a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        int page = -1, x = 0, y = 0, shelfHeight = 0, usedWidth = 0;
        foreach (var i in shared)
        {
            var w = sizes[i].Width + 2 * padding;
            var h = sizes[i].Height + 2 * padding;
            if (page >= 0 && x + w > pageSize)
            {
                x = 0;
                y += shelfHeight;
                shelfHeight = 0;
            }
            if (page < 0 || y + h > pageSize)
            {
                if (page >= 0) pages[page] = new PageSize(usedWidth, y + shelfHeight);
                page = pages.Count;
                pages.Add(default);
                x = y = shelfHeight = usedWidth = 0;
            }
            placements[i] = new Placement(page, x + padding, y + padding);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
            usedWidth = Math.Max(usedWidth, x);
        }
        if (page >= 0) pages[page] = new PageSize(usedWidth, y + shelfHeight);

        return (placements, pages.ToArray());
    }
}
