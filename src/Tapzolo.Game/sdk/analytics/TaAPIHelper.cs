using Tapzolo.Engine.Json;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// The analytics front: every report is an event name with a small map of properties, handed to the host's
/// tracking call, which owns the analytics back end. Reports are made on the main thread.
/// </summary>
public static class TaAPIHelper
{
    /// <summary>
    /// Sends the event with every property as text, in the map's order (3 → "3", 0.5 → "0.5", true → "True").
    /// A missing value, or any other fault, sends nothing and logs "埋点失败:" with the stack trace.
    /// </summary>
    public static void Track(string eventName, Dictionary<string, object> properties)
    {
        try
        {
            var json = AndroidToHostHelperNative.Instance.CreateJsonObject(properties);
            OziRNative.Instance.SSTrack(eventName, json);
        }
        catch (Exception e)
        {
            Log.Error("埋点失败:" + e);
        }
    }

    /// <summary>The common one-property report.</summary>
    public static void Track(string eventName, string key, object value) =>
        Track(eventName, new Dictionary<string, object> { [key] = value });

    /// <summary>Sends a record as JSON text, its field names as keys.</summary>
    public static void Track(string eventName, object record)
    {
        var json = JsonWriter.Serialize(record);
        OziRNative.Instance.SSTrack(eventName, json);
        Log.Info(string.Format("埋点 事件{0}:{1}", eventName, json));
    }

    // User and super properties are not reported by this game; the calls are kept so callers need no switch.
    public static void BeginTrack(string eventName) { }
    public static void EndTrack(string eventName) { }
    public static void UserSet(Dictionary<string, object> properties) { }
    public static void UserSet(string key, object value) { }
    public static void UserAdd(Dictionary<string, object> properties) { }
    public static void UserAdd(string key, object value) { }
    public static void UserSetOnce(Dictionary<string, object> properties) { }
    public static void UserSetOnce(string key, object value) { }
    public static void UserUnset(string key) { }
    public static void UserUnset(IEnumerable<string> keys) { }
    public static void SetSuperProperties(Dictionary<string, object> properties) { }
    public static void SetSuperProperties(string key, object value) { }
    public static void UnsetSuperProperty(string key) { }
}
