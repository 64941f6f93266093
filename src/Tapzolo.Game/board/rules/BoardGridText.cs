namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// A board as letters, one line a row: R, P, B, Y, G for the colours and '.' for an empty cell.
/// Fewer than ten lines or letters sit at the bottom-left, where cubes come to rest, so a small
/// board drawing reads the way the board looks. Cube ids are given in reading order from 1.
/// </summary>
public static class BoardGridText
{
    public static BoardGrid Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('\n').Select(line => line.Trim()).ToList();
        while (lines.Count > 0 && lines[0].Length == 0)
        {
            lines.RemoveAt(0);
        }

        while (lines.Count > 0 && lines[^1].Length == 0)
        {
            lines.RemoveAt(lines.Count - 1);
        }

        if (lines.Count > BoardGrid.Rows)
        {
            throw new FormatException($"A board has {BoardGrid.Rows} rows, the text has {lines.Count} lines.");
        }

        var builder = new GridBuilder();
        var topRow = BoardGrid.Rows - lines.Count;
        var nextId = 1;
        for (var line = 0; line < lines.Count; line++)
        {
            if (lines[line].Length > BoardGrid.Columns)
            {
                throw new FormatException(
                    $"Line {line + 1} has {lines[line].Length} cells; a board row has {BoardGrid.Columns}.");
            }

            for (var column = 0; column < lines[line].Length; column++)
            {
                var type = TypeOf(lines[line][column], line, column);
                if (type != CubeType.EMPTY)
                {
                    builder[new Cell(column, topRow + line)] = new Cube(nextId++, type);
                }
            }
        }

        return builder.ToGrid();
    }

    public static string Format(BoardGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var lines = new string[BoardGrid.Rows];
        for (var row = 0; row < BoardGrid.Rows; row++)
        {
            var letters = new char[BoardGrid.Columns];
            for (var column = 0; column < BoardGrid.Columns; column++)
            {
                letters[column] = LetterOf(grid[column, row].Type);
            }

            lines[row] = new string(letters);
        }

        return string.Join('\n', lines);
    }

    private static CubeType TypeOf(char letter, int line, int column) => char.ToUpperInvariant(letter) switch
    {
        '.' => CubeType.EMPTY,
        'R' => CubeType.Red,
        'P' => CubeType.Purple,
        'B' => CubeType.Blue,
        'Y' => CubeType.Yellow,
        'G' => CubeType.Green,
        _ => throw new FormatException(
            $"Line {line + 1}, cell {column + 1}: '{letter}' is not a cube; use R, P, B, Y, G or '.'."),
    };

    private static char LetterOf(CubeType type) => type switch
    {
        CubeType.EMPTY => '.',
        CubeType.Red => 'R',
        CubeType.Purple => 'P',
        CubeType.Blue => 'B',
        CubeType.Yellow => 'Y',
        CubeType.Green => 'G',
        _ => '?',
    };
}
