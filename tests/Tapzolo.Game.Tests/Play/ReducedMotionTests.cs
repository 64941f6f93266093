/*
 * Plays one seeded level twice, with full and with reduced motion, and compares the two runs. Play
 * returns the boards, the score and the game time, so the test can demand equal results and a
 * shorter time.
 */
using Tapzolo.Engine;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Tests.Play;

public sealed class ReducedMotionTests
{
    /// <summary>A seeded level played to its end by the same taps: the board after each clear, the score, and the game time it took.</summary>
    private static (List<string> Boards, int Score, float Seconds) Play(bool reduced)
    {
        // Set before the fixture is made, so the fill runs under it too. The flag is static, and
        // the finally block clears it even when an assertion fails.
        Motion.Reduced = reduced;
        try
        {
            using var f = new BoardFixture(seed: 11, firstLevel: false);
            var start = Time.time;
            f.WaitForPlay();
            // The first entry is the full board before any clear, so differing fills would show up
            // as well.
            var boards = new List<string> { BoardGridText.Format(f.Board.Grid) };
            while (f.TapLargestGroup())
            {
                boards.Add(BoardGridText.Format(f.Board.Grid));
                Assert.True(boards.Count < 60, "the level never ended");
            }
            Assert.True(f.Host.Until(() => f.Game.Player.LevelsPassed == 1, 10f), "the level result was never asked for");
            return (boards, f.Game.Player.Current_source, Time.time - start);
        }
        finally
        {
            Motion.Reduced = false;
        }
    }

    [Fact]
    public void Reduced_motion_plays_the_same_level_to_the_same_boards_and_score_in_far_less_time()
    {
        var full = Play(reduced: false);
        var reduced = Play(reduced: true);

        Assert.Equal(full.Boards, reduced.Boards);
        Assert.Equal(full.Score, reduced.Score);
        // A full run of 20 s would need a reduced run of under 12 s.
        Assert.True(reduced.Seconds < full.Seconds * 0.6f, $"reduced motion took {reduced.Seconds:F1} s against {full.Seconds:F1} s");
    }
}
