/*
 * Checks the tween engine by stepping a simulated clock and reading back what the tweens wrote.
 * Tests start tweens on a transform, a rectangle, a colour, a canvas group or a getter/setter
 * pair, advance frames through a HeadlessHost, then compare values, callback counts and the
 * tween's IsActive flag. The world, the clock and the list of running tweens are shared static
 * state, so World.Reset runs before and after each test case. Most expected numbers are frame
 * counts at the shared host's step of 0.1 s: a tween of 1 s takes ten frames.
 */
using System.Numerics;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tests.Motion;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// One frame is 0.1 s, so 0.5 s is 5 frames and 0.45 s rounds up to 5. Changing the step breaks
    /// the frame counts written out in the tests.
    /// </summary>
    private readonly HeadlessHost _host = new(0.1f);
    private readonly GameObject _obj;

    public TweenTests()
    {
        // Reset comes before the object is made, as the object has to belong to the fresh world.
        // xUnit builds a new instance for each test case, so this runs before each one.
        World.Reset();
        _obj = new GameObject("mover");
    }

    public void Dispose() => World.Reset();

    /// <summary>
    /// Each row's step times its frames makes 1 s. Adding 1/60 sixty times in floats need not give
    /// exactly 1, yet the move must end on frame 60, not a frame later.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10)]
    [InlineData(1f / 60f, 60)]
    [InlineData(0.02f, 50)]
    public void Move_lands_exactly_on_the_target_at_its_duration_and_completes_once(float step, int frames)
    {
        var host = new HeadlessHost(step);
        // Start and target have parts that floats can't hold exactly, so start plus difference
        // could miss by a last digit. The exact comparison below demands the target itself.
        var target = new Vector3(0.3f, -1.7f, 0.1f);
        _obj.transform.position = new Vector3(0.1f, 0.2f, 0f);
        var completed = 0;
        var tween = _obj.transform.MoveTo(target, 1f).OnComplete(() => completed++);

        host.Frames(frames - 1);
        Assert.NotEqual(target, _obj.transform.position);
        Assert.Equal(0, completed);

        host.Frame();
        Assert.Equal(target, _obj.transform.position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);

        // Frames past the end show that the callback isn't repeated and that the finished tween
        // has left the engine's active list.
        host.Frames(5);
        Assert.Equal(1, completed);
        Assert.Equal(0, TweenEngine.ActiveCount);
    }

    /// <summary>
    /// Rows are ease, progress and expected value. InOutQuad at 0.25 is 2 × 0.25² = 0.125. The Back
    /// rows lie outside 0 to 1, so clamping the result would fail them.
    /// </summary>
    public static TheoryData<Ease, float, float> EasePoints => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InSine, 0.5f, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.OutSine, 0.5f, MathF.Sin(MathF.PI / 4f) },
        { Ease.InOutSine, 0.5f, 0.5f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.OutBack, 0.5f, 1.0876975f },
    };

    [Theory]
    [MemberData(nameof(EasePoints))]
    public void Ease_curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// Compared without a tolerance, since a tween lands exactly on its target only if its curve
    /// ends on exactly 1. Going through the enum's values covers a newly added ease too.
    /// </summary>
    [Fact]
    public void Every_ease_starts_at_0_and_ends_exactly_at_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        }
    }

    /// <summary>
    /// Half of the duration on OutQuad gives 1 − 0.5² = 0.75, so 7.5 of 10 units; a linear default
    /// would give 5.
    /// </summary>
    [Fact]
    public void Default_ease_is_out_quad()
    {
        _obj.transform.LocalMoveTo(new Vector3(10f, 0f, 0f), 1f);
        _host.Frames(5);
        Assert.Equal(7.5f, _obj.transform.localPosition.X, 4);
    }

    /// <summary>
    /// The scale takes 0.8 s and ends on frame 8. The move of 0.45 s first advances on frame 9 and
    /// needs five frames, so it arrives on 13; had it also advanced on frame 8, it would arrive on
    /// 12.
    /// </summary>
    [Fact]
    public void Tweens_chained_in_completion_callbacks_start_on_the_next_frame_from_where_the_last_left_off()
    {
        var collector = new Vector3(2f, 4f, 0f);
        var log = new List<string>();
        _obj.transform.ScaleTo(0.6f, 0.8f).OnComplete(() =>
        {
            log.Add($"scaled@{Time.frameCount}");
            _obj.transform.ScaleTo(0.5f, 0.2f);
            _obj.transform.MoveTo(collector, 0.45f).OnComplete(() =>
            {
                log.Add($"arrived@{Time.frameCount}");
                // Destroys the tween's own target from inside its completion callback, while the
                // engine is still handling that tween.
                GameObject.Destroy(_obj);
            });
        });
        _host.Seconds(3f);
        Assert.Equal(new[] { "scaled@8", "arrived@13" }, log);
        Assert.True(_obj.IsDestroyed);
        Assert.Equal(0, TweenEngine.ActiveCount);
    }

    /// <summary>
    /// Four frames bring the linear move to 4. The twenty paused frames must not count, so six more
    /// are needed: still active after five, at 10 after the sixth. A paused tween stays active but
    /// isn't playing.
    /// </summary>
    [Fact]
    public void Pause_holds_the_position_and_play_resumes_from_there()
    {
        var tween = _obj.transform.LocalMoveTo(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        _host.Frames(4);
        tween.Pause();
        var held = _obj.transform.localPosition;
        _host.Frames(20);
        Assert.Equal(held, _obj.transform.localPosition);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        _host.Frames(5);
        Assert.True(tween.IsActive);
        _host.Frame();
        Assert.Equal(10f, _obj.transform.localPosition.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_without_callbacks_or_errors()
    {
        var calls = 0;
        // Updates add 1 and completion adds 100, so the one comparison with the earlier count
        // catches either callback running after the target is gone.
        var tween = _obj.transform.ScaleTo(2f, 1f).OnUpdate(() => calls++).OnComplete(() => calls += 100);
        _host.Frames(3);
        var before = calls;
        GameObject.DestroyImmediate(_obj);
        _host.Frames(20);
        Assert.Equal(before, calls);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The link ties the tween's life to a component on another object. Only that component is
    /// destroyed, so the tween must stop while its own target lives on; 20 frames go well past its
    /// 1 s.
    /// </summary>
    [Fact]
    public void A_linked_component_that_is_destroyed_kills_the_tween()
    {
        var owner = new GameObject("panel").AddComponent<Probe>();
        var completed = false;
        var tween = _obj.transform.MoveBy(Vector3.UnitY, 1f).SetLink(owner).OnComplete(() => completed = true);
        _host.Frames(2);
        GameObject.Destroy(owner);
        _host.Frames(20);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.False(_obj.IsDestroyed);
    }

    /// <summary>
    /// The final angle must equal the number passed in, not an equivalent one: 350° to 10° by the
    /// shortest way ends on 10, not 370, and 720 isn't wrapped to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 720f, RotateMode.FullTurns, 720f)]
    [InlineData(0f, -330f, RotateMode.FullTurns, -330f)]
    [InlineData(350f, 10f, RotateMode.Shortest, 10f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 350f)]
    [InlineData(-3000f, -330f, RotateMode.FullTurns, -330f)]
    public void Rotate_ends_on_the_target_angle_as_given(float from, float to, RotateMode mode, float expected)
    {
        _obj.transform.localRotationZ = from;
        _obj.transform.RotateTo(new Vector3(0f, 0f, to), 2f, mode);
        _host.Seconds(2f);
        Assert.Equal(expected, _obj.transform.localRotationZ);
    }

    [Theory]
    // −3000° reads as 240°: a full-turn target of −330° turns 570° clockwise, never back the long way round
    [InlineData(-3000f, -330f, RotateMode.FullTurns, -570f)]
    [InlineData(0f, 720f, RotateMode.FullTurns, 720f)]
    [InlineData(350f, 10f, RotateMode.Shortest, 20f)]
    [InlineData(10f, 350f, RotateMode.Shortest, -20f)]
    public void Rotate_turns_in_the_direction_and_by_the_amount_its_mode_says(float from, float to, RotateMode mode, float turn)
    {
        _obj.transform.localRotationZ = from;
        _obj.transform.RotateTo(new Vector3(0f, 0f, to), 1f, mode).SetEase(Ease.Linear);
        var angles = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            _host.Frame();
            angles.Add(_obj.transform.localRotationZ);
        }
        // Differences are taken between samples, from the first frame on, so a start re-expressed
        // by whole turns isn't counted as movement. From 350° to 10° the samples run −8, −6 and so
        // on up to 10: nine steps of 2°, a tenth of the 20° turn.
        var steps = angles.Zip(angles.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, s => Assert.Equal(turn / 10f, s, 2));
    }

    /// <summary>
    /// Each axis adds its amount without wrapping: 30 − 720 = −690 on Z, and Y stays at 360 rather
    /// than reading 0.
    /// </summary>
    [Fact]
    public void RotateBy_adds_whole_turns_to_the_current_angle()
    {
        _obj.transform.localRotationZ = 30f;
        _obj.transform.RotateBy(new Vector3(0f, 360f, -720f), 1f);
        _host.Seconds(1f);
        Assert.Equal(new Vector3(0f, 360f, -690f), _obj.transform.localEulerAngles);
    }

    [Fact]
    public void Fades_change_the_opacity_only_and_colour_tweens_the_whole_tint()
    {
        var label = _obj.AddComponent<Tint>(t => t.color = new Color(1f, 0.5f, 0.25f, 1f));
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        // Both fades last five frames. The tint's red, green and blue must come through unchanged,
        // with only the alpha at 0.
        label.FadeTo(0f, 0.5f);
        group.FadeTo(0.25f, 0.5f);
        _host.Frames(5);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), label.color);
        Assert.Equal(0.25f, group.alpha);

        // Starts from the faded tint, so the alpha has to travel along with the other channels to
        // match Color.black as a whole.
        label.ColorTo(Color.black, 0.5f).SetEase(Ease.Linear);
        _host.Frames(5);
        Assert.Equal(Color.black, label.color);
    }

    /// <summary>
    /// The anchored move is relative, 300 + 20 = 320. The getter/setter tween has no engine object
    /// behind it, just a local variable reached through the two lambdas.
    /// </summary>
    [Fact]
    public void Anchored_moves_and_getter_setter_tweens_land_on_their_values()
    {
        var badge = GameObject.CreateUi("badge");
        badge.rectTransform!.anchoredPosition = new Vector2(0f, 300f);
        badge.rectTransform.AnchoredMoveBy(new Vector2(0f, 20f), 1f);
        var value = 0f;
        Tween.To(() => value, v => value = v, 8.5f, 1f);
        _host.Seconds(1f);
        Assert.Equal(new Vector2(0f, 320f), badge.rectTransform.anchoredPosition);
        Assert.Equal(8.5f, value);
    }

    /// <summary>
    /// With the time scale at 0 the scaled clock stands still while frames go on. Five frames are
    /// 0.5 s of real time, which finishes the realtime tween and leaves the other at its start,
    /// still active.
    /// </summary>
    [Fact]
    public void Realtime_tweens_ignore_a_time_scale_of_zero()
    {
        var other = new GameObject("frozen");
        Time.timeScale = 0f;
        var real = _obj.transform.ScaleTo(3f, 0.5f).SetRealtime();
        var scaled = other.transform.ScaleTo(3f, 0.5f);
        _host.Frames(5);
        Assert.Equal(new Vector3(3f), _obj.transform.localScale);
        Assert.False(real.IsActive);
        Assert.Equal(Vector3.One, other.transform.localScale);
        Assert.True(scaled.IsActive);
    }

    /// <summary>
    /// The object is moved to 5 after 0.4 s, inside the 0.5 s delay. The relative move then starts
    /// from 5 and ends on 6; a start read at creation would end on 1. OnStart must wait for the
    /// delay too.
    /// </summary>
    [Fact]
    public void Delay_waits_before_the_start_value_is_read()
    {
        var started = 0;
        _obj.transform.LocalMoveBy(new Vector3(1f, 0f, 0f), 0.5f).SetDelay(0.5f).OnStart(() => started++);
        _host.Frames(4);
        _obj.transform.localPosition = new Vector3(5f, 0f, 0f);
        Assert.Equal(0, started);
        _host.Frames(6);
        Assert.Equal(1, started);
        Assert.Equal(6f, _obj.transform.localPosition.X);
    }

    /// <summary>
    /// The loop count is the total number of passes: two of 1 s each. At 1.2 s Restart is at 0.2 ×
    /// 2 = 0.4 and Yoyo at 2 − 0.4 = 1.6. At 2 s Yoyo is back at 0, and completion is reported
    /// once, not per pass.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.4f)]   // a fifth into the second pass, started over from 0
    [InlineData(LoopType.Yoyo, 1.6f)]      // a fifth into the second pass, on the way back
    public void Loops_restart_or_run_back(LoopType type, float expectedAt1point2)
    {
        var completed = 0;
        var tween = Tween.To(() => _obj.transform.localPosition.X, x => _obj.transform.localPosition = new Vector3(x, 0f, 0f), 2f, 1f)
            .SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completed++);
        _host.Frames(12);
        Assert.Equal(expectedAt1point2, _obj.transform.localPosition.X, 4);
        _host.Frames(8);
        Assert.Equal(type == LoopType.Yoyo ? 0f : 2f, _obj.transform.localPosition.X);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// A count of −1 means no end: 30 s is about a hundred passes of 0.3 s. A plain Kill stops the
    /// tween without calling OnComplete.
    /// </summary>
    [Fact]
    public void Endless_loops_run_until_killed()
    {
        var completed = false;
        var tween = _obj.transform.ScaleTo(2f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        _host.Seconds(30f);
        Assert.True(tween.IsActive);
        tween.Kill();
        Assert.False(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_calls_OnComplete()
    {
        var completed = 0;
        var tween = _obj.transform.LocalMoveTo(new Vector3(4f, 0f, 0f), 1f).OnComplete(() => completed++);
        _host.Frames(2);
        tween.Kill(complete: true);
        Assert.Equal(new Vector3(4f, 0f, 0f), _obj.transform.localPosition);
        Assert.Equal(1, completed);
        // Killing a finished tween again must do nothing, even with complete set, so the count
        // stays at 1.
        tween.Kill(complete: true);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_killed_from_its_own_update_does_not_complete()
    {
        var completed = false;
        Tween? tween = null;
        // The tween lasts a single frame, so its first update is also its last. The kill inside
        // OnUpdate has to be noticed before completion is handled in that same frame. The variable
        // is declared beforehand so that the lambda can capture it.
        tween = _obj.transform.ScaleTo(2f, 0.1f).OnUpdate(() => tween!.Kill()).OnComplete(() => completed = true);
        _host.Frames(3);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Kill returns how many tweens it stopped. Given a transform it stops both tweens on it; given
    /// a game object it also finds the tween that targets the object's transform.
    /// </summary>
    [Fact]
    public void Kill_by_target_takes_the_tweens_of_that_target_or_object_only()
    {
        var other = new GameObject("other");
        var move = _obj.transform.MoveBy(Vector3.One, 1f);
        var scale = _obj.transform.ScaleTo(2f, 1f);
        var keep = other.transform.ScaleTo(2f, 1f);

        Assert.Equal(2, TweenEngine.Kill(_obj.transform));
        Assert.False(move.IsActive);
        Assert.False(scale.IsActive);
        Assert.True(keep.IsActive);
        Assert.True(TweenEngine.IsTweening(other));

        Assert.Equal(1, TweenEngine.Kill(other));
        Assert.False(TweenEngine.IsTweening(other));
    }

    /// <summary>
    /// The callback throws on frame 1 and the other tween needs frame 2 to finish. The exception
    /// must not come out of Frames either, or the test itself would fail.
    /// </summary>
    [Fact]
    public void A_callback_that_throws_does_not_stop_other_tweens()
    {
        var other = new GameObject("other");
        _obj.transform.ScaleTo(2f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        other.transform.ScaleTo(2f, 0.2f);
        _host.Frames(2);
        Assert.Equal(new Vector3(2f), other.transform.localScale);
    }

    /// <summary>
    /// A negative duration, zero passes and a NaN delay each throw where they are set. NaN needs
    /// care because ordered comparisons with it are false, so a check for less than zero alone lets
    /// it through.
    /// </summary>
    [Fact]
    public void Bad_settings_are_refused_with_a_clear_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _obj.transform.ScaleTo(1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => _obj.transform.ScaleTo(1f, 1f).SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _obj.transform.ScaleTo(1f, 1f).SetDelay(float.NaN));
    }

    /// <summary>
    /// An empty component, there only to be linked to a tween and destroyed.
    /// </summary>
    private sealed class Probe : Component { }
}
