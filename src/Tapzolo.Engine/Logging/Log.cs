namespace Tapzolo.Engine.Logging;

/// <summary>
/// The engine's log. While <see cref="Enabled"/> is off every message is dropped before anything is built,
/// engine errors included, so a release build writes nothing; while it is on, every subscriber receives every
/// message. Subscribers run on the writing thread, which may be a host or thread-pool thread: a subscriber
/// that touches scene objects must hand the message to the main thread itself.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static LogSubscription[] _subscribers = [];
    private static volatile bool _enabled = true;

    // A subscriber that logs would otherwise feed itself forever; its own messages skip the subscribers.
    [ThreadStatic] private static bool _delivering;

    public static bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an error with the exception's message appended and its full text as the stack trace.</summary>
    public static void Error(string message, Exception exception)
    {
        if (!_enabled) return;
        var text = message.Length == 0 ? exception.Message : message + " " + exception.Message;
        Deliver(new LogMessage(LogLevel.Error, text, exception.ToString(), DateTimeOffset.Now));
    }

    public static void Write(LogLevel level, string message)
    {
        if (!_enabled) return;
        Deliver(new LogMessage(level, message ?? "", "", DateTimeOffset.Now));
    }

    /// <summary>Receives every message written from now on until the returned handle is disposed.</summary>
    public static IDisposable Subscribe(Action<LogMessage> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var subscription = new LogSubscription(handler);
        lock (Gate) _subscribers = [.. _subscribers, subscription];
        return subscription;
    }

    internal static void Unsubscribe(LogSubscription subscription)
    {
        lock (Gate) _subscribers = Array.FindAll(_subscribers, s => !ReferenceEquals(s, subscription));
    }

    private static void Deliver(LogMessage message)
    {
        if (_delivering) return;
        var subscribers = Volatile.Read(ref _subscribers);
        _delivering = true;
        try
        {
            foreach (var s in subscribers)
            {
                try { s.Handler(message); }
                // A broken subscriber must not take the writer down or starve the others; it cannot log its own fault.
                catch (Exception e) { Console.Error.WriteLine("log subscriber failed: " + e); }
            }
        }
        finally { _delivering = false; }
    }
}
