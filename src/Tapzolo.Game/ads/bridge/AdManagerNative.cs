using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Ads;

/// <summary>
/// The bridge to the host's ad manager. With ads switched off in the SDK configuration a load never reaches
/// the host: its callback hears a load failure on the next frame, as it would from the host. Shows are not
/// switched. A host call that throws is logged and reported as the load's (or the show's) failure.
/// </summary>
public sealed class AdManagerNative : SingletonTemplate<AdManagerNative>
{
    public IAdManager? AdManager;

    // The callback of each placement's latest load, which is where a failed show is reported.
    private readonly Dictionary<string, AdCallBack> _loads = new();

    public override void Init()
    {
        AdManager = HostBridge.Installed?.AdManager;
        Log.Info("AdManager :" + AdManager);
    }

    private IAdManager Manager => AdManager ??= HostBridge.Require().AdManager;

    private static IHostActivity? Context => Activity.Instance.context;

    public void SplashAdLoad(string adId, string adCodeId, string json, AdCallBack adCallBack) =>
        Load("SplashAdLoad", adId, adCallBack, m => m.SplashAdLoad(adId, adCodeId, json, Context, adCallBack));

    public void RewardAdLoad(string adId, string json, AdCallBack adCallBack) =>
        Load("RewardAdLoad", adId, adCallBack, m => m.RewardAdLoad(adId, json, Context, adCallBack));

    public void InterstitialAdLoad(string adId, string json, AdCallBack adCallBack) =>
        Load("InterstitialAdLoad", adId, adCallBack, m => m.InterstitialAdLoad(adId, json, Context, adCallBack));

    public void FeedAdLoad(string adId, string json, int w, int h, AdCallBack adCallBack) =>
        Load("FeedAdLoad", adId, adCallBack, m => m.FeedAdLoad(adId, json, w, h, Context, adCallBack));

    public void SplashAdShow(string adId) => Show("SplashAdShow", adId, m => m.SplashAdShow(adId, Context));

    public void RewardAdShow(string adId) => Show("RewardAdShow", adId, m => m.RewardAdShow(adId));

    public void InterstitialAdShow(string adId) => Show("InterstitialAdShow", adId, m => m.InterstitialAdShow(adId));

    public void FeedAdShow(string adId, int x, int y, int w, int h) => Show("FeedAdShow", adId, m => m.FeedAdShow(adId, Context, x, y, w, h));

    public void RemveFeedView(string adId) => Show("RemveFeedView", adId, m => m.RemveFeedView(adId, Context), reportFailure: false);

    private void Load(string name, string adId, AdCallBack callback, Action<IAdManager> hostCall)
    {
        if (!SdkMain.Instance.sdkConfig.AdEnable)
        {
            callback.onAdLoadFail(adId);
            return;
        }
        _loads[adId] = callback;
        try
        {
            hostCall(Manager);
        }
        catch (Exception e)
        {
            Log.Error(name + " :" + e);
            callback.onAdLoadFail(adId);
        }
    }

    private void Show(string name, string adId, Action<IAdManager> hostCall, bool reportFailure = true)
    {
        try
        {
            hostCall(Manager);
        }
        catch (Exception e)
        {
            Log.Error(name + " :" + e);
            if (reportFailure && _loads.TryGetValue(adId, out var callback)) callback.onAdShowFail(adId);
        }
    }
}
