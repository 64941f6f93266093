/*
 * Checks how routines advance: the part up to the first yield runs inside StartRoutine, and later
 * parts run as the host steps its frames. The host uses a fixed step of 0.1 s, so waits in seconds
 * can be counted in frames. Each test starts iterators on the owner created in the constructor,
 * then reads their log or the returned handle's IsDone.
 */
using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Routines;

namespace Tapzolo.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly Host _owner;

    private sealed class Host : Component { }

    public RoutineTests()
    {
        World.Reset();
        _owner = new GameObject("owner").AddComponent<Host>();
    }

    public void Dispose() => World.Reset();

    /// <summary>
    /// Yields each given value in turn and logs the frame in which it was resumed. A null value
    /// means waiting one frame and is logged as "frame".
    /// </summary>
    private static IEnumerator Log(List<string> log, params object?[] yields)
    {
        log.Add("begin");
        foreach (var y in yields)
        {
            yield return y;
            log.Add($"after {y?.GetType().Name ?? "frame"} @{Time.frameCount}");
        }
        log.Add("end");
    }

    [Fact]
    public void Runs_to_first_yield_at_once_then_one_step_per_frame()
    {
        var log = new List<string>();
        _owner.StartRoutine(Log(log, null, null));
        Assert.Equal(new[] { "begin" }, log);
        _host.Frame();
        _host.Frame();
        Assert.Equal(new[] { "begin", "after frame @1", "after frame @2", "end" }, log);
    }

    [Fact]
    public void Scaled_and_real_seconds_differ_under_time_scale()
    {
        var log = new List<string>();
        Time.timeScale = 0.5f;
        _owner.StartRoutine(Log(log, Wait.Seconds(0.5f)));
        var real = new List<string>();
        _owner.StartRoutine(Log(real, Wait.RealSeconds(0.5f)));
        // Five frames of 0.1 s make 0.5 s of real time but only 0.25 s of scaled time at a scale
        // of 0.5, so only the real wait is over. Five more bring the scaled time to 0.5 s.
        _host.Frames(5);
        Assert.Equal("end", real[^1]);
        Assert.NotEqual("end", log[^1]);
        _host.Frames(5);
        Assert.Equal("end", log[^1]);
    }

    [Fact]
    public void Nested_routines_and_conditions()
    {
        var flag = false;
        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner");
            yield return Wait.Until(() => flag);
            order.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            order.Add("outer done");
        }
        _owner.StartRoutine(Outer());
        _host.Frames(3);
        Assert.Equal(new[] { "inner" }, order);
        flag = true;
        // The condition, the rest of Inner and the rest of Outer all complete in this one frame;
        // returning from a nested iterator costs no extra frame.
        _host.Frame();
        Assert.Equal(new[] { "inner", "inner done", "outer done" }, order);
    }

    [Fact]
    public void Destroying_or_deactivating_the_owner_ends_its_routines_silently()
    {
        var log = new List<string>();
        var r = _owner.StartRoutine(Log(log, Wait.Seconds(1f)));
        _owner.gameObject.SetActive(false);
        // Deactivation ends the routine at once, before any frame runs.
        Assert.True(r.IsDone);

        _owner.gameObject.SetActive(true);
        var r2 = _owner.StartRoutine(Log(log, Wait.Seconds(1f)));
        GameObject.Destroy(_owner.gameObject);
        // Two seconds is longer than the 1 s wait, so a routine that survived its owner would have
        // logged "end" by now.
        _host.Seconds(2f);
        Assert.True(r2.IsDone);
        Assert.DoesNotContain("end", log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_not_run()
    {
        var log = new List<string>();
        _owner.gameObject.SetActive(false);
        // The cast makes this an array holding one null; a bare null would be passed as the params
        // array itself.
        var r = _owner.StartRoutine(Log(log, (object?)null));
        Assert.True(r.IsDone);
        Assert.Empty(log);
    }

    [Fact]
    public void A_throwing_routine_stops_without_breaking_the_others()
    {
        var log = new List<string>();
        IEnumerator Boom()
        {
            // Yielding first moves the throw out of StartRoutine and into the host's frame, where
            // the other routine is stepped too.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var bad = _owner.StartRoutine(Boom());
        _owner.StartRoutine(Log(log, null, null));
        _host.Frames(2);
        Assert.True(bad.IsDone);
        Assert.Equal("end", log[^1]);
    }
}
