using Tapzolo.Engine.Json;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Resources;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

/// <summary>Finds the build's SDK configuration under "SdkConfig": a registered record, or the shipped JSON text.</summary>
public static class SdkConfigAsset
{
    public const string Path = "SdkConfig";

    public static SdkConfig Load()
    {
        var library = ResourceLibrary.Shared;
        var registered = library.Load<SdkConfig>(Path);
        if (registered != null) return registered;
        var text = library.LoadText(Path);
        if (text != null && JsonMapper.TryMap<SdkConfig>(text, out var shipped)) return shipped;
        // Without its configuration the build still runs, with ads off and no product id, and says why.
        Log.Error("SdkConfig missing or unreadable; using an empty configuration");
        return new SdkConfig();
    }
}
