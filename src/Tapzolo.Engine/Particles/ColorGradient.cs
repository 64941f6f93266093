using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Particles;

/// <summary>A colour over a particle's life (0 at birth, 1 at death) through a few keys, blended linearly between them.</summary>
public sealed class ColorGradient
{
    private readonly (float time, Color color)[] _keys;

    public ColorGradient(params (float time, Color color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].time < keys[i - 1].time) throw new ArgumentException($"key {i} comes before the key ahead of it", nameof(keys));
        _keys = ((float, Color)[])keys.Clone();
    }

    public static ColorGradient Constant(Color color) => new((0f, color));

    /// <summary>The colour at full opacity at birth, fading to transparent at death.</summary>
    public static ColorGradient FadeOut(Color color) => new((0f, color), (1f, color.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].time) return keys[0].color;
        var last = keys.Length - 1;
        if (t >= keys[last].time) return keys[last].color;
        var i = 1;
        while (keys[i].time <= t) i++;
        var (t0, c0) = keys[i - 1];
        var (t1, c1) = keys[i];
        return Color.Lerp(c0, c1, (t - t0) / (t1 - t0));
    }
}
