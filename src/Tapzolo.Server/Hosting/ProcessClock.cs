using System.Diagnostics;
using System.Globalization;

namespace Tapzolo.Server.Hosting;

/// <summary>Time since the process started, for the start-up lines in the log: the game's own clock starts with the process too.</summary>
public static class ProcessClock
{
    /// <summary>Linux counts a process's start in ticks of the boot clock, a hundred a second.</summary>
    private const double TicksPerSecond = 100;

    public static double SinceStartMs()
    {
        // The process's own start time is the boot time, known only to the second, plus that count; the
        // boot clock read now gives the difference to the hundredth.
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var stat = File.ReadAllText("/proc/self/stat");
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var startedTicks = double.Parse(fields[19], CultureInfo.InvariantCulture);
                var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
                return (uptime - startedTicks / TicksPerSecond) * 1000;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
            {
                // fall through to the coarser figure
            }
        }
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
