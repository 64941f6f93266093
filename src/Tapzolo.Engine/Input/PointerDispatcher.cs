/*
 * Tracks a single pointer and works out which objects hear about it. Down raycasts, chooses the
 * objects for the press and the drag, and keeps them in one event data object; Move and Up go on
 * with that object until the release drops it. The hovered object and last position are kept
 * across calls, so that each new point can be compared with the one before. EventRouter does the
 * delivery, and the raycast function given to the constructor decides what lies under a point.
 */
using System.Numerics;

namespace Tapzolo.Engine.Input;

/// <summary>
/// Turns one pointer's raw down/move/up/wheel into widget events: enter and exit as it moves over objects,
/// down, up and click on the object it pressed, drags past the threshold, scrolls under the wheel.
/// The mouse acts as a touch: a release also leaves whatever the pointer was over.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly Func<Vector2, PointerHit?> _raycast;
    private PointerEventData? _press;
    private GameObject? _hover;
    private Vector2 _position;

    public PointerDispatcher(Func<Vector2, PointerHit?> raycast) => _raycast = raycast;

    public float DragThreshold { get; set; } = 10f;
    public Vector2 Position => _position;
    public bool IsPressed => _press != null;
    public GameObject? Hovered => _hover;

    public void Down(Vector2 p)
    {
        if (_press != null) Up(_position); // a release the driver never reported
        _position = p;
        var hit = _raycast(p);
        var target = hit?.gameObject;
        var data = new PointerEventData
        {
            position = p,
            pressPosition = p,
            pointerCurrentRaycast = hit,
            rawPointerPress = target,
            eligibleForClick = true,
        };
        // Enter is sent before the press, so a touch that lands on an object enters it first and
        // presses it second.
        Hover(target, data);
        var pressed = EventRouter.Bubble<IPointerDownHandler>(target, data, static (h, d) => h.OnPointerDown(d));
        // Without a down handler the nearest click handler counts as pressed, as Up only clicks an
        // object recorded here.
        data.pointerPress = pressed ?? EventRouter.FindHandler<IPointerClickHandler>(target);
        data.pointerDrag = EventRouter.FindHandler<IDragHandler>(target);
        if (data.pointerDrag != null)
            EventRouter.Execute<IDragCandidateHandler>(data.pointerDrag, data, static (h, d) => h.OnDragCandidate(d));
        // Set after the handlers have run, so IsPressed is still false while they hear the press.
        _press = data;
    }

    public void Move(Vector2 p)
    {
        var delta = p - _position;
        _position = p;
        var hit = _raycast(p);
        // During a press the shared object is updated; plain hovering gets a fresh one for this
        // call.
        var data = _press ?? new PointerEventData();
        data.position = p;
        data.delta = delta;
        data.pointerCurrentRaycast = hit;
        Hover(hit?.gameObject, data);
        if (_press == null || _press.pointerDrag == null) return;

        // Distance is measured from the press point, not the last move, so slow movement adds up.
        // With a threshold of 10, a press at (100, 100) starts dragging at (106, 108), exactly 10
        // away. That same move also sends the first OnDrag below.
        if (!_press.dragging && (!_press.useDragThreshold || Vector2.Distance(p, _press.pressPosition) >= DragThreshold))
        {
            _press.dragging = true;
            EventRouter.Execute<IDragHandler>(_press.pointerDrag, _press, static (h, d) => h.OnBeginDrag(d));
            if (_press.pointerPress != _press.pointerDrag)
            {
                // the drag takes the press over: the pressed button lets go and will not click
                EventRouter.Execute<IPointerUpHandler>(_press.pointerPress, _press, static (h, d) => h.OnPointerUp(d));
                _press.eligibleForClick = false;
                _press.pointerPress = null;
            }
        }
        if (_press.dragging) EventRouter.Execute<IDragHandler>(_press.pointerDrag, _press, static (h, d) => h.OnDrag(d));
    }

    public void Up(Vector2 p)
    {
        // A release at a new point is played as a move first, so a drag can begin or catch up
        // before it ends. This must come before the press is cleared.
        if (p != _position) Move(p);
        var data = _press;
        if (data == null) return;
        _press = null;
        var hit = _raycast(p);
        data.position = p;
        data.delta = Vector2.Zero;
        data.pointerCurrentRaycast = hit;

        EventRouter.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickTarget = EventRouter.FindHandler<IPointerClickHandler>(hit?.gameObject);
        // The click needs the object now answering clicks under the pointer to be the pressed one;
        // sliding off before release gives none. The order is up, click, end of drag, then exit.
        if (data.eligibleForClick && data.pointerPress != null && data.pointerPress == clickTarget)
            EventRouter.Execute<IPointerClickHandler>(clickTarget, data, static (h, d) => h.OnPointerClick(d));
        if (data.dragging)
        {
            data.dragging = false;
            EventRouter.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
        data.eligibleForClick = false;
        Hover(null, data);
    }

    public void Wheel(float notches)
    {
        // The wheel report carries no point, so the last known position is used. Press and hover
        // stay untouched.
        var hit = _raycast(_position);
        var data = new PointerEventData { position = _position, scrollDelta = notches, pointerCurrentRaycast = hit };
        EventRouter.Bubble<IScrollHandler>(hit?.gameObject, data, static (h, d) => h.OnScroll(d));
    }

    /// <summary>
    /// Forgets the gesture silently: no up, end-drag or exit event is sent. DragThreshold is kept.
    /// </summary>
    public void Reset()
    {
        _press = null;
        _hover = null;
        _position = Vector2.Zero;
    }

    /// <summary>Exits the objects the pointer left and enters those it came over, below their common ancestor.</summary>
    private void Hover(GameObject? target, PointerEventData data)
    {
        if (_hover == target) return;
        var previous = _hover;
        _hover = target;
        data.pointerEnter = target;
        // Moving from one child to its sibling exits the first and enters the second, while their
        // parent hears nothing. With no target there is no common ancestor, so exits run up to the
        // root.
        var common = CommonAncestor(previous, target);
        for (var t = previous?.transform; t != null && t != common; t = t.parent)
            EventRouter.Execute<IPointerExitHandler>(t.gameObject, data, static (h, d) => h.OnPointerExit(d));
        for (var t = target?.transform; t != null && t != common; t = t.parent)
            EventRouter.Execute<IPointerEnterHandler>(t.gameObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    /// <summary>
    /// The outer loop climbs from a, so the first match is the nearest shared ancestor, which may
    /// be a or b itself.
    /// </summary>
    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a.transform; x != null; x = x.parent)
            for (var y = b.transform; y != null; y = y.parent)
                if (x == y) return x;
        return null;
    }
}
