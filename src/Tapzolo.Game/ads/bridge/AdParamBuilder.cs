/*
 * Collects one placement's id and report names and turns them into the JSON that ad loads hand to
 * the host. LoadAD.GetAdData fills a new instance from the shipped table through the chained
 * setters, which change and return that same instance. ToJson writes the values held when it is
 * called, so set them first.
 */
using Tapzolo.Engine.Json;

namespace Tapzolo.Game.Ads;

/// <summary>One ad placement's description; its placement id is the placement's key everywhere. Setters chain.</summary>
public sealed class AdParamBuilder
{
    public string ad_type = "";
    public string ad_scenes_name = "";
    public string adpos_name = "";
    public string ad_pos_type = "";
    public string ad_pos_type_name = "";
    public string ad_type_name = "";
    public string ad_style = "";
    /// <summary>
    /// Stays empty when the shipped table lacks the placement; LoadAD passes the id to the load
    /// separately.
    /// </summary>
    public string mPlacementId = "";
    /// <summary>The extra code id a splash load takes.</summary>
    public string ad_code_id = "";
    public AdViewRect viewSize = new();

    public AdParamBuilder SetAdType(string value) { ad_type = value; return this; }
    public AdParamBuilder SetAdScenesName(string value) { ad_scenes_name = value; return this; }
    public AdParamBuilder SetAdPosName(string value) { adpos_name = value; return this; }
    public AdParamBuilder SetAdPosType(string value) { ad_pos_type = value; return this; }
    public AdParamBuilder SetAdPosTypeName(string value) { ad_pos_type_name = value; return this; }
    public AdParamBuilder SetAdTypeName(string value) { ad_type_name = value; return this; }
    public AdParamBuilder SetAdStyle(string value) { ad_style = value; return this; }
    public AdParamBuilder SetAdId(string value) { mPlacementId = value; return this; }
    public AdParamBuilder SetAdCodeId(string value) { ad_code_id = value; return this; }

    /// <summary>
    /// Keeps the caller's rectangle itself, not a copy, and returns nothing, so it can only end a
    /// chain.
    /// </summary>
    public void SetViewSize(AdViewRect rect) => viewSize = rect;

    public string GetAdId() => mPlacementId;
    public string GetAdCodeId() => ad_code_id;
    public string GetAdPosName() => adpos_name;
    public string GetAD_SceneName() => ad_scenes_name;
    public string GetAD_Type() => ad_type;
    public AdViewRect GetViewSize() => viewSize;

    /// <summary>
    /// Field names become the JSON keys, so renaming a field changes what the host receives.
    /// </summary>
    public string ToJson() => JsonWriter.Serialize(this);
}
