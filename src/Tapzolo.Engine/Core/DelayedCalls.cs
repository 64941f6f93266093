/*
 * Keeps a list of pending calls, each bound to one component method and due at a time on the
 * scaled clock. Schedule resolves the name and appends an entry, and EngineLoop.BeginFrame calls
 * RunDue after the updates and before the routines. Cancel only flags entries; RunDue skips those
 * and drops them from the list at its end.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tapzolo.Engine;

/// <summary>
/// Calls to a component's parameterless method by name after a delay in scaled time. The game schedules
/// some steps this way so that they can be cancelled or queried by name.
/// </summary>
internal static class DelayedCalls
{
    private sealed class Entry
    {
        public required Component Target;
        public required string Method;
        public required Action Call;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    /// <summary>
    /// Failed lookups are stored as null too, so a wrong name costs reflection only once per type
    /// but still warns on each Schedule.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
    private static List<Entry> s_entries = new();

    public static void Reset() => s_entries = new();

    public static void Schedule(Component target, string method, float delay, float repeat)
    {
        var type = target.GetType();
        if (!s_methods.TryGetValue((type, method), out var info))
        {
            info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            s_methods.TryAdd((type, method), info);
        }
        if (info == null)
        {
            EngineLog.Warning($"Trying to invoke method {target.GetType().Name}.{method} couldn't be called.");
            return;
        }
        // Binding here means a method that returns a value throws at scheduling, not when due.
        var call = (Action)Delegate.CreateDelegate(typeof(Action), target, info);
        s_entries.Add(new Entry { Target = target, Method = method, Call = call, Due = Time.TimeExact + Math.Max(0f, delay), Repeat = repeat });
    }

    public static void Cancel(Component target, string? method)
    {
        foreach (var e in s_entries)
            if (e.Target == target && (method == null || e.Method == method)) e.Cancelled = true;
    }

    public static bool IsPending(Component target, string method)
    {
        foreach (var e in s_entries)
            if (!e.Cancelled && e.Target == target && e.Method == method) return true;
        return false;
    }

    public static void RunDue()
    {
        if (s_entries.Count == 0) return;
        // The small tolerance lets a call due exactly now run despite rounding in the sums.
        var now = Time.TimeExact + 1e-6;
        // A called method may schedule more calls; walking a copy keeps that legal and leaves the
        // new ones for a later RunDue.
        var snapshot = s_entries.ToArray();
        foreach (var e in snapshot)
        {
            if (e.Cancelled || e.Due > now) continue;
            if (e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            // Rescheduling comes before the call so the method can cancel its own repetition. A
            // zero or negative rate means one shot. With Due 1.0 and Repeat 0.5, a frame at 2.2
            // calls once and sets Due to 1.5, so missed calls catch up one per frame.
            if (e.Repeat > 0f) e.Due += e.Repeat; else e.Cancelled = true;
            try { e.Call(); }
            catch (Exception ex) { EngineLog.Exception(ex, $"{e.Target}.{e.Method}: "); }
        }
        s_entries.RemoveAll(e => e.Cancelled);
    }
}
