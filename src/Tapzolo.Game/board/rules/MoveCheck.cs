namespace Tapzolo.Game.Board.Rules;

/// <summary>Whether a level can go on: its play ends once no cube has a same-coloured neighbour.</summary>
public static class MoveCheck
{
    /// <summary>
    /// The first cube that still has a same-coloured neighbour, looking from the rightmost column and
    /// each column from the bottom, the way the board looks after a settle; null when no group of two is left.
    /// </summary>
    public static Cell? FindMovableCube(BoardGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        for (var column = BoardGrid.Columns - 1; column >= 0; column--)
        {
            for (var row = BoardGrid.BottomRow; row >= 0; row--)
            {
                var cell = new Cell(column, row);
                if (grid.IsOccupied(cell) && GroupSearch.HasSameColouredNeighbour(grid, cell))
                {
                    return cell;
                }
            }
        }

        return null;
    }

    public static bool HasMove(BoardGrid grid) => FindMovableCube(grid) is not null;
}
