namespace Tapzolo.Game.Ads;

/// <summary>One placement's ad as the ad service follows it through loading, showing and closing.</summary>
public sealed class AdInfo
{
    public EAdStatus status = EAdStatus.None;
    /// <summary>Failed or timed-out loads since the last successful one.</summary>
    public int loadFailCount;
    /// <summary>The current rewarded video was watched to its reward point.</summary>
    public bool isRewarded;
    /// <summary>The placement; its id is the registry key.</summary>
    public AdParamBuilder adParam;
    public EAdType adType;
    public readonly AdInfoCallBack callBack = new();
    /// <summary>Failures of a preloading record are retried.</summary>
    public bool isPreLoad;
    public readonly AdEventInfo eventInfo = new();

    public AdInfo(AdParamBuilder adParam, EAdType adType, bool isPreLoad = false)
    {
        this.adParam = adParam;
        this.adType = adType;
        this.isPreLoad = isPreLoad;
    }

    public string Id => adParam.mPlacementId;
}
