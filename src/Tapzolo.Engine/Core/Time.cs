namespace Tapzolo.Engine;

/// <summary>
/// The frame clock. The driver advances it once per frame: the window driver with the wall clock,
/// the headless driver with a fixed step, so everything that reads it runs the same under test.
/// </summary>
public static class Time
{
    /// <summary>Scaled seconds since the previous frame.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Unscaled seconds since the previous frame.</summary>
    public static float unscaledDeltaTime { get; private set; }

    private static double s_time, s_unscaledTime;
    private static readonly System.Diagnostics.Stopwatch s_wall = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Scaled seconds since start-up.</summary>
    public static float time => (float)s_time;

    /// <summary>Unscaled seconds since start-up, as the frame clock saw it at the start of this frame.</summary>
    public static float unscaledTime => (float)s_unscaledTime;

    /// <summary>The frame clocks kept in double precision, so that waits of many small steps land exactly.</summary>
    internal static double TimeExact => s_time;
    internal static double UnscaledTimeExact => s_unscaledTime;

    /// <summary>
    /// Seconds since start-up read live from the driver's clock; it keeps counting while the app is paused.
    /// The headless driver supplies its simulated clock so tests can step through a pause.
    /// </summary>
    public static float realtimeSinceStartup => (float)RealClock();

    public static Func<double> RealClock { get; set; } = () => s_wall.Elapsed.TotalSeconds;

    public static float timeScale { get; set; } = 1f;

    public static int frameCount { get; private set; }

    /// <summary>Longest step a frame may take, so a stall (a breakpoint, a slow disk) does not teleport animations.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    internal static void Advance(float unscaledDelta)
    {
        var step = Math.Clamp(unscaledDelta, 0f, MaxDeltaTime);
        unscaledDeltaTime = step;
        deltaTime = step * timeScale;
        s_unscaledTime += step;
        s_time += (double)step * timeScale;
        frameCount++;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = 0f;
        s_time = s_unscaledTime = 0;
        timeScale = 1f;
        frameCount = 0;
    }
}
