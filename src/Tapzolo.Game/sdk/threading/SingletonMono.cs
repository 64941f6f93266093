using Tapzolo.Engine;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// A scene component of which one instance is registered per type. Reading <see cref="Instance"/> makes it on
/// demand (on the main thread); a component added by a scene registers itself when created, unless one is
/// registered already. The registered object lives on across scene changes.
/// </summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>, new()
{
    private static T? s_instance;
    private static readonly object syncRoot = new();

    /// <summary>The registered instance, made (with its own scene object) when there is none.</summary>
    public static T Instance
    {
        get
        {
            var current = s_instance;
            if (current != null && !current.IsDestroyed) return current;
            lock (syncRoot)
            {
                if (s_instance == null || s_instance.IsDestroyed)
                {
                    s_instance = null;
                    // strays that never registered (a second copy, or one left behind by a destroyed registration) go first
                    foreach (var stray in World.Current.FindObjectsOfType<T>(includeInactive: true))
                        GameObject.DestroyImmediate(stray.gameObject);
                    var go = new GameObject(typeof(T).Name);
                    go.AddComponent<T>();
                }
                return s_instance!;
            }
        }
    }

    /// <summary>The registered instance or null; never creates one (what host threads may read).</summary>
    public static T? Registered => s_instance is { IsDestroyed: false } i ? i : null;

    public static void CreateInstance() => _ = Instance;

    public static void DestroyInstance()
    {
        var current = s_instance;
        if (current == null) return;
        current.UnInit();
        s_instance = null;
        if (!current.IsDestroyed) GameObject.DestroyImmediate(current.gameObject);
    }

    protected override void OnCreate()
    {
        lock (syncRoot)
        {
            if (s_instance != null && !s_instance.IsDestroyed) return;
            s_instance = (T)this;
        }
        gameObject.name = typeof(T).Name;
        World.DontDestroyOnLoad(gameObject);
        Init();
    }

    protected override void OnDestroyed()
    {
        if (s_instance == this) s_instance = null;
    }

    public virtual void Init() { }
    public virtual void UnInit() { }
}
