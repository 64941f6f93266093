using System.Numerics;

namespace Tapzolo.Engine.Tweens;

/// <summary>
/// Tweens of a transform: <c>star.transform.ScaleTo(0.6f, 0.85f)</c>. "To" tweens end on the given value; "By" tweens
/// add the given change to the value the tween starts from. Every one is killed with the transform's object.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 position, float duration) =>
        Make(t, () => t.position, v => t.position = v, position, duration);

    /// <summary>Moves by a world offset.</summary>
    public static Tween MoveBy(this Transform t, Vector3 offset, float duration) =>
        Make(t, () => t.position, v => t.position = v, offset, duration, relative: true);

    /// <summary>Moves to a world x, keeping the other coordinates as they are each frame.</summary>
    public static Tween MoveXTo(this Transform t, float x, float duration) =>
        Make(t, () => t.position.X, v => t.position = t.position with { X = v }, x, duration);

    /// <summary>Moves to a world height, keeping the other coordinates as they are each frame.</summary>
    public static Tween MoveYTo(this Transform t, float y, float duration) =>
        Make(t, () => t.position.Y, v => t.position = t.position with { Y = v }, y, duration);

    public static Tween LocalMoveTo(this Transform t, Vector3 localPosition, float duration) =>
        Make(t, () => t.localPosition, v => t.localPosition = v, localPosition, duration);

    public static Tween LocalMoveBy(this Transform t, Vector3 offset, float duration) =>
        Make(t, () => t.localPosition, v => t.localPosition = v, offset, duration, relative: true);

    public static Tween LocalMoveXTo(this Transform t, float x, float duration) =>
        Make(t, () => t.localPosition.X, v => t.localPosition = t.localPosition with { X = v }, x, duration);

    public static Tween LocalMoveYTo(this Transform t, float y, float duration) =>
        Make(t, () => t.localPosition.Y, v => t.localPosition = t.localPosition with { Y = v }, y, duration);

    /// <summary>Moves an interface object's anchored position (reference-canvas pixels, y up).</summary>
    public static Tween AnchoredMoveTo(this RectTransform t, Vector2 anchoredPosition, float duration) =>
        Make(t, () => t.anchoredPosition, v => t.anchoredPosition = v, anchoredPosition, duration);

    public static Tween AnchoredMoveBy(this RectTransform t, Vector2 offset, float duration) =>
        Make(t, () => t.anchoredPosition, v => t.anchoredPosition = v, offset, duration, relative: true);

    /// <summary>Scales uniformly on all three axes.</summary>
    public static Tween ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector3(scale), duration);

    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Make(t, () => t.localScale, v => t.localScale = v, scale, duration);

    /// <summary>Turns the local Euler angles (degrees) to <paramref name="euler"/>; see <see cref="RotateMode"/>.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        new RotateTween(t, euler, duration, mode);

    /// <summary>Turns the local Euler angles by <paramref name="degrees"/> from wherever they stand, whole turns included.</summary>
    public static Tween RotateBy(this Transform t, Vector3 degrees, float duration) =>
        Make(t, () => t.localEulerAngles, v => t.localEulerAngles = v, degrees, duration, relative: true);

    private static Tween Make<T>(Transform t, Func<T> getter, Action<T> setter, T value, float duration, bool relative = false) where T : struct
    {
        ArgumentNullException.ThrowIfNull(t);
        return new ValueTween<T>(getter, setter, value, duration, relative, t.gameObject, t);
    }
}
