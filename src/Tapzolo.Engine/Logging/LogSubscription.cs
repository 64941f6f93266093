namespace Tapzolo.Engine.Logging;

/// <summary>Ends one subscription when disposed; disposing twice is harmless.</summary>
internal sealed class LogSubscription(Action<LogMessage> handler) : IDisposable
{
    private int _disposed;

    public Action<LogMessage> Handler { get; } = handler;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 0)
            Log.Unsubscribe(this);
    }
}
