namespace Tapzolo.Engine;

/// <summary>The engine's own error reports (a hook that threw, a routine that failed) go through here.</summary>
internal static class EngineLog
{
    public static void Exception(Exception e, string prefix) => Console.Error.WriteLine(prefix + e);
    public static void Warning(string message) => Console.Error.WriteLine(message);
}
