namespace Tapzolo.Game.Ads;

/// <summary>One placement of the shipped ad table.</summary>
public sealed class AdConfigEntry
{
    public string mPlacementId = "";
    public string ad_type_name = "";
    public string ad_scenes_name = "";
    public string adpos_name = "";
}
