using Tapzolo.Engine.Json;

namespace Tapzolo.Game.Ads;

/// <summary>An ordered list of placements; its JSON ({"list":[…]}) tells the host which placements to prepare.</summary>
public sealed class AdParamList : Sdk.IPlacementList
{
    public List<AdParamBuilder> list = new();

    public AdParamList Add(AdParamBuilder adParam)
    {
        list.Add(adParam);
        return this;
    }

    public AdParamList Remove(AdParamBuilder adParam)
    {
        list.Remove(adParam);
        return this;
    }

    public AdParamBuilder? GetAdParamByIndex(int index) => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>The first entry whose position name is exactly <paramref name="name"/>.</summary>
    public AdParamBuilder? GetAdParamByName(string name) => list.Find(p => p.adpos_name == name);

    public AdParamBuilder? GetAdParamByAdId(string id) => list.Find(p => p.mPlacementId == id);

    public string ToJson() => JsonWriter.Serialize(this);
}
