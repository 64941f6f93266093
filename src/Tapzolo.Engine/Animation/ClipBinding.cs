/*
 * Turns a clip's tracks into indexed writes on shared ClipTarget objects. The animator calls Bind,
 * captures the rest pose of each target, then calls Begin; Advance then samples once per frame,
 * and Restore undoes the writes. Sampling needs that captured pose, because targets combine it
 * with the curve values. Target objects come from the animator's cache, so clips that move the
 * same object share one rest pose.
 */
namespace Tapzolo.Engine.Animation;

/// <summary>A clip as one animator plays it: its state, and each track tied to the object it moves.</summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// Summed frame deltas can land a hair short of the length; within this margin the clip counts
    /// as ended.
    /// </summary>
    private const float EndEpsilon = 1e-5f;

    private ClipTarget[] _targets = [];
    /// <summary>
    /// Runs parallel to _targets: entry i holds the groups this clip writes on target i. The track
    /// tuples index both arrays.
    /// </summary>
    private ClipChannels[] _channels = [];
    private (int target, ClipProperty property, KeyCurve curve)[] _tracks = [];

    public ClipBinding(MotionClip clip)
    {
        Clip = clip;
        State = new ClipState(clip);
    }

    public MotionClip Clip { get; }
    public ClipState State { get; }
    public bool IsBound { get; private set; }

    public ClipTarget[] Targets => _targets;

    /// <summary>Ties the tracks to objects; a path or colour target that is missing drops its tracks with a warning.</summary>
    public void Bind(ClipAnimator animator, Func<string, ClipTarget?> resolve)
    {
        var targets = new List<ClipTarget>();
        var channels = new List<ClipChannels>();
        var tracks = new List<(int, ClipProperty, KeyCurve)>();
        foreach (var track in Clip.tracks)
        {
            var target = resolve(track.Path);
            if (target == null)
            {
                EngineLog.Warning($"clip '{Clip.name}' on {animator}: no object at path '{track.Path}'");
                continue;
            }
            var channel = ClipChannelsOf.Property(track.Property);
            if (channel == ClipChannels.Color && target.Color == null)
            {
                EngineLog.Warning($"clip '{Clip.name}' on {animator}: '{target.Transform.Path}' has nothing with a colour for {track.Property}");
                continue;
            }
            var index = targets.IndexOf(target);
            if (index < 0)
            {
                index = targets.Count;
                targets.Add(target);
                channels.Add(ClipChannels.None);
            }
            // Tracks on one object merge into one entry: OffsetX and ScaleY give Position | Scale,
            // so Rotation and Color stay untouched there.
            channels[index] |= channel;
            tracks.Add((index, track.Property, track.Curve));
        }
        _targets = targets.ToArray();
        _channels = channels.ToArray();
        _tracks = tracks.ToArray();
        IsBound = true;
    }

    /// <summary>Whether an object the clip moves was destroyed since binding (a child replaced, say).</summary>
    public bool HasGoneTargets
    {
        get
        {
            foreach (var t in _targets)
                if (t.IsGone) return true;
            return false;
        }
    }

    public void Begin()
    {
        State.time = 0f;
        State.isPlaying = true;
        Sample(0f);
    }

    /// <summary>Moves the clip on by <paramref name="delta"/> seconds and writes the pose; false once a single-pass clip has ended.</summary>
    public bool Advance(float delta)
    {
        var state = State;
        state.time += delta * state.speed;
        var length = Clip.length;
        var ended = false;
        float at;
        switch (Clip.wrapMode)
        {
            case ClipWrap.Loop:
                at = length > 0f ? state.time % length : 0f;
                break;
            case ClipWrap.PingPong:
                if (length > 0f)
                {
                    // Folds time into a there-and-back cycle: with length 2, time 3 gives 3, which
                    // mirrors to 4 - 3 = 1.
                    at = state.time % (2f * length);
                    if (at > length) at = 2f * length - at;
                }
                else at = 0f;
                break;
            default:
                // Time is clamped to the length so the final sample lands exactly on the end. A
                // zero-length clip ends on its first advance.
                ended = state.time >= length - EndEpsilon;
                if (ended) state.time = length;
                at = state.time;
                break;
        }
        Sample(at);
        if (ended) state.isPlaying = false;
        return !ended;
    }

    /// <summary>
    /// Writes only this clip's groups back to rest, leaving the others as they are.
    /// </summary>
    public void Restore()
    {
        for (var i = 0; i < _targets.Length; i++) _targets[i].Restore(_channels[i]);
    }

    private void Sample(float at)
    {
        // Values reset to neutral first, then all tracks are set before anything is applied, since
        // one group can combine several properties, such as X and Y scale. If two tracks drive the
        // same property, the later one wins.
        foreach (var t in _targets) t.ClearSample();
        foreach (var (target, property, curve) in _tracks) _targets[target].Set(property, curve.Evaluate(at));
        for (var i = 0; i < _targets.Length; i++) _targets[i].Apply(_channels[i]);
    }
}
