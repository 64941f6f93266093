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
        var origin = Engine.Time.realtimeSinceStartup;
        Now = () => start + TimeSpan.FromSeconds(Engine.Time.realtimeSinceStartup - origin);
    }

    public static void Reset() => Now = () => DateTime.Now;
}
