namespace Tapzolo.Engine.Tweens;

/// <summary>
/// Steps every running top-level tween once per frame, after the component updates and routines, on scaled or
/// unscaled frame time. Tweens made during the step (in a callback) take their first step in the next frame.
/// Stepping allocates nothing; the list is compacted in place.
/// </summary>
public static class TweenEngine
{
    private static readonly List<Tween> s_tweens = new(256);

    static TweenEngine()
    {
        FrameSystems.Register("tweens", FramePhase.AfterUpdate, Step, order: 0, onReset: Reset);
    }

    /// <summary>Top-level tweens alive now (those inside sequences count with their sequence).</summary>
    public static int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in s_tweens)
                if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    internal static void Add(Tween tween) => s_tweens.Add(tween);

    /// <summary>
    /// Kills every tween of <paramref name="target"/>: the tweens whose target it is and, for a scene object, every tween
    /// of that object; tweens inside sequences are killed too (their sequences play on without them).
    /// With <paramref name="complete"/>, top-level tweens jump to their end first. Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        foreach (var t in s_tweens.ToArray())
            killed += KillMatching(t, target, complete);
        return killed;
    }

    /// <summary>Kills every tween, optionally jumping each to its end first.</summary>
    public static void KillAll(bool complete = false)
    {
        foreach (var t in s_tweens.ToArray())
            if (t.IsActive && t.Parent == null) t.Kill(complete);
    }

    /// <summary>Whether any live tween (nested ones included) animates <paramref name="target"/>.</summary>
    public static bool IsTweening(object target)
    {
        foreach (var t in s_tweens)
            if (t.IsActive && t.Parent == null && Contains(t, target)) return true;
        return false;
    }

    private static int KillMatching(Tween tween, object target, bool complete)
    {
        if (!tween.IsActive) return 0;
        if (Matches(tween, target))
        {
            if (tween.Parent == null) tween.Kill(complete);
            else tween.MarkDead();
            return 1;
        }
        var killed = 0;
        if (tween is Sequence s)
            foreach (var child in s.Children) killed += KillMatching(child, target, complete);
        return killed;
    }

    private static bool Contains(Tween tween, object target)
    {
        if (!tween.IsActive) return false;
        if (Matches(tween, target)) return true;
        if (tween is Sequence s)
            foreach (var child in s.Children)
                if (Contains(child, target)) return true;
        return false;
    }

    private static bool Matches(Tween tween, object target) =>
        ReferenceEquals(tween.Target, target) || (target is GameObject g && ReferenceEquals(tween.TargetObject, g));

    private static void Step()
    {
        var scaled = Time.deltaTime;
        var real = Time.unscaledDeltaTime;
        var count = s_tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = s_tweens[i];
            if (!t.IsActive || t.Parent != null || t.IsPaused) continue;
            // an endless loop keeps its pace; everything that ends plays at the motion speed
            try { t.Advance((t.Realtime ? real : scaled) * (t.IsInfinite ? 1f : Motion.Speed)); }
            catch (Exception e)
            {
                EngineLog.Exception(e, "tween: ");
                t.MarkDead();
            }
        }
        Compact();
    }

    private static void Compact()
    {
        var write = 0;
        for (var read = 0; read < s_tweens.Count; read++)
        {
            var t = s_tweens[read];
            if (t.IsActive && t.Parent == null && t.LinkBroken) t.MarkDead();
            if (t.IsActive && t.Parent == null) s_tweens[write++] = t;
        }
        s_tweens.RemoveRange(write, s_tweens.Count - write);
    }

    private static void Reset()
    {
        foreach (var t in s_tweens) t.MarkDead();
        s_tweens.Clear();
    }
}
