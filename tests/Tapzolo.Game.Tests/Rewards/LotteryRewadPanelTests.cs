using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Activities;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>
/// The chip draw's prize dialog inside the collection panel, reached by a draw: the turning light, the close that
/// leaves the wheel, and the tutorial's close. What it shows for each prize is in the collection panel's tests.
/// </summary>
public sealed class LotteryRewadPanelTests : GatherTestBase
{
    private void DrawAPrize()
    {
        Open();
        FreeDrawOnto(4, type: 1, reward: 300, name: "元宝", count: 0);
        UntilPrize();
    }

    [Fact]
    public void The_light_turns_a_tenth_of_a_degree_each_frame_and_the_close_only_hides_the_dialog()
    {
        DrawAPrize();
        var before = Dialog.LightBg!.transform.localEulerAngles.Z;
        Frames.Frames(30);
        Assert.Equal(before + 3f, Dialog.LightBg.transform.localEulerAngles.Z, 3);

        Tap(Dialog.btn_Exit!);
        Assert.False(Dialog.gameObject.activeSelf);
        Assert.False(Dialog.IsDestroyed);
        Assert.True(IsOpen, "closing the prize leaves the wheel");
    }

    [Fact]
    public void In_the_collection_tutorial_the_guide_points_at_the_close_and_its_tap_ends_the_step()
    {
        GuidePanel.Stage = GuideStage.Step4;
        Open();
        // the tutorial frames the wheel, then points at its centre button, whose tap is the score draw
        var guide = GuidePanel.Instance;
        Frames.Seconds(0.6f);
        Tap(guide.GuideTips!);
        Drain();
        Backend.Answer(4, 1, 300, "元宝", 0);
        UntilPrize();

        Assert.True(guide.obj_event!.activeInHierarchy, "the guide makes the close button the tap area");
        Assert.Equal(TipStage.go, guide.stage);

        Tap(guide.obj_event);
        Assert.False(Dialog.gameObject.activeSelf);
        Assert.Equal(GuideStage.Norml, GuidePanel.Stage);
    }

    [Theory]
    [InlineData(GuideStage.Step5)]
    [InlineData(GuideStage.Step2)]
    public void Outside_the_collection_tutorial_the_close_never_ends_the_step_that_is_running(GuideStage stage)
    {
        DrawAPrize();
        GuidePanel.Stage = stage;
        Tap(Dialog.btn_Exit!);
        Assert.False(Dialog.gameObject.activeSelf);
        Assert.Equal(stage, GuidePanel.Stage);
    }
}
