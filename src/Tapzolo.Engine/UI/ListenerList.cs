namespace Tapzolo.Engine.UI;

/// <summary>
/// The listeners of a widget event, kept as an array that is replaced on every change: a run reads the array it
/// started with, so listeners that add or remove listeners never disturb it.
/// </summary>
internal struct ListenerList<TDelegate> where TDelegate : Delegate
{
    private TDelegate[]? _items;

    public readonly TDelegate[] Current => _items ?? [];

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _items = [.. Current, listener];
    }

    /// <summary>Removes the latest registration of the listener, if any.</summary>
    public void Remove(TDelegate listener)
    {
        var items = Current;
        var at = Array.LastIndexOf(items, listener);
        if (at >= 0) _items = [.. items[..at], .. items[(at + 1)..]];
    }

    public void Clear() => _items = null;

    /// <summary>Logs a listener that threw, so the rest of the run goes on.</summary>
    public static void Report(Exception e) => EngineLog.Exception(e, "interface event listener: ");
}
