using System.Numerics;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// How the reference canvas sits in a window: scaled uniformly to fit and centred on whole pixels, with bars on
/// the two sides that do not fit. Window and canvas points both have a top-left origin and y down.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(Vector2 windowSize, Vector2 canvasSize)
    {
        if (canvasSize.X <= 0 || canvasSize.Y <= 0) throw new ArgumentOutOfRangeException(nameof(canvasSize), "the canvas must have a positive size");
        WindowSize = Vector2.Max(windowSize, Vector2.Zero);
        CanvasSize = canvasSize;
        // a minimised window reports no area: keep a usable mapping rather than a zero scale
        Scale = WindowSize.X > 0 && WindowSize.Y > 0 ? MathF.Min(WindowSize.X / canvasSize.X, WindowSize.Y / canvasSize.Y) : 1f;
        // centred on whole pixels, so the canvas's pixel grid lies on the window's and the two bars differ by a pixel at most
        var spare = (WindowSize - canvasSize * Scale) / 2f;
        Offset = new Vector2(MathF.Floor(spare.X + 0.5f), MathF.Floor(spare.Y + 0.5f));
    }

    /// <summary>The mapping of the window being drawn; the window driver updates it when the window changes size.</summary>
    public static Letterbox Current { get; set; } = new(RectTransform.CanvasSize, RectTransform.CanvasSize);

    public Vector2 WindowSize { get; }
    public Vector2 CanvasSize { get; }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; }

    /// <summary>Where the canvas's top-left corner lies in the window.</summary>
    public Vector2 Offset { get; }

    /// <summary>The canvas area in window pixels.</summary>
    public Vector2 AreaSize => CanvasSize * Scale;

    public Matrix3x2 CanvasToWindowMatrix => new(Scale, 0, 0, Scale, Offset.X, Offset.Y);

    public Vector2 CanvasToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;

    public Vector2 WindowToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
}
