namespace Tapzolo.Game.Sdk.Records;

/// <summary>The build's SDK configuration, loaded once from the resource "SdkConfig".</summary>
public sealed class SdkConfig
{
    /// <summary>WeChat application id handed to the host's WeChat login.</summary>
    public string WxAppId = "";
    /// <summary>Handed to most host calls and sent as the backend's "productId" header.</summary>
    public string product_id = "";
    public string product_name = "";
    /// <summary>Logged at start-up.</summary>
    public string sdk_version = "";
    /// <summary>When false every ad load reports a failure at once.</summary>
    public bool AdEnable;
    /// <summary>Failed preload attempts after which a preload gives up.</summary>
    public int MaxLoad;
}
