/*
 * Copies three texts from the placement's parameters when AdService builds a report;
 * AdShowTrackFeild extends it with the two show flags.
 */
namespace Tapzolo.Game.Ads;

/// <summary>The ad service's funnel report.</summary>
public class AdTrackFeild
{
    public string ad_scene = "";
    public string ad_type = "";
    public string major_placement_id = "";

    public AdTrackFeild() { }

    public AdTrackFeild(AdParamBuilder param)
    {
        ad_scene = param.ad_scenes_name;
        ad_type = param.ad_type;
        major_placement_id = param.mPlacementId;
    }
}
