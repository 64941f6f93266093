/*
 * Runs the wheel from the tap on draw, through the video and the backend's answer, to the stop and
 * the closing of the panel. The spin tests advance time with their own HeadlessHost, so that frame
 * length is a parameter, and recognise each phase by its visible signs: bIsClick dropping, the
 * lights coming on, the panel closing. The other tests cover what surrounds a spin: locked
 * buttons, failed videos, refused or late draws and the interstitial on close.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>The wheel's spin: it stops on the backend's segment, turning only clockwise, on time, at any frame rate.</summary>
public sealed class LotteryWheelTests : LotteryTestBase
{
    public static TheoryData<int, float> SegmentsAndFrameSteps()
    {
        var data = new TheoryData<int, float>();
        // Six segments at three frame rates give eighteen cases, because the stop must not depend
        // on how time is cut into frames.
        foreach (var step in new[] { 1f / 24f, 1f / 60f, 1f / 144f })
        for (var k = 1; k <= LotteryWheel.Segments; k++) data.Add(k, step);
        return data;
    }

    [Theory]
    [MemberData(nameof(SegmentsAndFrameSteps))]
    public void The_wheel_stops_on_the_drawn_segment_turning_clockwise_and_shows_the_prize_about_seven_seconds_after_the_answer(int drawId, float step)
    {
        OpenWheel();
        TapDraw();
        Assert.Equal(12, Lottery.Draws.Single().Stage);
        Answer(drawId, LotteryPrizes.Cash, 0.3);

        var frames = new HeadlessHost(step);
        var clock = 0f;
        float? stoppedAt = null, shownAt = null, slowedAt = null;
        var last = WheelTurn;
        // The 12 s cap ends the loop if the wheel never closes. The missing time then fails the
        // test at its Value read instead of hanging it.
        while (shownAt == null && clock < 12f)
        {
            frames.Frame();
            clock += step;
            // what shows is the turn modulo 360: each frame moves it clockwise by less than half a turn, never back
            var clockwise = ((last - WheelTurn) % 360f + 360f) % 360f;
            // Going from 10° to 350° gives -340, which wraps to 20 and counts as clockwise. One
            // degree backwards gives -1, which wraps to 359 and fails.
            Assert.True(clockwise < 180f, $"the wheel turned back at {clock:0.00}s ({last} → {WheelTurn})");
            last = WheelTurn;
            // bIsClick stays set while the wheel slows down, and its first drop marks the start of
            // the settling tween.
            if (slowedAt == null && !Wheel.bIsClick) slowedAt = clock;
            if (stoppedAt == null && Wheel.framesAnimation!.gameObject.activeSelf)
            {
                stoppedAt = clock;
                // Segment 1 ends at 30 - 360 = -330 and segment 6 at -30, the same angles that
                // SettleTarget gives.
                Assert.Equal(LotteryWheel.FinalAngle(drawId) - 360f, WheelTurn, 3);
                Assert.Equal(drawId, LotteryWheel.SegmentUnderPointer(WheelTurn));
                // The caption is found by its distance to the pointer on screen, so this also
                // catches labels laid out in a different order from the angles.
                Assert.Equal(LotteryPrizes.Faces[drawId - 1].Caption, CaptionUnderPointer());
            }
            if (!WheelOpen) shownAt = clock;
        }
        // 630°/s of slowing at 150°/s², the two-second tween, then a second of lights
        Assert.InRange(slowedAt!.Value, 4.2f - step, 4.2f + 2 * step);
        // 630 / 150 is 4.2 s, the tween brings it to 6.2 s and the lights to 7.2 s. The upper
        // bounds widen by a frame per phase, as each phase can begin only on a frame.
        Assert.InRange(stoppedAt!.Value, 6.2f - step, 6.2f + 3 * step);
        Assert.InRange(shownAt!.Value, 7.2f - step, 7.2f + 4 * step);
    }

    public static TheoryData<int> Segments()
    {
        var data = new TheoryData<int>();
        for (var k = 1; k <= LotteryWheel.Segments; k++) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Segments))]
    public void With_reduced_motion_the_wheel_still_stops_on_the_drawn_segment_in_a_third_of_the_spin(int drawId)
    {
        Engine.Motion.Reduced = true;
        try
        {
            OpenWheel();
            TapDraw();
            Answer(drawId, LotteryPrizes.Cash, 0.3);
            var frames = new HeadlessHost(1f / 60f);
            var clock = 0f;
            while (!Wheel.framesAnimation!.gameObject.activeSelf && clock < 12f)
            {
                frames.Frame();
                clock += 1f / 60f;
            }
            // the spin and its settle (6.2 s as written) in a third of the time, on the drawn segment
            Assert.InRange(clock, 6.2f / Engine.Motion.ReducedSpeed - 0.05f, 6.2f / Engine.Motion.ReducedSpeed + 0.1f);
            Assert.Equal(LotteryWheel.FinalAngle(drawId) - 360f, WheelTurn, 3);
            Assert.Equal(drawId, LotteryWheel.SegmentUnderPointer(WheelTurn));
            Assert.Equal(LotteryPrizes.Faces[drawId - 1].Caption, CaptionUnderPointer());
        }
        finally
        {
            // The flag is static, so it has to be reset even when a check fails, or later tests
            // would run at the reduced-motion speed.
            Engine.Motion.Reduced = false;
        }
    }

    [Fact]
    public void Segment_angles_are_the_middles_of_six_sixty_degree_segments()
    {
        // Segment k has its middle at 60 * (k - 1) + 30, and the settle target is that angle minus
        // a full turn.
        Assert.Equal(30, LotteryWheel.FinalAngle(1));
        Assert.Equal(330, LotteryWheel.FinalAngle(6));
        Assert.Equal(-330f, LotteryWheel.SettleTarget(1));
        Assert.Equal(-30f, LotteryWheel.SettleTarget(6));
    }

    [Fact]
    public void While_it_spins_neither_button_takes_a_tap_and_both_work_again_once_the_prize_shows()
    {
        OpenWheel();
        TapDraw();
        Answer(3, LotteryPrizes.Cash, 0.3);
        // One second in, the wheel is still in its 4.2 s of slowing.
        Seconds(1f);
        Assert.Equal(1, Events.Count(e => e.Name == "lucky_btn_click"));
        Frames.Tap(Wheel.btn_Exit!.gameObject);
        Frames.Tap(Wheel.btn_Start!.gameObject);
        Drain();
        Assert.True(WheelOpen, "the close button is off during the spin");
        Assert.Single(Lottery.Draws);
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.WithDrawLottery));

        // Together with the first second this makes 7.5 s, just past the moment the prize shows.
        Seconds(6.5f);
        Assert.False(WheelOpen);
        Assert.True(Wheel.btn_Start!.interactable);
        Assert.True(Wheel.btn_Exit!.interactable);
        // opened again, the wheel starts from no turn and without lights
        OpenWheel();
        Assert.Equal(0f, WheelTurn);
        Assert.False(Wheel.framesAnimation!.gameObject.activeSelf);
        // Only the draw that went through is counted, not the blocked tap or the second opening.
        Assert.Equal(1, AdData.Read().nLotteryClick);
    }

    /// <summary>
    /// The rows fail at different points: the video is left early, cannot be shown, or does not
    /// load at all, in which case the Watched outcome is never reached.
    /// </summary>
    [Theory]
    [InlineData(FakeShow.ClosedEarly, FakeLoad.Success)]
    [InlineData(FakeShow.ShowFail, FakeLoad.Success)]
    [InlineData(FakeShow.Watched, FakeLoad.Fail)]
    public void Without_a_verified_video_nothing_is_drawn_and_the_wheel_stays_idle(FakeShow show, FakeLoad load)
    {
        Host.Ads.ShowOutcome = show;
        Host.Ads.LoadOutcome = _ => load;
        OpenWheel();
        TapDraw();
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.WithDrawLottery));
        Assert.Empty(Lottery.Draws);
        Assert.False(Wheel.bIsClick);
        Assert.True(Wheel.btn_Start!.interactable);
        Frames.Tap(Wheel.btn_Exit!.gameObject);
        Assert.False(WheelOpen);
    }

    [Fact]
    public void A_draw_on_its_way_is_not_sent_twice_and_a_refused_one_can_be_tried_again()
    {
        OpenWheel(12.0);
        TapDraw();
        // The first draw has had no answer yet, so this tap must not add another.
        TapDraw();
        Assert.Single(Lottery.Draws);

        // the backend refused (the HUD shows why): the wheel is idle and the draw can be tried again
        Lottery.Draws.Single().Refused!.Invoke();
        Assert.False(Wheel.bIsClick);
        TapDraw();
        // The second draw carries the same level, so a refusal does not lose what Init handed
        // over.
        Assert.Equal([12, 12], Lottery.Draws.Select(d => d.Stage));
    }

    [Fact]
    public void A_video_reward_that_arrives_after_the_wheel_was_closed_draws_nothing()
    {
        // The video is shown but its reward stays undecided until FinishVideo, which leaves time
        // to close the wheel in between.
        Host.Ads.ShowOutcome = FakeShow.ShowOnly;
        OpenWheel();
        TapDraw();
        Frames.Tap(Wheel.btn_Exit!.gameObject);
        Assert.False(WheelOpen);
        // the video verifies its reward only now
        Host.Ads.FinishVideo(Ids.WithDrawLottery);
        Drain();
        Assert.Empty(Lottery.Draws);
    }

    /// <summary>
    /// A close below the cadence raises the counter, and one that reaches it shows the ad and
    /// restarts at 1. Cadence 0 turns the ad off and leaves the counter unchanged.
    /// </summary>
    [Theory]
    // counter, cadence → interstitial shown, counter after
    [InlineData(1, 2, false, 2)]
    [InlineData(2, 2, true, 1)]
    [InlineData(1, 1, true, 1)]
    [InlineData(1, 0, false, 1)]
    public void The_close_shows_the_interstitial_at_its_cadence_after_closing_the_wheel(int counter, int cadence, bool shown, int counterAfter)
    {
        StoreAdData(d => { d.LotteryCount = counter; d.LotteryPlayCount = cadence; });
        OpenWheel();
        Frames.Tap(Wheel.btn_Exit!.gameObject);
        Drain();
        Assert.False(WheelOpen);
        Assert.Equal(shown ? 1 : 0, HostCalls("InterstitialAdLoad", Ids.LotteryClose));
        Assert.Equal(counterAfter, StoredAdData().LotteryCount);
    }
}
