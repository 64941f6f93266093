namespace Tapzolo.Game.Board.Rules;

/// <summary>The idle hint: the largest group on the board.</summary>
public static class HintSearch
{
    /// <summary>
    /// Grows a group from every cube, columns from the left and each column from the top, skipping the
    /// cubes of the best group so far; only a strictly larger group replaces it, so of equal groups the
    /// one met first wins. On a board without a pair this is a single cube, on an empty board nothing.
    /// </summary>
    public static IReadOnlyList<Cell> Choose(BoardGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        IReadOnlyList<Cell> best = [];
        var inBest = new HashSet<Cell>();
        foreach (var cell in grid.OccupiedCells())
        {
            if (inBest.Contains(cell))
            {
                continue;
            }

            var group = GroupSearch.Find(grid, cell);
            if (group.Count > best.Count)
            {
                best = group;
                inBest = [.. group];
            }
        }

        return best;
    }
}
