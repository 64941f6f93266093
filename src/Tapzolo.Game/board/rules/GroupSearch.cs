namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// The tap's group search. The order of the result is the order the clear runs in, so it is grown
/// pass by pass exactly as the board has always done it rather than by a breadth-first walk: in a
/// pass every member, oldest first, brings in at most its first same-coloured neighbour that is not
/// yet in the group, and a neighbour two members both point at joins only once.
/// </summary>
public static class GroupSearch
{
    /// <summary>The connected group of the tapped cube's colour, the tapped cube first, then in joining order.</summary>
    public static IReadOnlyList<Cell> Find(BoardGrid grid, Cell tapped)
    {
        ArgumentNullException.ThrowIfNull(grid);
        if (!grid.IsOccupied(tapped))
        {
            throw new ArgumentException($"There is no cube at {tapped} to grow a group from.", nameof(tapped));
        }

        var type = grid[tapped].Type;
        var group = new List<Cell> { tapped };
        var inGroup = new HashSet<Cell> { tapped };
        var foundThisPass = new List<Cell>();
        var foundSet = new HashSet<Cell>();
        while (true)
        {
            foundThisPass.Clear();
            foundSet.Clear();
            foreach (var member in group)
            {
                if (FirstNeighbour(grid, member, type, inGroup) is { } neighbour && foundSet.Add(neighbour))
                {
                    foundThisPass.Add(neighbour);
                }
            }

            if (foundThisPass.Count == 0)
            {
                return group;
            }

            foreach (var cell in foundThisPass)
            {
                if (inGroup.Add(cell))
                {
                    group.Add(cell);
                }
            }
        }
    }

    /// <summary>A cube can be tapped away only when it has a same-coloured neighbour: the smallest group is two.</summary>
    public static bool CanTap(BoardGrid grid, Cell cell)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return grid.IsOccupied(cell) && HasSameColouredNeighbour(grid, cell);
    }

    public static bool HasSameColouredNeighbour(BoardGrid grid, Cell cell) =>
        FirstNeighbour(grid, cell, grid[cell].Type, excluded: null) is not null;

    /// <summary>
    /// The first neighbour of <paramref name="cell"/> with colour <paramref name="type"/> outside
    /// <paramref name="excluded"/>, probed below, above, right, left; off-board and empty cells are no hit.
    /// </summary>
    public static Cell? FirstNeighbour(BoardGrid grid, Cell cell, CubeType type, IReadOnlySet<Cell>? excluded)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Span<Cell> probes = [cell.Below, cell.Above, cell.Right, cell.Left];
        foreach (var probe in probes)
        {
            if (grid.IsOccupied(probe) && grid[probe].Type == type && excluded?.Contains(probe) != true)
            {
                return probe;
            }
        }

        return null;
    }
}
