using Tapzolo.Engine.Tweens;

namespace Tapzolo.Engine.Animation;

/// <summary>A value at a time; <paramref name="ease"/> shapes the stretch from this key to the next.</summary>
public readonly record struct Keyframe(float time, float value, Ease ease = Ease.Linear)
{
    /// <summary>Lets clips be written as lists of (time, value) pairs.</summary>
    public static implicit operator Keyframe((float time, float value) key) => new(key.time, key.value);
}
