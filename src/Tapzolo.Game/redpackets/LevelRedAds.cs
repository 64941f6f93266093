using Tapzolo.Game.Ads;

namespace Tapzolo.Game.RedPackets;

/// <summary>The ads around the level-reward packet: the feed under it at its cadence, and the claim's rewarded video.</summary>
public static class LevelRedAds
{
    public const string FeedReason = "FeedAd_level_reward";
    public const string VideoReason = "RewardedVideo_level_task_reward";

    private static readonly AdData Ids = new();

    /// <summary>
    /// One opening of the packet: when the feed's cadence is due it loads and shows by itself; a feed that comes
    /// on screen after the packet has gone is taken away at once. A cadence of 0 never loads one.
    /// </summary>
    public static void FeedOnOpening(Func<bool> stillOpen)
    {
        var data = AdData.Read();
        if (data.LevelRedInfoPlayCount > 0 && AdCadence.Advance(ref data.LevelRedInfoCount, data.LevelRedInfoPlayCount))
        {
            LoadAD.LoadGromoreAd(FeedReason, Ids.LevelOpen, AdTypeCode.Feed,
                onAdShowCallback: () =>
                {
                    if (!stillOpen()) RemoveFeed();
                },
                bIsAutoShow: true);
        }
        data.Save();
    }

    /// <summary>The claim's video; only its reward-verified report calls <paramref name="onReward"/>.</summary>
    public static void PlayVideo(Action onReward) =>
        LoadAD.LoadGromoreAd(VideoReason, Ids.LevelRewad, AdTypeCode.Reward, onRewardVerifyCallback: onReward, bIsAutoShow: true);

    /// <summary>Takes the feed under the packet away.</summary>
    public static void RemoveFeed() => AdManagerNative.Instance.RemveFeedView(Ids.LevelOpen);
}
