using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Play;

/// <summary>What the board announces while a level is played, and when its clear and level end move on.</summary>
public sealed class BoardSequenceTests
{
    [Fact]
    public void A_level_announces_its_moments_in_order_and_keeps_its_timings()
    {
        using var f = new BoardFixture(seed: 11, firstLevel: false);
        var heard = new List<string>();
        f.Board.Tracked += (name, _) => heard.Add(name);
        f.Board.FillDone += () => heard.Add("fill done");
        f.Board.ClearStarted += () => heard.Add("clear started");
        f.Board.LevelOver += () => heard.Add("level over");
        f.Game.Hud.StartGame();
        f.WaitForPlay();

        // a clear that leaves moves: the board opens again 1.5 s after its steps, not before
        var group = HintSearch.Choose(f.Board.Grid);
        f.TapCell(group[0]);
        Assert.True(f.Host.Until(() => !f.Board.IsClearing, 10f));
        f.Host.Seconds(1.4f);
        Assert.False(f.Board.bIsClick);
        f.Host.Seconds(0.15f);
        Assert.True(f.Board.bIsClick);

        // the last clear: the blink begins 1 s after it, the result is asked for once the 1 s pass banner is in
        while (true)
        {
            var cell = HintSearch.Choose(f.Board.Grid)[0];
            var last = !TapRules.TryResolve(f.Board.Grid, cell, out var outcome) || outcome.IsLevelOver;
            if (!last) { Assert.True(f.TapLargestGroup()); continue; }
            f.TapCell(cell);
            Assert.True(f.Host.Until(() => !f.Board.IsClearing, 10f));
            break;
        }
        Assert.Equal(GatherStage.RedPacket, GuidePanel.Gather);
        f.Host.Seconds(0.95f);
        Assert.False(f.Board.IsLevelEnding);
        f.Host.Seconds(0.1f);
        Assert.True(f.Board.IsLevelEnding);
        f.Host.Seconds(0.85f);
        Assert.Equal(0, f.Game.Player.LevelsPassed);
        Assert.True(f.Host.Until(() => f.Game.Player.LevelsPassed == 1, 0.2f));

        var clears = heard.Count(h => h == "clear started");
        Assert.Equal(clears, heard.Count(h => h == "clear_star"));
        Assert.Equal(["level_start", "level_begins", "fill done", "clear_star", "clear started"], heard.SkipWhile(h => h != "level_start").Distinct().Take(5));
        Assert.Equal(["level over", "level_end", "level_over"], heard.TakeLast(3));
    }
}
