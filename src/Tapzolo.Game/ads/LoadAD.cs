using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Ads;

/// <summary>
/// Every ad the game shows goes through here: load a placement, optionally show it once loaded, forward the
/// host's reports to the caller's actions on the main thread, report the ad funnel, and keep interstitials
/// at least ten seconds apart. It runs no time-out of its own; a caller that needs one sets it.
/// </summary>
public static class LoadAD
{
    /// <summary>The ad source every funnel report names.</summary>
    public const string AdSource = "topon";

    /// <summary>The interstitial cool-down, in seconds of game time.</summary>
    public const float InterstitialCoolDown = 10f;

    public const string LoadingTip = "视频加载中";

    /// <summary>Raised with a tip for the player (an ad that did not load in time); the HUD shows it as a floating tip.</summary>
    public static event Action<string>? TipRaised;

    /// <summary>An ad has loaded and not yet been dismissed; the app's pause and resume are then the ad's own doing.</summary>
    public static bool bIsShow;

    /// <summary>
    /// When the running interstitial cool-down began on the game clock, or none. The cool-down is a time stamp
    /// rather than a delayed call so that nothing stopping the routines (a boot re-run stops them all) can
    /// leave interstitials switched off for the rest of the process.
    /// </summary>
    private static float? s_coolDownSince;

    /// <summary>False while an interstitial's cool-down runs; the first look after it has run out ends it.</summary>
    public static bool bIsInterstitial
    {
        get
        {
            if (s_coolDownSince is not { } since) return true;
            var now = Time.time;
            // A clock that went back (a fresh world) cannot still be inside a cool-down begun on the old one.
            if (now >= since && now < since + InterstitialCoolDown) return false;
            s_coolDownSince = null;
            Log.Info("恢复插屏播放");
            return true;
        }
    }

    /// <summary>Back to a fresh process's state.</summary>
    public static void Reset()
    {
        bIsShow = false;
        s_coolDownSince = null;
    }

    public static void LoadGromoreAd(string Reason, string ADid, string nType,
        Action? onAdClickedCallback = null, Action? onAdShowCallback = null, Action? onAdDismissCallback = null,
        Action? onAdLoadTimeoutCallback = null, Action? onAdLoadFailCallback = null, Action? onAdLoadSuccessCallback = null,
        Action? onRewardVerifyCallback = null, Action? OnShowFailCallback = null, Action? OnLoadingCallback = null,
        bool bIsAutoShow = false)
    {
        Log.Info("LoadAd:+ Adid:" + Describe(ADid, nType, Reason));
        var param = GetAdData(ADid);
        // Only an ad that came on screen can be closed: the desktop host answers taking a feed away with a
        // dismissal whether or not the feed was ever shown, and a dismissal must end one showing only once.
        var onScreen = false;
        var callback = new AdCallBack(
            AdClicked: _ =>
            {
                onAdClickedCallback?.Invoke();
                Report(SdkEventConst.AD_CLICK, Reason, ADid, nType);
            },
            AdShow: _ =>
            {
                onScreen = true;
                onAdShowCallback?.Invoke();
                if (nType == AdTypeCode.Interstitial) StartInterstitialCoolDown();
                Log.Info("ShowAd:+ Adid:" + Describe(ADid, nType, Reason));
                LoadAD.onAdShowCallback(Reason, ADid, nType, true, true);
            },
            AdDismiss: _ =>
            {
                bIsShow = false;
                if (!onScreen) return;
                onScreen = false;
                onAdDismissCallback?.Invoke();
                Report(SdkEventConst.AD_CLOSE, Reason, ADid, nType);
            },
            AdLoadTimeout: _ => NotLoaded("LoadTimeout:+ Adid:", Reason, ADid, nType, onAdLoadTimeoutCallback),
            AdLoadFail: _ => NotLoaded("LoadFail:+ Adid:", Reason, ADid, nType, onAdLoadFailCallback),
            AdLoadSuccess: _ =>
            {
                bIsShow = true;
                onAdLoadSuccessCallback?.Invoke();
                Log.Info("LoadSuccessAd:+ Adid:" + Describe(ADid, nType, Reason));
                if (bIsAutoShow) ShowGromoreAd(ADid, nType);
            },
            RewardVerify: _ =>
            {
                onRewardVerifyCallback?.Invoke();
                Report(SdkEventConst.AD_VIDEO_COMPLETE, Reason, ADid, nType);
            },
            AdShowFail: _ => OnShowFailCallback?.Invoke(),
            AdLoading: _ => OnLoadingCallback?.Invoke());

        var bridge = AdManagerNative.Instance;
        switch (nType)
        {
            case AdTypeCode.Splash: bridge.SplashAdLoad(ADid, SplashNetworkConfig.Current.ToJson(), param.ToJson(), callback); break;
            case AdTypeCode.Reward: bridge.RewardAdLoad(ADid, param.ToJson(), callback); break;
            case AdTypeCode.Feed: bridge.FeedAdLoad(ADid, param.ToJson(), AppInfo.ScreenWidth, AppInfo.ScreenHeight / 4, callback); break;
            case AdTypeCode.Interstitial: bridge.InterstitialAdLoad(ADid, param.ToJson(), callback); break;
        }
        onAdTriggerCallback(Reason, ADid, nType);
    }

    /// <summary>
    /// Shows a loaded ad: a feed across the bottom quarter of the screen; an interstitial only outside its
    /// cool-down (one that loads during it is dropped without a word to the caller); an unknown type not at all.
    /// </summary>
    public static void ShowGromoreAd(string ADid, string? nType)
    {
        var bridge = AdManagerNative.Instance;
        switch (nType)
        {
            case AdTypeCode.Splash: bridge.SplashAdShow(ADid); break;
            case AdTypeCode.Reward: bridge.RewardAdShow(ADid); break;
            case AdTypeCode.Feed:
                var quarter = AppInfo.ScreenHeight / 4;
                bridge.FeedAdShow(ADid, 0, quarter * 3, AppInfo.ScreenWidth, quarter);
                break;
            case AdTypeCode.Interstitial:
                if (bIsInterstitial) bridge.InterstitialAdShow(ADid);
                break;
        }
    }

    /// <summary>A fresh parameter record with the report names of the placement's (last) entry in the shipped table; empty when it has none.</summary>
    public static AdParamBuilder GetAdData(string ad)
    {
        var param = new AdParamBuilder();
        var entry = AdConfigTable.Read().Find(ad);
        if (entry == null) return param;
        return param.SetAdId(entry.mPlacementId).SetAdTypeName(entry.ad_type_name).SetAdScenesName(entry.ad_scenes_name).SetAdPosName(entry.adpos_name);
    }

    /// <summary>Reports "ad_show"; it names no placement.</summary>
    public static void onAdShowCallback(string Reason, string ADid, string nType, bool Ready, bool EFFECTIVE) =>
        TaAPIHelper.Track(SdkEventConst.AD_SHOW, new Dictionary<string, object>
        {
            [SdkUserConst.AD_SCENE] = Reason,
            [SdkUserConst.AD_TYPE] = nType,
            [SdkUserConst.AD_SOURCE] = AdSource,
            [SdkUserConst.IS_READY] = Ready,
            [SdkUserConst.IS_EFFECTIVE] = EFFECTIVE,
        });

    public static void onAdTriggerCallback(string Reason, string ADid, string nType) => Report(SdkEventConst.AD_TRIGGER, Reason, ADid, nType);

    private static void NotLoaded(string logPrefix, string Reason, string ADid, string nType, Action? action)
    {
        TipRaised?.Invoke(LoadingTip);
        Log.Info(logPrefix + Describe(ADid, nType, Reason));
        bIsShow = false;
        onAdShowCallback(Reason, ADid, nType, false, true);
        action?.Invoke();
    }

    private static void StartInterstitialCoolDown()
    {
        Log.Info("进入插屏Cd");
        s_coolDownSince = Time.time;
    }

    private static void Report(string eventName, string Reason, string ADid, string nType) =>
        TaAPIHelper.Track(eventName, new Dictionary<string, object>
        {
            [SdkUserConst.AD_SCENE] = Reason,
            [SdkUserConst.AD_TYPE] = nType,
            [SdkUserConst.AD_SOURCE] = AdSource,
            [SdkUserConst.MAJOR_PLACEMENT_ID] = ADid,
        });

    private static string Describe(string ADid, string nType, string Reason) => ADid + " nType:" + nType + " Reason:" + Reason;
}
