/*
 * Severity of a log message; ConsoleLogSink writes everything but Info to its error writer.
 */
namespace Tapzolo.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
