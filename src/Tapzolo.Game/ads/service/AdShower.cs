/*
 * Finds the placement's record in AdLoader and picks the bridge call by its ad kind. Nothing is
 * returned: the outcome reaches the caller through the AdCallBackEx bound to the record at load.
 */
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Ads;

/// <summary>The ad service's show path: only a loaded placement is shown; it becomes showing when the host reports the show.</summary>
public sealed class AdShower : SingletonTemplate<AdShower>
{
    public void ShowAd(string adId)
    {
        var info = AdLoader.Instance.GetAdInfo(adId);
        if (info == null)
        {
            Log.Error("ShowAd ad:" + adId + " has no record");
            return;
        }
        Log.Info("ShowAd ad:" + adId);
        // AdCallBackEx sets Loaded before it calls the success listener, so LoadAndShow can show
        // from inside that listener; any other status ends here with no callback.
        if (info.status == EAdStatus.Loaded) DoShowAd(info);
    }

    private static void DoShowAd(AdInfo info)
    {
        // Counts requests, so a show the host then fails is included.
        info.eventInfo.showCount++;
        var id = info.Id;
        var bridge = AdManagerNative.Instance;
        switch (info.adType)
        {
            case EAdType.Splash:
                Log.Info("Splash ad:" + id);
                bridge.SplashAdShow(id);
                break;
            case EAdType.Reward: bridge.RewardAdShow(id); break;
            case EAdType.Interstitial: bridge.InterstitialAdShow(id); break;
            case EAdType.Feed:
                var rect = info.adParam.viewSize;
                bridge.FeedAdShow(id, rect.x, rect.y, rect.width, rect.height);
                break;
        }
    }
}
