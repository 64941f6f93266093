using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Shell.Keyboard;

/// <summary>
/// Where the keyboard's highlight goes on the board, as plain rules over a grid: it starts on the bottom-left cube,
/// an arrow moves it over empty cells to the next cube that way (in its own row or column when one is there, else
/// the nearest cube on that side), and a highlight whose cube has gone moves to the nearest cube left standing.
/// </summary>
public static class BoardCursor
{
    public enum Direction { Left, Right, Up, Down }

    /// <summary>The cube nearest the board's bottom-left corner; null on an empty board.</summary>
    public static Cell? Start(BoardGrid grid) =>
        Nearest(grid, new Cell(0, BoardGrid.BottomRow));

    /// <summary>The next cube from <paramref name="from"/> in <paramref name="direction"/>; <paramref name="from"/> itself when none lies that way.</summary>
    public static Cell Step(BoardGrid grid, Cell from, Direction direction)
    {
        Cell? best = null;
        var bestScore = int.MaxValue;
        foreach (var cell in grid.OccupiedCells())
        {
            var (along, across) = Offsets(from, cell, direction);
            if (along <= 0) continue;
            // a cube in the same line always wins; beyond it, a sideways step counts double a forward one
            var score = across == 0 ? along : 2 * BoardGrid.Columns * BoardGrid.Rows + along + 2 * across;
            if (score < bestScore || (score == bestScore && best is { } b && Prefer(cell, b)))
            {
                best = cell;
                bestScore = score;
            }
        }
        return best ?? from;
    }

    /// <summary>The highlighted cell while its cube stands, else the nearest cube; null on an empty board.</summary>
    public static Cell? Keep(BoardGrid grid, Cell at) => grid.IsOccupied(at) ? at : Nearest(grid, at);

    private static Cell? Nearest(BoardGrid grid, Cell to)
    {
        Cell? best = null;
        var bestDistance = int.MaxValue;
        foreach (var cell in grid.OccupiedCells())
        {
            var dc = cell.Column - to.Column;
            var dr = cell.Row - to.Row;
            var distance = dc * dc + dr * dr;
            if (distance < bestDistance || (distance == bestDistance && best is { } b && Prefer(cell, b)))
            {
                best = cell;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>How far <paramref name="to"/> lies ahead of <paramref name="from"/> in the direction, and how far to the side.</summary>
    private static (int Along, int Across) Offsets(Cell from, Cell to, Direction direction)
    {
        var dc = to.Column - from.Column;
        var dr = to.Row - from.Row;
        return direction switch
        {
            Direction.Left => (-dc, Math.Abs(dr)),
            Direction.Right => (dc, Math.Abs(dr)),
            Direction.Up => (-dr, Math.Abs(dc)),
            _ => (dr, Math.Abs(dc)),
        };
    }

    /// <summary>Between two equally good cubes the lower one wins, then the one further left, so a move never depends on the order cells are visited.</summary>
    private static bool Prefer(Cell a, Cell b) => a.Row != b.Row ? a.Row > b.Row : a.Column < b.Column;
}
