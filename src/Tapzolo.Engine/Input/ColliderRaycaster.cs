using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>Hit-tests the enabled colliders through a pair of canvas/world conversions (those of the world camera).</summary>
public sealed class ColliderRaycaster : IWorldRaycaster
{
    private readonly Func<Vector2, Vector2> _canvasToWorld;
    private readonly Func<Vector3, Vector2> _worldToCanvas;

    public ColliderRaycaster(Func<Vector2, Vector2> canvasToWorld, Func<Vector3, Vector2> worldToCanvas)
    {
        _canvasToWorld = canvasToWorld ?? throw new ArgumentNullException(nameof(canvasToWorld));
        _worldToCanvas = worldToCanvas ?? throw new ArgumentNullException(nameof(worldToCanvas));
    }

    public PointerHit? Raycast(Vector2 canvasPoint)
    {
        var world = _canvasToWorld(canvasPoint);
        Collider2D? best = null;
        foreach (var c in Collider2D.Enabled)
        {
            if (c.IsDestroyed || !c.isActiveAndEnabled || (best != null && c.order < best.order)) continue;
            if (c.OverlapPoint(world)) best = c;
        }
        return best == null ? null : new PointerHit(best.gameObject, best, world, false);
    }

    public Vector2 WorldToCanvas(Vector3 worldPoint) => _worldToCanvas(worldPoint);
}
