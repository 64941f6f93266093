using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Ads;

/// <summary>
/// The registry of placement records and their load path. A placement keeps the record first registered for
/// its id for the life of the process; loads are refused while it is loaded or showing.
/// </summary>
public sealed class AdLoader : SingletonTemplate<AdLoader>
{
    public readonly Dictionary<string, AdInfo> adInfoDic = new();

    public AdInfo? GetAdInfo(string id) => adInfoDic.GetValueOrDefault(id);

    public void LoadAd(string id)
    {
        var info = GetAdInfo(id);
        if (info != null) LoadAd(info);
    }

    /// <summary>Loads the record registered for the placement, registering <paramref name="info"/> only when there is none (otherwise it and its listeners are dropped).</summary>
    public void LoadAd(AdInfo info)
    {
        if (!adInfoDic.TryGetValue(info.Id, out var registered))
        {
            registered = info;
            adInfoDic[info.Id] = info;
        }
        if (registered.status is EAdStatus.Loaded or EAdStatus.Showing) return;
        DoLoadAd(registered);
    }

    private static void DoLoadAd(AdInfo info)
    {
        info.eventInfo.loadCount++;
        var param = info.adParam;
        var callback = new AdCallBackEx(info);
        var bridge = AdManagerNative.Instance;
        Log.Info(info.adType switch
        {
            EAdType.Splash => "SplashAdLoad item :",
            EAdType.Reward => "RewardAdLoad item :",
            EAdType.Feed => "FeedAdLoad item :",
            _ => "InterstitialAdLoad item :",
        } + Time.realtimeSinceStartup);
        switch (info.adType)
        {
            case EAdType.Splash: bridge.SplashAdLoad(param.mPlacementId, param.ad_code_id, param.ToJson(), callback); break;
            case EAdType.Reward: bridge.RewardAdLoad(param.mPlacementId, param.ToJson(), callback); break;
            case EAdType.Feed: bridge.FeedAdLoad(param.mPlacementId, param.ToJson(), param.viewSize.width, param.viewSize.height, callback); break;
            case EAdType.Interstitial: bridge.InterstitialAdLoad(param.mPlacementId, param.ToJson(), callback); break;
        }
    }
}
