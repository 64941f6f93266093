using System.Diagnostics;

namespace Tapzolo.App;

/// <summary>Milestones of start-up measured from the process's own start, printed for benchmarks when asked.</summary>
public static class StartupClock
{
    public static bool Report { get; set; }

    /// <summary>Seconds since the operating system started the process (not since Main), so runtime start-up counts too.</summary>
    public static double SinceProcessStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public static void Mark(string milestone)
    {
        if (Report) Console.WriteLine(FormattableString.Invariant($"[startup] {milestone} {SinceProcessStart * 1000:F0} ms"));
    }

    /// <summary>
    /// What the process had spent by a milestone: processor time over all its threads, and the methods the runtime
    /// compiled on the way (those precompiled with the build do not count). On a busy machine the wall clock waits
    /// for a turn on a core; these two do not, so they show what a change to start-up saved.
    /// </summary>
    public static void MarkWork(string milestone)
    {
        if (!Report) return;
        var processor = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant(
            $"[work] {milestone}: processor {processor:F0} ms, compiled {System.Runtime.JitInfo.GetCompiledMethodCount()} methods in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms"));
    }

    /// <summary>The server's own account of its start: its warm-up and the time each request took there, beside the game's milestones.</summary>
    public static void ReportServer(string output)
    {
        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        for (var i = 1; i < lines.Length; i++)
            if (lines[i - 1].Contains("RequestLogging", StringComparison.Ordinal) || lines[i - 1].Contains("StartupWarmup", StringComparison.Ordinal))
                Console.WriteLine("[server] " + lines[i]);
    }

    /// <summary>
    /// Once every picture has reached the device, the painted copies and the painting buffers are garbage:
    /// one compacting collection hands that memory back instead of keeping it for the rest of the run.
    /// </summary>
    public static void ReleaseStartupMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
