namespace Tapzolo.Engine.Logging;

/// <summary>
/// Writes log messages to the console: information to standard output, warnings and errors to standard error.
/// Switch it on with <c>Log.Subscribe(new ConsoleLogSink().Write)</c>.
/// </summary>
public sealed class ConsoleLogSink
{
    private readonly object _gate = new();
    private readonly TextWriter _output;
    private readonly TextWriter _errors;

    public ConsoleLogSink() : this(Console.Out, Console.Error) { }

    public ConsoleLogSink(TextWriter output, TextWriter errors)
    {
        _output = output;
        _errors = errors;
    }

    public void Write(LogMessage message)
    {
        var writer = message.Level == LogLevel.Info ? _output : _errors;
        var line = $"{message.Time:HH:mm:ss.fff} [{message.Level}] {message.Text}";
        // One lock for both writers keeps a message and its stack trace together when threads write at once.
        lock (_gate)
        {
            writer.WriteLine(line);
            if (message.StackTrace.Length > 0) writer.WriteLine(message.StackTrace);
            writer.Flush();
        }
    }
}
