using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>A rectangular touch area of <see cref="size"/> local units around the offset.</summary>
public sealed class BoxCollider : Collider2D
{
    public Vector2 size = Vector2.One;

    protected override bool ContainsLocal(Vector2 point) =>
        MathF.Abs(point.X) <= size.X / 2f && MathF.Abs(point.Y) <= size.Y / 2f;
}
