using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Ads;

/// <summary>
/// Receives the ad manager's reports on the host's threads and hands each, with its placement id, to the main
/// thread, where the matching action runs if it is set.
/// </summary>
public class AdCallBack : IAdCallBackEx
{
    public Action<string>? AdClicked;
    public Action<string>? AdShow;
    public Action<string>? AdDismiss;
    public Action<string>? AdLoadTimeout;
    public Action<string>? AdLoadFail;
    public Action<string>? AdLoadSuccess;
    public Action<string>? RewardVerify;
    public Action<string>? AdShowFail;
    public Action<string>? AdLoading;

    public AdCallBack(
        Action<string>? AdClicked = null, Action<string>? AdShow = null, Action<string>? AdDismiss = null,
        Action<string>? AdLoadTimeout = null, Action<string>? AdLoadFail = null, Action<string>? AdLoadSuccess = null,
        Action<string>? RewardVerify = null, Action<string>? AdShowFail = null, Action<string>? AdLoading = null)
    {
        this.AdClicked = AdClicked;
        this.AdShow = AdShow;
        this.AdDismiss = AdDismiss;
        this.AdLoadTimeout = AdLoadTimeout;
        this.AdLoadFail = AdLoadFail;
        this.AdLoadSuccess = AdLoadSuccess;
        this.RewardVerify = RewardVerify;
        this.AdShowFail = AdShowFail;
        this.AdLoading = AdLoading;
    }

    // Each report reads its action when it runs, on the main thread, so a listener replaced in between is the one that hears it.
    public void onAdClicked(string adId) => Post(() => AdClicked, adId);
    public void onAdShow(string adId) => Post(() => AdShow, adId);
    public void onAdDismiss(string adId) => Post(() => AdDismiss, adId);
    public void onAdLoadTimeout(string adId) => Post(() => AdLoadTimeout, adId);
    public void onAdLoadFail(string adId) => Post(() => AdLoadFail, adId);
    public void onAdLoadSuccess(string adId) => Post(() => AdLoadSuccess, adId);
    public void onRewardVerify(string adId) => Post(() => RewardVerify, adId);
    public void onAdShowFail(string adId) => Post(() => AdShowFail, adId);
    public void onAdLoading(string adId) => Post(() => AdLoading, adId);

    private static void Post(Func<Action<string>?> action, string adId) => HostAnswer.Post(() => action()?.Invoke(adId));
}
