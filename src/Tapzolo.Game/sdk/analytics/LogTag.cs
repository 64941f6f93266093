namespace Tapzolo.Game.Sdk;

/// <summary>Which side a diagnostics log line comes from.</summary>
public enum LogTag
{
    Host = 0,
    Sdk = 1,
    Track = 2,
}
