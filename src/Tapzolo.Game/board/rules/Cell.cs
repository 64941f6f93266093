namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// A grid cell: column 0 (left) to 9 (right) and row index 0 (top) to 9 (bottom).
/// Cube records count rows from 1, so <see cref="Y"/> is what a record's y holds while the cube rests here.
/// </summary>
public readonly record struct Cell(int Column, int Row)
{
    public int Y => Row + 1;

    public Cell Below => new(Column, Row + 1);

    public Cell Above => new(Column, Row - 1);

    public Cell Right => new(Column + 1, Row);

    public Cell Left => new(Column - 1, Row);

    /// <summary>The cell of a cube record at column x and 1-based row y.</summary>
    public static Cell AtY(int x, int y) => new(x, y - 1);

    public override string ToString() => $"({Column},{Row})";
}
