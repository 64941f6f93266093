using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Backend;

/// <summary>Where the player state's analytics reports go: the SDK's analytics front, or a test's recorder.</summary>
internal static class PlayerAnalytics
{
    internal static Action<string, Dictionary<string, object>> Sink { get; set; } = TaAPIHelper.Track;

    public static void Track(string eventName, Dictionary<string, object> properties) => Sink(eventName, properties);

    public static void Track(string eventName, string key, object value) =>
        Sink(eventName, new Dictionary<string, object> { [key] = value });
}
