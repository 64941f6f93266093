using Tapzolo.Engine;

namespace Tapzolo.EngineDemo;

/// <summary>Turns its object steadily, to show frames advancing with the real clock.</summary>
internal sealed class Spin : Component
{
    public float degreesPerSecond = 90f;

    protected override void OnUpdate() => transform.localRotationZ += degreesPerSecond * Time.deltaTime;
}
