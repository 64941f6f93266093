using System.Collections.Concurrent;
using System.Diagnostics;

namespace ServerLoad;

/// <summary>Collects request latencies from many workers and summarises them.</summary>
public sealed class LatencyLog
{
    private readonly ConcurrentBag<List<double>> _lists = [];
    private readonly ConcurrentDictionary<string, List<double>> _byPath = new();
    private readonly ThreadLocal<List<double>> _mine;
    private int _failures;

    public LatencyLog() => _mine = new ThreadLocal<List<double>>(() => { var list = new List<double>(); _lists.Add(list); return list; });

    public async Task<HttpResponseMessage> TimeAsync(Func<Task<HttpResponseMessage>> request, string? path = null)
    {
        var started = Stopwatch.GetTimestamp();
        var answer = await request();
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        lock (_lists)
            _mine.Value!.Add(elapsed);
        if (path is not null)
        {
            var list = _byPath.GetOrAdd(path, _ => []);
            lock (list)
                list.Add(elapsed);
        }
        if (!answer.IsSuccessStatusCode)
            Interlocked.Increment(ref _failures);
        return answer;
    }

    public Summary Summarise(TimeSpan wall)
    {
        var all = _lists.SelectMany(l => l).Order().ToArray();
        double At(double q) => all.Length == 0 ? 0 : all[Math.Min(all.Length - 1, (int)Math.Ceiling(q * all.Length) - 1)];
        return new Summary(all.Length, _failures, all.Length / wall.TotalSeconds, At(0.50), At(0.99), all.Length == 0 ? 0 : all[^1]);
    }

    /// <summary>p50 and p99 of each path, to see which call dominates.</summary>
    public IEnumerable<string> PerPath() => _byPath.OrderBy(p => p.Key).Select(p =>
    {
        var sorted = p.Value.Order().ToArray();
        return $"  {p.Key,-48} p50 {sorted[sorted.Length / 2],6:0.00} ms  p99 {sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))],6:0.00} ms";
    });

    public sealed record Summary(int Requests, int Failures, double PerSecond, double P50, double P99, double Max)
    {
        public override string ToString() =>
            $"{Requests,8} requests {Failures,4} failed {PerSecond,9:0} req/s  p50 {P50,6:0.00} ms  p99 {P99,6:0.00} ms  max {Max,7:0.00} ms";
    }
}
