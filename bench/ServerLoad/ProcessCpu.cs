using System.Diagnostics;

namespace ServerLoad;

/// <summary>Processor time the server processes spent during a phase, per request: what an instance costs, apart from the simulated players.</summary>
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
        using var process = Process.GetProcessById(pid);
        return sum + process.TotalProcessorTime;
    });
}
