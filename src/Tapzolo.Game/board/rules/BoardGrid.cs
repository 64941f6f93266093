namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// An immutable 10 × 10 board, indexed [column, row index] with row 0 at the top.
/// Immutable so a copy is just a reference: every rule takes a grid and hands back a new one.
/// </summary>
public sealed class BoardGrid : IEquatable<BoardGrid>
{
    public const int Columns = 10;
    public const int Rows = 10;
    public const int BottomRow = Rows - 1;

    private readonly Cube[] cells;

    internal BoardGrid(Cube[] cells)
    {
        if (cells.Length != Columns * Rows)
        {
            throw new ArgumentException($"A board holds {Columns * Rows} cells, not {cells.Length}.", nameof(cells));
        }

        this.cells = cells;
    }

    public static BoardGrid Empty { get; } = new(new Cube[Columns * Rows]);

    public Cube this[int column, int row] => this[new Cell(column, row)];

    public Cube this[Cell cell]
    {
        get
        {
            if (!Contains(cell))
            {
                throw new ArgumentOutOfRangeException(nameof(cell), cell, "The cell lies outside the board.");
            }

            return cells[IndexOf(cell)];
        }
    }

    public int CubeCount => cells.Count(cube => !cube.IsEmpty);

    public static bool Contains(Cell cell) =>
        cell.Column is >= 0 and < Columns && cell.Row is >= 0 and < Rows;

    /// <summary>Cells off the board read as empty, which is what the neighbour probes rely on.</summary>
    public bool IsOccupied(Cell cell) => Contains(cell) && !cells[IndexOf(cell)].IsEmpty;

    /// <summary>Occupied cells column by column from the left, each column from the top.</summary>
    public IEnumerable<Cell> OccupiedCells()
    {
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var cell = new Cell(column, row);
                if (IsOccupied(cell))
                {
                    yield return cell;
                }
            }
        }
    }

    public Cell? Find(int cubeId)
    {
        if (cubeId == 0)
        {
            return null;
        }

        var index = Array.FindIndex(cells, cube => cube.Id == cubeId);
        return index < 0 ? null : new Cell(index / Rows, index % Rows);
    }

    public BoardGrid With(Cell cell, Cube cube)
    {
        var builder = ToBuilder();
        builder[cell] = cube;
        return builder.ToGrid();
    }

    public BoardGrid Without(IEnumerable<Cell> emptied)
    {
        var builder = ToBuilder();
        foreach (var cell in emptied)
        {
            builder[cell] = Cube.Empty;
        }

        return builder.ToGrid();
    }

    /// <summary>The same board with only the cubes <paramref name="keep"/> accepts; the others' cells read as empty.</summary>
    public BoardGrid Keeping(Func<Cube, bool> keep)
    {
        ArgumentNullException.ThrowIfNull(keep);
        var builder = ToBuilder();
        foreach (var cell in OccupiedCells())
        {
            if (!keep(this[cell]))
            {
                builder[cell] = Cube.Empty;
            }
        }

        return builder.ToGrid();
    }

    public static BoardGrid Parse(string text) => BoardGridText.Parse(text);

    public override string ToString() => BoardGridText.Format(this);

    public bool Equals(BoardGrid? other) => other is not null && cells.AsSpan().SequenceEqual(other.cells);

    public override bool Equals(object? obj) => Equals(obj as BoardGrid);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var cube in cells)
        {
            hash.Add(cube);
        }

        return hash.ToHashCode();
    }

    internal GridBuilder ToBuilder() => new((Cube[])cells.Clone());

    internal static int IndexOf(Cell cell) => (cell.Column * Rows) + cell.Row;
}
