using System.Numerics;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Rendering;

/// <summary>
/// Turns the scene into one frame's draw list. It walks every root in hierarchy order, depth first, and asks each
/// active drawable to add its commands: objects outside any canvas draw in the world layer through the main
/// camera, ordered by their own sorting order; a canvas starts an interface layer above the world, ordered by its
/// effective sorting order, where widgets draw in hierarchy order. Canvas groups fade their subtree (a fully
/// transparent group is skipped whole) and rect masks clip theirs.
/// </summary>
public sealed class RenderPass
{
    public const int WorldLayer = 0;

    // canvas layers are offset so that even a negative sorting order stays above the world
    private const int CanvasLayerBase = 1 << 30;
    private const int SortingOrderLimit = (1 << 30) - 1;

    private readonly HashSet<object> _reportedFailures = new(ReferenceEqualityComparer.Instance);
    private int _hierarchyOrder;
    private Matrix3x2 _worldToCanvas;
    private bool _haveCamera;

    public RenderPass(IRenderBackend backend) => Backend = backend;

    public IRenderBackend Backend { get; }

    /// <summary>The draw list of the last collected frame.</summary>
    public DrawList List { get; } = new();

    public RenderStats LastStats { get; private set; }

    /// <summary>
    /// The order a world-style drawable (sprite, particles, world text) draws at: its sorting order in the world,
    /// and its hierarchy position under a canvas, so that there it stacks with the widgets around it.
    /// </summary>
    public static int OrderFor(in DrawContext context, int sortingOrder) => context.Layer == WorldLayer ? sortingOrder : context.HierarchyOrder;

    /// <summary>The layer an interface canvas with this effective sorting order draws in.</summary>
    public static int CanvasLayer(int sortingOrder) => CanvasLayerBase + Math.Clamp(sortingOrder, -SortingOrderLimit, SortingOrderLimit);

    /// <summary>Interface space (canvas pixels, origin at the centre, y up) to canvas pixels (top-left origin, y down).</summary>
    public static Matrix3x2 InterfaceToCanvas
    {
        get
        {
            var half = RectTransform.CanvasSize / 2f;
            return new Matrix3x2(1, 0, 0, -1, half.X, half.Y);
        }
    }

    /// <summary>Collects the current world and hands the list to the backend.</summary>
    public void Render()
    {
        Collect(World.Current);
        Backend.Render(List);
    }

    public void Collect(World world)
    {
        List.Clear();
        _hierarchyOrder = 0;
        var camera = Camera.main;
        _haveCamera = camera != null;
        _worldToCanvas = camera?.WorldToCanvas ?? Matrix3x2.Identity;

        var scope = new Scope(false, WorldLayer, _worldToCanvas, 1f, ClipRect.None);
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], scope);
        LastStats = RenderStats.Of(List);
    }

    private readonly record struct Scope(bool InCanvas, int Layer, Matrix3x2 ToCanvas, float Alpha, ClipRect Clip);

    private void Visit(GameObject obj, Scope scope)
    {
        if (!obj.activeSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        var masked = false;
        var hasDrawable = false;

        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            // a switched-off canvas hides its whole interface rather than letting it fall into the world
            if (c is Canvas && !c.enabled) return;
            if (!c.enabled) continue;
            switch (c)
            {
                case Canvas canvas:
                    scope = scope with { InCanvas = true, Layer = CanvasLayer(canvas.EffectiveSortingOrder), ToCanvas = InterfaceToCanvas };
                    break;
                case CanvasGroup group:
                    scope = scope with { Alpha = scope.Alpha * Math.Clamp(group.alpha, 0f, 1f) };
                    break;
                case RectMask:
                    masked = true;
                    break;
            }
            if (c is IDrawable) hasDrawable = true;
        }

        if (!(scope.Alpha > 0f)) return;
        if (masked && obj.transform is RectTransform rect)
            scope = scope with { Clip = scope.Clip.Intersect(BoundsOnCanvas(rect, scope.ToCanvas)) };

        if (hasDrawable && (scope.InCanvas || _haveCamera))
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not IDrawable drawable || !c.enabled || c.IsDestroyed) continue;
                var context = new DrawContext(scope.ToCanvas, scope.Layer, _hierarchyOrder++, scope.Alpha, scope.Clip);
                try { drawable.Collect(List, context); }
                catch (Exception e) when (_reportedFailures.Add(c))
                {
                    // reported once: a widget that throws every frame would otherwise flood the log
                    EngineLog.Exception(e, $"drawing {c}: ");
                }
                catch (Exception) { }
            }
        }

        var children = obj.transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].gameObject, scope);
    }

    /// <summary>The axis-aligned canvas rectangle that covers a rect transform.</summary>
    private static ClipRect BoundsOnCanvas(RectTransform rect, in Matrix3x2 toCanvas)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector2.Transform(new Vector2(corner.X, corner.Y), toCanvas);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new ClipRect(min.X, min.Y, max.X - min.X, max.Y - min.Y, true);
    }
}
