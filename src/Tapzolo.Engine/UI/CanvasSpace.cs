using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI;

/// <summary>
/// The two ways of naming a point on the reference canvas: canvas pixels (top-left origin, y down), which the
/// pointer and the draw list speak, and interface world space (centre origin, y up), which rect transforms use.
/// </summary>
public static class CanvasSpace
{
    public static Vector2 ToCanvas(Vector2 worldPoint) => Vector2.Transform(worldPoint, RenderPass.InterfaceToCanvas);

    public static Vector2 ToWorld(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(RenderPass.InterfaceToCanvas, out var canvasToWorld);
        return Vector2.Transform(canvasPoint, canvasToWorld);
    }

    /// <summary>The centre of an interface object's rectangle in canvas pixels (where a scripted tap lands).</summary>
    public static Vector2 CentreOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
        return ToCanvas(new Vector2(centre.X, centre.Y));
    }
}
