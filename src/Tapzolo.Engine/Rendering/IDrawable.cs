using System.Numerics;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// A component that draws. The render pass calls it for every active drawable in hierarchy order with the
/// context of its camera or canvas; the component adds its commands to the list.
/// </summary>
public interface IDrawable
{
    void Collect(DrawList list, in DrawContext context);
}

/// <summary>
/// Where a drawable is being drawn: <see cref="ToCanvas"/> maps the drawable's world space (world units under a
/// camera, canvas pixels y-up under a canvas) to canvas pixels with y down. Layer orders cameras and canvases;
/// HierarchyOrder is the drawable's depth-first position, which interface widgets use as their order.
/// Alpha is the product of the enclosing groups' opacities.
/// </summary>
public readonly record struct DrawContext(Matrix3x2 ToCanvas, int Layer, int HierarchyOrder, float Alpha, ClipRect Clip);

/// <summary>Measures text for layout; the window driver measures with the real font, the headless driver estimates.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text.</summary>
    Vector2 Measure(string text, float size, bool bold);

    /// <summary>Distance between the tops of two lines at the given size.</summary>
    float LineHeight(float size);
}

/// <summary>What a window or a test uses to turn a frame's draw list into pixels.</summary>
public interface IRenderBackend
{
    ITextMeasurer Measurer { get; }
    void Render(DrawList list);
}
