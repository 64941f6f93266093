namespace Tapzolo.Engine.Animation;

/// <summary>
/// Writes a clip in code:
/// <c>MotionClip.Create("pop").Scale((0f, 0f), (0.2f, 1.2f), (0.3f, 1f)).Track("Label", ClipProperty.Alpha, (0f, 0f), (0.2f, 1f)).Build()</c>.
/// </summary>
public sealed class MotionClipBuilder
{
    private readonly string _name;
    private readonly List<ClipTrack> _tracks = new();
    private ClipWrap _wrap = ClipWrap.Once;
    private float _speed = 1f;
    private float? _length;

    internal MotionClipBuilder(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a clip needs a name", nameof(name));
        _name = name;
    }

    public MotionClipBuilder Wrap(ClipWrap wrap)
    {
        _wrap = wrap;
        return this;
    }

    public MotionClipBuilder Speed(float speed)
    {
        if (!(speed >= 0f) || float.IsInfinity(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "a clip's speed must be zero or more");
        _speed = speed;
        return this;
    }

    /// <summary>Sets the length; without it the clip is as long as its latest key.</summary>
    public MotionClipBuilder Length(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a clip's length must be zero or more seconds");
        _length = seconds;
        return this;
    }

    public MotionClipBuilder Track(ClipProperty property, params Keyframe[] keys) => Track("", property, keys);

    public MotionClipBuilder Track(string path, ClipProperty property, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        _tracks.Add(new ClipTrack(path, property, new KeyCurve(keys)));
        return this;
    }

    /// <summary>The same curve on both scale axes of the animator's own object.</summary>
    public MotionClipBuilder Scale(params Keyframe[] keys)
    {
        var curve = new KeyCurve(keys);
        _tracks.Add(new ClipTrack("", ClipProperty.ScaleX, curve));
        _tracks.Add(new ClipTrack("", ClipProperty.ScaleY, curve));
        return this;
    }

    public MotionClip Build()
    {
        var length = _length ?? _tracks.Select(t => t.Curve.EndTime).DefaultIfEmpty(0f).Max();
        return new MotionClip(_name, length, _wrap, _speed, _tracks.ToArray());
    }
}
