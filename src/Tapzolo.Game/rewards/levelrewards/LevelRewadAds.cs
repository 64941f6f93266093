using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Rewards;

/// <summary>The ads of the level-reward list: the payout's rewarded video, and the interstitial of the close at its cadence.</summary>
public static class LevelRewadAds
{
    public const string WithdrawVideoReason = "RewardedVideo_level_task_redeem";
    public const string InterstitialReason = "Interstitial_level_task_reward";

    private static readonly AdData Ids = new();

    /// <summary>The payout's video; only its reward-verified report calls <paramref name="onReward"/>.</summary>
    public static void PlayWithdrawVideo(Action onReward) =>
        LoadAD.LoadGromoreAd(WithdrawVideoReason, Ids.LevelWithdraw, AdTypeCode.Reward, onRewardVerifyCallback: onReward, bIsAutoShow: true);

    /// <summary>The close's occasion: the interstitial shows when its cadence is due; the counter is stored either way.</summary>
    public static void InterstitialOnClose()
    {
        var data = AdData.Read();
        if (AdCadence.Advance(ref data.LevelRewadRedCount, data.LevelRewadRedPlayCount))
            LoadAD.LoadGromoreAd(InterstitialReason, Ids.LevelRewadRedClose, AdTypeCode.Interstitial, bIsAutoShow: true);
        data.Save();
    }
}
