namespace Tapzolo.Engine.Animation;

/// <summary>A named, keyframed animation of a few transform and colour properties. Immutable; build one with <see cref="Create"/>.</summary>
public sealed class MotionClip
{
    internal MotionClip(string name, float length, ClipWrap wrapMode, float speed, IReadOnlyList<ClipTrack> tracks)
    {
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
        this.speed = speed;
        this.tracks = tracks;
    }

    public static MotionClipBuilder Create(string name) => new(name);

    public string name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float length { get; }

    public ClipWrap wrapMode { get; }

    /// <summary>Playback rate the clip's states start with.</summary>
    public float speed { get; }

    public IReadOnlyList<ClipTrack> tracks { get; }

    public override string ToString() => name;
}
