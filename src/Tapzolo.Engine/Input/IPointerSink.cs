using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>
/// Where a window driver delivers the mouse, treated as a single touch. Points are reference-canvas pixels
/// (720 × 1280, origin top-left, y down — the space the draw list speaks), so the receiver never sees window
/// sizes or letterbox bars; a point in a bar lies outside 0..720 × 0..1280. The driver calls these on the
/// main thread between frames.
/// </summary>
public interface IPointerSink
{
    void PointerDown(Vector2 canvasPoint);

    void PointerMove(Vector2 canvasPoint);

    void PointerUp(Vector2 canvasPoint);

    /// <summary>Wheel notches since the last call; positive when the wheel turns away from the user, which scrolls a list towards its top.</summary>
    void Wheel(float delta);
}
