using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Shell;

/// <summary>Where a tutorial target lies on the interface canvas (centred, y up), whether it is a widget or a world sprite.</summary>
public static class GuideTarget
{
    /// <summary>The middle of the target on the canvas.</summary>
    public static Vector2 CentreOf(GameObject? target) => CentreOf(CornersOf(target));

    /// <summary>The middle of four corners in <see cref="CornersOf"/>'s order.</summary>
    public static Vector2 CentreOf(Vector2[] corners) =>
        new((corners[0].X + corners[3].X) / 2f, (corners[0].Y + corners[1].Y) / 2f);

    /// <summary>The four corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public static Vector2[] CornersOf(GameObject? target)
    {
        var corners = new Vector2[4];
        if (target == null || target.IsDestroyed) return corners;
        if (target.transform is RectTransform rt && target.GetComponentInParent<Canvas>() != null)
        {
            Span<Vector3> world = stackalloc Vector3[4];
            rt.GetWorldCorners(world);
            for (var i = 0; i < 4; i++) corners[i] = new Vector2(world[i].X, world[i].Y);
            return corners;
        }
        var camera = Camera.main;
        var sprite = target.GetComponent<SpriteRenderer>();
        if (camera != null && sprite != null)
        {
            // the unit square's corners through the sprite's quad matrix land on the canvas (y down)
            var m = sprite.QuadToCanvas(camera.WorldToCanvas);
            ReadOnlySpan<Vector2> unit = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];
            for (var i = 0; i < 4; i++) corners[i] = CanvasSpace.ToWorld(Vector2.Transform(unit[i], m));
            return corners;
        }
        var centre = camera != null ? CanvasSpace.ToWorld(camera.WorldToCanvasPoint(target.transform.position)) : new Vector2(target.transform.position.X, target.transform.position.Y);
        corners[0] = centre + new Vector2(-50, -50);
        corners[1] = centre + new Vector2(-50, 50);
        corners[2] = centre + new Vector2(50, 50);
        corners[3] = centre + new Vector2(50, -50);
        return corners;
    }
}
