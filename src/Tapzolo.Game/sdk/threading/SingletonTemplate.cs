namespace Tapzolo.Game.Sdk;

/// <summary>A plain object of which one instance is made lazily per type, from any thread.</summary>
public abstract class SingletonTemplate<T> where T : SingletonTemplate<T>, new()
{
    private static T? s_instance;
    private static readonly object syncRoot = new();

    public static T Instance
    {
        get
        {
            var current = Volatile.Read(ref s_instance);
            if (current != null) return current;
            lock (syncRoot)
            {
                if (s_instance == null)
                {
                    var made = new T();
                    Volatile.Write(ref s_instance, made);
                    SingletonTemplates.Track(DestroyInstance);
                    made.Init();
                }
                return s_instance;
            }
        }
    }

    public static bool IsCreated => Volatile.Read(ref s_instance) != null;

    public static void CreateInstance() => _ = Instance;

    public static void DestroyInstance()
    {
        T? old;
        lock (syncRoot)
        {
            old = s_instance;
            s_instance = null;
        }
        old?.UnInit();
    }

    public virtual void Init() { }
    public virtual void UnInit() { }
}

/// <summary>Every plain singleton made so far, so a full restart (or a test) can drop them all at once.</summary>
public static class SingletonTemplates
{
    private static readonly List<Action> s_destroyers = new();

    internal static void Track(Action destroy)
    {
        lock (s_destroyers) s_destroyers.Add(destroy);
    }

    public static void DestroyAll()
    {
        Action[] all;
        lock (s_destroyers)
        {
            all = s_destroyers.ToArray();
            s_destroyers.Clear();
        }
        foreach (var destroy in all) destroy();
    }
}
