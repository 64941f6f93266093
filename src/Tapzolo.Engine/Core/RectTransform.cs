using System.Numerics;

namespace Tapzolo.Engine;

/// <summary>
/// The transform of an interface object: a rectangle placed by anchors (fractions of the parent's rectangle),
/// a pivot (fraction of its own), an anchored position (pivot offset from the anchor point, y up) and a size delta.
/// Units are reference-canvas pixels (720 × 1280 portrait).
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _z;

    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; Touch(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; Touch(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; Touch(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Touch(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; Touch(); } }

    /// <summary>Stretches to fill the parent's rectangle, with an inset on every side.</summary>
    public void StretchToParent(float inset = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = new Vector2(-2 * inset, -2 * inset);
        Touch();
    }

    /// <summary>The size of the rectangle after anchoring.</summary>
    public Vector2 size
    {
        get
        {
            var parentSize = ParentRectSize;
            return (_anchorMax - _anchorMin) * parentSize + _sizeDelta;
        }
    }

    /// <summary>Sets the size without moving the anchors (the common case of fixed-anchor widgets).</summary>
    public void SetSize(Vector2 value)
    {
        _sizeDelta = value - (_anchorMax - _anchorMin) * ParentRectSize;
        Touch();
    }

    /// <summary>The rectangle in this object's own local space: (x, y) is the lower-left corner.</summary>
    public (Vector2 min, Vector2 size) rect
    {
        get { var s = size; return (-_pivot * s, s); }
    }

    private Vector2 ParentRectSize => parent is RectTransform p ? p.size : CanvasSize;

    /// <summary>The reference canvas a root interface object anchors to.</summary>
    public static Vector2 CanvasSize { get; set; } = new(720f, 1280f);

    private Vector2 ParentRectMin => parent is RectTransform p ? p.rect.min : -CanvasSize / 2f;

    public override Vector3 localPosition
    {
        get
        {
            var parentSize = ParentRectSize;
            var parentMin = ParentRectMin;
            var aMin = parentMin + _anchorMin * parentSize;
            var aMax = parentMin + _anchorMax * parentSize;
            var reference = Vector2.Lerp(aMin, aMax, _pivot);
            var p = reference + _anchoredPosition;
            return new Vector3(p.X, p.Y, _z);
        }
        set
        {
            var current = localPosition;
            _anchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
            _z = value.Z;
            Touch();
        }
    }

    /// <summary>Whether a point in world space (canvas pixels for interface objects) lies inside the rectangle.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var local = InverseTransformPoint(new Vector3(worldPoint, 0f));
        var (min, s) = rect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + s.X && local.Y <= min.Y + s.Y;
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, s) = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(min.X, min.Y + s.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(min.X + s.X, min.Y + s.Y, 0), m);
        corners[3] = Vector3.Transform(new Vector3(min.X + s.X, min.Y, 0), m);
    }
}
