/*
 * Plays whole seeded levels by taking the hint from HintSearch and tapping its first cell, so that
 * colour draw, fill, hint, tap and settling are checked together. Each tap's result becomes the
 * next tap's board until the outcome says the level is over.
 */
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Board;

public class LevelPlaythroughTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(2024)]
    [InlineData(31337)]
    public void TappingTheLargestGroupPlaysASeededLevelToItsEnd(int seed)
    {
        var random = new Random(seed);
        var colours = ColourDraw.Choose(LevelColours.Initial, ColourDraw.MinTemplateCount, random).Slots;
        var board = FillPlanner.Plan(colours, null, FillPlanner.DefaultFillTime, random).Grid;
        var ids = board.OccupiedCells().Select(cell => board[cell].Id).ToHashSet();
        var score = 0;

        // A clear takes at least two cubes, so even 100 cubes are gone within 50 taps and the
        // limit only stops a level that never ends.
        for (var tap = 0; tap < 100; tap++)
        {
            var hint = HintSearch.Choose(board);
            Assert.True(TapRules.TryResolve(board, hint[0], out var outcome), $"tap {tap} on\n{board}");
            Assert.Equal(hint, outcome.Group);
            Assert.Equal(board.CubeCount - hint.Count, outcome.Result.CubeCount);
            score += outcome.Clear.Score;
            board = outcome.Result;

            // Settled: no cube floats and no empty column stands left of a full one.
            Assert.Empty(Settler.Settle(board).Moves);
            Assert.True(board.OccupiedCells().All(cell => ids.Contains(board[cell].Id)));
            if (outcome.IsLevelOver)
            {
                break;
            }
        }

        Assert.False(MoveCheck.HasMove(board));
        Assert.True(HintSearch.Choose(board).Count <= 1);
        Assert.True(score > 0);
    }
}
