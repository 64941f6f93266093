namespace Tapzolo.Engine.UI;

/// <summary>
/// A list of callbacks a widget raises (a click). Invoking runs the listeners present when it began, so a
/// listener may remove itself or others, or add new ones, without disturbing the run; a listener that throws
/// is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes one registration of the listener (the latest), if any.</summary>
    public void RemoveListener(Action listener)
    {
        var at = Array.LastIndexOf(_listeners, listener);
        if (at >= 0) _listeners = [.. _listeners[..at], .. _listeners[(at + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        foreach (var listener in _listeners)
        {
            try { listener(); }
            catch (Exception e) { EngineLog.Exception(e, "interface event listener: "); }
        }
    }
}
