namespace Tapzolo.Game.Sdk.Host;

/// <summary>
/// The ad manager's reports, each with the placement id. Per load exactly one of load success, load failure
/// or load time-out; after a show, the show then the dismissal (a watched rewarded video verifies its reward
/// before the dismissal), or a show failure.
/// </summary>
public interface IAdCallBackEx
{
    void onAdClicked(string adId);
    void onAdShow(string adId);
    void onAdDismiss(string adId);
    void onAdLoadTimeout(string adId);
    void onAdLoadFail(string adId);
    void onAdLoadSuccess(string adId);
    void onRewardVerify(string adId);
    void onAdShowFail(string adId);
    void onAdLoading(string adId);
}
