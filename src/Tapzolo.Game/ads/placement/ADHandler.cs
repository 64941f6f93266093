namespace Tapzolo.Game.Ads;

/// <summary>The stored-settings keys of the ad record and the WeChat identity.</summary>
public static class ADHandler
{
    public const string ADTAB = "AdData";
    public const string OpenidData = "OpenidData";
}
