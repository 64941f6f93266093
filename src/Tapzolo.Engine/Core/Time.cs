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

    /// <summary>Scaled seconds since start-up.</summary>
    public static float time { get; private set; }

    /// <summary>Unscaled seconds since start-up, as the frame clock saw it at the start of this frame.</summary>
    public static float unscaledTime { get; private set; }

    /// <summary>Seconds since start-up that keep counting while the app is paused (the driver feeds them).</summary>
    public static float realtimeSinceStartup { get; private set; }

    public static float timeScale { get; set; } = 1f;

    public static int frameCount { get; private set; }

    /// <summary>Longest step a frame may take, so a stall (a breakpoint, a slow disk) does not teleport animations.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    internal static void Advance(float unscaledDelta, float realSinceStartup)
    {
        var step = Math.Clamp(unscaledDelta, 0f, MaxDeltaTime);
        unscaledDeltaTime = step;
        deltaTime = step * timeScale;
        unscaledTime += step;
        time += deltaTime;
        realtimeSinceStartup = realSinceStartup;
        frameCount++;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = realtimeSinceStartup = 0f;
        timeScale = 1f;
        frameCount = 0;
    }
}
