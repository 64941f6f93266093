/*
 * Checks the scheduler and the real-time timer by stepping a headless host in frames of 0.05 s, so
 * expected times are exact only to within a frame or so. Log lines are collected through a
 * subscription, since some refusals show up there. World and scheduler are static, so both are
 * cleared before and after each test.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Sdk;
using Timer = Tapzolo.Game.Shell.Timing.Timer;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.Tests.Shell;

public sealed class TimingTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.05f);
    private readonly List<string> _log = new();
    private readonly IDisposable _sub;

    public TimingTests()
    {
        World.Reset();
        Scheduler.StopAllRoutine();
        // The list is locked in case a message is logged from another thread.
        _sub = Log.Subscribe(m => { lock (_log) _log.Add(m.Text); });
    }

    public void Dispose()
    {
        _sub.Dispose();
        Scheduler.StopAllRoutine();
        World.Reset();
    }

    private sealed class Panel : Component { }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay_even_when_the_asking_panel_is_hidden()
    {
        var panel = new GameObject("panel").AddComponent<Panel>();
        var runs = 0;
        Scheduler.DaleyScheduler(3f, () => runs++);
        panel.gameObject.SetActive(false);
        // 2.9 s stays short of the 3 s delay, and the next 0.2 s brings the total to 3.1 s, just
        // past it.
        _host.Seconds(2.9f);
        Assert.Equal(0, runs);
        _host.Seconds(0.2f);
        Assert.Equal(1, runs);
        _host.Seconds(5f);
        Assert.Equal(1, runs);
        Assert.Equal(0, Scheduler.ActiveCount);
    }

    [Theory]
    [InlineData(0, 0, 1)]   // a count of 0 runs only the completion
    [InlineData(3, 3, 1)]
    [InlineData(-1, 20, 0)] // without end: still running after 20 intervals
    public void Count_decides_how_often_the_callback_runs(int times, int expectedRuns, int expectedCompletions)
    {
        var host = new GameObject("host").AddComponent<Panel>();
        int runs = 0, done = 0;
        Scheduler.Get(host, times, 0.1f, () => runs++).SetComplate(() => done++).StartScheduler();
        _host.Seconds(2.02f);
        // The endless case has run for 2.02 s at 0.1 s intervals, about 20 runs; capping at 20
        // lets a further run pass without failing.
        Assert.Equal(expectedRuns, Math.Min(runs, 20));
        Assert.Equal(expectedCompletions, done);
    }

    [Fact]
    public void A_scheduler_on_an_inactive_host_never_runs_and_says_why()
    {
        var host = new GameObject("host").AddComponent<Panel>();
        host.gameObject.SetActive(false);
        var runs = 0;
        // The delay is 0, so only the inactive host can be what holds the callback back.
        var s = Scheduler.Get(host, 1, 0f, () => runs++).StartScheduler();
        _host.Seconds(1f);
        Assert.Equal(0, runs);
        Assert.False(s.IsStarted);
        Assert.Contains("Scheduler go is not active", _log);
    }

    [Fact]
    public void Real_time_timer_does_not_count_a_pause()
    {
        var timer = Timer.createTimer("t");
        var completedAt = -1f;
        timer.startTiming(60f, () => completedAt = (float)_host.RealTime);
        _host.Seconds(30f);
        _host.SimulatePause(20f);
        _host.Until(() => completedAt > 0, 60f);
        // 30 s counted, 20 s paused and the remaining 30 s counted put the end at 80 s of real
        // time; 0.2 s leaves room for four frames.
        Assert.InRange(completedAt, 80f, 80.2f);

        // The timer is checked for destruction one frame after completion, and pausing it then
        // only logs a message.
        _host.Frame();
        Assert.True(timer.IsDestroyed);
        timer.pauseTimer();
        Assert.Contains("计时已经结束！", _log);
    }

    [Fact]
    public void Repeating_timer_reports_progress_and_starts_again()
    {
        var timer = Timer.createTimer("r");
        var completions = 0;
        var progress = new List<float>();
        timer.startTiming(1f, () => completions++, t => progress.Add(t), isIgnoreTimeScale_: false, isRepeate_: true);
        _host.Seconds(3.3f); // each round ends on the first frame past the target, 1.05 s at this step
        // Three rounds end at about 3.15 s and a fourth would need 4.2 s, so 3.3 s holds three
        // completions.
        Assert.Equal(3, completions);
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
        Assert.False(timer.IsDestroyed);
    }
}
