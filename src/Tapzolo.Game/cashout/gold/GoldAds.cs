using Tapzolo.Game.Ads;

namespace Tapzolo.Game.CashOut;

/// <summary>The ads around the gold panel: the payout's rewarded video and the close's interstitial at its cadence.</summary>
public static class GoldAds
{
    public const string VideoReason = "RewardedVideo_golden_redeem";
    public const string InterstitialReason = "Interstitial_golden_redeem_panel";

    private static readonly AdData Ids = new();

    /// <summary>
    /// The payout's video: only its reward-verified report calls <paramref name="onReward"/>; a video closed,
    /// not loaded or not shown before that calls <paramref name="onNoReward"/>, so the payout can be tried again.
    /// </summary>
    public static void PlayVideo(Action onReward, Action onNoReward) =>
        LoadAD.LoadGromoreAd(VideoReason, Ids.GoldWithdraw, AdTypeCode.Reward,
            onAdDismissCallback: onNoReward, onAdLoadTimeoutCallback: onNoReward, onAdLoadFailCallback: onNoReward,
            onRewardVerifyCallback: onReward, OnShowFailCallback: onNoReward, bIsAutoShow: true);

    /// <summary>The close's occasion: the interstitial shows when its cadence is due; the counter is stored either way.</summary>
    public static void InterstitialOnClose()
    {
        var data = AdData.Read();
        if (AdCadence.Advance(ref data.GoldWithdrawCount, data.GoldWithdrawPlayCount))
            LoadAD.LoadGromoreAd(InterstitialReason, Ids.GlodWithdrawClose, AdTypeCode.Interstitial, bIsAutoShow: true);
        data.Save();
    }
}
