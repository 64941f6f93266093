using System.Collections;

namespace Tapzolo.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the component updates, and again after drawing.</summary>
internal static class RoutineScheduler
{
    private static List<Routine> s_running = new();

    public static int RunningCount => s_running.Count(r => !r.IsDone);

    public static void Reset() => s_running = new();

    public static Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner != null && (owner.IsDestroyed || !owner.gameObject.activeInHierarchy))
        {
            EngineLog.Warning($"Routine couldn't be started because the object '{owner.name}' is inactive!");
            routine.Stop();
            return routine;
        }
        s_running.Add(routine);
        routine.Step();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        foreach (var r in s_running)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>One pass over the routines; endOfFrame picks those waiting for the frame to be drawn.</summary>
    public static void Tick(bool endOfFrame)
    {
        if (s_running.Count == 0) return;
        var snapshot = s_running.ToArray();
        foreach (var r in snapshot)
        {
            if (r.IsDone) continue;
            if (r.Owner is { IsDestroyed: true }) { r.Stop(); continue; }
            // a routine that already ran this frame (it was started during an update) waits for the next one
            if (!endOfFrame && r.LastStepFrame == Time.frameCount) continue;
            if (r.IsWaiting(endOfFrame)) continue;
            r.Step();
        }
        s_running.RemoveAll(r => r.IsDone);
    }
}
