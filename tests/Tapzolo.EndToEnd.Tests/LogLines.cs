namespace Tapzolo.EndToEnd.Tests;

/// <summary>The game's log lines as they are written (on any thread): the payout's outcome is logged as the host answers.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _lines = new();
    private readonly IDisposable _subscription;

    public LogLines() => _subscription = Tapzolo.Engine.Logging.Log.Subscribe(m => _lines.Enqueue(m.Text));

    public bool Contains(string line) => _lines.Contains(line);

    public void Dispose() => _subscription.Dispose();
}
