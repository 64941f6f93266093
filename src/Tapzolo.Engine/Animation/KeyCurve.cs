using Tapzolo.Engine.Tweens;

namespace Tapzolo.Engine.Animation;

/// <summary>
/// A float over time through keyframes, held flat before the first key and after the last. Clips and particle
/// life curves have a handful of keys, so a scan from the front is the cheapest lookup.
/// </summary>
public sealed class KeyCurve
{
    private readonly Keyframe[] _keys;

    public KeyCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].time) || !float.IsFinite(keys[i].value))
                throw new ArgumentException($"key {i} has a time or value that is not a finite number", nameof(keys));
            if (i > 0 && keys[i].time < keys[i - 1].time)
                throw new ArgumentException($"key {i} at {keys[i].time}s comes before the key ahead of it", nameof(keys));
        }
        _keys = (Keyframe[])keys.Clone();
    }

    public static KeyCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>From <paramref name="from"/> at 0 to <paramref name="to"/> at 1: a life curve for particles.</summary>
    public static KeyCurve Line(float from, float to, Ease ease = Ease.Linear) => new(new Keyframe(0f, from, ease), new Keyframe(1f, to));

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float EndTime => _keys[^1].time;

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].time) return keys[0].value;
        var last = keys.Length - 1;
        if (time >= keys[last].time) return keys[last].value;
        var i = 1;
        while (keys[i].time <= time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var t = Easing.Evaluate(a.ease, (time - a.time) / (b.time - a.time));
        return a.value * (1f - t) + b.value * t;
    }
}
