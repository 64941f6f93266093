using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Rewards;

/// <summary>The ads around the wheel: the draw's rewarded video and the close's interstitial at its cadence.</summary>
public static class LotteryAds
{
    public const string VideoReason = "RewardedVideo_lucky_chance";
    public const string InterstitialReason = "Interstitial_lucky_panel";

    private static readonly AdData Ids = new();

    /// <summary>The draw's video; only its reward-verified report calls <paramref name="onReward"/>.</summary>
    public static void PlayVideo(Action onReward) =>
        LoadAD.LoadGromoreAd(VideoReason, Ids.WithDrawLottery, AdTypeCode.Reward, onRewardVerifyCallback: onReward, bIsAutoShow: true);

    /// <summary>The close's occasion: the interstitial shows when its cadence is due; the counter is stored either way.</summary>
    public static void InterstitialOnClose()
    {
        var data = AdData.Read();
        if (AdCadence.Advance(ref data.LotteryCount, data.LotteryPlayCount))
            LoadAD.LoadGromoreAd(InterstitialReason, Ids.LotteryClose, AdTypeCode.Interstitial, bIsAutoShow: true);
        data.Save();
    }

    /// <summary>The wheel was shown: the click flag the ad policy reads.</summary>
    public static void MarkShown()
    {
        var data = AdData.Read();
        data.nLotteryClick = 1;
        data.Save();
    }
}
