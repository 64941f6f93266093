using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Play;

/// <summary>
/// Every tutorial stage on a board whose step target is missing (the board-only screen has no floating packet and
/// no panels): the step is skipped, the board takes taps, and nothing is stored as done.
/// </summary>
public sealed class TutorialStepTests
{
    public static TheoryData<GuideStage> LaterStages() => new(Enum.GetValues<GuideStage>().Where(s => s != GuideStage.Step1));

    [Theory]
    [MemberData(nameof(LaterStages))]
    public void A_step_whose_target_is_missing_never_locks_the_board(GuideStage stage)
    {
        using var f = new BoardFixture(firstLevel: false);
        GuidePanel.Stage = stage;
        var storedBefore = AdData.Read();
        f.Game.Hud.StartGame();
        f.WaitForPlay();
        f.Host.Seconds(1f);

        Assert.True(f.Board.bIsClick, $"the board is locked at {stage}");
        Assert.False(GuidePanel.Instance.bPlay);
        Assert.False(GuidePanel.Instance.obj_GuideTips!.activeInHierarchy);
        Assert.False(f.Game.Hud.Mask!.activeSelf);
        var storedAfter = AdData.Read();
        Assert.Equal((storedBefore.nCostomCount, storedBefore.DayBoxGuideCount, storedBefore.nDrawClickCount),
            (storedAfter.nCostomCount, storedAfter.DayBoxGuideCount, storedAfter.nDrawClickCount));
        // and the player can clear a group with a tap
        var cubes = f.Board.Grid.CubeCount;
        Assert.True(f.TapLargestGroup());
        Assert.True(f.Board.Grid.CubeCount < cubes);
    }

    [Fact]
    public void The_first_levels_finger_lets_a_tap_through_to_the_cube_under_it()
    {
        using var f = new BoardFixture();
        f.WaitForPlay();
        var finger = GuidePanel.Instance.GuideTips!;
        Assert.True(f.Host.Until(() => finger.activeInHierarchy, 2f), "the finger never showed");
        // the fixed first-level pattern: the yellow column 4 is one group, and the finger lies over one of its cubes
        var cube = f.Board.Cubes[4, 5]!;
        var under = Engine.Input.PointerInput.Instance.WorldRaycaster.WorldToCanvas(cube.transform.position);
        var at = CanvasSpace.ToWorld(under);
        ((RectTransform)finger.transform).anchoredPosition = new Vector2(at.X, at.Y);
        GuidePanel.Instance.tween?.Kill();
        f.Host.Frame();

        var cubes = f.Board.Grid.CubeCount;
        f.Host.TapAt(CanvasSpace.CentreOf((RectTransform)finger.transform));
        Assert.True(f.Host.Until(() => f.Board.Grid.CubeCount < cubes, 5f), "the tap on the finger never reached the cube under it");
    }

    [Fact]
    public void A_clear_within_the_overlays_first_half_second_stops_it_before_its_finger_and_tip_come()
    {
        using var f = new BoardFixture();
        // the fill ends column 0 last; the yellow column 4 has landed by then, and the overlay has just begun
        Assert.True(f.Host.Until(() => f.Board.Grid.CubeCount == 100 && !f.Board.IsFilling, 20f), "the fill never ended");
        var guide = GuidePanel.Instance;
        Assert.True(guide.bPlay);
        var cube = f.Board.Cubes[4, 9]!;
        Assert.True(f.Host.Until(() => cube.MoveCompent?.moveRoutine == null, 0.3f), "the cube never landed");
        f.Host.Tap(cube.gameObject);

        f.Host.Seconds(1f);
        Assert.False(guide.bPlay);
        Assert.False(guide.GuideTips!.activeInHierarchy);
        Assert.False(guide.obj_GuideTips!.activeInHierarchy);
        Assert.Equal("", guide.Txt_Tips!.text);
        Assert.False(guide.guideController!.mask!.enabled);
    }

    [Fact]
    public void A_finger_with_an_action_takes_the_tap_itself()
    {
        using var f = new BoardFixture();
        f.WaitForPlay();
        var ran = 0;
        var guide = GuidePanel.Instance;
        guide.SetTipsEvent(f.Board.Cubes[4, 5]!.gameObject, Vector2.Zero, () => ran++);
        guide.tween?.Kill();
        f.Host.Frame();
        var cubes = f.Board.Grid.CubeCount;

        f.Host.Tap(guide.GuideTips!);
        Assert.Equal(1, ran);
        Assert.Equal(cubes, f.Board.Grid.CubeCount);
    }
}
