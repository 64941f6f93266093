/*
 * Keeps the root objects in a list and the components that want updates in a slot array that the
 * frame phases walk. Register gives a component a slot and queues it for RunStarts, which sets the
 * Started flag that both update passes require. Unregister only empties the slot, so a pass in
 * progress keeps its positions. Queued destroys wait for FlushDestroys, which then closes up the
 * emptied slots once enough have gathered.
 */
namespace Tapzolo.Engine;

/// <summary>
/// Every live scene object and the per-frame lists of components to update. One world per process,
/// driven from the main thread; tests reset it between cases.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component?> _updates = new();
    /// <summary>
    /// Maps each registered component to its slot in _updates, so Unregister needs no search. The
    /// two must change together: a stale index would blank another component's slot.
    /// </summary>
    private readonly Dictionary<Component, int> _updateIndex = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<(GameObject obj, float at)> _destroyLater = new();
    private int _holes;

    public static World Current { get; private set; } = new();

    /// <summary>The thread that drives frames; host threads must post to it instead of touching objects.</summary>
    public static int MainThreadId { get; internal set; } = Environment.CurrentManagedThreadId;
    public static bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Destroys everything, including objects that survive scene changes, and starts a fresh world and clock.</summary>
    public static void Reset()
    {
        // Walks a copy because destroying a root takes it out of _roots, and changing a list while
        // enumerating it throws.
        foreach (var root in Current._roots.ToArray()) GameObject.DestroyImmediate(root);
        Current = new World();
        Time.Reset();
        Routines.RoutineScheduler.Reset();
        DelayedCalls.Reset();
        FrameSystems.Reset();
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Marks a root object to live on when the scene is cleared.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.transform.root.gameObject.SurvivesSceneChange = true;

    /// <summary>Destroys every root object that does not survive scene changes (a scene switch).</summary>
    public void ClearScene()
    {
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneChange) GameObject.DestroyImmediate(root);
    }

    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || !root.activeInHierarchy) continue;
            if (root.name == name) return root;
            var hit = root.transform.FindDeep(name);
            if (hit != null && hit.gameObject.activeInHierarchy) return hit.gameObject;
        }
        return null;
    }

    /// <summary>Finds an object by its full path from a root ("UIMgr/Canvas/btn_ok").</summary>
    public GameObject? FindByPath(string path)
    {
        // "UIMgr/Canvas/btn_ok" splits into the root name "UIMgr" and the rest "Canvas/btn_ok"; a
        // path without a slash names a root alone. When several roots share the name, the search
        // goes on to the next one if the rest of the path is not found.
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || root.name != rootName) continue;
            if (slash < 0) return root;
            var hit = root.transform.Find(path[(slash + 1)..]);
            if (hit != null) return hit.gameObject;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var hit = root.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    internal void AddRoot(GameObject obj) => _roots.Add(obj);
    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);
    internal int RootIndex(GameObject obj) => _roots.IndexOf(obj);

    internal void Register(Component c)
    {
        // A second registration is ignored, so a component holds one slot and is updated once per
        // pass.
        if (!c.WantsUpdate || _updateIndex.ContainsKey(c)) return;
        _updateIndex[c] = _updates.Count;
        _updates.Add(c);
        if (!c.Started) _pendingStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (!_updateIndex.Remove(c, out var i)) return;
        // The slot is set to null, not removed, because removal would shift later components under
        // a running loop and invalidate their indexes.
        _updates[i] = null;
        _holes++;
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);
    internal void QueueDestroyLater(GameObject obj, float at) => _destroyLater.Add((obj, at));

    // ---- the phases of a frame, called by the loop ----------------------------------------

    internal void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // The batch is copied and the list cleared first, so a component registered during a start
        // waits for the next call.
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in batch)
        {
            if (c.Started || c.IsDestroyed) continue;
            // An inactive component goes back in the queue and is tried again next time, but only
            // while it is still registered.
            if (!c.isActiveAndEnabled) { if (_updateIndex.ContainsKey(c)) _pendingStart.Add(c); continue; }
            c.Started = true;
            GameObject.Safe(c, c.CallStart);
        }
    }

    internal void RunUpdates()
    {
        // The count is fixed before the loop, so components added during this pass are not visited
        // until a later one.
        var count = _updates.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _updates[i];
            if (c == null || !c.Started) continue;
            // called directly rather than through a delegate: this runs for every component every frame
            try { c.CallUpdate(); }
            catch (Exception e) { EngineLog.Exception(e, $"{c}: "); }
        }
    }

    internal void RunLateUpdates()
    {
        var count = _updates.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _updates[i];
            if (c == null || !c.Started) continue;
            try { c.CallLateUpdate(); }
            catch (Exception e) { EngineLog.Exception(e, $"{c}: "); }
        }
    }

    internal void FlushDestroys()
    {
        if (_destroyLater.Count > 0)
        {
            // Runs backwards so that RemoveAt shifts only entries already checked. Due times are
            // compared with scaled time, so they stand still while timeScale is 0.
            for (var i = _destroyLater.Count - 1; i >= 0; i--)
                if (_destroyLater[i].at <= Time.time) { _destroyQueue.Add(_destroyLater[i].obj); _destroyLater.RemoveAt(i); }
        }
        // Repeats until the queue is empty, because destroying one batch may queue more.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is GameObject g) GameObject.DestroyImmediate(g);
                else if (target is Component c && !c.IsDestroyed) c.gameObject.DestroyComponentNow(c);
            }
        }
        CompactUpdates();
    }

    private void CompactUpdates()
    {
        // Compacts only with at least 64 holes making up at least half the slots: 64 of 128
        // compacts, 64 of 200 waits. This spreads the cost of rebuilding the index over many
        // removals.
        if (_holes < 64 || _holes * 2 < _updates.Count) return;
        _updates.RemoveAll(c => c == null);
        _updateIndex.Clear();
        for (var i = 0; i < _updates.Count; i++) _updateIndex[_updates[i]!] = i;
        _holes = 0;
    }
}
