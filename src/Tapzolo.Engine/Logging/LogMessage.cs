namespace Tapzolo.Engine.Logging;

/// <summary>One line of the log as a subscriber sees it. <see cref="StackTrace"/> is empty unless an exception was logged.</summary>
public sealed record LogMessage(LogLevel Level, string Text, string StackTrace, DateTimeOffset Time);
