namespace Tapzolo.Game.Ads;

/// <summary>The ad type codes the placements are loaded with, as texts.</summary>
public static class AdTypeCode
{
    public const string Splash = "0";
    public const string Reward = "1";
    public const string Feed = "2";
    public const string Interstitial = "3";
}
