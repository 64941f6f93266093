/*
 * AdService passes these names to its AdTrack, which forwards them to TaAPIHelper.Track only while
 * enableTrack is set.
 */
namespace Tapzolo.Game.Ads;

/// <summary>The ad service's event names.</summary>
public static class AdEventName
{
    public const string AdTrigger = "ad_trigger";
    public const string AdShow = "ad_show";
    public const string AdVideoComplete = "ad_video_complete";
    public const string AdClick = "ad_click";
    public const string AdClose = "ad_close";
}
