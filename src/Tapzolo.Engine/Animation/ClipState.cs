namespace Tapzolo.Engine.Animation;

/// <summary>The playback of one clip on one animator: where it is and whether it runs. Routines wait on it with <see cref="WaitForClip"/>.</summary>
public sealed class ClipState
{
    private float _speed;

    internal ClipState(MotionClip clip)
    {
        this.clip = clip;
        _speed = clip.speed;
    }

    public MotionClip clip { get; }
    public string name => clip.name;
    public float length => clip.length;
    public ClipWrap wrapMode => clip.wrapMode;

    /// <summary>Seconds played since the clip began (it keeps growing while a looping clip runs).</summary>
    public float time { get; internal set; }

    /// <summary>Position within the clip, 0..1 for a single pass.</summary>
    public float normalizedTime => length > 0f ? time / length : 1f;

    public bool isPlaying { get; internal set; }

    /// <summary>Playback rate, starting at the clip's own.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a clip's speed must be zero or more");
            _speed = value;
        }
    }
}
