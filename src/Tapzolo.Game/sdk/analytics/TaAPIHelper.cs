namespace Tapzolo.Game.Sdk;

/// <summary>
/// The analytics entry point: every report is an event name with a small map of properties. Reports go to
/// whatever sink the host layer installs; with none installed they are dropped.
/// </summary>
public static class TaAPIHelper
{
    /// <summary>Receives each report (event name, properties) on the main thread.</summary>
    public static Action<string, IReadOnlyDictionary<string, object>>? Sink { get; set; }

    public static void Track(string eventName, Dictionary<string, object> properties) => Sink?.Invoke(eventName, properties);

    public static void Track(string eventName, string key, object value) =>
        Track(eventName, new Dictionary<string, object> { [key] = value });
}
