/*
 * Ties components to a tree of transforms and decides when their life cycle hooks run. SetActive,
 * a component's enabled setter and AddComponent all end in ActivateComponent or its opposite,
 * which use the component's Created and EnabledCalled flags to keep hooks paired and register it
 * with the World for frame calls. Destroy only queues work for the World, while DestroyImmediate
 * tears the subtree down at once. Hooks run through Safe, so one that throws is logged and the
 * rest continue.
 */
namespace Tapzolo.Engine;

/// <summary>
/// A scene object: a name, a transform, an active flag and a list of components. New objects start as
/// roots of the world. Components added to an inactive object get their OnCreate when it first becomes active,
/// so a template can be fully configured before it comes alive.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", bool ui = false, Transform? parent = null)
    {
        this.name = name;
        World = World.Current;
        transform = ui ? new RectTransform(this) : new Transform(this);
        World.AddRoot(this);
        // The object is already a root at this point, so giving a parent moves it under that
        // parent.
        if (parent != null) transform.SetParent(parent, false);
    }

    /// <summary>Makes an interface object (with a <see cref="RectTransform"/>) under the given parent.</summary>
    public static GameObject CreateUi(string name, Transform? parent = null) => new(name, ui: true, parent: parent);

    public string name { get; set; }
    public Transform transform { get; }
    public RectTransform? rectTransform => transform as RectTransform;
    internal World World { get; }
    public bool IsDestroyed { get; private set; }
    /// <summary>
    /// Set once the object is queued, so repeated Destroy calls in a frame queue it only once.
    /// </summary>
    internal bool DestroyQueued;

    /// <summary>Objects marked so live on when the scene is cleared.</summary>
    public bool SurvivesSceneChange { get; internal set; }

    public string? tag { get; set; }

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// Computed by walking up to the root on each read, so one switched-off ancestor makes the
    /// whole branch inactive while each activeSelf keeps its own value.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // The old state must be read before the flag changes. Under an inactive parent it is false
        // before and after, so no hook runs.
        var was = activeInHierarchy;
        _activeSelf = value;
        OnHierarchyActivityMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component and lets <paramref name="init"/> set its fields before its OnCreate runs.</summary>
    public T AddComponent<T>(Action<T>? init) where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{name}'");
        var c = new T { gameObject = this };
        _components.Add(c);
        // The component is already in the list here, so init can find it through GetComponent.
        init?.Invoke(c);
        if (activeInHierarchy) ActivateComponent(c);
        return c;
    }

    /// <summary>
    /// T may be an interface as well as a component type; the first match in the order of adding
    /// wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>
    /// Searches depth first: this object, then each child's whole subtree before the next sibling.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var hit = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !activeInHierarchy)) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in transform.Children)
            child.gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var hit = t.gameObject.GetComponent<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    // ---- destruction -----------------------------------------------------------------

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        obj.World.QueueDestroy(obj);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(GameObject? obj, float delay)
    {
        if (obj == null) return;
        if (delay <= 0f) { Destroy(obj); return; }
        // DestroyQueued stays unset, so a plain Destroy can still end the object before the delay
        // is over.
        obj.World.QueueDestroyLater(obj, Time.time + delay);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.gameObject.World.QueueDestroy(component);
    }

    /// <summary>Destroys the object and its subtree now: components get OnDisable and OnDestroyed, routines stop.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.DestroyTree();
        // Only the top of the destroyed subtree is detached; the objects below it keep their links
        // to each other.
        obj.transform.DetachForDestroy();
    }

    private void DestroyTree()
    {
        // Children go first, so their OnDestroyed runs before that of this object's components.
        for (var i = transform.childCount - 1; i >= 0; i--)
            transform.GetChild(i).gameObject.DestroyTree();
        // Walks backwards because DestroyComponentNow removes the component from this list.
        for (var i = _components.Count - 1; i >= 0; i--)
            DestroyComponentNow(_components[i]);
        IsDestroyed = true;
    }

    /// <summary>
    /// Runs OnDisable, then stops routines and delayed calls, then OnDestroyed. IsDestroyed is set
    /// only after the hooks, so during them the component can still be found by GetComponent.
    /// </summary>
    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            World.Unregister(c);
            Safe(c, c.CallDisable);
        }
        // Coming after OnDisable, this also ends routines and delayed calls which that hook
        // started.
        Routines.RoutineScheduler.StopAll(c);
        DelayedCalls.Cancel(c, null);
        // A component that never became active had no OnCreate, so it gets no OnDestroyed either.
        if (c.Created && !c.DestroyCalled)
        {
            c.DestroyCalled = true;
            Safe(c, c.CallDestroyed);
        }
        c.IsDestroyed = true;
        _components.Remove(c);
    }

    // ---- activity ----------------------------------------------------------------------

    internal void OnHierarchyActivityMaybeChanged(bool wasActive)
    {
        // Compares with the state the caller read before its change, so hooks run only on a real
        // switch.
        var now = activeInHierarchy;
        if (now == wasActive) return;
        PropagateActivity(now, origin: true);
    }

    /// <summary>
    /// The origin flag lets the object being switched off through, since its own _activeSelf is
    /// already false and would otherwise end the walk at once.
    /// </summary>
    private void PropagateActivity(bool active, bool origin)
    {
        // a child that is itself switched off stays off whatever its parents do
        if (IsDestroyed || (!origin && !_activeSelf)) return;
        if (active)
        {
            // Hooks may add or remove components, so the walk uses a copy; the children below are
            // copied for the same reason.
            foreach (var c in _components.ToArray()) ActivateComponent(c);
        }
        else
        {
            foreach (var c in _components.ToArray()) DeactivateComponent(c);
        }
        foreach (var child in transform.Children.ToArray())
            child.gameObject.PropagateActivity(active, origin: false);
    }

    /// <summary>
    /// Reached from the enabled setter. Unlike DeactivateComponent it leaves routines alone, so
    /// disabling a component pauses them and does not end them.
    /// </summary>
    internal void RefreshComponentActivity(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.enabled && activeInHierarchy) ActivateComponent(c);
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            World.Unregister(c);
            Safe(c, c.CallDisable);
        }
    }

    private void ActivateComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Created)
        {
            // Set before the hook, so an OnCreate that toggles enabled cannot run a second time. A
            // disabled component on an active object still gets its OnCreate.
            c.Created = true;
            Safe(c, c.CallCreate);
            // OnCreate may have destroyed the component or switched the object off, and then
            // OnEnable must not follow.
            if (c.IsDestroyed || !activeInHierarchy) return;
        }
        // Checked after OnCreate, which may have cleared enabled or already caused the enabling.
        if (c.enabled && !c.EnabledCalled)
        {
            // Set before OnEnable, so a component that disables itself inside that hook still gets
            // the matching OnDisable.
            c.EnabledCalled = true;
            World.Register(c);
            Safe(c, c.CallEnable);
        }
    }

    private void DeactivateComponent(Component c)
    {
        // routines belong to an active object: switching the object off ends them
        Routines.RoutineScheduler.StopAll(c);
        // A component that was already disabled had its OnDisable then, so only its routines are
        // stopped.
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        World.Unregister(c);
        Safe(c, c.CallDisable);
    }

    /// <summary>
    /// Logs what a hook throws and returns normally, so the flags and lists around the call are
    /// still brought up to date.
    /// </summary>
    internal static void Safe(Component c, Action hook)
    {
        try { hook(); }
        catch (Exception e) { EngineLog.Exception(e, $"{c}: "); }
    }

    public override string ToString() => name;
}
