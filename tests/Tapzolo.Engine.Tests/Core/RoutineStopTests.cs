/*
 * Checks that routines cut short still run the finally blocks of their iterators, and in which
 * order. Each test starts a routine on an owner component, ends it early by stopping it or
 * destroying the owner, then compares the log the iterators wrote.
 */
using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Routines;

namespace Tapzolo.Engine.Tests.Core;

/// <summary>A routine that ends early must still release what its iterators hold.</summary>
public sealed class RoutineStopTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly Host _owner;

    private sealed class Host : Component { }

    public RoutineStopTests()
    {
        World.Reset();
        _owner = new GameObject("owner").AddComponent<Host>();
    }

    public void Dispose() => World.Reset();

    /// <summary>
    /// Waits without end inside its try, so the "released" entry can only come from the iterator
    /// being disposed. With an inner iterator it stays suspended on that one, which gives two open
    /// finally blocks.
    /// </summary>
    private static IEnumerator Holding(List<string> log, string name, IEnumerator? inner = null)
    {
        try
        {
            log.Add(name + " begin");
            if (inner != null) yield return inner;
            while (true) yield return null;
        }
        finally { log.Add(name + " released"); }
    }

    private static IEnumerator StoppingItself(List<string> log, Component owner)
    {
        try
        {
            yield return null;
            // The iterator is running when it asks to be stopped, so the step goes on to its next
            // yield and only then is it released.
            owner.StopAllRoutines();
            log.Add("still running after stop");
            yield return null;
            log.Add("resumed after stop");
        }
        finally { log.Add("released"); }
    }

    public static TheoryData<string> Endings => new() { "stopped", "owner destroyed" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_a_routine_early_runs_the_finally_blocks_of_every_nested_iterator(string ending)
    {
        var log = new List<string>();
        _owner.StartRoutine(Holding(log, "outer", Holding(log, "inner")));
        _host.Frame();

        if (ending == "stopped") _owner.StopAllRoutines();
        else GameObject.Destroy(_owner.gameObject);
        // Destroy takes effect at the end of a frame, so the destroyed case needs this one before
        // the log is read.
        _host.Frame();

        Assert.Equal(new[] { "outer begin", "inner begin", "inner released", "outer released" }, log);
    }

    [Fact]
    public void A_routine_that_stops_itself_finishes_its_step_before_its_finally_runs()
    {
        var log = new List<string>();
        _owner.StartRoutine(StoppingItself(log, _owner));
        _host.Frames(3);

        Assert.Equal(new[] { "still running after stop", "released" }, log);
    }
}
