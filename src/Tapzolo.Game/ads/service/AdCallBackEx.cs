using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Ads;

/// <summary>
/// The ad bridge's callback bound to one placement record: each host report, already on the main thread,
/// moves the record's state and calls its listener. A preloading record retries failed loads until
/// <c>SdkConfig.MaxLoad</c> attempts have failed, then reports one preload failure.
/// </summary>
public sealed class AdCallBackEx : AdCallBack
{
    private readonly AdInfo _info;

    public AdCallBackEx(AdInfo info)
    {
        _info = info;
        AdClicked = id => _info.callBack.AdClicked?.Invoke(id);
        AdShow = Shown;
        AdDismiss = Dismissed;
        AdLoadSuccess = Loaded;
        AdLoadTimeout = TimedOut;
        AdLoadFail = Failed;
        RewardVerify = id =>
        {
            _info.isRewarded = true;
            _info.callBack.RewardVerify?.Invoke(id);
        };
        AdShowFail = id => _info.callBack.AdShowFail?.Invoke(id);
    }

    private void Shown(string id)
    {
        _info.status = EAdStatus.Showing;
        _info.eventInfo.playTime = DateTime.Now;
        _info.callBack.AdShow?.Invoke(id);
    }

    /// <summary>
    /// Only a showing ad can be dismissed. Taking a feed away already closed it (and the host answers the
    /// removal with a dismissal of its own), and a feed that never came on screen was never open.
    /// </summary>
    private void Dismissed(string id)
    {
        if (_info.status != EAdStatus.Showing) return;
        _info.status = EAdStatus.Close;
        _info.eventInfo.closeTime = DateTime.Now;
        _info.callBack.AdDismiss?.Invoke(id);
    }

    private void Loaded(string id)
    {
        _info.isRewarded = false;
        _info.loadFailCount = 0;
        _info.status = EAdStatus.Loaded;
        _info.callBack.AdLoadSuccess?.Invoke(id);
        _info.eventInfo.loadTime = DateTime.Now;
        if (_info.isPreLoad) _info.callBack.preLoadSuccess?.Invoke(id);
        Log.Info(" OnAdLoadSuccess :" + Time.realtimeSinceStartup);
    }

    private void TimedOut(string id) => NotLoaded(id, EAdStatus.LoadTimeOut, _info.callBack.AdLoadTimeout, " OnAdLoadTimeout :");

    private void Failed(string id) => NotLoaded(id, EAdStatus.LoadFail, _info.callBack.AdLoadFail, " OnAdLoadFail :");

    private void NotLoaded(string id, EAdStatus status, Action<string>? listener, string log)
    {
        _info.loadFailCount++;
        _info.status = status;
        listener?.Invoke(id);
        RetryOrGiveUp(id);
        Log.Info(log + Time.realtimeSinceStartup);
    }

    private void RetryOrGiveUp(string id)
    {
        if (!_info.isPreLoad) return;
        if (_info.loadFailCount < SdkMain.Instance.sdkConfig.MaxLoad) AdLoader.Instance.LoadAd(_info);
        else _info.callBack.preLoadFail?.Invoke(id);
    }
}
