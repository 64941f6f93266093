/*
 * Covers the text form of a board, which other tests can use to draw positions, and the
 * copy-on-edit behaviour of BoardGrid.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class BoardGridTextTests
{
    [Fact]
    public void SmallDrawingSitsBottomLeftWithIdsInReadingOrder()
    {
        var grid = BoardGrid.Parse("R.\nYB");

        // The indexer takes column, then row, with row 9 at the bottom, so a two-line drawing
        // fills rows 8 and 9. The dot uses up no id, which is why Y gets 2.
        Assert.Equal(new Cube(1, CubeType.Red), grid[0, 8]);
        Assert.True(grid[1, 8].IsEmpty);
        Assert.Equal(new Cube(2, CubeType.Yellow), grid[0, 9]);
        Assert.Equal(new Cube(3, CubeType.Blue), grid[1, 9]);
        Assert.Equal(3, grid.CubeCount);
        Assert.Equal(new Cell(1, 9), grid.Find(3));
    }

    [Fact]
    public void FullBoardRoundTrips()
    {
        var text = string.Join('\n', Enumerable.Range(0, 10).Select(row => row % 2 == 0 ? "RPBYG.RPBY" : ".YBPRGYBPR"));

        Assert.Equal(text, BoardGrid.Parse(text).ToString());
    }

    [Theory]
    [InlineData("RX", "'X'")]
    [InlineData("RRRRRRRRRRR", "11 cells")]
    [InlineData("R\nR\nR\nR\nR\nR\nR\nR\nR\nR\nR", "11 lines")]
    public void BadDrawingIsRejectedWithTheReason(string text, string reason)
    {
        var error = Assert.Throws<FormatException>(() => BoardGrid.Parse(text));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void EditsLeaveTheOriginalUntouched()
    {
        var grid = BoardGrid.Parse("RY");

        var edited = grid.Without([new Cell(0, 9)]).With(new Cell(5, 0), new Cube(9, CubeType.Blue));

        // Equality compares contents, so a fresh parse of the same text serves as the untouched
        // reference.
        Assert.Equal(BoardGrid.Parse("RY"), grid);
        Assert.True(edited[0, 9].IsEmpty);
        Assert.Equal(CubeType.Blue, edited[5, 0].Type);
        // Columns run from 0 to 9, so 10 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => grid[10, 0]);
    }
}
