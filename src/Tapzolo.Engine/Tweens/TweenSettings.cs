namespace Tapzolo.Engine.Tweens;

/// <summary>
/// The chainable settings of every tween and sequence: <c>t.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).OnComplete(Open)</c>.
/// Each returns the tween it was given, keeping its type, so a sequence can be configured between appends.
/// Timing settings (delay, loops) belong before the tween is placed in a sequence, which lays out its timeline then.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseValue = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween starts (and reads its start values).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay must be zero or more seconds");
        RequireTimingEditable(tween);
        tween.DelayValue = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes (−1: until killed), each starting over or running back.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops is 0 or < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops must be 1 or more, or −1 for endless");
        RequireTimingEditable(tween);
        tween.LoopsValue = loops;
        tween.LoopTypeValue = type;
        return tween;
    }

    /// <summary>Runs on unscaled frame time, so the tween keeps moving while the game's time scale is 0.</summary>
    public static T SetRealtime<T>(this T tween, bool realtime = true) where T : Tween
    {
        tween.Realtime = realtime;
        return tween;
    }

    /// <summary>Also kills the tween when <paramref name="owner"/> (besides its target's object) is destroyed.</summary>
    public static T SetLink<T>(this T tween, Component owner) where T : Tween
    {
        tween.Link = owner ?? throw new ArgumentNullException(nameof(owner));
        return tween;
    }

    /// <summary>Also kills the tween when <paramref name="owner"/> (besides its target's object) is destroyed.</summary>
    public static T SetLink<T>(this T tween, GameObject owner) where T : Tween
    {
        tween.Link = owner ?? throw new ArgumentNullException(nameof(owner));
        return tween;
    }

    /// <summary>Runs once, when the delay is over and the tween begins.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback += callback;
        return tween;
    }

    /// <summary>Runs every frame the tween changes its target, after the change.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback += callback;
        return tween;
    }

    /// <summary>Runs once when the tween reaches its end (each time a sequence it plays in reaches that point going forward).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback += callback;
        return tween;
    }

    private static void RequireTimingEditable(Tween tween)
    {
        if (tween.Parent != null) throw new InvalidOperationException("set a tween's delay and loops before placing it in a sequence");
        if (tween.HasStarted) throw new InvalidOperationException("set a tween's delay and loops before it starts playing");
    }
}
