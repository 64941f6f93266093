namespace Tapzolo.Server.Money;

/// <summary>A conditional update found the row changed by another request; the caller's first answer may already exist.</summary>
public sealed class StaleStateException(string message) : Exception(message);
