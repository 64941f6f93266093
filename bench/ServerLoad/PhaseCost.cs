using System.Diagnostics;

namespace ServerLoad;

/// <summary>
/// What a phase cost the whole process (server and simulated clients share it): processor time and
/// allocations per request, the collections and the time they paused every thread, and how many methods
/// the JIT still compiled, which says whether the warm-up was long enough.
/// </summary>
public sealed class PhaseCost
{
    private readonly TimeSpan _cpu = Process.GetCurrentProcess().TotalProcessorTime;
    private readonly long _allocated = GC.GetTotalAllocatedBytes();
    private readonly long _jitted = System.Runtime.JitInfo.GetCompiledMethodCount();
    private readonly TimeSpan _paused = GC.GetTotalPauseDuration();
    private readonly int _collections = GC.CollectionCount(0);

    public string Describe(int requests)
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpu;
        var perRequest = Math.Max(1, requests);
        return $"cpu {cpu.TotalMicroseconds / perRequest,6:0} us/req  alloc {(GC.GetTotalAllocatedBytes() - _allocated) / perRequest,6} B/req  "
               + $"gc {GC.CollectionCount(0) - _collections} collections pausing {(GC.GetTotalPauseDuration() - _paused).TotalMilliseconds:0} ms  jit {System.Runtime.JitInfo.GetCompiledMethodCount() - _jitted} methods";
    }
}
