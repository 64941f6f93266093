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

    /// <summary>Drops every listener, so that a caller who takes the record over hears nothing meant for an earlier one.</summary>
    public void Clear()
    {
        AdClicked = AdShow = AdShowFail = AdDismiss = AdLoadTimeout = AdLoadFail = AdLoadSuccess = RewardVerify = null;
        preLoadFail = preLoadSuccess = null;
    }
}
