using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Ads;

/// <summary>
/// The stateful ad service: one record per placement, followed through load, show and close, with preload
/// retries and read-only snapshots. The latest caller of a placement receives its outcomes. A load or show
/// that the record's state refuses reports nothing; callers that need an answer run their own time-out.
/// </summary>
public sealed class AdService : SingletonTemplate<AdService>
{
    /// <summary>The record being shown, or none.</summary>
    public AdInfo? current;

    /// <summary>Funnel reports from this service go out only while this is set; nothing sets it by default.</summary>
    public bool enableTrack;

    private static AdLoader Loader => AdLoader.Instance;

    /// <summary>Loads the placement and shows it as soon as it has loaded.</summary>
    /// <param name="result">True when a rewarded video verified its reward (any other kind: when shown); false when it failed to load or show.</param>
    public void LoadAndShow(EAdType adType, AdParamBuilder adParam, Action<bool>? result, Action? click, Action? close)
    {
        AdTrack(AdEventName.AdTrigger, new AdTrackFeild(adParam));
        var info = Loader.GetAdInfo(adParam.mPlacementId) ?? new AdInfo(adParam, adType);
        var listeners = info.callBack;
        listeners.Clear();
        void NotShown(string _)
        {
            result?.Invoke(false);
            AdTrack(AdEventName.AdShow, new AdShowTrackFeild(adParam, false, false));
        }
        listeners.AdClicked = _ =>
        {
            click?.Invoke();
            AdTrack(AdEventName.AdClick, new AdTrackFeild(adParam));
        };
        listeners.AdLoadFail = NotShown;
        listeners.AdLoadTimeout = NotShown;
        listeners.AdShowFail = NotShown;
        listeners.AdLoadSuccess = id =>
        {
            current = info;
            AdShower.Instance.ShowAd(id);
        };
        listeners.AdDismiss = _ =>
        {
            current = null;
            close?.Invoke();
            AdTrack(AdEventName.AdClose, new AdTrackFeild(adParam));
        };
        if (adType == EAdType.Reward)
        {
            listeners.RewardVerify = _ =>
            {
                result?.Invoke(true);
                AdTrack(AdEventName.AdVideoComplete, new AdTrackFeild(adParam));
            };
            listeners.AdShow = _ => AdTrack(AdEventName.AdShow, new AdShowTrackFeild(adParam, true, true));
        }
        else
        {
            listeners.AdShow = _ =>
            {
                result?.Invoke(true);
                AdTrack(AdEventName.AdShow, new AdShowTrackFeild(adParam, true, true));
            };
        }
        Loader.LoadAd(info);
    }

    /// <summary>Loads a placement without showing it; a preload retries its failures (see <see cref="AdCallBackEx"/>).</summary>
    public void Load(EAdType adType, AdParamBuilder adParam, Action<bool>? loadResult, bool isPreLoad)
    {
        var info = new AdInfo(adParam, adType, isPreLoad);
        var listeners = info.callBack;
        if (isPreLoad)
        {
            listeners.preLoadFail = _ => loadResult?.Invoke(false);
            listeners.preLoadSuccess = _ => loadResult?.Invoke(true);
        }
        else
        {
            listeners.AdLoadFail = _ => loadResult?.Invoke(false);
            listeners.AdLoadTimeout = _ => loadResult?.Invoke(false);
            listeners.AdLoadSuccess = _ => loadResult?.Invoke(true);
        }
        Loader.LoadAd(info);
    }

    /// <summary>Shows a loaded placement; with <paramref name="repeat"/> the next ad starts loading as soon as this one is dismissed.</summary>
    public void Show(string id, bool repeat, Action? rewardVerify, Action? show, Action? click, Action? close)
    {
        var info = Loader.GetAdInfo(id);
        if (info == null) return;
        var adParam = info.adParam;
        AdTrack(AdEventName.AdTrigger, new AdTrackFeild(adParam));
        if (info.status == EAdStatus.LoadFail) AdTrack(AdEventName.AdShow, new AdShowTrackFeild(adParam, false, false));
        var listeners = info.callBack;
        listeners.AdShow = _ =>
        {
            show?.Invoke();
            AdTrack(AdEventName.AdShow, new AdShowTrackFeild(adParam, true, true));
        };
        listeners.AdClicked = _ =>
        {
            click?.Invoke();
            AdTrack(AdEventName.AdClick, new AdTrackFeild(adParam));
        };
        listeners.AdDismiss = _ =>
        {
            current = null;
            close?.Invoke();
            if (repeat) Loader.LoadAd(info);
            AdTrack(AdEventName.AdClose, new AdTrackFeild(adParam));
        };
        listeners.RewardVerify = _ =>
        {
            rewardVerify?.Invoke();
            AdTrack(AdEventName.AdVideoComplete, new AdTrackFeild(adParam));
        };
        current = info;
        AdShower.Instance.ShowAd(id);
    }

    /// <summary>
    /// Takes a showing feed off the screen; a feed that is not showing is left alone. The feed is closed here,
    /// once: the dismissal the host answers the removal with finds it no longer showing and is dropped.
    /// </summary>
    public void CloseFeedAd(string id)
    {
        var info = Loader.GetAdInfo(id);
        if (info is not { status: EAdStatus.Showing }) return;
        var dismiss = info.callBack.AdDismiss;
        info.status = EAdStatus.None;
        AdManagerNative.Instance.RemveFeedView(id);
        // The dismiss listeners this service sets report "ad_close" themselves; one close is one report.
        if (dismiss != null) dismiss(id);
        else AdTrack(AdEventName.AdClose, new AdTrackFeild(info.adParam));
    }

    public AdSpokesman? GetAdInfo(string id) => Loader.GetAdInfo(id) is { } info ? new AdSpokesman(info) : null;

    public AdSpokesman? GetCurrentAdInfo() => current != null ? new AdSpokesman(current) : null;

    public void AdTrack(string name, object obj)
    {
        if (enableTrack) TaAPIHelper.Track(name, obj);
    }
}
