using System.Numerics;
using Tapzolo.Engine;

namespace Tapzolo.Game.Widgets;

/// <summary>Turns its object steadily about the facing axis (light rays behind an emblem).</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 10f;

    protected override void OnUpdate()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, (e.Z + degreesPerSecond * Time.unscaledDeltaTime) % 360f);
    }
}
