using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>A round touch area of <see cref="radius"/> local units around the offset.</summary>
public sealed class CircleCollider : Collider2D
{
    public float radius = 0.5f;

    protected override bool ContainsLocal(Vector2 point) => point.LengthSquared() <= radius * radius;
}
