using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Input;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Shell.Keyboard;

/// <summary>
/// The buttons of a panel the keyboard may focus: every shown object in it that takes a click, is not switched off,
/// and that a tap at its centre reaches (itself, or a tutorial finger laid over it that passes the tap on), in
/// reading order — top to bottom, then left to right.
/// </summary>
public static class PanelButtons
{
    /// <summary>The names panels give their close button, the round cross or the captioned "close".</summary>
    public static readonly string[] CloseNames = ["btn_Close", "btn_Exit"];

    /// <summary>Buttons whose centres lie this close in height count as one row.</summary>
    private const float RowTolerance = 24f;

    public static List<GameObject> Of(GameObject panel)
    {
        var found = new List<(GameObject Button, Vector2 Centre)>();
        Visit(panel.transform, found);
        found.Sort((a, b) =>
        {
            var rowA = MathF.Round(a.Centre.Y / RowTolerance);
            var rowB = MathF.Round(b.Centre.Y / RowTolerance);
            return rowA != rowB ? rowA.CompareTo(rowB) : a.Centre.X.CompareTo(b.Centre.X);
        });
        return found.Select(f => f.Button).ToList();
    }

    /// <summary>The panel's close button when one can be pressed now; null for a panel without one.</summary>
    public static GameObject? CloseOf(GameObject panel) => Of(panel).FirstOrDefault(b => CloseNames.Contains(b.name));

    /// <summary>Where a press on the button lands, in canvas pixels.</summary>
    public static Vector2 CentreOf(GameObject button) => CanvasSpace.CentreOf(button.rectTransform!);

    private static void Visit(Transform t, List<(GameObject, Vector2)> found)
    {
        var go = t.gameObject;
        if (go.IsDestroyed || !go.activeSelf) return;
        if (go.rectTransform is { } rect && Pressable(go) && Reached(CanvasSpace.CentreOf(rect)))
            found.Add((go, CanvasSpace.CentreOf(rect)));
        for (var i = 0; i < t.childCount; i++) Visit(t.GetChild(i), found);
    }

    private static bool Pressable(GameObject go)
    {
        if (!PointerInput.HandlesClick(go)) return false;
        // a switched-off button shows greyed and takes no press
        return go.GetComponent<Selectable>() is not { } selectable || (selectable.isActiveAndEnabled && selectable.IsInteractable());
    }

    /// <summary>A tap at the point lands on something that answers it, not on a shade or a tutorial's dark layer.</summary>
    private static bool Reached(Vector2 point) =>
        PointerInput.Instance.ClickTargetAt(point) != null;
}
