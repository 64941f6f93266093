/*
 * Plays a seeded level with a StoredBoardMemory attached to the board and compares what it recalls
 * after each clear with the live grid, stage, score and colours. The store is in memory and made
 * by the test, so nothing is recalled before the first clear.
 */
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Board;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Play;

public sealed class BoardMemoryTests
{
    [Fact]
    public void After_every_clear_the_kept_board_is_the_board_on_screen_with_its_score_and_a_finished_level_keeps_none()
    {
        using var f = new BoardFixture(seed: 11, firstLevel: false);
        var memory = new StoredBoardMemory(() => "player-1", KeyValueStore.InMemory());
        f.Board.Memory = memory;
        f.WaitForPlay();
        Assert.Null(memory.Recall());

        var clears = 0;
        while (MoveCheck.HasMove(f.Board.Grid))
        {
            Assert.True(f.TapLargestGroup());
            clears++;
            // Leaves before the comparison once no move is left, because a finished level must
            // keep no board. The null check after the loop covers that case.
            if (!MoveCheck.HasMove(f.Board.Grid)) break;
            var kept = memory.Recall();
            Assert.NotNull(kept);
            Assert.Equal(BoardGridText.Format(f.Board.Grid), BoardGridText.Format(kept.Grid));
            Assert.Equal((f.Game.Player.Stage_num, f.Game.Player.Current_source), (kept.Stage, kept.Score));
            Assert.Equal(new LevelColours(f.Board.cubeTypes[0], f.Board.cubeTypes[1]), kept.Colours);
            Assert.True(clears < 60, "the level never ended");
        }
        Assert.True(f.Host.Until(() => f.Game.Player.LevelsPassed == 1, 10f), "the level never ended");
        Assert.Null(memory.Recall());
    }
}
