using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Rewards;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>The HUD's task button as the refreshes set it: wobbling with its dot while a reward waits, still and upright otherwise.</summary>
public sealed class TaskButtonTests : TaskTestBase
{
    /// <summary>Degrees away from upright, either way.</summary>
    private static float Tilt(float z)
    {
        var a = ((z % 360f) + 360f) % 360f;
        return Math.Min(a, 360f - a);
    }

    [Fact]
    public void A_waiting_reward_wobbles_the_button_and_shows_its_dot_and_none_settles_it_upright_in_half_a_second()
    {
        var button = Hud.TaskButton!;
        var task = button.btn_Task!.transform;
        Assert.False(button.img_Red!.activeSelf);

        button.Init(true);
        Frames.Seconds(0.15f);
        Assert.True(button.img_Red.activeSelf);
        Assert.NotEqual(0f, task.localEulerAngles.Z, 1);

        button.Init(false);
        Assert.False(button.img_Red.activeSelf);
        var tilted = Tilt(task.localEulerAngles.Z);
        Assert.True(tilted > 1f, "it was tilted when the reward went");
        Frames.Seconds(MonenyWithDraw.SettleSeconds / 2f);
        Assert.InRange(Tilt(task.localEulerAngles.Z), 0.05f, tilted - 0.05f);
        Frames.Seconds(MonenyWithDraw.SettleSeconds / 2f + 0.1f);
        Assert.True(Tilt(task.localEulerAngles.Z) < 0.01f, "upright after half a second");
        Frames.Seconds(1.5f);
        Assert.True(Tilt(task.localEulerAngles.Z) < 0.01f, "and it stays so");

        // the button still opens the panel after its wobble
        Frames.Tap(button.btn_Task.gameObject);
        Assert.True(TasksOpen);
    }
}
