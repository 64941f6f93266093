using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Activities;

/// <summary>The ads around the daily box: the advanced box's video, the payout's video and the close's interstitial at its cadence.</summary>
public static class DayBoxAds
{
    public const string OpenReason = "RewardedVideo_daily_chest";
    public const string RedeemReason = "RewardedVideo_daily_chest_redeem";
    public const string CloseReason = "Interstitial_daily_chest";

    private static readonly AdData Ids = new();

    /// <summary>
    /// The advanced box's video, loaded first and shown only while <paramref name="stillOpen"/> holds; only its
    /// verified reward opens the box. A load that fails or times out calls <paramref name="notLoaded"/>; a video that closes or fails to show calls <paramref name="ended"/>.
    /// </summary>
    public static void OpenVideo(Func<bool> stillOpen, Action onReward, Action notLoaded, Action ended) =>
        LoadAD.LoadGromoreAd(OpenReason, Ids.DayBoxShowAd, AdTypeCode.Reward,
            onAdDismissCallback: ended,
            OnShowFailCallback: ended,
            onAdLoadTimeoutCallback: notLoaded,
            onAdLoadFailCallback: notLoaded,
            onAdLoadSuccessCallback: () =>
            {
                if (stillOpen()) LoadAD.ShowGromoreAd(Ids.DayBoxShowAd, AdTypeCode.Reward);
            },
            onRewardVerifyCallback: onReward);

    /// <summary>The payout's video, shown as soon as it loads; only its verified reward starts the payout.</summary>
    public static void RedeemVideo(Action onReward) =>
        LoadAD.LoadGromoreAd(RedeemReason, Ids.DayBoxWithdraw, AdTypeCode.Reward, onRewardVerifyCallback: onReward, bIsAutoShow: true);

    /// <summary>The close's occasion: the interstitial shows when its cadence is due; the counter is stored either way.</summary>
    public static void InterstitialOnClose()
    {
        var data = AdData.Read();
        if (AdCadence.Advance(ref data.DayBoxCount, data.DayBoxPlayCount))
            LoadAD.LoadGromoreAd(CloseReason, Ids.DayBoxClose, AdTypeCode.Interstitial, bIsAutoShow: true);
        data.Save();
    }
}
