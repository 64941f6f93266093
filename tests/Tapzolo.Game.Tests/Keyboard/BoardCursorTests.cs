using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell.Keyboard;
using static Tapzolo.Game.Shell.Keyboard.BoardCursor;

namespace Tapzolo.Game.Tests.Keyboard;

public sealed class BoardCursorTests
{
    // a small board drawing sits at the bottom-left: its last line is row 9, its first letter column 0
    private static readonly BoardGrid Board = BoardGrid.Parse("""
        R....
        B.R..
        R.B.Y
        BRY.R
        """);

    [Fact]
    public void The_highlight_starts_on_the_bottom_left_cube_and_has_nowhere_to_start_on_an_empty_board()
    {
        Assert.Equal(new Cell(0, 9), Start(Board));
        Assert.Equal(new Cell(1, 9), Start(BoardGrid.Parse(".R\n.B")));
        Assert.Null(Start(BoardGrid.Empty));
    }

    public static TheoryData<Cell, Direction, Cell> Steps() => new()
    {
        { new Cell(0, 9), Direction.Right, new Cell(1, 9) },   // the neighbour
        { new Cell(2, 9), Direction.Right, new Cell(4, 9) },   // over the empty cell to the next cube in the row
        { new Cell(0, 8), Direction.Right, new Cell(2, 8) },   // over an empty column
        { new Cell(0, 6), Direction.Up, new Cell(0, 6) },      // nothing above: it stays
        { new Cell(4, 9), Direction.Right, new Cell(4, 9) },   // nothing to the right: it stays
        { new Cell(0, 6), Direction.Right, new Cell(2, 7) },   // its row is empty that way: the nearest cube on that side
        { new Cell(4, 8), Direction.Up, new Cell(2, 7) },      // nothing above in its column: the nearest cube higher up
        { new Cell(2, 7), Direction.Down, new Cell(2, 8) },
        { new Cell(4, 8), Direction.Left, new Cell(2, 8) },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void An_arrow_moves_over_empty_cells_to_the_next_cube_that_way(Cell from, Direction direction, Cell to) =>
        Assert.Equal(to, Step(Board, from, direction));

    [Fact]
    public void A_cube_in_the_same_row_or_column_wins_over_a_nearer_one_beside_it()
    {
        var board = BoardGrid.Parse("""
            R....
            .R...
            R...Y
            """);
        Assert.Equal(new Cell(4, 9), Step(board, new Cell(0, 9), Direction.Right));
        Assert.Equal(new Cell(0, 7), Step(board, new Cell(0, 9), Direction.Up));
    }

    [Fact]
    public void A_highlight_whose_cube_was_cleared_moves_to_the_nearest_cube_left()
    {
        var cleared = Board.Without([new Cell(1, 9)]);
        Assert.Equal(new Cell(0, 9), Keep(cleared, new Cell(1, 9)));
        Assert.Equal(new Cell(2, 8), Keep(Board, new Cell(2, 8)));
        Assert.Null(Keep(BoardGrid.Empty, new Cell(2, 8)));
    }
}
