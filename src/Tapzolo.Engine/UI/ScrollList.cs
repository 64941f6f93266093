using System.Numerics;
using Tapzolo.Engine.Input;

namespace Tapzolo.Engine.UI;

/// <summary>
/// A vertical scroll view: <see cref="content"/> (a direct child of the viewport, usually anchored to its top)
/// moves up and down inside the <see cref="viewport"/> (this object when unset; give it a <see cref="RectMask"/>
/// to clip the rows). Dragging moves the content with the pointer, letting go glides on and slows down, the ends
/// spring back, and the wheel scrolls by <see cref="scrollSensitivity"/> pixels a notch. Content shorter than the
/// viewport rests at the top.
/// </summary>
public sealed class ScrollList : Component, IDragHandler, IDragCandidateHandler, IScrollHandler
{
    private bool _dragging;
    private float _dragStartPointer;
    private float _dragStartContent;
    private float _previousY;

    public RectTransform? content;
    public RectTransform? viewport;

    /// <summary>Off: drags and the wheel do nothing (the list still takes them, so nothing under it moves).</summary>
    public bool vertical = true;

    public ScrollMovement movement = ScrollMovement.Elastic;

    /// <summary>Seconds the spring takes to bring overstretched content back.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>The fraction of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;

    public float scrollSensitivity = 40f;

    /// <summary>The glide speed in pixels per second (positive moves the content up).</summary>
    public float velocity { get; set; }

    private RectTransform View => viewport ?? transform as RectTransform
        ?? throw new InvalidOperationException($"scroll list '{name}' needs a rect transform or a viewport");

    /// <summary>1 with the top of the content showing, 0 with its bottom showing.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (content == null) return 1f;
            var (contentMin, contentMax, viewMin, viewMax) = Bounds();
            var excess = (contentMax - contentMin) - (viewMax - viewMin);
            if (excess <= 0f) return 1f;
            return (viewMin - contentMin) / excess;
        }
        set
        {
            if (content == null) return;
            var (contentMin, contentMax, viewMin, viewMax) = Bounds();
            var excess = (contentMax - contentMin) - (viewMax - viewMin);
            if (excess <= 0f) return;
            var wanted = viewMin - Math.Clamp(value, 0f, 1f) * excess;
            MoveContent(wanted - contentMin);
            velocity = 0f;
        }
    }

    public void StopMovement() => velocity = 0f;

    public void OnDragCandidate(PointerEventData eventData) => velocity = 0f;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!vertical || content == null) return;
        _dragging = true;
        // measured from the press, so the content stays under the finger instead of lagging by the drag threshold
        _dragStartPointer = PointerY(eventData.pressPosition);
        _dragStartContent = content.anchoredPosition.Y;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content == null) return;
        var target = _dragStartContent + PointerY(eventData.position) - _dragStartPointer;
        var delta = target - content.anchoredPosition.Y;
        var offset = Offset(delta);
        var y = target;
        if (movement != ScrollMovement.Unrestricted) y += offset;
        if (movement == ScrollMovement.Elastic && offset != 0f) y -= Damping.Rubber(offset, ViewHeight());
        SetContentY(y);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!vertical || content == null) return;
        velocity = 0f;
        // a positive notch brings the top of the list into view, so the content moves down
        var delta = -eventData.scrollDelta * scrollSensitivity;
        if (movement != ScrollMovement.Unrestricted) delta += Offset(delta);
        MoveContent(delta);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        velocity = 0f;
    }

    protected override void OnLateUpdate()
    {
        if (content == null) return;
        var dt = Time.unscaledDeltaTime;
        var y = content.anchoredPosition.Y;
        if (!_dragging && dt > 0f)
        {
            var offset = movement == ScrollMovement.Unrestricted ? 0f : Offset(0f);
            if (offset != 0f && movement == ScrollMovement.Elastic)
            {
                var v = velocity;
                y = Damping.SmoothDamp(y, y + offset, ref v, elasticity, dt);
                velocity = MathF.Abs(v) < 1f ? 0f : v;
            }
            else if (offset != 0f)
            {
                y += offset;
                velocity = 0f;
            }
            else if (inertia && velocity != 0f)
            {
                velocity *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(velocity) < 1f) velocity = 0f;
                y += velocity * dt;
                if (movement == ScrollMovement.Clamped)
                {
                    var past = Offset(y - content.anchoredPosition.Y);
                    if (past != 0f) { y += past; velocity = 0f; }
                }
            }
            else velocity = 0f;
            SetContentY(y);
        }
        else if (_dragging && inertia && dt > 0f)
        {
            var measured = (y - _previousY) / dt;
            velocity = velocity + (measured - velocity) * MathF.Min(1f, dt * 10f);
        }
        _previousY = content.anchoredPosition.Y;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit within its bounds.</summary>
    private float Offset(float delta)
    {
        var (contentMin, contentMax, viewMin, viewMax) = Bounds();
        contentMin += delta;
        contentMax += delta;
        var contentHeight = contentMax - contentMin;
        var viewHeight = viewMax - viewMin;
        if (contentHeight <= viewHeight) return viewMax - contentMax;
        if (contentMax < viewMax) return viewMax - contentMax;
        if (contentMin > viewMin) return viewMin - contentMin;
        return 0f;
    }

    /// <summary>The content's and the viewport's bottom and top in the viewport's space.</summary>
    private (float contentMin, float contentMax, float viewMin, float viewMax) Bounds()
    {
        var view = View;
        var (vMin, vSize) = view.rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        content!.GetWorldCorners(corners);
        var inverse = view.worldToLocalMatrix;
        var lo = float.MaxValue;
        var hi = float.MinValue;
        foreach (var corner in corners)
        {
            var y = Vector3.Transform(corner, inverse).Y;
            lo = MathF.Min(lo, y);
            hi = MathF.Max(hi, y);
        }
        return (lo, hi, vMin.Y, vMin.Y + vSize.Y);
    }

    private float ViewHeight() => View.rect.size.Y;

    private float PointerY(Vector2 canvasPoint)
    {
        var world = CanvasSpace.ToWorld(canvasPoint);
        return View.InverseTransformPoint(new Vector3(world, 0f)).Y;
    }

    private void MoveContent(float delta)
    {
        if (delta != 0f) SetContentY(content!.anchoredPosition.Y + delta);
    }

    private void SetContentY(float y)
    {
        var p = content!.anchoredPosition;
        if (p.Y != y) content.anchoredPosition = p with { Y = y };
    }
}
