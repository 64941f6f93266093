using Tapzolo.Engine.Logging;

namespace Tapzolo.Engine;

/// <summary>The engine's own error reports (a hook that threw, a routine that failed) go through the log.</summary>
internal static class EngineLog
{
    public static void Exception(Exception e, string prefix) => Log.Error(prefix.TrimEnd(' ', ':'), e);
    public static void Warning(string message) => Log.Warning(message);
}
