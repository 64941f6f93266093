using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tweens;

/// <summary>
/// A timed change: a delay, then one or more passes of <see cref="Duration"/> seconds. A new tween plays from the next
/// tween step of the frame (after the component updates) and is killed when it completes, when it is killed, or when
/// the object it animates (or the object it is linked to) is destroyed; it plays on while that object is inactive. Start values are read when the delay is over,
/// so tweens chained by callbacks or sequences pick up where the previous one left the target.
/// Configure with the chainable settings in <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    /// <summary>
    /// Frame steps add up in floating point; a tween this close to its end is at its end, so a fixed step lands on the
    /// target on the frame the duration is reached rather than one frame later.
    /// </summary>
    internal const double TimeEpsilon = 1e-5;

    private double _time;
    private bool _begun;
    private bool _completed;
    private bool _paused;

    protected Tween(float duration, GameObject? targetObject, object? target)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween's duration must be zero or more seconds");
        DurationValue = duration;
        TargetObject = targetObject;
        Target = target;
        TweenEngine.Add(this);
    }

    internal float DurationValue;
    internal float DelayValue;
    internal Ease EaseValue = Ease.OutQuad;
    internal int LoopsValue = 1;
    internal LoopType LoopTypeValue = LoopType.Restart;
    internal bool Realtime;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal object? Link;

    /// <summary>The sequence this tween plays in; a nested tween is driven by it, not by the engine.</summary>
    internal Sequence? Parent;

    /// <summary>What the tween changes (a transform, a colour target, a canvas group), for killing tweens by target.</summary>
    public object? Target { get; }

    /// <summary>The scene object whose destruction kills the tween.</summary>
    public GameObject? TargetObject { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration => DurationValue;

    public float Delay => DelayValue;

    /// <summary>Number of passes; −1 loops until killed.</summary>
    public int Loops => LoopsValue;

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => (float)_time;

    /// <summary>False once the tween has completed or been killed; it never plays again.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while the tween is alive and neither it nor its sequence is paused (also during its delay).</summary>
    public bool IsPlaying => IsActive && !_paused && (Parent?.IsPlaying ?? true);

    public bool IsPaused => _paused;

    /// <summary>True once the delay is over and the start values have been read.</summary>
    public bool HasStarted => _begun;

    internal bool IsInfinite => LoopsValue < 0 && DurationValue > 0f;

    /// <summary>Delay plus every pass: the time this tween takes inside a sequence.</summary>
    internal double Span => IsInfinite ? double.PositiveInfinity : DelayValue + (double)DurationValue * LoopsValue;

    internal bool LinkBroken =>
        TargetObject is { IsDestroyed: true }
        || Link is GameObject { IsDestroyed: true }
        || Link is Component { IsDestroyed: true };

    // ---- control ---------------------------------------------------------------------------

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        RequireTopLevel(nameof(Pause));
        _paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        RequireTopLevel(nameof(Play));
        _paused = false;
    }

    /// <summary>Ends the tween now. With <paramref name="complete"/> it first jumps to its end (see <see cref="Complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Complete(); return; }
        MarkDead();
    }

    /// <summary>
    /// Jumps to the end, runs what lies on the way (a sequence's callbacks, the end values of its tweens), calls
    /// OnComplete and kills the tween. A tween that loops forever ends its current pass.
    /// </summary>
    public void Complete()
    {
        if (!IsActive) return;
        RequireTopLevel(nameof(Complete));
        if (IsInfinite)
        {
            if (!_begun) GotoTime(DelayValue);
            if (!IsActive) return;
            var body = Math.Max(0d, _time - DelayValue);
            var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(body / DurationValue));
            Render(loop, IsReversed(loop) ? 0d : 1d);
            Fire(CompleteCallback);
        }
        else
        {
            GotoTime(Span);
        }
        MarkDead();
    }

    internal void MarkDead()
    {
        IsActive = false;
        OnKilled();
    }

    private void RequireTopLevel(string operation)
    {
        if (Parent != null)
            throw new InvalidOperationException($"{operation} on a tween that plays inside a sequence: control the sequence instead");
    }

    // ---- the timeline ----------------------------------------------------------------------

    /// <summary>One frame of a top-level tween.</summary>
    internal void Advance(float deltaSeconds)
    {
        if (LinkBroken) { MarkDead(); return; }
        GotoTime(_time + deltaSeconds);
        if (IsActive && _completed) MarkDead();
    }

    /// <summary>
    /// Puts the tween at <paramref name="time"/> seconds (delay included), clamped to its span: reads the start values
    /// on first reaching the end of the delay, applies the value, and fires the callbacks passed on the way.
    /// Sequences call this on their tweens, also backwards when a pass runs in reverse.
    /// </summary>
    internal void GotoTime(double time)
    {
        if (!IsActive) return;
        var span = Span;
        if (time >= span - TimeEpsilon) time = span;
        else if (time < 0d) time = 0d;
        var previous = _time;
        _time = time;

        if (time < DelayValue)
        {
            if (_begun && time < previous) RenderBody(0d);
            _completed = false;
            return;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
            Fire(StartCallback);
            if (!IsActive) return;
        }
        RenderBody(time - DelayValue);
        Fire(UpdateCallback);
        if (!IsActive) return;
        if (time >= span)
        {
            if (_completed) return;
            _completed = true;
            Fire(CompleteCallback);
        }
        else
        {
            _completed = false;
        }
    }

    private void RenderBody(double body)
    {
        if (DurationValue <= 0f) { Render(0, 1d); return; }
        var duration = (double)DurationValue;
        var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(body / duration));
        var local = body - loop * duration;
        if (!IsInfinite && loop >= LoopsValue)
        {
            loop = LoopsValue - 1;
            local = duration;
        }
        var fraction = Math.Clamp(local / duration, 0d, 1d);
        Render(loop, IsReversed(loop) ? 1d - fraction : fraction);
    }

    private bool IsReversed(int loop) => LoopTypeValue == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Shows pass <paramref name="loop"/> at <paramref name="fraction"/> (0..1, before easing, already reversed for a yoyo's return).</summary>
    protected abstract void Render(int loop, double fraction);

    protected virtual void OnKilled() { }

    internal static void Fire(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { EngineLog.Exception(e, "tween callback: "); }
    }

    // ---- tweens of plain values ---------------------------------------------------------------

    /// <summary>Tweens any float property through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) => new ValueTween<float>(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => new ValueTween<Vector2>(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => new ValueTween<Vector3>(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) => new ValueTween<Color>(getter, setter, end, duration);
}
