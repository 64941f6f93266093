using Tapzolo.Engine.Json;

namespace Tapzolo.Game.Ads;

/// <summary>
/// The splash network's account configuration, handed to every splash load as its code id. The values belong
/// to the ad network account, so the app sets them from its settings; the defaults name no account.
/// </summary>
public sealed class SplashNetworkConfig
{
    public static SplashNetworkConfig Current { get; set; } = new();

    public int unit_id;
    public string adapter_class = "";
    public string account_id = "";
    public string position_id = "";
    public string app_id = "";
    public string app_name = "";

    /// <summary>The configuration text: the network entry, with its account details as a nested JSON text under "content".</summary>
    public string ToJson()
    {
        var content = JsonWriter.Serialize(new Dictionary<string, object>
        {
            ["account_id"] = account_id,
            ["position_id"] = position_id,
            ["zoomoutad_sw"] = "1",
            ["app_id"] = app_id,
            ["app_name"] = app_name,
        });
        return JsonWriter.Serialize(new Dictionary<string, object>
        {
            ["unit_id"] = unit_id,
            ["ad_type"] = 4,
            ["nw_firm_id"] = 28,
            ["adapter_class"] = adapter_class,
            ["content"] = content,
        });
    }
}
