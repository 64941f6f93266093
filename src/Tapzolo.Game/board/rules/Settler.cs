namespace Tapzolo.Game.Board.Rules;

/// <summary>After a clear the cubes above the gaps fall, then empty columns close up towards column 0.</summary>
public static class Settler
{
    /// <summary>Every settle movement takes this long, however far the cube goes.</summary>
    public const float MoveTime = 0.1f;

    public static SettleResult Settle(BoardGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var board = grid.ToBuilder();
        var moves = new List<CubeMove>();
        Fall(board, moves);
        ShiftColumnsLeft(board, moves);
        return new SettleResult(board.ToGrid(), moves);
    }

    /// <summary>
    /// Columns from the right, rows from the bottom up: the cells below a cube are already packed
    /// when it is handled, so it comes to rest on the cube below it or on the bottom row.
    /// </summary>
    private static void Fall(GridBuilder board, List<CubeMove> moves)
    {
        for (var column = BoardGrid.Columns - 1; column >= 0; column--)
        {
            for (var row = BoardGrid.BottomRow - 1; row >= 0; row--)
            {
                var from = new Cell(column, row);
                if (!board.IsOccupied(from) || LowestEmptyBelow(board, from) is not { } to)
                {
                    continue;
                }

                Move(board, moves, from, to, MoveKind.Fall);
            }
        }
    }

    private static Cell? LowestEmptyBelow(GridBuilder board, Cell cell)
    {
        for (var row = BoardGrid.BottomRow; row > cell.Row; row--)
        {
            var below = new Cell(cell.Column, row);
            if (!board.IsOccupied(below))
            {
                return below;
            }
        }

        return null;
    }

    /// <summary>
    /// For each column from the left whose bottom cell is empty, the first column that holds any cube
    /// is moved into it whole, row for row; the column it leaves is handled when its turn comes, so the
    /// columns keep their order and close up one at a time.
    /// </summary>
    private static void ShiftColumnsLeft(GridBuilder board, List<CubeMove> moves)
    {
        for (var target = 0; target < BoardGrid.Columns; target++)
        {
            if (board.IsOccupied(new Cell(target, BoardGrid.BottomRow)))
            {
                continue;
            }

            for (var source = target; source < BoardGrid.Columns; source++)
            {
                if (!board.ColumnHoldsAnyCube(source))
                {
                    continue;
                }

                // A column whose bottom is empty holds nothing once the fall is done, so in practice
                // the source always lies to the right; cubes already in the target column stay put.
                if (source > target)
                {
                    MoveColumn(board, moves, source, target);
                }

                break;
            }
        }
    }

    private static void MoveColumn(GridBuilder board, List<CubeMove> moves, int source, int target)
    {
        for (var row = BoardGrid.BottomRow; row >= 0; row--)
        {
            var from = new Cell(source, row);
            if (board.IsOccupied(from))
            {
                Move(board, moves, from, new Cell(target, row), MoveKind.Shift);
            }
        }
    }

    private static void Move(GridBuilder board, List<CubeMove> moves, Cell from, Cell to, MoveKind kind)
    {
        var cube = board[from];
        board[to] = cube;
        board[from] = Cube.Empty;
        moves.Add(new CubeMove(cube.Id, from, to, kind));
    }
}
