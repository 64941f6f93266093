/*
 * Copies the record's fields once, in the constructor, so an instance does not follow later loads,
 * shows or dismissals. AdService builds a new one for each query, and a caller who needs the
 * present state must ask again.
 */
namespace Tapzolo.Game.Ads;

/// <summary>A read-only snapshot of a placement record, safe to hand to any caller.</summary>
public sealed class AdSpokesman
{
    public EAdStatus status { get; }
    public EAdType adType { get; }
    public string id { get; }
    public int showCount { get; }
    public int loadCount { get; }
    public DateTime loadTime { get; }
    public DateTime playTime { get; }
    public DateTime closeTime { get; }
    public bool isRewarded { get; }
    public bool isPreLoad { get; }

    public AdSpokesman(AdInfo info)
    {
        status = info.status;
        adType = info.adType;
        id = info.Id;
        showCount = info.eventInfo.showCount;
        loadCount = info.eventInfo.loadCount;
        // Each moment stays at the DateTime default until AdCallBackEx first records it.
        loadTime = info.eventInfo.loadTime;
        playTime = info.eventInfo.playTime;
        closeTime = info.eventInfo.closeTime;
        isRewarded = info.isRewarded;
        isPreLoad = info.isPreLoad;
    }
}
