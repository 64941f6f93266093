using System.Numerics;
using Tapzolo.Engine;

namespace Tapzolo.Game.Shell.Effects;

/// <summary>A spinning decoration: turns about the vertical axis at 100 degrees a second from the angles it started with.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void OnStart() => angle = transform.localEulerAngles;

    protected override void OnUpdate()
    {
        angle.Y += DegreesPerSecond * Time.deltaTime;
        transform.localEulerAngles = angle;
    }
}
