namespace Tapzolo.Host;

/// <summary>One analytics report as the host keeps it: the event, its properties as a JSON object text, and when it came.</summary>
public sealed record TrackedEvent(string Event, string Properties, DateTimeOffset At);
