using System.Diagnostics;

namespace ServerLoad;

/// <summary>Processor time a set of processes spent during a phase, per request: what the servers (or the database) cost, apart from the simulated players.</summary>
public sealed class ProcessCpu
{
    private readonly IReadOnlyList<int> _pids;
    private readonly TimeSpan _start;

    public ProcessCpu(IReadOnlyList<int> pids)
    {
        _pids = pids;
        _start = Total();
    }

    public double MicrosecondsPer(int requests) => (Total() - _start).TotalMicroseconds / Math.Max(1, requests);

    private TimeSpan Total() => _pids.Aggregate(TimeSpan.Zero, (sum, pid) =>
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return sum + process.TotalProcessorTime;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            return sum; // ended on the way (a backend whose connection closed)
        }
    });
}
