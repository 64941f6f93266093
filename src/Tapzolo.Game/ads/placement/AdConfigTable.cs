using Tapzolo.Engine.Json;
using Tapzolo.Engine.Resources;

namespace Tapzolo.Game.Ads;

/// <summary>The shipped placement table "Json/ad_config": each placement id with the names reported with its events.</summary>
public sealed class AdConfigTable
{
    public const string Path = "Json/ad_config";

    public List<AdConfigEntry> list = new();

    /// <summary>The table as shipped now; a missing or unreadable one is empty.</summary>
    public static AdConfigTable Read()
    {
        var text = ResourceLibrary.Shared.LoadText(Path);
        return text != null && JsonMapper.TryMap<AdConfigTable>(text, out var table) && table.list != null ? table : new AdConfigTable();
    }

    /// <summary>The last entry with that placement id, or null.</summary>
    public AdConfigEntry? Find(string placementId) => list.FindLast(e => e != null && e.mPlacementId == placementId);
}
