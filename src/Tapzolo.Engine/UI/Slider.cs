using System.Numerics;
using Tapzolo.Engine.Input;

namespace Tapzolo.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown left to right: the fill rectangle spans
/// from its parent's left edge to the value, the handle sits at the value. While interactable, pressing or dragging
/// along the track sets the value. Progress bars are sliders the game makes non-interactable.
/// </summary>
public class Slider : Selectable, IDragHandler, IDragCandidateHandler, IOptionalPointerHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    /// <summary>Stretched from the left of its parent to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>Anchored at the value along its parent.</summary>
    public RectTransform? handleRect;

    public UiEvent<float> onValueChanged { get; } = new();

    public float minValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, notify: true); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>The value as a fraction 0..1 of the range (0 when the range is empty).</summary>
    public float normalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => this.value = _min + (_max - _min) * value;
    }

    /// <summary>A slider that is not interactable is a progress bar: presses and drags go past it to its parents.</summary>
    bool IOptionalPointerHandler.HandlesPointer => IsInteractable();

    public void OnDragCandidate(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    public void OnEndDrag(PointerEventData eventData) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void FollowPointer(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        var track = (fillRect?.parent ?? handleRect?.parent ?? transform) as RectTransform;
        if (track == null) return;
        var world = CanvasSpace.ToWorld(eventData.position);
        var local = track.InverseTransformPoint(new Vector3(world, 0f));
        var (min, size) = track.rect;
        if (size.X <= 0f) return;
        normalizedValue = Math.Clamp((local.X - min.X) / size.X, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) v = _min;
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value) { ShowValue(); return; }
        _value = v;
        ShowValue();
        if (notify) onValueChanged.Invoke(v);
    }

    private void ShowValue()
    {
        var n = normalizedValue;
        if (fillRect != null)
        {
            SetIfChanged(fillRect, Vector2.Zero, new Vector2(n, 1f));
        }
        if (handleRect != null)
        {
            SetIfChanged(handleRect, new Vector2(n, 0f), new Vector2(n, 1f));
        }
    }

    // writing a transform invalidates every cached world matrix, so unchanged values are not written
    private static void SetIfChanged(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax)
    {
        if (rect.anchorMin != anchorMin) rect.anchorMin = anchorMin;
        if (rect.anchorMax != anchorMax) rect.anchorMax = anchorMax;
    }
}
