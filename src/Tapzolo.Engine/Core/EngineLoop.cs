using Tapzolo.Engine.Routines;

namespace Tapzolo.Engine;

/// <summary>
/// One frame of the game, the same for the window and the headless driver:
/// starts, early systems (input), updates, delayed calls, routines, after-update systems (tweens, clips,
/// particles), late updates, before-render systems; then the driver draws and calls <see cref="EndFrame"/>,
/// which resumes end-of-frame routines and destroys what was marked for destruction.
/// </summary>
public static class EngineLoop
{
    public static void BeginFrame(float deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        var world = World.Current;
        world.RunStarts();
        FrameSystems.Run(FramePhase.EarlyUpdate);
        world.RunUpdates();
        DelayedCalls.RunDue();
        RoutineScheduler.Tick(endOfFrame: false);
        FrameSystems.Run(FramePhase.AfterUpdate);
        world.RunLateUpdates();
        FrameSystems.Run(FramePhase.BeforeRender);
    }

    public static void EndFrame()
    {
        RoutineScheduler.Tick(endOfFrame: true);
        World.Current.FlushDestroys();
    }

    public static void NotifyPause(bool paused)
    {
        foreach (var h in World.Current.FindObjectsOfType<IApplicationPauseHandler>())
            Guard(() => h.OnApplicationPause(paused));
    }

    public static void NotifyFocus(bool focused)
    {
        foreach (var h in World.Current.FindObjectsOfType<IApplicationFocusHandler>())
            Guard(() => h.OnApplicationFocus(focused));
    }

    public static void NotifyQuit()
    {
        foreach (var h in World.Current.FindObjectsOfType<IApplicationQuitHandler>())
            Guard(() => h.OnApplicationQuit());
    }

    private static void Guard(Action a)
    {
        try { a(); }
        catch (Exception e) { EngineLog.Exception(e, "application event: "); }
    }
}
