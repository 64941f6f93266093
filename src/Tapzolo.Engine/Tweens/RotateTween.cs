using System.Numerics;

namespace Tapzolo.Engine.Tweens;

/// <summary>Turns a transform's local Euler angles to target angles, the short way or by whole turns.</summary>
internal sealed class RotateTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _end;
    private readonly RotateMode _mode;
    private Vector3 _from;

    public RotateTween(Transform transform, Vector3 endEuler, float duration, RotateMode mode)
        : base(duration, transform.gameObject, transform)
    {
        _transform = transform;
        _end = endEuler;
        _mode = mode;
    }

    protected override void Begin()
    {
        var current = _transform.localEulerAngles;
        _from = _mode == RotateMode.FullTurns
            ? new Vector3(Normalize(current.X), Normalize(current.Y), Normalize(current.Z))
            : new Vector3(ShortStart(current.X, _end.X), ShortStart(current.Y, _end.Y), ShortStart(current.Z, _end.Z));
    }

    protected override void Render(int loop, double fraction)
    {
        var t = Easing.Evaluate(EaseValue, (float)fraction);
        _transform.localEulerAngles = _from * (1f - t) + _end * t;
    }

    /// <summary>
    /// Angles accumulate without wrapping here (a free-spinning wheel may stand at −3000°); reading them in 0..360 first
    /// makes a whole-turn target mean the same as on an engine that stores rotations as orientations.
    /// </summary>
    internal static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>A start angle equal to <paramref name="current"/> modulo 360 and within 180° of the target, so the target itself is reached.</summary>
    private static float ShortStart(float current, float target)
    {
        var delta = Normalize(target - current);
        if (delta > 180f) delta -= 360f;
        return target - delta;
    }
}
