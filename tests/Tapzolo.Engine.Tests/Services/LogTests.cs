/*
 * Pins down the behaviour of the static Log and of ConsoleLogSink: ordering under concurrency, the
 * enabled switch, stack traces, isolation between subscribers and the split between output and
 * errors. Tests subscribe directly or through LogCapture, write messages and then compare what
 * arrived. Log.Enabled is shared by the whole process, so it is set to true both before and after
 * each test.
 */
using System.Collections.Concurrent;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Engine.Tests.Services;

public sealed class LogTests : IDisposable
{
    public LogTests() => Log.Enabled = true;

    public void Dispose() => Log.Enabled = true;

    [Fact]
    public async Task Messages_written_on_many_threads_all_arrive_in_each_writers_order()
    {
        var received = new ConcurrentQueue<LogMessage>();
        using var subscription = Log.Subscribe(received.Enqueue);
        const int Threads = 8, PerThread = 500;

        // Others subscribe and leave while the writers run; that must neither throw nor lose the first subscriber's messages.
        var churn = Task.Run(() =>
        {
            // Each round adds and removes a subscriber at once, so the subscriber list keeps
            // changing beneath the writers.
            for (var i = 0; i < 500; i++) Log.Subscribe(_ => { }).Dispose();
        });
        Parallel.For(0, Threads, t =>
        {
            // The text carries all that is checked later: "w3:7" is message 7 of writer 3, and its
            // level must be 7 % 3 = 1.
            for (var i = 0; i < PerThread; i++) Log.Write((LogLevel)(i % 3), $"w{t}:{i}");
        });
        await churn;

        // The log is shared, so messages that do not come from these writers are filtered out
        // before counting.
        var mine = received.Where(m => m.Text.StartsWith('w')).ToArray();
        Assert.Equal(Threads * PerThread, mine.Length);
        for (var t = 0; t < Threads; t++)
        {
            // Order is required within one writer only; messages of different writers may
            // interleave freely.
            var sequence = mine.Where(m => m.Text.StartsWith($"w{t}:")).Select(m => int.Parse(m.Text.Split(':')[1]));
            Assert.Equal(Enumerable.Range(0, PerThread), sequence);
        }
        Assert.All(mine, m => Assert.Equal((LogLevel)(int.Parse(m.Text.Split(':')[1]) % 3), m.Level));
    }

    [Fact]
    public void While_disabled_nothing_reaches_a_subscriber()
    {
        using var log = new LogCapture();
        // Must come after the capture, whose constructor switches logging on.
        Log.Enabled = false;
        Log.Info("a");
        Log.Error("b", new InvalidOperationException("c"));
        Log.Enabled = true;
        Log.Warning("d");

        Assert.Equal(["d"], log.Messages.Select(m => m.Text));
    }

    [Fact]
    public void An_exception_brings_its_stack_trace_and_plain_messages_bring_none()
    {
        using var log = new LogCapture();
        // The exception is really thrown, because .NET fills in a stack trace only on throwing.
        try { throw new InvalidOperationException("host failed"); }
        catch (Exception e) { Log.Error("aboutUs :", e); }
        // The braces must arrive as written, not be treated as a format placeholder.
        Log.Info("接口参数：{}");

        var error = log.Messages[0];
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Equal("aboutUs : host failed", error.Text);
        Assert.Contains(nameof(An_exception_brings_its_stack_trace_and_plain_messages_bring_none), error.StackTrace);
        Assert.Equal(("接口参数：{}", ""), (log.Messages[1].Text, log.Messages[1].StackTrace));
    }

    [Fact]
    public void A_failing_or_logging_subscriber_does_not_stop_the_others_and_a_disposed_one_hears_nothing()
    {
        var heard = new List<string>();
        var gone = new List<string>();
        using var thrower = Log.Subscribe(_ => throw new InvalidOperationException("broken view"));
        // This subscriber logs while it is being called. Without a guard against re-entry each
        // echo would cause another echo without end.
        using var echo = Log.Subscribe(m => Log.Info("echo of " + m.Text));
        using var listener = Log.Subscribe(m => heard.Add(m.Text));
        var leaving = Log.Subscribe(m => gone.Add(m.Text));
        leaving.Dispose();
        // A second disposal must do no harm.
        leaving.Dispose();

        Log.Info("one");

        // The listener hears neither the echoes nor anything about the failure of the thrower,
        // which subscribed before it.
        Assert.Equal(["one"], heard);
        Assert.Empty(gone);
    }

    [Fact]
    public void Console_sink_sends_information_to_output_and_problems_with_their_trace_to_errors()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var sink = new ConsoleLogSink(output, errors);
        var now = DateTimeOffset.Now;

        sink.Write(new LogMessage(LogLevel.Info, "started", "", now));
        sink.Write(new LogMessage(LogLevel.Warning, "slow", "", now));
        sink.Write(new LogMessage(LogLevel.Error, "failed", "at Somewhere()", now));

        Assert.Contains("[Info] started", output.ToString());
        Assert.DoesNotContain("slow", output.ToString());
        var errorLines = errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Three lines come from two messages: the warning, the error, and the error's trace on a
        // line of its own.
        Assert.Equal(3, errorLines.Length);
        Assert.EndsWith("[Warning] slow", errorLines[0]);
        Assert.EndsWith("[Error] failed", errorLines[1]);
        Assert.Equal("at Somewhere()", errorLines[2]);
    }
}
