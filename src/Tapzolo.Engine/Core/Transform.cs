using System.Numerics;

namespace Tapzolo.Engine;

/// <summary>
/// Position, rotation (Euler degrees, applied Z then X then Y) and scale of a scene object relative to
/// its parent, and the parent/child tree. World matrices are cached until any transform changes.
/// </summary>
public class Transform
{
    private static long s_version;
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _world;
    private long _worldVersion = -1;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name => gameObject.name;

    /// <summary>Bumped by every change anywhere in any tree; caches compare against it.</summary>
    internal static long Version => s_version;
    protected static void Touch() => s_version++;

    public Transform? parent => _parent;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;
    public Transform root => _parent == null ? this : _parent.root;

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    public Vector3 localEulerAngles
    {
        get => _localEulerAngles;
        set { _localEulerAngles = value; Touch(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    /// <summary>Rotation about the screen axis in degrees; the common case for a 2D scene.</summary>
    public float localRotationZ
    {
        get => _localEulerAngles.Z;
        set => localEulerAngles = _localEulerAngles with { Z = value };
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var p = localPosition;
            if (_localEulerAngles == Vector3.Zero)
            {
                // the common case in a 2D scene, built directly: no trigonometry, no matrix products
                var s = _localScale;
                return new Matrix4x4(s.X, 0, 0, 0, 0, s.Y, 0, 0, 0, 0, s.Z, 0, p.X, p.Y, p.Z, 1);
            }
            var r = _localEulerAngles * (MathF.PI / 180f);
            var m = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromYawPitchRoll(r.Y, r.X, r.Z);
            m.Translation = p;
            return m;
        }
    }

    /// <summary>Local space to world space (row vectors: world = local * matrix).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var v = Version;
            if (_worldVersion != v)
            {
                _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.localToWorldMatrix;
                _worldVersion = v;
            }
            return _world;
        }
    }

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get { var m = localToWorldMatrix; return new Vector3(m.M41, m.M42, m.M43); }
        set
        {
            if (_parent == null) { localPosition = value; return; }
            localPosition = Vector3.Transform(value, _parent.worldToLocalMatrix);
        }
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant");

        var world = worldPositionStays ? position : default;
        var wasActive = gameObject.activeInHierarchy;

        if (_parent != null) _parent._children.Remove(this);
        else gameObject.World?.RemoveRoot(gameObject);

        _parent = newParent;
        if (newParent != null) newParent._children.Add(this);
        else gameObject.World?.AddRoot(gameObject);

        OnParentChanged();
        Touch();
        if (worldPositionStays) position = world;
        gameObject.OnHierarchyActivityMaybeChanged(wasActive);
    }

    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => _parent == null ? gameObject.World?.RootIndex(gameObject) ?? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        Touch();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/btn_ok").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in current._children)
                if (c.name == part && !c.gameObject.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for the first object with this name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            if (c.gameObject.IsDestroyed) continue;
            if (c.name == childName) return c;
            var hit = c.FindDeep(childName);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The slash-separated path from the root, used by logs and by tests that tap objects by path.</summary>
    public string Path => _parent == null ? name : _parent.Path + "/" + name;

    internal void DetachForDestroy()
    {
        if (_parent != null) { _parent._children.Remove(this); _parent = null; }
        else gameObject.World?.RemoveRoot(gameObject);
        Touch();
    }
}
