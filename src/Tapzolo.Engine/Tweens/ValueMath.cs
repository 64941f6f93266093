/*
 * Supplies the addition and interpolation that generic tween code needs for a type it knows only
 * as T. For compares typeof(T) with the supported types and returns a stateless private
 * implementation. Supporting another type takes both a nested class and an arm in that switch.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Tweens;

/// <summary>
/// The arithmetic of the value types tweens support. Interpolation is written as from·(1−t) + to·t so that t = 1 gives
/// the target exactly, which from + (to − from)·t does not in floating point.
/// </summary>
internal static class ValueMath
{
    public static IValueMath<T> For<T>()
    {
        object math = typeof(T) switch
        {
            var t when t == typeof(float) => new FloatMath(),
            var t when t == typeof(Vector2) => new Vector2Math(),
            var t when t == typeof(Vector3) => new Vector3Math(),
            var t when t == typeof(Color) => new ColorMath(),
            _ => throw new NotSupportedException($"tweens of {typeof(T).Name} are not supported"),
        };
        // The arms share no static type, hence the object variable. An arm that pairs T with the
        // wrong class still compiles and fails only at this cast.
        return (IValueMath<T>)math;
    }

    private sealed class FloatMath : IValueMath<float>
    {
        public float Add(float a, float b) => a + b;
        /// <summary>
        /// t is not clamped, so values beyond 1 overshoot: 0 to 10 at t = 1.2 gives 12.
        /// </summary>
        public float Lerp(float from, float to, float t) => from * (1f - t) + to * t;
    }

    private sealed class Vector2Math : IValueMath<Vector2>
    {
        public Vector2 Add(Vector2 a, Vector2 b) => a + b;
        public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from * (1f - t) + to * t;
    }

    private sealed class Vector3Math : IValueMath<Vector3>
    {
        public Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;
    }

    private sealed class ColorMath : IValueMath<Color>
    {
        public Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);

        public Color Lerp(Color from, Color to, float t)
        {
            var s = 1f - t;
            return new Color(from.r * s + to.r * t, from.g * s + to.g * t, from.b * s + to.b * t, from.a * s + to.a * t);
        }
    }
}
