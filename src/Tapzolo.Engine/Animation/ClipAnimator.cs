using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Animation;

/// <summary>
/// Plays named keyframed clips on its object and its descendants: a default clip plus any number of named ones,
/// one at a time. Clips animate relative to the pose the objects rest in when playback starts from idle; stopping a
/// clip, or switching to another, puts the properties it wrote back to that pose. A clip that runs to its end keeps
/// its last frame, and playing again starts from the clip's first keyframes on the earlier rest pose, not from that
/// last frame. Clips advance in the frame's after-update step on scaled time (or unscaled with <see cref="realtime"/>).
/// </summary>
public sealed class ClipAnimator : Component
{
    private readonly Dictionary<string, ClipBinding> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ClipTarget> _targets = new(StringComparer.Ordinal);
    private MotionClip? _defaultClip;
    private ClipBinding? _current;
    private int _session;
    internal bool Scheduled;

    /// <summary>Plays the default clip from the start each time the component becomes active.</summary>
    public bool playOnEnable;

    /// <summary>Advances on unscaled time, so the clip runs while the game's time scale is 0.</summary>
    public bool realtime;

    internal override bool WantsUpdate => false;

    /// <summary>The clip <see cref="Play()"/> plays; setting it also adds it to the named clips.</summary>
    public MotionClip? defaultClip
    {
        get => _defaultClip;
        set
        {
            _defaultClip = value;
            if (value != null) AddClip(value);
        }
    }

    /// <summary>Adds a clip, replacing (and stopping) one of the same name.</summary>
    public void AddClip(MotionClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_clips.TryGetValue(clip.name, out var old))
        {
            if (ReferenceEquals(old.Clip, clip)) return;
            if (ReferenceEquals(_current, old)) Stop();
        }
        _clips[clip.name] = new ClipBinding(clip);
    }

    public MotionClip? GetClip(string name) => _clips.TryGetValue(name, out var b) ? b.Clip : null;

    /// <summary>The playback state of a named clip, or null when the animator has no clip of that name.</summary>
    public ClipState? this[string name] => _clips.TryGetValue(name, out var b) ? b.State : null;

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying => _current is { State.isPlaying: true };

    public bool IsPlaying(string name) => _current is { State.isPlaying: true } c && c.Clip.name == name;

    /// <summary>Plays the default clip from its start; false without one or while the object is inactive.</summary>
    public bool Play() => _defaultClip != null && Play(_defaultClip.name);

    /// <summary>
    /// Plays the named clip from its start, stopping the one playing (a clip that is playing starts over). False when
    /// there is no such clip or the object is inactive.
    /// </summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var binding))
        {
            EngineLog.Warning($"{this}: no clip named '{name}'");
            return false;
        }
        if (!isActiveAndEnabled) return false;

        if (isPlaying)
        {
            _current!.Restore();
            _current.State.isPlaying = false;
        }
        else
        {
            // playback starts from idle: whatever pose the objects hold now is the one clips return to
            _session++;
        }

        if (!binding.IsBound || binding.HasGoneTargets) binding.Bind(this, Resolve);
        foreach (var target in binding.Targets)
        {
            if (target.CapturedSession == _session) continue;
            target.CaptureRest();
            target.CapturedSession = _session;
        }
        _current = binding;
        binding.Begin();
        ClipPlayback.Schedule(this);
        return true;
    }

    /// <summary>Stops the playing clip and puts its properties back to their rest pose.</summary>
    public void Stop()
    {
        if (!isPlaying) return;
        var current = _current!;
        current.Restore();
        current.State.isPlaying = false;
        current.State.time = 0f;
    }

    /// <summary>Stops the named clip if it is the one playing.</summary>
    public void Stop(string name)
    {
        if (IsPlaying(name)) Stop();
    }

    /// <summary>One frame of playback; false once nothing plays any more.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (!isPlaying || IsDestroyed) return false;
        var delta = realtime ? unscaledDelta : scaledDelta;
        // a clip that ends plays at the motion speed; a looping one keeps its pace
        if (_current!.Clip.wrapMode == ClipWrap.Once) delta *= Motion.Speed;
        return _current.Advance(delta);
    }

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    private ClipTarget? Resolve(string path)
    {
        if (_targets.TryGetValue(path, out var known) && !known.IsGone) return known;
        var t = path.Length == 0 ? transform : transform.Find(path);
        if (t == null) return null;
        var target = new ClipTarget(t, t.gameObject.GetComponent<IColorTarget>());
        _targets[path] = target;
        return target;
    }
}
