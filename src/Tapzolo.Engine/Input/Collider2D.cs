using System.Numerics;
using Tapzolo.Engine.Rendering;

namespace Tapzolo.Engine.Input;

/// <summary>
/// A touch area on a world object, in the object's local space (so it moves, turns and scales with it).
/// Where colliders overlap, the one whose picture is drawn on top takes the touch: the highest sorting order among
/// the sprites of its object and its children, then the later in hierarchy order.
/// </summary>
public abstract class Collider2D : Component
{
    private static readonly List<Collider2D> s_enabled = new();

    public Vector2 offset;

    internal override bool WantsUpdate => false;

    /// <summary>Enabled colliders on active objects.</summary>
    internal static IReadOnlyList<Collider2D> Enabled => s_enabled;

    /// <summary>Whether a world point lies inside the area.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        // an object scaled to nothing (a packet hidden at scale 0) has no area: nothing it covers may lose a touch to it
        if (!Matrix4x4.Invert(transform.localToWorldMatrix, out var toLocal)) return false;
        var local = Vector3.Transform(new Vector3(worldPoint, transform.position.Z), toLocal);
        return ContainsLocal(new Vector2(local.X, local.Y) - offset);
    }

    /// <summary>The area's centre in world space.</summary>
    public Vector3 worldCentre => transform.TransformPoint(new Vector3(offset, 0f));

    /// <summary>The sorting order of the topmost sprite drawn by this object or its children (0 without any).</summary>
    public int SortingOrder
    {
        get
        {
            var top = int.MinValue;
            foreach (var r in gameObject.GetComponentsInChildren<SpriteRenderer>())
                if (r.enabled) top = Math.Max(top, r.sortingOrder);
            return top == int.MinValue ? 0 : top;
        }
    }

    /// <summary>Whether a point relative to the area's centre, in local units, lies inside it.</summary>
    protected abstract bool ContainsLocal(Vector2 point);

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
