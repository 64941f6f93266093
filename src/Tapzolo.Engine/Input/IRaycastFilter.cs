using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>
/// Lets a raycast target refuse some points of its rectangle, so the pointer passes through to what lies below
/// (the tutorial's dark layer lets taps through its hole). Asked for components on the target's own object.
/// <paramref name="canvasPoint"/> is in reference-canvas pixels (top-left origin, y down);
/// <see cref="UI.CanvasSpace.ToWorld"/> turns it into the space <see cref="RectTransform.Contains"/> takes.
/// </summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 canvasPoint);
}
