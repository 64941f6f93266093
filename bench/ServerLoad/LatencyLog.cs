using System.Collections.Concurrent;
using System.Diagnostics;

namespace ServerLoad;

/// <summary>Collects request latencies and errors from many workers and summarises them.</summary>
public sealed class LatencyLog
{
    private readonly ConcurrentBag<List<double>> _lists = [];
    private readonly ConcurrentDictionary<string, List<double>> _byPath = new();
    private readonly ConcurrentDictionary<string, int> _errors = new();
    private readonly ThreadLocal<List<double>> _mine;

    public LatencyLog() => _mine = new ThreadLocal<List<double>>(() => { var list = new List<double>(); _lists.Add(list); return list; });

    public async Task<T> TimeAsync<T>(Func<Task<T>> request, string? path = null)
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
        return answer;
    }

    /// <summary>An answer that was not a success (HTTP, or the envelope's status), or a loop that did not move its stage.</summary>
    public void Error(string what) => _errors.AddOrUpdate(what, 1, (_, n) => n + 1);

    public Summary Summarise(TimeSpan wall)
    {
        var all = _lists.SelectMany(l => l).Order().ToArray();
        return new Summary(all.Length, _errors.Values.Sum(), all.Length / wall.TotalSeconds, At(all, 0.50), At(all, 0.95), At(all, 0.99), all.Length == 0 ? 0 : all[^1]);
    }

    private static double At(double[] sorted, double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];

    /// <summary>p50 and p99 of each path, to see which call dominates, then what went wrong and how often.</summary>
    public IEnumerable<string> Details() =>
        _byPath.OrderBy(p => p.Key).Select(p =>
        {
            var sorted = p.Value.Order().ToArray();
            return $"    {p.Key,-48} p50 {At(sorted, 0.5),6:0.00} ms  p99 {At(sorted, 0.99),6:0.00} ms";
        }).Concat(_errors.OrderBy(e => e.Key).Select(e => $"    error x{e.Value}: {e.Key}"));

    public sealed record Summary(int Requests, int Errors, double PerSecond, double P50, double P95, double P99, double Max)
    {
        public override string ToString() =>
            $"{Requests,8} requests {Errors,5} errors {PerSecond,8:0} req/s  p50 {P50,6:0.00} ms  p95 {P95,6:0.00} ms  p99 {P99,6:0.00} ms  max {Max,7:0.00} ms";
    }
}
