using System.Diagnostics;

namespace Tapzolo.Bench.Startup;

/// <summary>
/// When a started program first changes the screen, seen from outside: the screen is photographed every
/// <see cref="Interval"/> from the moment the process is started, and the answer is the time the first photograph
/// that differs from the blank screen was taken. A photograph takes about as long as the interval, so they
/// overlap; each is judged by when it was taken, not by when it came back.
/// </summary>
public sealed class FirstPicture
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);

    private readonly byte[] _blank;

    /// <param name="blank">The screen with nothing of the measured program on it.</param>
    public FirstPicture(byte[] blank) => _blank = blank;

    /// <summary>Seconds from the process start to the first differing photograph, or null if none came within <paramref name="limit"/>.</summary>
    public async Task<double?> WaitAsync(Stopwatch sinceStart, TimeSpan limit)
    {
        var pending = new List<(double TakenAt, Task<byte[]> Picture)>();
        double? first = null;
        var next = TimeSpan.Zero;
        while (first == null && sinceStart.Elapsed < limit)
        {
            var wait = next - sinceStart.Elapsed;
            if (wait > TimeSpan.Zero) await Task.Delay(wait);
            pending.Add((sinceStart.Elapsed.TotalSeconds, ScreenCapture.TakeAsync()));
            next += Interval;
            first = Earliest(first, Judge(pending.Where(p => p.Picture.IsCompleted).ToList(), pending));
        }
        // a photograph taken earlier may still be on its way back and may already show the change
        await Task.WhenAll(pending.Select(p => p.Picture));
        return Earliest(first, Judge(pending.ToList(), pending));
    }

    /// <summary>The earliest-taken of <paramref name="finished"/> that differs from the blank screen; judged ones leave <paramref name="pending"/>.</summary>
    private double? Judge(List<(double TakenAt, Task<byte[]> Picture)> finished, List<(double TakenAt, Task<byte[]> Picture)> pending)
    {
        double? earliest = null;
        foreach (var (takenAt, picture) in finished)
        {
            pending.RemoveAll(p => p.Picture == picture);
            if (!picture.Result.AsSpan().SequenceEqual(_blank)) earliest = Earliest(earliest, takenAt);
        }
        return earliest;
    }

    private static double? Earliest(double? a, double? b) => a == null ? b : b == null ? a : Math.Min(a.Value, b.Value);
}
