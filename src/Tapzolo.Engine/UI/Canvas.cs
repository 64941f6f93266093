namespace Tapzolo.Engine.UI;

/// <summary>
/// The root of an interface tree, drawn over the world in reference-canvas pixels. Canvases draw in
/// ascending <see cref="sortingOrder"/>; a nested canvas with <see cref="overrideSorting"/> starts a layer of its own
/// (how panels on the second layer and the ad player sit above everything else).
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;
    public bool overrideSorting;

    internal override bool WantsUpdate => false;

    /// <summary>The sorting order that decides this canvas's layer: its own when it overrides or is a root canvas, else its parent canvas's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            if (overrideSorting || transform.parent == null) return sortingOrder;
            var parentCanvas = transform.parent.gameObject.GetComponentInParent<Canvas>();
            return parentCanvas?.EffectiveSortingOrder ?? sortingOrder;
        }
    }
}
