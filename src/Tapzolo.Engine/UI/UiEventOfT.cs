namespace Tapzolo.Engine.UI;

/// <summary>A widget's callback list with a value (a toggle's state, a slider's value); it behaves as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        var at = Array.LastIndexOf(_listeners, listener);
        if (at >= 0) _listeners = [.. _listeners[..at], .. _listeners[(at + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        foreach (var listener in _listeners)
        {
            try { listener(value); }
            catch (Exception e) { EngineLog.Exception(e, "interface event listener: "); }
        }
    }
}
