using Tapzolo.Game.Ads;

namespace Tapzolo.Game.CashOut;

/// <summary>The ads around cash withdrawals: the payout's rewarded video, and the interstitials of the withdraw panel's close and the success panel.</summary>
public static class WithdrawAds
{
    public const string VideoReason = "RewardedVideo_red_pack_redeem";
    public const string InterstitialReason = "Interstitial_red_pack_panel";

    private static readonly AdData Ids = new();

    /// <summary>
    /// The payout's video: only its reward-verified report calls <paramref name="onReward"/>; a video closed,
    /// not loaded or not shown calls <paramref name="onNoReward"/>, so the payout can be tried again.
    /// </summary>
    public static void PlayVideo(Action onReward, Action onNoReward) =>
        LoadAD.LoadGromoreAd(VideoReason, Ids.RedWithdraw, AdTypeCode.Reward,
            onAdDismissCallback: onNoReward, onAdLoadTimeoutCallback: onNoReward, onAdLoadFailCallback: onNoReward,
            onRewardVerifyCallback: onReward, OnShowFailCallback: onNoReward, bIsAutoShow: true);

    /// <summary>The withdraw panel's close (and its go button): the interstitial shows when its cadence is due; the counter is stored either way.</summary>
    public static void InterstitialOnClose()
    {
        var data = AdData.Read();
        if (AdCadence.Advance(ref data.WithDrawOpenCount, data.WithDrawOpenPlayCount))
            LoadAD.LoadGromoreAd(InterstitialReason, Ids.RedWithdrawClose, AdTypeCode.Interstitial, bIsAutoShow: true);
        data.Save();
    }

    /// <summary>The cash success panel's buttons: the interstitial shows when its cadence is due.</summary>
    public static void InterstitialOnSuccess()
    {
        var data = AdData.Read();
        if (AdCadence.Advance(ref data.WithdrawSurCount, data.WithdrawSurPlayCount))
            LoadAD.LoadGromoreAd(InterstitialReason, Ids.RedWithdrawSur, AdTypeCode.Interstitial, bIsAutoShow: true);
        data.Save();
    }
}
