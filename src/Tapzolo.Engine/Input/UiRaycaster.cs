using System.Numerics;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Input;

/// <summary>
/// Finds the interface widget under a canvas point: among enabled raycast-target graphics under an enabled
/// canvas whose rectangle holds the point, the one drawn last — the highest canvas sorting order, then the latest
/// in depth-first order. Inactive subtrees, subtrees of a canvas group that does not block raycasts, points outside
/// an enclosing rect mask and points a raycast filter on the graphic's object refuses are passed over. The order
/// is the render pass's: what is drawn on top takes the pointer.
/// </summary>
public static class UiRaycaster
{
    public static PointerHit? Raycast(Vector2 canvasPoint)
    {
        var world = CanvasSpace.ToWorld(canvasPoint);
        var search = new Search(canvasPoint, world);
        // the search runs for every pointer move, so it walks the lists by index rather than allocate enumerators
        var roots = World.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed && roots[i].activeSelf) search.Visit(roots[i].transform, null);
        return search.Best;
    }

    private sealed class Search
    {
        private readonly Vector2 _canvasPoint;
        private readonly Vector2 _world;
        private int _bestLayer = int.MinValue;

        public Search(Vector2 canvasPoint, Vector2 world)
        {
            _canvasPoint = canvasPoint;
            _world = world;
        }

        public PointerHit? Best { get; private set; }

        public void Visit(Transform t, int? layer)
        {
            var go = t.gameObject;
            if (go.IsDestroyed || !go.activeSelf) return;
            var rect = t as RectTransform;
            Graphic? firstHit = null;
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // a switched-off canvas is not drawn, so nothing under it can be touched
                if (c is Canvas && !c.enabled) return;
                if (!c.enabled) continue;
                switch (c)
                {
                    case Canvas canvas:
                        layer = canvas.overrideSorting || layer == null ? canvas.sortingOrder : layer;
                        break;
                    case CanvasGroup { blocksRaycasts: false }:
                        return;
                    case RectMask when rect != null && !rect.Contains(_world):
                        return;
                }
            }
            // visited in drawing order, so a later hit on the same or a higher layer is drawn above the earlier one
            if (layer is { } l && rect != null && l >= _bestLayer && rect.Contains(_world))
            {
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is Graphic { enabled: true, raycastTarget: true } g) { firstHit = g; break; }
                if (firstHit != null && Accepts(components))
                {
                    _bestLayer = l;
                    Best = new PointerHit(go, firstHit, _world, true);
                }
            }
            for (var i = 0; i < t.childCount; i++) Visit(t.GetChild(i), layer);
        }

        private bool Accepts(IReadOnlyList<Component> components)
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IRaycastFilter filter && components[i].enabled && !Ask(filter, components[i])) return false;
            return true;
        }

        private bool Ask(IRaycastFilter filter, Component owner)
        {
            try { return filter.IsRaycastLocationValid(_canvasPoint); }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{owner}: raycast filter: ");
                return true;
            }
        }
    }
}
