using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Tapzolo.Engine.Routines;

namespace Tapzolo.Engine;

/// <summary>
/// Behaviour attached to a scene object. The life cycle hooks run on the main thread:
/// OnCreate when added, OnEnable/OnDisable when it becomes (in)active in the scene,
/// OnStart before its first update, OnUpdate and OnLateUpdate every frame, OnDestroyed once.
/// </summary>
// Delayed calls find their method by name on the component's own type; this keeps those methods in a trimmed native build.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool _enabled = true;
    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool DestroyCalled;

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }

    /// <summary>A disabled component gets no updates; its routines keep their place but do not advance.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            gameObject?.RefreshComponentActivity(this);
        }
    }

    /// <summary>True while the component is enabled and its object is active in the scene.</summary>
    public bool isActiveAndEnabled => _enabled && gameObject is { activeInHierarchy: true } && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroyed() { }

    // the engine calls the hooks through these, so subclasses in any assembly override them as plain protected members
    internal void CallCreate() => OnCreate();
    internal void CallEnable() => OnEnable();
    internal void CallStart() => OnStart();
    internal void CallUpdate() => OnUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallDisable() => OnDisable();
    internal void CallDestroyed() => OnDestroyed();

    /// <summary>Whether this component wants per-frame calls; components that only hold data skip the update lists.</summary>
    internal virtual bool WantsUpdate => true;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    // ---- timed routines ------------------------------------------------------------------

    /// <summary>Starts a timed routine owned by this component. It runs to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator body) => RoutineScheduler.Start(this, body);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine this component started (not those running on other components).</summary>
    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    // ---- delayed calls by name -----------------------------------------------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => DelayedCalls.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => DelayedCalls.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke(string methodName) => DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => DelayedCalls.IsPending(this, methodName);

    public override string ToString() => $"{gameObject?.name ?? "?"} ({GetType().Name})";
}
