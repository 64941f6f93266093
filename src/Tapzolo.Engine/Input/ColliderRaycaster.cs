/*
 * Picks the world object that takes a touch: the canvas point is mapped through the main camera,
 * each enabled collider is tested against it, and the topmost match is returned as a hit.
 */
using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Input;

/// <summary>Hit-tests the enabled colliders through the main world camera; without a camera nothing in the world is hit.</summary>
public sealed class ColliderRaycaster : IWorldRaycaster
{
    public PointerHit? Raycast(Vector2 canvasPoint)
    {
        var camera = Camera.main;
        if (camera == null) return null;
        var world3 = camera.CanvasToWorld(canvasPoint);
        var world = new Vector2(world3.X, world3.Y);
        Collider2D? best = null;
        var bestOrder = 0;
        // Loops over a copy, because the shared list changes whenever a collider is enabled or
        // disabled.
        foreach (var c in Collider2D.Enabled.ToArray())
        {
            if (!c.isActiveAndEnabled || !c.OverlapPoint(world)) continue;
            var order = c.SortingOrder;
            // The null test lets a first match with a negative order win, though bestOrder starts
            // at 0. On equal orders the later in the hierarchy wins.
            if (best == null || order > bestOrder
                || (order == bestOrder && HierarchyOrder.Compare(c.transform, best.transform) > 0))
            {
                best = c;
                bestOrder = order;
            }
        }
        return best == null ? null : new PointerHit(best.gameObject, best, world, false);
    }

    public Vector2 WorldToCanvas(Vector3 worldPoint) =>
        Camera.main?.WorldToCanvasPoint(worldPoint)
        ?? throw new InvalidOperationException("there is no enabled world camera to place world objects on the canvas");
}
