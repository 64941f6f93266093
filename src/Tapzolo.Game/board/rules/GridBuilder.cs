namespace Tapzolo.Game.Board.Rules;

/// <summary>The mutable scratch board a rule works on before it hands back an immutable grid.</summary>
internal sealed class GridBuilder
{
    private Cube[]? cells;

    public GridBuilder()
        : this(new Cube[BoardGrid.Columns * BoardGrid.Rows])
    {
    }

    public GridBuilder(Cube[] cells) => this.cells = cells;

    public Cube this[Cell cell]
    {
        get => Cells[Index(cell)];
        set => Cells[Index(cell)] = value;
    }

    public bool IsOccupied(Cell cell) => BoardGrid.Contains(cell) && !this[cell].IsEmpty;

    public bool ColumnHoldsAnyCube(int column)
    {
        for (var row = 0; row < BoardGrid.Rows; row++)
        {
            if (IsOccupied(new Cell(column, row)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Hands the cells over; the builder cannot be used afterwards, so the grid stays immutable.</summary>
    public BoardGrid ToGrid()
    {
        var grid = new BoardGrid(Cells);
        cells = null;
        return grid;
    }

    private Cube[] Cells => cells ?? throw new InvalidOperationException("The board was already handed over.");

    private static int Index(Cell cell) =>
        BoardGrid.Contains(cell)
            ? BoardGrid.IndexOf(cell)
            : throw new ArgumentOutOfRangeException(nameof(cell), cell, "The cell lies outside the board.");
}
