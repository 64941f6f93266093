namespace Tapzolo.Engine.UI;

/// <summary>
/// A list of callbacks a widget raises (a click). Invoking runs the listeners present when it began, so a
/// listener may remove itself or others, or add new ones, without disturbing the run; a listener that throws
/// is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private ListenerList<Action> _listeners;

    public int ListenerCount => _listeners.Current.Length;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes one registration of the listener (the latest), if any.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.Current)
        {
            try { listener(); }
            catch (Exception e) { ListenerList<Action>.Report(e); }
        }
    }
}
