namespace Tapzolo.Game.Ads;

/// <summary>The ad kinds of the ad service; the numbers are what travels.</summary>
public enum EAdType
{
    Splash = 0,
    Feed = 2,
    Reward = 1,
    Interstitial = 3,
}
