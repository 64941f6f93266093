/*
 * Plays the board by key presses alone on the headless game screen that BoardFixture builds, and
 * checks where the highlight goes and which presses start a clear. The usual path is to wait for a
 * board state, walk the highlight with MoveTo, press Enter or Space, then run a frame before
 * reading IsClearing. The fixture resets the World and the shared statics when it is made and
 * disposed, so a test must create it before it reads Keys.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Keyboard;
using Tapzolo.Game.Tests.Play;

namespace Tapzolo.Game.Tests.Keyboard;

/// <summary>The board played with the keys alone: arrows to move the highlight, Enter or Space to tap its cube.</summary>
public sealed class KeyboardBoardTests
{
    /// <summary>
    /// Looked up afresh on each read, because a reset World makes a kept reference belong to an
    /// earlier game.
    /// </summary>
    private static KeyboardPlay Keys => World.Current.FindObjectOfType<KeyboardPlay>()!;

    /// <summary>
    /// Walks the highlight to a cell the way a player with a settled board can: down to the bottom row (every column
    /// stands on it), along it to the column, then up the column.
    /// </summary>
    private static void MoveTo(BoardFixture f, Cell target)
    {
        // With nothing highlighted, the first key only brings the highlight up. The loop reads
        // Highlighted.Value, so this press must come first.
        if (Keys.Highlighted == null) f.Host.Press(Key.Down);
        for (var presses = 0; Keys.Highlighted != target; presses++)
        {
            Assert.True(presses < 40, $"the highlight never reached {target}; it is at {Keys.Highlighted}");
            var at = Keys.Highlighted!.Value;
            // The order of the cases is the route. Down wins while the column is wrong and the
            // highlight is above the bottom row, so sideways steps happen only along that row.
            // Rows count downwards: with a bottom row of 9, going from column 2, row 7 to column
            // 5, row 4 takes Down twice, Right three times and Up five times, at one cell a press.
            var key = at.Column != target.Column && at.Row != BoardGrid.BottomRow ? Key.Down
                : at.Column > target.Column ? Key.Left
                : at.Column < target.Column ? Key.Right
                : at.Row > target.Row ? Key.Up : Key.Down;
            f.Host.Press(key);
        }
    }

    [Fact]
    public void Arrows_and_Enter_alone_play_the_first_level_to_its_pass()
    {
        using var f = new BoardFixture();
        f.WaitForPlay();
        Assert.Null(Keys.Highlighted);
        Assert.False(Keys.Highlight!.gameObject.activeSelf);

        // The first key shows the highlight at column 0 of the bottom row instead of moving it,
        // even when that key is Up.
        f.Host.Press(Key.Up);
        Assert.Equal(new Cell(0, BoardGrid.BottomRow), Keys.Highlighted);
        // Highlighted changes with the press itself, while the object's visibility and position
        // are read only after a frame has run.
        f.Host.Frame();
        Assert.True(Keys.Highlight.gameObject.activeInHierarchy);
        Assert.Equal(f.Board.Cubes[0, BoardGrid.BottomRow]!.transform.position, Keys.Highlight.transform.position);

        var clears = 0;
        var expectedScore = 0;
        while (MoveCheck.HasMove(f.Board.Grid))
        {
            var group = HintSearch.Choose(f.Board.Grid);
            // Aims at the group's last cell, where the fixture's own taps use the first, so the
            // clear doesn't depend on which member is pressed.
            MoveTo(f, group[^1]);
            var before = f.Board.Grid.CubeCount;
            // Enter and Space take turns, so one level proves both keys. That needs at least two
            // clears, which the last assertion of the test makes sure of.
            f.Host.Press(clears % 2 == 0 ? Key.Enter : Key.Space);
            f.Host.Frame();
            Assert.True(f.Board.IsClearing, $"the key on {group[^1]} cleared nothing");
            Assert.True(f.Host.Until(() => !f.Board.IsClearing, 10f), "a clear never finished");
            Assert.Equal(before - group.Count, f.Board.Grid.CubeCount);
            // A clear of n cubes scores 5 × n × n, so a group of 4 adds 80. The player's total is
            // compared with this sum at the end.
            expectedScore += 5 * group.Count * group.Count;
            clears++;
            Assert.True(clears < 60, "the level never ended");
            // Waits for whichever comes first: the board unlocking, the level ending or no move
            // being left. Going on at once could send the next key to a locked board.
            f.Host.Until(() => f.Board.bIsClick || f.Board.IsLevelEnding || !MoveCheck.HasMove(f.Board.Grid), 5f);
        }

        Assert.True(f.Host.Until(() => f.Game.Player.LevelsPassed == 1, 10f), "the level never passed");
        Assert.Equal(expectedScore, f.Game.Player.Current_source);
        // the first clear ended the first level's tap tip, as a tap does
        Assert.False(GuidePanel.Instance.obj_GuideTips!.activeInHierarchy);
        Assert.True(clears > 1);
    }

    [Fact]
    public void Enter_clears_nothing_while_the_board_is_locked_by_its_fill_or_a_running_clear()
    {
        using var f = new BoardFixture(seed: 5, firstLevel: false);
        // The grid already counts 100 cubes while they are still pouring in, so the count alone
        // doesn't mean that the fill is over.
        Assert.True(f.Host.Until(() => f.Board.IsFilling && f.Board.Grid.CubeCount == 100, 5f));
        f.Host.Seconds(0.6f);
        f.Host.Press(Key.Right); // shows the highlight on a cube that has landed
        Assert.NotNull(Keys.Highlighted);
        var before = f.Board.Grid;
        for (var i = 0; i < 5; i++) f.Host.Press(Key.Enter);
        f.Host.Frame();
        Assert.True(f.Board.IsFilling);
        Assert.False(f.Board.IsClearing);
        // Compares the instance, not the contents: the check holds only while no other grid has
        // been put in place of this one.
        Assert.Same(before, f.Board.Grid);

        f.WaitForPlay();
        var group = HintSearch.Choose(f.Board.Grid);
        MoveTo(f, group[0]);
        f.Host.Press(Key.Enter);
        f.Host.Frame();
        Assert.True(f.Board.IsClearing);
        // The second target could be tapped by the rules and lies outside the first group, so only
        // the running clear can be what stops it. Being on the bottom row, it is reached without
        // climbing a column.
        var other = f.Board.Grid.OccupiedCells().First(c => !group.Contains(c) && GroupSearch.CanTap(f.Board.Grid, c) && c.Row == BoardGrid.BottomRow);
        MoveTo(f, other);
        var during = f.Board.Grid;
        f.Host.Press(Key.Space);
        f.Host.Frames(2);
        Assert.Same(during, f.Board.Grid);
        Assert.True(f.Host.Until(() => f.Board.bIsClick, 10f));
        // Only the first group is missing, so the key pressed during the clear wasn't kept and
        // played later.
        Assert.Equal(100 - group.Count, f.Board.Grid.CubeCount);
    }

    [Fact]
    public void During_a_tutorial_step_Enter_clears_only_the_cube_the_step_frames()
    {
        using var f = new BoardFixture(seed: 8, firstLevel: false);
        f.WaitForPlay();
        var framed = HintSearch.Choose(f.Board.Grid)[0];
        // A tappable cube outside the framed cube's group: when the key does nothing there, the
        // tutorial step is the cause and not a lone cube.
        var elsewhere = f.Board.Grid.OccupiedCells()
            .First(c => GroupSearch.CanTap(f.Board.Grid, c) && !GroupSearch.Find(f.Board.Grid, framed).Contains(c));
        var face = f.Board.Cubes[framed.Column, framed.Row]!.obj_Cube!;
        GuidePanel.Instance.PlayAni(face, GuideType.Rect, null, false, false);
        f.Host.Seconds(1f);

        // The step limits what a press clears, not where the highlight goes, so this walk must
        // still succeed.
        MoveTo(f, elsewhere);
        var before = f.Board.Grid;
        f.Host.Press(Key.Enter);
        f.Host.Frames(3);
        Assert.False(f.Board.IsClearing, $"the key on {elsewhere}, outside the step's hole, started a clear");
        Assert.Same(before, f.Board.Grid);

        MoveTo(f, framed);
        f.Host.Press(Key.Enter);
        Assert.True(f.Host.Until(() => f.Board.IsClearing, 0.2f), "the framed cube did not take the key");
    }

    [Fact]
    public void The_highlight_hides_while_a_panel_is_in_front_and_board_keys_wait_for_it_to_close()
    {
        using var f = new BoardFixture(seed: 4, firstLevel: false);
        f.WaitForPlay();
        f.Host.Press(Key.Right);
        f.Host.Frame();
        Assert.True(Keys.Highlight!.gameObject.activeInHierarchy);
        var shown = Keys.Highlighted;

        // a panel layer with a shown panel puts it in front of the board
        var layer = GameScreenPanels();
        var panel = new GameObject("SomePanel", parent: layer.obj_Norml!.transform);
        f.Host.Frame();
        Assert.False(Keys.Highlight.gameObject.activeInHierarchy);
        f.Host.Press(Key.Right);
        // Right would normally move the highlight. The unchanged cell shows that the board ignored
        // the key and kept its place for when the panel goes.
        Assert.Equal(shown, Keys.Highlighted);

        panel.SetActive(false);
        f.Host.Frame();
        Assert.True(Keys.Highlight.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Builds a panel layer and makes it the current one, which the bare fixture leaves null. The
    /// fixture's Reset sets it back to null on dispose.
    /// </summary>
    private static GameManger GameScreenPanels()
    {
        var panels = GameScreen.BuildPanels(new GameObject("GameUi").transform, null);
        PanelManager.Current = panels;
        return panels;
    }
}
