using System.Numerics;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Hosting;

/// <summary>One thing on screen that a tap would reach: its object, where its centre is and how large it looks (canvas pixels).</summary>
public readonly record struct ScreenTarget(GameObject Object, Vector2 Centre, Vector2 Size, bool InWorld)
{
    public string Name => Object.name;
}

/// <summary>
/// What a player could tap right now, found the way the pointer finds things: every active widget or world object
/// that handles a click or a press, kept only when a tap at its centre would reach it (nothing drawn above it takes
/// the pointer, no overlay's filter refuses it). Bots and tests choose from this list and press at the centre, so
/// they see the screen as a player does and no more.
/// </summary>
public static class ScreenTargets
{
    public static List<ScreenTarget> Tappable()
    {
        var found = new List<ScreenTarget>();
        var input = PointerInput.Instance;
        var roots = World.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed && roots[i].activeSelf) VisitWidgets(roots[i].transform, input, found);
        foreach (var collider in Collider2D.Enabled.ToArray())
            if (collider.isActiveAndEnabled && WorldTarget(collider, input) is { } target) found.Add(target);
        return found;
    }

    /// <summary>The texts of every shown label, for reading what the screen says (a level banner, a tip).</summary>
    public static List<Label> ShownLabels()
    {
        var labels = new List<Label>();
        foreach (var label in World.Current.FindObjectsOfType<Label>())
            if (label.isActiveAndEnabled && label.color.a > 0f && !string.IsNullOrEmpty(label.text)) labels.Add(label);
        return labels;
    }

    private static void VisitWidgets(Transform t, PointerInput input, List<ScreenTarget> found)
    {
        var go = t.gameObject;
        if (go.IsDestroyed || !go.activeSelf) return;
        if (t is RectTransform rect && Handles(go) && Reaches(input, CanvasSpace.CentreOf(rect), go))
            found.Add(new ScreenTarget(go, CanvasSpace.CentreOf(rect), CanvasSize(rect), InWorld: false));
        for (var i = 0; i < t.childCount; i++) VisitWidgets(t.GetChild(i), input, found);
    }

    private static ScreenTarget? WorldTarget(Collider2D collider, PointerInput input)
    {
        var go = collider.gameObject;
        if (!Handles(go)) return null;
        Vector2 centre;
        try { centre = input.WorldRaycaster.WorldToCanvas(collider.worldCentre); }
        catch (InvalidOperationException) { return null; }
        if (!Reaches(input, centre, go)) return null;
        var size = collider switch
        {
            BoxCollider box => Project(input, collider, box.size),
            CircleCollider circle => Project(input, collider, new Vector2(circle.radius * 2f)),
            _ => Vector2.Zero,
        };
        return new ScreenTarget(go, centre, size, InWorld: true);
    }

    /// <summary>How large a local-space box of the collider's object looks on the canvas.</summary>
    private static Vector2 Project(PointerInput input, Collider2D collider, Vector2 localSize)
    {
        var t = collider.transform;
        var a = input.WorldRaycaster.WorldToCanvas(t.TransformPoint(new Vector3(collider.offset - localSize / 2f, 0f)));
        var b = input.WorldRaycaster.WorldToCanvas(t.TransformPoint(new Vector3(collider.offset + localSize / 2f, 0f)));
        return Vector2.Abs(b - a);
    }

    private static bool Handles(GameObject go) =>
        EventRouter.FindHandler<IPointerClickHandler>(go) == go || EventRouter.FindHandler<IPointerDownHandler>(go) == go;

    /// <summary>A tap at the point lands on the object (or on a part of it that passes the tap up to it).</summary>
    private static bool Reaches(PointerInput input, Vector2 point, GameObject go)
    {
        if (input.Raycast(point) is not { } hit) return false;
        return EventRouter.FindHandler<IPointerClickHandler>(hit.gameObject) == go || EventRouter.FindHandler<IPointerDownHandler>(hit.gameObject) == go;
    }

    private static Vector2 CanvasSize(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var a = CanvasSpace.ToCanvas(new Vector2(corners[0].X, corners[0].Y));
        var b = CanvasSpace.ToCanvas(new Vector2(corners[2].X, corners[2].Y));
        return Vector2.Abs(b - a);
    }
}
