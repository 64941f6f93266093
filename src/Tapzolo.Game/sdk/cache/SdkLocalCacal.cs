using Tapzolo.Engine.Json;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// Typed records in the device's key-value store, kept as JSON by member name. Nothing is held here: every
/// read builds a fresh record from the store, so a caller that changes a record must write it back
/// (read, change, write). Writes go to disk at once; removals wait for the next save.
/// </summary>
public sealed class SdkLocalCacal : SingletonTemplate<SdkLocalCacal>
{
    /// <summary>The cached user (<see cref="SdkDataSet"/>).</summary>
    public const string sdkLocalKey = "sdklocal";

    private static KeyValueStore Store => KeyValueStore.Shared;

    /// <summary>The cached user; a record with empty texts, false flags and login type 0 when none is stored.</summary>
    public SdkDataSet GetSdkData() => GetAnyData<SdkDataSet>(sdkLocalKey);

    public void SetSdkData(SdkDataSet sdkDataSet) => SetAnyData(sdkLocalKey, sdkDataSet);

    /// <summary>The cached user's entry read as another record: the members both share come through, the rest keep their defaults.</summary>
    public T GetAnyData<T>() where T : class, new() => GetAnyData<T>(sdkLocalKey);

    /// <summary>
    /// The record stored under <paramref name="key"/>, or a fresh one when nothing usable is stored. An entry
    /// that is not JSON of that shape is logged and left in place (the fresh record replaces it only when the
    /// caller writes back), so nothing is lost to a read.
    /// </summary>
    public T GetAnyData<T>(string key) where T : class, new()
    {
        var text = Store.GetString(key);
        if (text.Length == 0) return new T();
        try
        {
            return JsonMapper.Map<T>(text) ?? new T();
        }
        catch (Exception e) when (e is JsonParseException or JsonShapeException)
        {
            Log.Error($"stored entry \"{key}\" is not a {typeof(T).Name}; using defaults:", e);
            return new T();
        }
    }

    public void SetAnyData<T>(T t) where T : class => SetAnyData(sdkLocalKey, t);

    public void SetAnyData<T>(string key, T t) where T : class
    {
        ArgumentNullException.ThrowIfNull(t);
        Store.SetString(key, JsonWriter.Serialize(t));
        Store.Save();
    }

    public void ClearData(string key) => Store.DeleteKey(key);

    public void ClearSdkData() => ClearData(sdkLocalKey);
}
