namespace Tapzolo.Game.Shell;

/// <summary>
/// The local wall clock the shell measures absences and midnight with. Headless runs point it at their
/// fixed-step real time, so a simulated pause is an absence of exactly that length.
/// </summary>
public static class LocalClock
{
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>Local time that starts at <paramref name="start"/> and runs with the engine's real time.</summary>
    public static void FollowEngineTime(DateTime start)
    {
        // whole milliseconds, so a fixed-step absence of 11 s is never 10.999… s
        var origin = Engine.Time.RealClock();
        Now = () => start + TimeSpan.FromMilliseconds(Math.Round((Engine.Time.RealClock() - origin) * 1000.0));
    }

    public static void Reset() => Now = () => DateTime.Now;
}
