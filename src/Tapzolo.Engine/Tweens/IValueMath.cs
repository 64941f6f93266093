namespace Tapzolo.Engine.Tweens;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
internal interface IValueMath<T>
{
    T Add(T a, T b);

    /// <summary>Unclamped, so overshooting eases overshoot; exact at 0 and at 1.</summary>
    T Lerp(T from, T to, float t);
}
