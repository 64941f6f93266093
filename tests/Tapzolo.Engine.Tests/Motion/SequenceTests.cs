/*
 * Covers Sequence, which places tweens, intervals, callbacks and other sequences on one timeline.
 * Tests build a sequence on two transforms, step the host by 0.1 s frames and compare a log of
 * notes, each stamped with the frame it was written in. An entry such as "moved@10" therefore
 * means 1.0 s, and the order of the entries shows the order of events inside a frame. Sequences
 * start on their own once created, so building has to finish before the first frame runs.
 */
using System.Numerics;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Tweens;

namespace Tapzolo.Engine.Tests.Motion;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly Transform _a;
    private readonly Transform _b;
    private readonly List<string> _log = new();

    public SequenceTests()
    {
        World.Reset();
        _a = new GameObject("a").transform;
        _b = new GameObject("b").transform;
    }

    public void Dispose() => World.Reset();

    /// <summary>
    /// Accepts a distance below 0.0001, for positions in mid-timeline where rounding can creep in.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private void Note(string what) => _log.Add($"{what}@{Time.frameCount}");

    [Fact]
    public void Interval_and_callback_run_at_their_place_on_the_timeline()
    {
        var s = Sequence.Create()
            .Append(_a.LocalMoveTo(new Vector3(1f, 0f, 0f), 1f).OnComplete(() => Note("moved")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("callback"))
            .OnComplete(() => Note("done"));

        // The move ends at 1.0 s and the interval at 1.5 s. The callback sits at the very end, so
        // it and the completion share frame 15, with the callback first.
        _host.Seconds(3f);
        Assert.Equal(new[] { "moved@10", "callback@15", "done@15" }, _log);
        Assert.Equal(new Vector3(1f, 0f, 0f), _a.localPosition);
        Assert.False(s.IsActive);
    }

    /// <summary>
    /// Join starts b beside a at 0 s and Insert starts the turn at 0.2 s, so both end at 0.5 s. The
    /// last Append waits for the longer a and runs from 1.0 to 1.5 s.
    /// </summary>
    [Fact]
    public void Join_plays_with_the_item_before_and_append_waits_for_the_end()
    {
        Sequence.Create()
            .Append(_a.LocalMoveTo(new Vector3(1f, 0f, 0f), 1f).OnComplete(() => Note("a")))
            .Join(_b.ScaleTo(2f, 0.5f).OnComplete(() => Note("b")))
            .Append(_b.ScaleTo(1f, 0.5f).OnComplete(() => Note("b back")))
            .Insert(0.2f, _a.RotateBy(new Vector3(0f, 0f, 90f), 0.3f).OnComplete(() => Note("turn")));

        _host.Seconds(2f);
        Assert.Equal(new[] { "b@5", "turn@5", "a@10", "b back@15" }, _log);
        Assert.Equal(Vector3.One, _b.localScale);
        Assert.Equal(90f, _a.localRotationZ);
    }

    /// <summary>
    /// The second move is built while the object is still at the origin but must start from (0,
    /// -100, 0), where the first one leaves it. Its target is absolute, so the -100 doesn't carry
    /// over into the end position.
    /// </summary>
    [Fact]
    public void Each_tween_reads_its_start_when_the_timeline_reaches_it()
    {
        Sequence.Create()
            .Append(_a.LocalMoveBy(new Vector3(0f, -100f, 0f), 0.5f))
            .Append(_a.LocalMoveTo(new Vector3(300f, 0f, 0f), 0.5f))
            .Join(_a.ScaleTo(0.95f, 0.5f));
        _host.Frames(5);
        AssertNear(new Vector3(0f, -100f, 0f), _a.localPosition);
        _host.Frames(5);
        Assert.Equal(new Vector3(300f, 0f, 0f), _a.localPosition);
        Assert.Equal(new Vector3(0.95f), _a.localScale);
    }

    [Fact]
    public void Prepend_interval_and_insert_callback_shift_and_place_by_time()
    {
        Sequence.Create()
            .AppendCallback(() => Note("first"))
            .Append(_a.ScaleTo(2f, 0.5f))
            .InsertCallback(0.3f, () => Note("inside"))
            .PrependInterval(0.4f);
        _host.Seconds(2f);
        Assert.Equal(new[] { "first@4", "inside@7" }, _log);
    }

    /// <summary>
    /// Time zero means the first update and not the moment of creation, so the note carries frame
    /// 1.
    /// </summary>
    [Fact]
    public void A_callback_at_time_zero_runs_on_the_first_frame()
    {
        Sequence.Create().AppendCallback(() => Note("zero")).AppendInterval(1f);
        _host.Frame();
        Assert.Equal(new[] { "zero@1" }, _log);
    }

    [Fact]
    public void Nested_sequences_play_in_place_with_their_callbacks()
    {
        var inner = Sequence.Create()
            .Append(_b.LocalMoveTo(new Vector3(0f, 2f, 0f), 0.5f))
            .AppendCallback(() => Note("inner"));
        // Appending inner hands its timing to the outer timeline, so its move runs from 0.5 to 1.0
        // s. All three notes then fall in frame 10, from the innermost outwards.
        Sequence.Create()
            .Append(_a.ScaleTo(3f, 0.5f))
            .Append(inner)
            .AppendCallback(() => Note("outer"))
            .OnComplete(() => Note("done"));
        _host.Seconds(2f);
        Assert.Equal(new[] { "inner@10", "outer@10", "done@10" }, _log);
        Assert.Equal(new Vector3(0f, 2f, 0f), _b.localPosition);
    }

    /// <summary>
    /// An inner pass takes 0.2 s and runs twice, so an outer pass takes 0.4 s and the whole ends at
    /// 0.8 s. Each replay moves from the original start again, which is why x ends at 1 and not at
    /// 4.
    /// </summary>
    [Fact]
    public void A_looping_sequence_inside_a_looping_sequence_replays_every_pass()
    {
        var inner = Sequence.Create()
            .Append(_b.LocalMoveBy(new Vector3(1f, 0f, 0f), 0.2f))
            .AppendCallback(() => Note("inner"))
            .SetLoops(2);
        Sequence.Create().Append(inner).AppendCallback(() => Note("outer")).SetLoops(2);
        // 0.5 s is halfway through the first inner pass of the second outer pass, so x must lie
        // between its two ends.
        _host.Frames(5);
        Assert.True(_b.localPosition.X is > 0f and < 1f);
        _host.Seconds(1f);
        Assert.Equal(new[] { "inner@2", "inner@4", "outer@4", "inner@6", "inner@8", "outer@8" }, _log);
        Assert.Equal(new Vector3(1f, 0f, 0f), _b.localPosition);
    }

    [Fact]
    public void Paused_sequence_holds_its_tweens_and_callbacks()
    {
        var s = Sequence.Create()
            .Append(_a.LocalMoveTo(new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => Note("end"));
        // Linear easing makes half the time half the distance. The 30 paused frames count for
        // nothing on the timeline, so the remaining 0.5 s ends in frame 5 + 30 + 5 = 40.
        _host.Frames(5);
        s.Pause();
        _host.Frames(30);
        Assert.Equal(0.5f, _a.localPosition.X, 4);
        Assert.Empty(_log);
        s.Play();
        _host.Frames(5);
        Assert.Equal(new[] { "end@40" }, _log);
    }

    [Fact]
    public void Looping_sequence_restarts_its_tweens_and_fires_callbacks_every_pass()
    {
        var s = Sequence.Create()
            .Append(_a.LocalMoveBy(new Vector3(-0.1f, 0.1f, 0f), 0.5f))
            .Append(_a.LocalMoveBy(new Vector3(0.1f, -0.1f, 0f), 0.5f))
            .AppendCallback(() => Note("pass"))
            .SetLoops(3)
            .OnComplete(() => Note("done"));
        _host.Frames(12);
        // a fifth into the second pass: the first move runs again from the start
        Assert.True(_a.localPosition.X < 0f && _a.localPosition.X > -0.1f);
        // The callback fires at the end of each of the three passes, but OnComplete only once,
        // after the last.
        _host.Seconds(2f);
        Assert.Equal(new[] { "pass@10", "pass@20", "pass@30", "done@30" }, _log);
        Assert.Equal(0f, _a.localPosition.X, 5);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Yoyo_sequence_runs_back_without_repeating_callbacks()
    {
        Sequence.Create()
            .Append(_a.LocalMoveTo(new Vector3(1f, 0f, 0f), 0.5f).SetEase(Ease.Linear))
            .Append(_a.LocalMoveTo(new Vector3(1f, 1f, 0f), 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.7f, () => Note("mid"))
            .SetLoops(2, LoopType.Yoyo);
        // 1.3 s is 0.3 s into the way back, which is 0.7 s on the timeline. The second move covers
        // 0.5 to 1.0 s, so y is 0.2 / 0.5 = 0.4. The callback at that same point must not fire
        // again.
        _host.Frames(13);
        AssertNear(new Vector3(1f, 0.4f, 0f), _a.localPosition);
        _host.Frames(7);
        Assert.Equal(Vector3.Zero, _a.localPosition);
        Assert.Equal(new[] { "mid@7" }, _log);
    }

    [Fact]
    public void Complete_runs_the_rest_of_the_timeline_at_once_in_order()
    {
        var s = Sequence.Create()
            .Append(_a.ScaleTo(2f, 1f).OnComplete(() => Note("scaled")))
            .AppendCallback(() => Note("callback"))
            .Append(_a.LocalMoveTo(new Vector3(5f, 0f, 0f), 1f))
            .OnComplete(() => Note("done"));
        _host.Frames(3);
        // Finishes inside the call, without another frame, so the notes all carry frame 3.
        // Callbacks still run in timeline order, and the second move reaches its target although
        // its turn had not come.
        s.Complete();
        Assert.Equal(new[] { "scaled@3", "callback@3", "done@3" }, _log);
        Assert.Equal(new Vector3(5f, 0f, 0f), _a.localPosition);
        Assert.Equal(new Vector3(2f), _a.localScale);
    }

    [Fact]
    public void A_destroyed_target_drops_out_while_the_sequence_plays_on()
    {
        var s = Sequence.Create()
            .Append(_a.ScaleTo(2f, 1f).OnComplete(() => Note("a")))
            .Join(_b.ScaleTo(2f, 1f).OnComplete(() => Note("b")))
            .AppendCallback(() => Note("end"));
        _host.Frames(2);
        // The lost tween must not report completion, and its slot keeps its length: b and the
        // callback still arrive in frame 10.
        GameObject.DestroyImmediate(_a.gameObject);
        _host.Seconds(2f);
        Assert.Equal(new[] { "b@10", "end@10" }, _log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Killing_by_target_reaches_into_sequences()
    {
        var s = Sequence.Create()
            .Append(_a.ScaleTo(2f, 1f))
            .Append(_b.ScaleTo(2f, 1f));
        // b's tween would only start at 1 s but already counts as tweening, and Kill finds it
        // inside the sequence. The sequence itself lives on and finishes a's tween.
        Assert.True(TweenEngine.IsTweening(_b));
        Assert.Equal(1, TweenEngine.Kill(_b));
        _host.Seconds(3f);
        Assert.Equal(new Vector3(2f), _a.localScale);
        Assert.Equal(Vector3.One, _b.localScale);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Misuse_of_a_sequence_is_refused_with_a_clear_error()
    {
        // The frame that follows sets this tween going, and a tween that has started can't be
        // placed on a timeline any more.
        var started = _a.ScaleTo(2f, 1f);
        _host.Frame();
        var s = Sequence.Create();
        Assert.Throws<InvalidOperationException>(() => s.Append(started));
        // Also refused are a tween with a loop count of -1 and the sequence itself as its own
        // item.
        Assert.Throws<InvalidOperationException>(() => s.Append(_a.ScaleTo(1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => s.Append(s));

        var nested = _b.ScaleTo(2f, 1f);
        // This works despite the three refusals above, so a rejected item leaves the sequence
        // usable. From here on the sequence owns the tween's timing: delaying it, pausing it or
        // adding it to a second sequence is an error.
        s.Append(nested);
        Assert.Throws<InvalidOperationException>(() => nested.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => nested.Pause());
        Assert.Throws<InvalidOperationException>(() => Sequence.Create().Append(nested));

        // Once the sequence has run a frame its timeline is closed and can't be extended.
        _host.Frame();
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
    }
}
