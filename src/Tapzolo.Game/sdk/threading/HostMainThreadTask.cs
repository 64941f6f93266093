using Tapzolo.Engine.Logging;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// Hands actions posted from host threads to the main thread: exactly one pending action runs per frame,
/// oldest first, after all updates. Host threads only look up <see cref="SingletonMono{T}.Registered"/>;
/// the dispatcher is made on the main thread before any host call starts.
/// </summary>
public sealed class HostMainThreadTask : SingletonMono<HostMainThreadTask>
{
    private readonly object _gate = new();
    private List<Action>? callbacks;

    public override void Init()
    {
        base.Init();
        lock (_gate) callbacks = new List<Action>();
    }

    /// <summary>Queues an action for the main thread; safe from any thread. A null action is ignored.</summary>
    public void Runnable(Action? cb)
    {
        if (cb == null) return;
        lock (_gate) (callbacks ??= new List<Action>()).Add(cb);
    }

    public int PendingCount
    {
        get { lock (_gate) return callbacks?.Count ?? 0; }
    }

    protected override void OnLateUpdate()
    {
        Action next;
        lock (_gate)
        {
            if (callbacks == null || callbacks.Count == 0) return;
            next = callbacks[0];
            callbacks.RemoveAt(0);
        }
        try { next(); }
        catch (Exception e) { Log.Error("HostMainThreadTask error:" + e); }
    }
}
