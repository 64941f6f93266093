using Tapzolo.Engine.Application;
using Tapzolo.Engine.Storage;

namespace Tapzolo.App;

/// <summary>Points the game's stored settings and caches at the data folder.</summary>
public static class DataFolder
{
    public static string Configure(string? dataDir)
    {
        if (dataDir != null) AppInfo.PersistentDataPath = dataDir;
        var folder = AppInfo.PersistentDataPath;
        DataFolders.Ensure(folder);
        KeyValueStore.ConfigureShared(new KeyValueStore(folder));
        return folder;
    }
}
