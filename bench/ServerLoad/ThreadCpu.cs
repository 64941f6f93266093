namespace ServerLoad;

/// <summary>
/// Processor time of one named thread of a process, from Linux's per-thread accounting; zero where that is
/// not available. The SQLite store has a single writer thread, and its share of a core says whether it is
/// what holds the level loop back.
/// </summary>
public sealed class ThreadCpu
{
    private const double TicksPerSecond = 100;

    private readonly int _pid;
    private readonly string _threadName;
    private readonly double _start;

    public ThreadCpu(int pid, string threadName)
    {
        _pid = pid;
        _threadName = threadName;
        _start = Seconds();
    }

    public double ShareOfCore(TimeSpan wall) => (Seconds() - _start) / wall.TotalSeconds;

    private double Seconds()
    {
        var tasks = $"/proc/{_pid}/task";
        if (!Directory.Exists(tasks))
            return 0;
        // Linux keeps the first 15 bytes of a thread's name.
        var shown = _threadName.Length > 15 ? _threadName[..15] : _threadName;
        foreach (var task in Directory.EnumerateDirectories(tasks))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n') != shown)
                    continue;
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                // utime and stime: fields 14 and 15 of the stat line, counted from the state field here.
                return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
            }
            catch (IOException)
            {
                // The thread ended while being read.
            }
        }
        return 0;
    }
}
