/*
 * Gathers log messages in a concurrent queue, because writers on several threads may reach the
 * subscriber at once, and gives tests snapshots of it.
 */
using System.Collections.Concurrent;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Engine.Tests.Services;

/// <summary>Collects every log message written while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<LogMessage> _messages = new();
    private readonly IDisposable _subscription;

    public LogCapture()
    {
        // Disposal ends the subscription but leaves this flag on.
        Log.Enabled = true;
        _subscription = Log.Subscribe(_messages.Enqueue);
    }

    public IReadOnlyList<LogMessage> Messages => _messages.ToArray();

    public IEnumerable<LogMessage> Errors => Messages.Where(m => m.Level == LogLevel.Error);

    public void Dispose() => _subscription.Dispose();
}
