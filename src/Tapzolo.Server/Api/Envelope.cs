namespace Tapzolo.Server.Api;

/// <summary>Every answer's outer shape: the result code, a message and the payload.</summary>
public sealed record Envelope<T>(int status, string message, T data);
