/*
 * Plays the board with pointer taps and checks the fill, the scoring, the change of level, the
 * lock and the hint. A test builds a BoardFixture with a seed, waits until the board takes taps
 * and picks groups with HintSearch, so expected scores and counts come from the grid before the
 * tap. Waits run frames of the headless host and are measured in game seconds. Where a tap should
 * have no effect it may go through TryTap, and the test then looks at the grid.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Play;

public sealed class BoardPlayTests
{
    [Fact]
    public void First_level_fills_with_the_fixed_pattern_and_shows_the_tap_tip()
    {
        using var f = new BoardFixture();
        f.WaitForPlay();
        foreach (var cell in f.Board.Grid.OccupiedCells())
            Assert.Equal(FirstLevelPattern.Default.ColourAt(cell), f.Board.Grid[cell].Type);
        // The result of the wait is ignored, since the text comparison that follows fails by
        // itself if the tip never came.
        f.Host.Until(() => GuidePanel.Instance.Txt_Tips?.text.Length > 0, 2f);
        Assert.Equal("点击同色方块消除,全部消除闯关成功！", GuidePanel.Instance.Txt_Tips!.text);
        Assert.True(GuidePanel.Instance.obj_GuideTips!.activeInHierarchy);
    }

    [Fact]
    public void A_seeded_level_is_played_to_the_end_and_the_next_level_begins()
    {
        using var f = new BoardFixture(seed: 11, firstLevel: false);
        f.WaitForPlay();
        var taps = 0;
        var expectedScore = 0;
        while (MoveCheck.HasMove(f.Board.Grid))
        {
            // The size must be read before the tap, as the clear removes the group.
            // TapLargestGroup chooses with the same search, so it taps the group measured here.
            var size = HintSearch.Choose(f.Board.Grid).Count;
            expectedScore += 5 * size * size;
            Assert.True(f.TapLargestGroup());
            taps++;
            Assert.True(taps < 60, "the level never ended");
        }
        Assert.True(f.Host.Until(() => f.Game.Player.LevelsPassed == 1, 10f), "the level result was never asked for");
        Assert.Equal(expectedScore, f.Game.Player.Current_source);
        // the leftover cubes blinked away and the board's objects were cleared
        Assert.Equal(0, f.Board.Grid.CubeCount);
        Assert.True(f.Host.Until(() => f.Game.Player.Stage_num == 2 && f.Board.Grid.CubeCount == 100 && f.Board.bIsClick, 15f), "level 2 never became playable");
        Assert.Equal(1, f.Game.Player.LevelsPassed); // the level result is asked for once
        Assert.Equal("第2关", f.Game.Hud.CustomsScore!.text);
    }

    [Fact]
    public void Score_of_a_clear_is_five_times_the_square_and_the_labels_count_up()
    {
        using var f = new BoardFixture(seed: 3, firstLevel: false);
        f.WaitForPlay();
        var group = HintSearch.Choose(f.Board.Grid);
        // The records and their labels are collected before the tap, while the cells still hold
        // these cubes. Inactive children are included so that a label not yet shown is found too.
        var records = group.Select(c => f.Board.Cubes[c.Column, c.Row]!).ToList();
        var labels = records.Select(r => r.Star!.GetComponentInChildren<WorldText>(includeInactive: true)!).ToList();
        f.TapCell(group[0]);
        f.Host.Until(() => !f.Board.IsClearing, 10f);
        Assert.Equal(5 * group.Count * group.Count, f.Board.nScore);
        // The labels go up in steps of ten from 5, and their sum is the score of the clear: three
        // cubes show 5, 15 and 25, which makes 45, or 5 × 3 × 3.
        Assert.Equal(Enumerable.Range(0, group.Count).Select(i => (10 * i + 5).ToString()), labels.Select(l => l.text));
        // nScore is ready when the clear ends, but the player's total and the HUD label are read
        // only after this further wait.
        f.Host.Seconds(1.6f);
        Assert.Equal(f.Board.nScore, f.Game.Player.Current_source);
        Assert.Equal("+" + f.Board.nScore, f.Game.Hud.Txt_Score!.text);
    }

    [Fact]
    public void Taps_do_nothing_while_the_board_is_locked_or_on_a_lone_cube()
    {
        using var f = new BoardFixture(seed: 5, firstLevel: false);
        // during the fill
        Assert.True(f.Host.Until(() => f.Board.IsFilling && f.Board.Grid.CubeCount == 100, 5f));
        f.Host.Seconds(0.6f); // some columns are in, the rest still pouring
        Assert.True(f.Board.IsFilling);
        var anyFilled = f.Board.Grid.OccupiedCells().First(c => f.Board.Cubes[c.Column, c.Row] is { } r && r.gameObject.activeInHierarchy);
        var before = f.Board.Grid;
        TryTap(f, anyFilled);
        Assert.Same(before, f.Board.Grid);

        f.WaitForPlay();
        var lone = f.Board.Grid.OccupiedCells().FirstOrDefault(c => !GroupSearch.CanTap(f.Board.Grid, c));
        // FirstOrDefault gives the default cell when it finds no lone cube, and this part is then
        // skipped.
        if (lone != default)
        {
            before = f.Board.Grid;
            f.TapCell(lone);
            f.Host.Frames(3);
            Assert.Same(before, f.Board.Grid);
            Assert.True(f.Board.bIsClick);
        }

        // during a clear: the second tap is ignored
        var group = HintSearch.Choose(f.Board.Grid);
        f.TapCell(group[0]);
        Assert.False(f.Board.bIsClick);
        // This cube is outside the first group and could be tapped by the rules, so only the lock
        // can make the tap fail.
        var other = f.Board.Grid.OccupiedCells().First(c => !group.Contains(c) && GroupSearch.CanTap(f.Board.Grid, c));
        var during = f.Board.Grid;
        TryTap(f, other);
        Assert.Same(during, f.Board.Grid);
        f.Host.Until(() => f.Board.bIsClick, 10f);
        Assert.Equal(100 - group.Count, f.Board.Grid.CubeCount);
    }

    /// <summary>
    /// The two cases close the panel at different moments of one clear: 0.1 s after the tap, or 0.3
    /// s after IsClearing has gone false. In both the board must still be locked, so bIsClick and
    /// not IsClearing tells whether taps are taken.
    /// </summary>
    [Theory]
    [InlineData(false)] // while the clear's cubes burst
    [InlineData(true)] // after they are gone, before the clear's score is reported
    public void A_panel_closing_while_a_clear_runs_never_lets_a_tap_start_another(bool cubesGone)
    {
        using var f = new BoardFixture(seed: 11, firstLevel: false);
        var panels = new GameObject("Panels").AddComponent<GameManger>();
        f.WaitForPlay();
        var group = HintSearch.Choose(f.Board.Grid);
        var score = 5 * group.Count * group.Count;
        f.TapCell(group[0]);
        f.Host.Seconds(0.1f);
        if (cubesGone)
        {
            Assert.True(f.Host.Until(() => !f.Board.IsClearing, 10f));
            f.Host.Seconds(0.3f);
        }
        // a payout's panel closes meanwhile: it frees what it locked, not the board's own clear
        panels.ClosePanel(LoadPanelType.WithDrawScedPanel);
        Assert.False(f.Board.bIsClick);
        // Asks for a cube object that still stands as well as a tappable cell, so the tap has a
        // real target and would start a clear if the lock had been lifted.
        var other = f.Board.Grid.OccupiedCells().First(c => !group.Contains(c) && GroupSearch.CanTap(f.Board.Grid, c) && f.Board.Cubes[c.Column, c.Row] is { IsDestroyed: false });
        TryTap(f, other);

        Assert.True(f.Host.Until(() => f.Board.bIsClick, 10f), "the board never opened again");
        // The total and the count fit exactly one clear. A second one would have added to the
        // score and removed more cubes.
        Assert.Equal(score, f.Game.Player.Current_source);
        Assert.Equal(100 - group.Count, f.Board.Grid.CubeCount);
        // every cube the rules see stands on the board where they see it, so the level plays on to its end
        foreach (var cell in f.Board.Grid.OccupiedCells())
            Assert.True(f.Board.Cubes[cell.Column, cell.Row] is { IsDestroyed: false }, $"no cube stands at {cell}");
        var taps = 0;
        while (f.TapLargestGroup()) Assert.True(++taps < 60, "the level never ended");
        Assert.True(f.Host.Until(() => f.Game.Player.LevelsPassed == 1, 10f), "the level never passed");
    }

    /// <summary>
    /// Swallows only InvalidOperationException, which TapCell throws for an empty cell. Callers
    /// can't tell whether the tap landed, so they must check its effect on the board.
    /// </summary>
    private static void TryTap(BoardFixture f, Cell cell)
    {
        try { f.TapCell(cell); }
        catch (InvalidOperationException) { } // the cube may be covered or still sliding in
    }

    [Fact]
    public void Hint_flashes_the_largest_group_two_and_a_half_seconds_after_a_clear()
    {
        using var f = new BoardFixture(seed: 9, firstLevel: false);
        f.WaitForPlay();
        // Four seconds is longer than the hint's delay, so an idle board would have shown one by
        // now if no clear were needed.
        f.Host.Seconds(4f);
        Assert.Empty(f.Board.CubeRemoveTipsDict); // no hint before the first clear
        f.TapLargestGroup();
        // The delay is measured from the moment bIsTips turns true. The waits of 2.4 s and then
        // 0.2 s put the start of the hint between 2.4 s and 2.6 s.
        f.Host.Until(() => f.Board.bIsTips, 5f);
        f.Host.Seconds(2.4f);
        Assert.Empty(f.Board.CubeRemoveTipsDict);
        f.Host.Seconds(0.2f);
        var expected = HintSearch.Choose(f.Board.Grid);
        Assert.Equal(expected.Count, f.Board.CubeRemoveTipsDict.Count);
        // The keys are the records of the hinted cubes, so this checks that they really play the
        // animation and aren't merely listed.
        Assert.All(f.Board.CubeRemoveTipsDict.Keys, r => Assert.True(r.FaceAnimator!.IsPlaying("Hint")));
    }
}
