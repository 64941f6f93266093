using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Rewards;

/// <summary>The ads around the tasks: the reward panels' rewarded video and the tasks panel's close interstitial at its cadence.</summary>
public static class TaskAds
{
    public const string VideoReason = "RewardedVideo_task_reward";
    public const string InterstitialReason = "Interstitial_task_panel";

    private static readonly AdData Ids = new();

    /// <summary>The claim's video; only its reward-verified report calls <paramref name="onReward"/>.</summary>
    public static void PlayVideo(Action onReward) =>
        LoadAD.LoadGromoreAd(VideoReason, Ids.TaskGet, AdTypeCode.Reward, onRewardVerifyCallback: onReward, bIsAutoShow: true);

    /// <summary>The tasks panel's close: the interstitial shows when its cadence is due; the counter is stored either way.</summary>
    public static void InterstitialOnClose()
    {
        var data = AdData.Read();
        if (AdCadence.Advance(ref data.TaskOpenCount, data.TaskOpenPlayCount))
            LoadAD.LoadGromoreAd(InterstitialReason, Ids.TaskOpen, AdTypeCode.Interstitial, bIsAutoShow: true);
        data.Save();
    }
}
