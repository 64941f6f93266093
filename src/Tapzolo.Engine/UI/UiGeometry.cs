using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.UI;

/// <summary>Matrices that place widget geometry, given in a rect transform's local space (y up), on the canvas.</summary>
internal static class UiGeometry
{
    /// <summary>Local space (y up) to canvas pixels (y down) through the object's world matrix and the context.</summary>
    public static Matrix3x2 LocalToCanvas(Transform transform, in DrawContext context)
    {
        return FlatMatrix.From(transform.localToWorldMatrix) * context.ToCanvas;
    }

    /// <summary>Maps the unit square (0..1, y down) onto the local rectangle whose lower-left corner is (x, y).</summary>
    public static Matrix3x2 Quad(in Matrix3x2 localToCanvas, float x, float y, float width, float height) =>
        new Matrix3x2(width, 0, 0, -height, x, y + height) * localToCanvas;

    /// <summary>Maps text space (pixels, y down, origin at the run's top-left) to the canvas for a run placed at local (x, top).</summary>
    public static Matrix3x2 TextAt(in Matrix3x2 localToCanvas, float x, float top) =>
        new Matrix3x2(1, 0, 0, -1, x, top) * localToCanvas;
}
