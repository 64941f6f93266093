namespace Tapzolo.Game.Ads;

/// <summary>A placement record's listeners, each taking the placement id; any may be missing.</summary>
public sealed class AdInfoCallBack
{
    public Action<string>? AdClicked;
    public Action<string>? AdShow;
    public Action<string>? AdShowFail;
    public Action<string>? AdDismiss;
    public Action<string>? AdLoadTimeout;
    public Action<string>? AdLoadFail;
    public Action<string>? AdLoadSuccess;
    public Action<string>? RewardVerify;
    public Action<string>? preLoadFail;
    public Action<string>? preLoadSuccess;
}
