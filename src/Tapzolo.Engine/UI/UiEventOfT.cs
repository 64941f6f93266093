namespace Tapzolo.Engine.UI;

/// <summary>A widget's callback list with a value (a toggle's state, a slider's value); it behaves as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private ListenerList<Action<T>> _listeners;

    public int ListenerCount => _listeners.Current.Length;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Current)
        {
            try { listener(value); }
            catch (Exception e) { ListenerList<Action<T>>.Report(e); }
        }
    }
}
