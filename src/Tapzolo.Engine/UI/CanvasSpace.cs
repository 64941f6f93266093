using System.Numerics;

namespace Tapzolo.Engine.UI;

/// <summary>
/// The two ways of naming a point on the reference canvas: canvas pixels (top-left origin, y down), which the
/// pointer and the draw list speak, and interface world space (centre origin, y up), which rect transforms use.
/// </summary>
public static class CanvasSpace
{
    /// <summary>Interface world space to canvas pixels.</summary>
    public static Matrix3x2 WorldToCanvasMatrix
    {
        get
        {
            var half = RectTransform.CanvasSize / 2f;
            return new Matrix3x2(1, 0, 0, -1, half.X, half.Y);
        }
    }

    public static Vector2 ToWorld(Vector2 canvasPoint)
    {
        var half = RectTransform.CanvasSize / 2f;
        return new Vector2(canvasPoint.X - half.X, half.Y - canvasPoint.Y);
    }

    public static Vector2 ToCanvas(Vector2 worldPoint)
    {
        var half = RectTransform.CanvasSize / 2f;
        return new Vector2(worldPoint.X + half.X, half.Y - worldPoint.Y);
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
