using System.Collections;
using Tapzolo.Engine.Json;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>
/// The backend's named configuration tables. Each is fetched again on every use (nothing is stored on the
/// device); the answer's data member holds one list named like the table.
/// </summary>
public static class RemoteTables
{
    /// <summary>Ad intervals and feature switches, fetched at every boot.</summary>
    public const string CloudConfig = "CloudConfig";

    /// <summary>The lottery's stage ranges, fetched after a stage pass.</summary>
    public const string LuckGiftConfig = "LuckGiftConfig";

    /// <summary>The chip catalogue, fetched when the collection panel opens.</summary>
    public const string CollectionChip = "CollectionChip";

    /// <summary>
    /// The boot-time fetch of "CloudConfig", as a routine for the boot manager to start on itself.
    /// <paramref name="onTable"/> gets the rows; a transport failure runs <paramref name="failcallback"/>, and so
    /// does an answer without the rows, since the boot cannot go on without them.
    /// </summary>
    public static IEnumerator FetchCloudConfig(Action<List<CloudConfigItem>> onTable, Action failcallback)
    {
        ArgumentNullException.ThrowIfNull(onTable);
        ArgumentNullException.ThrowIfNull(failcallback);
        var body = JsonWriter.Serialize(new ConfigData { table_name = CloudConfig });
        return ReadJsondata.SendWebRequest(BackendPaths.ConfigTables, body, answer =>
        {
            var rows = JsonMapper.Map<CloudConfigData>(answer.Data()).CloudConfig
                       ?? throw new JsonShapeException("data." + CloudConfig, "missing");
            onTable(rows);
        }, failcallback, flowWaits: true);
    }
}
