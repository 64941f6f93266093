using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>Finds world objects under the pointer; it knows how the world camera maps the canvas onto the world.</summary>
public interface IWorldRaycaster
{
    /// <summary>The collider under a canvas point (top-left origin, y down), or null.</summary>
    PointerHit? Raycast(Vector2 canvasPoint);

    /// <summary>Where a world point shows on the canvas, for scripted taps on world objects.</summary>
    Vector2 WorldToCanvas(Vector3 worldPoint);
}
