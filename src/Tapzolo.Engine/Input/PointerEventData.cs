using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>
/// The state of the pointer handed to every handler. Positions are reference-canvas pixels (top-left origin, y down).
/// One instance lives from a press to its release, so drag handlers see the same object throughout.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Wheel notches for a scroll event; positive scrolls towards the top of a list.</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>What the pointer is over now, if anything.</summary>
    public PointerHit? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press: the down handler, or failing that the click handler, up from the hit.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object under the pointer when it went down, before looking for handlers.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object a drag from this press moves.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The object the pointer is over for enter and exit.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>A release over <see cref="pointerPress"/> still counts as a click (no drag has taken the press).</summary>
    public bool eligibleForClick { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Whether the drag waits for the pointer to move past the threshold; a drag candidate may turn it off.</summary>
    public bool useDragThreshold { get; set; } = true;
}
