using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>
/// Where a window driver delivers the mouse, treated as a single touch. Points are reference-canvas pixels
/// (720 × 1280, origin at the canvas centre, y up), the space interface objects live in, so the receiver
/// never sees window sizes or letterbox bars. The driver calls these on the main thread before the frame's
/// updates run.
/// </summary>
public interface IPointerSink
{
    void PointerDown(Vector2 canvasPoint);

    void PointerMove(Vector2 canvasPoint);

    void PointerUp(Vector2 canvasPoint);

    /// <summary>Wheel notches since the last call; positive scrolls content up (away from the user).</summary>
    void Wheel(float delta);
}
