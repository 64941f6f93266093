using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Activities;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Activities;

/// <summary>The wheel's spin: it stops on the backend's sector whatever the frame rate, and nothing else starts or closes while it turns.</summary>
public sealed class GatherWheelTests : GatherTestBase
{
    [Theory]
    [InlineData(3, 112.5f)]
    [InlineData(1, 22.5f)]
    [InlineData(8, 337.5f)]
    [InlineData(9, 22.5f)]
    [InlineData(16, -22.5f)]
    [InlineData(11, 112.5f)]
    public void The_target_angle_is_the_sector_times_45_less_half_a_sector_and_ids_past_eight_wrap(int rollID, float degrees) =>
        Assert.Equal(degrees, GatherWheel.TargetAngle(rollID));

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Every_sector_stops_under_the_pointer_after_the_same_spin_at_any_frame_rate(int fps)
    {
        var host = new HeadlessHost(1f / fps);
        Open();
        for (var sector = 1; sector <= GatherWheel.Sectors; sector++)
        {
            FreeDrawOnto(sector, host: host);
            Assert.True(Panel.bIsClick);
            var took = UntilClockwisePrize(host);

            // 4.2 s of free spin down to 370°/s, then the 2 s settle
            Assert.InRange(took, 6.2f - 0.05f, 6.2f + 2f / fps + 0.05f);
            Assert.Equal(GatherWheel.TargetAngle(sector) - 360f, Panel.RollPanel!.localEulerAngles.Z, 3);
            // the sector's own icon stands straight above the wheel's centre, where the pointer is
            var icon = IconFromCentre(sector - 1);
            Assert.True(Math.Abs(icon.X) < 0.01f && icon.Y > 0f, $"sector {sector} at {fps} fps stopped with its icon at {icon}");
            host.Tap(Dialog.btn_Exit!.gameObject);
            Assert.False(Dialog.gameObject.activeInHierarchy);
        }
    }

    [Fact]
    public void With_reduced_motion_every_sector_still_stops_under_the_pointer_in_a_third_of_the_time()
    {
        Engine.Motion.Reduced = true;
        try
        {
            var host = new HeadlessHost(1f / 60f);
            Open();
            for (var sector = 1; sector <= GatherWheel.Sectors; sector++)
            {
                FreeDrawOnto(sector, host: host);
                var took = UntilClockwisePrize(host);

                Assert.InRange(took, 6.2f / Engine.Motion.ReducedSpeed - 0.05f, 6.2f / Engine.Motion.ReducedSpeed + 0.1f);
                Assert.Equal(GatherWheel.TargetAngle(sector) - 360f, Panel.RollPanel!.localEulerAngles.Z, 3);
                var icon = IconFromCentre(sector - 1);
                Assert.True(Math.Abs(icon.X) < 0.01f && icon.Y > 0f, $"sector {sector} stopped with its icon at {icon}");
                host.Tap(Dialog.btn_Exit!.gameObject);
            }
        }
        finally
        {
            Engine.Motion.Reduced = false;
        }
    }

    /// <summary>Frames until the prize shows, checking the wheel only ever turns clockwise (its angle never grows); returns the seconds it took.</summary>
    private float UntilClockwisePrize(HeadlessHost host)
    {
        var frames = 0;
        var last = Panel.RollPanel!.localEulerAngles.Z;
        var unwound = 0f;
        while (!Dialog.gameObject.activeInHierarchy)
        {
            host.Frame();
            var z = Panel.RollPanel.localEulerAngles.Z;
            // the settle restarts from the angle read in 0..360; the same place, so compare modulo a turn
            var step = ((z - last) % 360f + 540f) % 360f - 180f;
            Assert.True(step <= 1e-3f, $"the wheel turned back by {step}° at frame {frames}");
            unwound += step;
            last = z;
            if (++frames > 20 / host.Step) throw new TimeoutException("the wheel never stopped");
        }
        Assert.True(unwound < -2000f, $"the wheel turned only {-unwound}°");
        return frames * host.Step;
    }

    [Fact]
    public void While_the_wheel_turns_no_draw_starts_and_the_panel_does_not_close()
    {
        Open();
        FreeDrawOnto(4, type: 1, reward: 200, name: "元宝", count: 0);
        Frames.Seconds(1f);
        Tap(Panel.btn_Click!);
        Tap(Panel.btn_AdClick!);
        Drain();
        Tap(Panel.btn_Exit!);
        Frames.Seconds(4.5f);
        Tap(Panel.btn_Exit!);
        Drain();

        Assert.True(IsOpen);
        Assert.Single(Backend.Draws);
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.GatherShowad));
        // the turning wheel's buttons show switched off, so no player (and no bot) keeps pressing them
        Assert.All(new[] { Panel.btn_Click!, Panel.btn_AdClick!, Panel.btn_Exit! }, b => Assert.False(b.interactable));
        UntilPrize();
        Assert.All(new[] { Panel.btn_Click!, Panel.btn_AdClick!, Panel.btn_Exit! }, b => Assert.True(b.interactable));

        // stopped, the panel is idle again: it closes
        Tap(Dialog.btn_Exit!);
        Tap(Panel.btn_Exit!);
        Assert.False(IsOpen);
    }

    [Fact]
    public void A_draw_waiting_for_its_answer_is_not_sent_twice_and_a_refusal_leaves_the_panel_idle()
    {
        Open();
        Tap(Panel.btn_AdClick!);
        Drain();
        Tap(Panel.btn_AdClick!);
        Drain();
        Assert.Single(Backend.Draws);

        // the server says no (the HUD shows its reason): the wheel never turns and the player may try again
        Backend.Draws[0].Refuse();
        Assert.False(Panel.bIsClick);
        Assert.True(Panel.bIsExit);
        Tap(Panel.btn_AdClick!);
        Drain();
        Assert.Equal(2, Backend.Draws.Count);

        // an answer that is not a draw leaves the panel idle too (the request layer logs the member it lacked)
        Assert.Throws<Engine.Json.JsonShapeException>(() =>
            Backend.Draws[^1].Answer(Engine.Json.JsonText.Parse("""{"status":200,"data":{"reward_id":3}}""")));
        Assert.False(Panel.bIsClick);
        Tap(Panel.btn_AdClick!);
        Drain();
        Assert.Equal(3, Backend.Draws.Count);
    }

    [Fact]
    public void A_video_closed_early_starts_no_draw()
    {
        Open();
        Host.Ads.ShowOutcome = FakeShow.ClosedEarly;
        Tap(Panel.btn_AdClick!);
        Drain();
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.GatherShowad));
        Assert.Empty(Backend.Draws);
        Assert.DoesNotContain(Events, e => e.Name == "collection_free_draw");
    }
}
