/*
 * Proves the first level cannot be lost by playing out every tap order from its opening board, and
 * spot-checks the pattern behind it. Explore recurses through TapRules and collects a tap count
 * and leftover count for each way the level can end.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class FirstLevelPatternTests
{
    [Fact]
    public void EveryOrderOfTapsClearsTheFirstLevelCompletelyInAHandfulOfTaps()
    {
        var board = FillPlanner.Plan(LevelColours.Initial, FirstLevelPattern.Default, FillPlanner.DefaultFillTime, new ScriptedRandom()).Grid;
        var endings = new HashSet<(int Taps, int Leftovers)>();

        Explore(board, 0, endings, []);

        Assert.All(endings, ending => Assert.Equal(0, ending.Leftovers));
        Assert.Equal(3, endings.Min(ending => ending.Taps));
        Assert.Equal(5, endings.Max(ending => ending.Taps));
    }

    /// <summary>
    /// Pairs such as (1, 1) and (1, 2) sit on either side of a colour change within a column.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(5, 9, true)]
    [InlineData(1, 2, true)]
    [InlineData(1, 1, false)]
    [InlineData(7, 6, true)]
    [InlineData(7, 5, false)]
    public void GreenhandMarksTheYellowColumnsAndCells(int x, int y, bool yellow)
    {
        Assert.Equal(yellow, FirstLevelPattern.Default.Greenhand(x, y));
    }

    // Every distinct group is tapped once per board; boards met before are not walked again.
    private static void Explore(BoardGrid board, int taps, HashSet<(int, int)> endings, HashSet<string> seen)
    {
        // The tap count is part of the key, so a board reached again after a different number of
        // taps is still walked; otherwise the minimum and maximum could be wrong.
        if (!seen.Add($"{taps}\n{board}"))
        {
            return;
        }

        var tapped = new HashSet<Cell>();
        foreach (var cell in board.OccupiedCells())
        {
            if (tapped.Contains(cell) || !TapRules.TryResolve(board, cell, out var outcome))
            {
                continue;
            }

            // Tapping any cell of a group has the same effect, so the whole group is marked as
            // done.
            tapped.UnionWith(outcome.Group);
            if (outcome.IsLevelOver)
            {
                endings.Add((taps + 1, outcome.Result.CubeCount));
            }
            else
            {
                Explore(outcome.Result, taps + 1, endings, seen);
            }
        }
    }
}
