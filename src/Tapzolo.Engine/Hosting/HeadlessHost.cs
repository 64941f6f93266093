namespace Tapzolo.Engine.Hosting;

/// <summary>
/// Drives the frame loop with a fixed step and no drawing: tests and the headless mode of the app use it.
/// Real time advances with the frames, and a pause can be simulated by moving real time on alone.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(float step = 1f / 60f)
    {
        if (step <= 0f) throw new ArgumentOutOfRangeException(nameof(step));
        Step = step;
        World.MainThreadId = Environment.CurrentManagedThreadId;
        Time.RealClock = () => RealTime;
    }

    public float Step { get; }
    public double RealTime { get; private set; }

    /// <summary>Optional drawing pass run between the loop's halves, e.g. a counting renderer in benchmarks.</summary>
    public Action? Render { get; set; }

    public void Frame()
    {
        RealTime += Step;
        EngineLoop.BeginFrame(Step);
        Render?.Invoke();
        EngineLoop.EndFrame();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Advances frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Step - 1e-4f);
        Frames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false when it still fails after <paramref name="timeoutSeconds"/> of frame time.</summary>
    public bool Until(Func<bool> condition, float timeoutSeconds = 30f)
    {
        var limit = (int)MathF.Ceiling(timeoutSeconds / Step);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Runs frames until the condition holds, also waiting on real wall-clock work (network answers) in between.</summary>
    public bool UntilReal(Func<bool> condition, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>The app goes to the background for a while: pause, real time moves on with no frames, resume.</summary>
    public void SimulatePause(float seconds)
    {
        EngineLoop.NotifyFocus(false);
        EngineLoop.NotifyPause(true);
        RealTime += seconds;
        EngineLoop.NotifyPause(false);
        EngineLoop.NotifyFocus(true);
    }
}
