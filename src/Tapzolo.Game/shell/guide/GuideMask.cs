using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The tutorial's dark layer over the whole canvas with a round or rectangular window around the target.
/// Its fields play the part of the hole shader's properties; the window is drawn as four dark bands around it,
/// with a painted round window for the circle. Taps on the target's rectangle pass through to it.
/// </summary>
public sealed class GuideMask : Graphic, IRaycastFilter
{
    public Vector2 _Center;
    public float _Slider;
    public float _SliderX;
    public float _SliderY;
    public GuideType shape = GuideType.Rect;
    public Sprite? HoleCircle;
    public GuideController? controller;

    public static readonly Color Dim = new(0f, 0f, 0f, 165f / 255f);

    public GuideMask() => color = Dim;

    public bool IsRaycastLocationValid(Vector2 canvasPoint)
    {
        var target = controller?.target;
        if (target == null) return true;
        var p = CanvasSpace.ToWorld(canvasPoint);
        var c = GuideTarget.CornersOf(target);
        var inside = p.X >= c[0].X && p.X <= c[3].X && p.Y >= c[0].Y && p.Y <= c[1].Y;
        return !inside;
    }

    public override void Collect(DrawList list, in DrawContext context)
    {
        var dim = Drawn(color, context);
        if (dim.a <= 0f) return;
        var half = RectTransform.CanvasSize / 2f;
        float left, right, bottom, top;
        if (shape == GuideType.Circle)
        {
            var r = MathF.Max(_Slider, 0f);
            (left, right, bottom, top) = (_Center.X - r, _Center.X + r, _Center.Y - r, _Center.Y + r);
            if (HoleCircle != null && r > 0f)
                list.AddQuad(HoleCircle.Texture, HoleCircle.Region, Quad(left, bottom, 2 * r, 2 * r, context.ToCanvas), dim with { a = 1f * context.Alpha }, context.Layer, context.HierarchyOrder, context.Clip);
        }
        else
        {
            (left, right, bottom, top) = (_Center.X - _SliderX, _Center.X + _SliderX, _Center.Y - _SliderY, _Center.Y + _SliderY);
        }
        // four bands around the window, clamped to the canvas
        Band(list, context, dim, -half.X, -half.Y, 2 * half.X, MathF.Max(0, bottom + half.Y));
        Band(list, context, dim, -half.X, top, 2 * half.X, MathF.Max(0, half.Y - top));
        Band(list, context, dim, -half.X, bottom, MathF.Max(0, left + half.X), top - bottom);
        Band(list, context, dim, right, bottom, MathF.Max(0, half.X - right), top - bottom);
    }

    private static void Band(DrawList list, in DrawContext context, Color c, float x, float y, float w, float h)
    {
        if (w <= 0f || h <= 0f) return;
        list.AddSolid(Quad(x, y, w, h, context.ToCanvas), c, context.Layer, context.HierarchyOrder, context.Clip);
    }

    /// <summary>The unit square (y down) onto the interface rectangle whose lower-left corner is (x, y).</summary>
    private static Matrix3x2 Quad(float x, float y, float w, float h, in Matrix3x2 toCanvas) =>
        new Matrix3x2(w, 0, 0, -h, x, y + h) * toCanvas;
}
