/*
 * Checks a tap from group to settled board through TapRules: the group, its score, the board with
 * the group taken out, the settled board and whether the level is over. A second form of
 * TryResolve takes the standing cubes as well, for taps while the board is still filling.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class TapRulesTests
{
    /// <summary>
    /// The yellow cube at (1,9) has no yellow neighbour, and (5,9) is an empty cell.
    /// </summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(5, 9)]
    public void ATapWithoutAGroupDecidesNothing(int column, int row)
    {
        var grid = BoardGrid.Parse("RYRR");

        Assert.False(TapRules.TryResolve(grid, new Cell(column, row), out var outcome));
        Assert.Null(outcome);
    }

    [Fact]
    public void ATapClearsTheGroupSettlesAndTellsWhetherPlayGoesOn()
    {
        var grid = BoardGrid.Parse("Y..\nRRY\nYBB");

        Assert.True(TapRules.TryResolve(grid, new Cell(1, 8), out var outcome));

        Assert.Equal([new Cell(1, 8), new Cell(0, 8)], outcome.Group);
        Assert.Equal(20, outcome.Clear.Score);
        Assert.Equal(BoardGrid.Parse("Y..\n..Y\nYBB").ToString(), outcome.Cleared.ToString());
        Assert.Equal(BoardGrid.Parse("Y.Y\nYBB").ToString(), outcome.Result.ToString());
        Assert.False(outcome.IsLevelOver);

        // The yellow pair in column 0 goes and the rest moves left; clearing the blue pair then
        // leaves one yellow cube, which ends the level.
        Assert.True(TapRules.TryResolve(outcome.Result, new Cell(0, 9), out var second));
        Assert.Equal(BoardGrid.Parse(".Y\nBB").ToString(), second.Result.ToString());
        Assert.True(TapRules.TryResolve(second.Result, new Cell(0, 9), out var last));
        Assert.Equal(BoardGrid.Parse("Y").ToString(), last.Result.ToString());
        Assert.True(last.IsLevelOver);
    }

    [Fact]
    public void ATapDuringTheFillGrowsOverTheStandingCubesButSettlesTheWholeBoard()
    {
        // columns 0 and 1 are still to come; the red column 2 touches a red cube of column 1
        var grid = BoardGrid.Parse("YRR\nYBRY");
        // Holds only columns 2 and up, so the red cube at (1,8) cannot join the group and cannot
        // be tapped either.
        var standing = grid.Keeping(cube => grid.Find(cube.Id) is { Column: >= 2 });

        Assert.True(TapRules.TryResolve(grid, standing, new Cell(2, 9), out var outcome));

        Assert.Equal([new Cell(2, 9), new Cell(2, 8)], outcome.Group);
        Assert.Equal(BoardGrid.Parse("YR\nYB.Y").ToString(), outcome.Cleared.ToString());
        // column 3 closes up against the columns still to come, not against the empty cells they will fill
        Assert.Equal(BoardGrid.Parse("YR\nYBY").ToString(), outcome.Result.ToString());
        Assert.False(outcome.IsLevelOver);
        Assert.False(TapRules.TryResolve(grid, standing, new Cell(1, 8), out _));
    }
}
