using System.Diagnostics;

namespace Tapzolo.Bench.Startup;

/// <summary>
/// When a started program first changes the screen, seen from outside: the screen is photographed every
/// <see cref="Interval"/> from the moment the process is started, and the answer is the time the first photograph
/// that differs from the blank screen was taken.
/// </summary>
public static class FirstPicture
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);

    /// <summary>Seconds from the process start to the first differing photograph, or null if none came within <paramref name="limit"/>.</summary>
    public static double? Wait(SharedMemoryScreen screen, byte[] blank, Stopwatch sinceStart, TimeSpan limit)
    {
        for (var next = TimeSpan.Zero; sinceStart.Elapsed < limit; next += Interval)
        {
            var wait = next - sinceStart.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            var takenAt = sinceStart.Elapsed.TotalSeconds;
            if (!screen.Take().SequenceEqual(blank)) return takenAt;
        }
        return null;
    }
}
