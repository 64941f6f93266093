/*
 * Exercises ClipAnimator on a cube with a tinted child, checking how clips move a pose, when they
 * stop and what pose they leave behind. The constructor gives the animator a default Blink plus
 * the named clips Bounce and Rise, and a test then calls Play and steps the host by 0.1 s frames.
 * Clip values apply relative to a rest pose: offsets add to it, scale and alpha multiply it. Much
 * of what is tested is when that rest pose is taken and when it is put back.
 */
using System.Collections;
using System.Numerics;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tests.Motion;

public sealed class ClipAnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly GameObject _cube;
    private readonly Tint _face;
    private readonly ClipAnimator _animator;

    public ClipAnimatorTests()
    {
        World.Reset();
        _cube = new GameObject("cube");
        var face = new GameObject("Face", parent: _cube.transform);
        _face = face.AddComponent<Tint>();
        _animator = _cube.AddComponent<ClipAnimator>(a =>
        {
            // Play without a name uses this clip. Its path names the child whose alpha it changes,
            // so it has to match the "Face" object above.
            a.defaultClip = ClipShapes.Blink("Blink", 0.6f, 3, path: "Face");
            a.AddClip(ClipShapes.SquashBounce("Bounce", 0.4f));
            // Rises one unit in one second at an even rate, so the offset after n frames is n ×
            // 0.1.
            a.AddClip(MotionClip.Create("Rise").Track(ClipProperty.OffsetY, (0f, 0f), (1f, 1f)).Build());
        });
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void A_single_pass_clip_plays_for_its_length_then_stops_on_its_last_frame()
    {
        // A rest scale other than 1 shows that the bounce works from the object's own scale and
        // returns to it.
        _cube.transform.localScale = new Vector3(0.8f);
        Assert.True(_animator.Play("Bounce"));
        var state = _animator["Bounce"]!;
        Assert.True(state.isPlaying);
        Assert.True(_animator.IsPlaying("Bounce"));
        Assert.False(_animator.IsPlaying("Blink"));

        _host.Frames(3);
        Assert.Equal(0.3f, state.time, 4);
        Assert.NotEqual(new Vector3(0.8f), _cube.transform.localScale);

        // The fourth frame reaches the clip's 0.4 s length, so the state stops within that frame
        // and the scale is exactly the rest scale again.
        _host.Frame();
        Assert.False(state.isPlaying);
        Assert.False(_animator.isPlaying);
        Assert.Equal(new Vector3(0.8f), _cube.transform.localScale);
    }

    [Fact]
    public void A_routine_waits_while_the_clip_plays()
    {
        var log = new List<int>();
        IEnumerator BlinkAway()
        {
            _animator.Play();
            yield return new WaitForClip(_animator["Blink"]);
            log.Add(Time.frameCount);
            GameObject.Destroy(_cube);
        }
        // The routine runs on an object of its own because it destroys the cube when it ends.
        var board = new GameObject("board").AddComponent<Board>();
        board.StartRoutine(BlinkAway());

        // Blink lasts 0.6 s, so the animator stops in frame 6, but the waiting routine only
        // resumes in frame 7. Code that follows a WaitForClip should expect that one frame of
        // delay.
        _host.Frames(6);
        Assert.Empty(log);
        Assert.False(_animator.isPlaying);
        _host.Frame();
        Assert.Equal(new[] { 7 }, log);
        Assert.True(_cube.IsDestroyed);
    }

    /// <summary>
    /// The indexer returns null for an unknown name and WaitForClip accepts that null, so a
    /// mistyped clip name can't leave a routine waiting forever.
    /// </summary>
    [Fact]
    public void A_wait_on_a_missing_or_idle_clip_does_not_hold()
    {
        Assert.Null(_animator["nope"]);
        Assert.False(new WaitForClip(_animator["nope"]).KeepWaiting);
        Assert.False(new WaitForClip(_animator["Rise"]).KeepWaiting);
        Assert.False(_animator.Play("nope"));
    }

    [Fact]
    public void Restarting_a_clip_every_frame_returns_to_the_same_rest_pose()
    {
        _cube.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        // Each restart lands in the middle of a bounce. If Play took the current scale as the new
        // rest, the error would build up over the ten rounds.
        for (var i = 0; i < 10; i++)
        {
            _animator.Play("Bounce");
            _host.Frame();
        }
        _host.Seconds(1f);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), _cube.transform.localScale);
    }

    [Fact]
    public void Blink_flashes_the_child_and_stopping_puts_the_colour_back()
    {
        _face.color = new Color(1f, 0.5f, 0f, 0.9f);
        _animator.Play();
        _host.Frame();
        // the first flash is out at 0.1 s
        Assert.Equal(0f, _face.color.a, 4);
        // Only alpha belongs to the clip, so the other channels keep the colour set above.
        Assert.Equal(0.5f, _face.color.g);

        _animator.Stop();
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.9f), _face.color);
        Assert.False(_animator["Blink"]!.isPlaying);
    }

    [Fact]
    public void Switching_clips_puts_back_what_the_first_clip_moved()
    {
        _cube.transform.localPosition = new Vector3(2f, 3f, 0f);
        _animator.Play("Rise");
        _host.Frames(5);
        Assert.Equal(3.5f, _cube.transform.localPosition.Y, 4);

        // The old pose comes back inside Play itself, before a frame runs; otherwise the 0.5
        // offset from Rise would stay on the cube for good.
        _animator.Play("Bounce");
        Assert.Equal(new Vector3(2f, 3f, 0f), _cube.transform.localPosition);
        Assert.False(_animator["Rise"]!.isPlaying);
    }

    [Fact]
    public void A_clip_that_ends_faded_starts_again_from_its_first_keyframes()
    {
        _face.color = new Color(1f, 0.5f, 0f, 0.9f);
        _cube.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        _animator.AddClip(MotionClip.Create("FadeAway")
            .Track("Face", ClipProperty.Alpha, (0f, 1f), (0.5f, 0f))
            .Scale((0f, 1f), (0.5f, 0.5f))
            .Build());
        // One frame is a fifth of the 0.5 s clip. Alpha is then 0.9 × 0.8 = 0.72 and scale 0.8 ×
        // 0.9 = 0.72; at the end they are 0 and 0.8 × 0.5 = 0.4. Taking the faded pose as the next
        // rest would keep alpha at 0 in later rounds.
        for (var play = 0; play < 3; play++)
        {
            _animator.Play("FadeAway");
            Assert.Equal(0.9f, _face.color.a, 4);
            _host.Frame();
            Assert.Equal(0.72f, _face.color.a, 4);
            Assert.Equal(0.72f, _cube.transform.localScale.X, 4);
            _host.Seconds(1f);
            Assert.Equal(0f, _face.color.a);
            Assert.Equal(0.4f, _cube.transform.localScale.X, 4);
        }
    }

    /// <summary>
    /// Counterpart of the test above: a pose that was changed after the clip ended does replace the
    /// old rest. One frame in, alpha is 0.5 × 0.8 = 0.4.
    /// </summary>
    [Fact]
    public void A_pose_set_after_a_clip_ended_is_the_next_plays_rest()
    {
        _animator.AddClip(MotionClip.Create("FadeAway").Track("Face", ClipProperty.Alpha, (0f, 1f), (0.5f, 0f)).Build());
        _animator.Play("FadeAway");
        _host.Seconds(1f);
        _face.color = new Color(0f, 0f, 1f, 0.5f);

        _animator.Play("FadeAway");
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), _face.color);
        _host.Frame();
        Assert.Equal(0.4f, _face.color.a, 4);
    }

    /// <summary>
    /// At 1.2 s the one-second clip is 0.2 s past its end: Loop starts over at 0.2, PingPong has
    /// come back to 1 - 0.2 = 0.8, and Once holds 1 and has stopped.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Loop, 0.2f, true)]
    [InlineData(ClipWrap.PingPong, 0.8f, true)]
    [InlineData(ClipWrap.Once, 1f, false)]
    public void Wrap_modes_decide_what_follows_the_end(ClipWrap wrap, float offsetAt1point2, bool stillPlaying)
    {
        // Adding a clip under a name already in use replaces the one from the constructor.
        _animator.AddClip(MotionClip.Create("Rise").Wrap(wrap).Track(ClipProperty.OffsetY, (0f, 0f), (1f, 1f)).Build());
        _animator.Play("Rise");
        _host.Frames(12);
        Assert.Equal(offsetAt1point2, _cube.transform.localPosition.Y, 4);
        Assert.Equal(stillPlaying, _animator.isPlaying);
    }

    [Fact]
    public void Inactive_objects_do_not_play_and_deactivation_stops_the_clip()
    {
        _animator.Play("Rise");
        _host.Frames(3);
        // Deactivation stops the clip and also takes back the 0.3 offset reached so far.
        _cube.SetActive(false);
        Assert.False(_animator.isPlaying);
        Assert.Equal(0f, _cube.transform.localPosition.Y);
        Assert.False(_animator.Play("Rise"));
    }

    [Fact]
    public void Realtime_clips_run_while_time_is_stopped()
    {
        _animator.realtime = true;
        Time.timeScale = 0f;
        _animator.Play("Rise");
        _host.Frames(5);
        Assert.Equal(0.5f, _cube.transform.localPosition.Y, 4);
    }

    /// <summary>
    /// Refused here are keys that run backwards in time, a track without keys and an empty clip
    /// name.
    /// </summary>
    [Fact]
    public void Clips_are_checked_when_built()
    {
        Assert.Throws<ArgumentException>(() => MotionClip.Create("bad").Track(ClipProperty.Alpha, (0.5f, 1f), (0.2f, 0f)));
        Assert.Throws<ArgumentException>(() => MotionClip.Create("bad").Track(ClipProperty.Alpha));
        Assert.Throws<ArgumentException>(() => MotionClip.Create(""));
        Assert.Equal(0.6f, ClipShapes.Blink("b", 0.6f).length, 5);
    }

    /// <summary>
    /// Gives a test routine a component to run on; it needs no behaviour of its own.
    /// </summary>
    private sealed class Board : Component { }
}
