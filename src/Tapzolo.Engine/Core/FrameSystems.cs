namespace Tapzolo.Engine;

/// <summary>When in the frame a system runs.</summary>
public enum FramePhase
{
    /// <summary>Before any component updates (input dispatch).</summary>
    EarlyUpdate,
    /// <summary>After component updates and routines (tweens, clips, particles).</summary>
    AfterUpdate,
    /// <summary>After late updates, right before drawing.</summary>
    BeforeRender,
}

/// <summary>
/// Engine-wide services that step once per frame (tweens, animation clips, particles, input) register here,
/// so the one loop drives them in a fixed order.
/// </summary>
public static class FrameSystems
{
    private static readonly List<(FramePhase phase, int order, string name, Action step)> s_systems = new();
    // what a frame walks: a copy, so a system registered during the frame (a first tween) cannot upset the walk
    private static (FramePhase phase, int order, string name, Action step)[] s_snapshot = [];
    private static readonly Dictionary<string, Action> s_resetHooks = new();

    /// <summary>Registers a per-frame step; registering the same name again replaces it.</summary>
    public static void Register(string name, FramePhase phase, Action step, int order = 0, Action? onReset = null)
    {
        s_systems.RemoveAll(s => s.name == name);
        s_systems.Add((phase, order, name, step));
        s_systems.Sort((a, b) => a.phase != b.phase ? a.phase.CompareTo(b.phase) : a.order.CompareTo(b.order));
        s_snapshot = s_systems.ToArray();
        if (onReset != null) s_resetHooks[name] = onReset;
    }

    internal static void Run(FramePhase phase)
    {
        foreach (var s in s_snapshot)
        {
            if (s.phase != phase) continue;
            try { s.step(); }
            catch (Exception e) { EngineLog.Exception(e, $"frame system {s.name}: "); }
        }
    }

    /// <summary>Systems stay registered across a world reset, but drop their state.</summary>
    internal static void Reset()
    {
        foreach (var hook in s_resetHooks.Values) hook();
    }
}
