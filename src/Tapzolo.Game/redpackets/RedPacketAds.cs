using Tapzolo.Game.Ads;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// The ads around the level-end red packet: the feed under an opened packet, the rewarded video of the
/// bonus claim, and the interstitial after a plain claim, each at the cadence kept in the stored ad record.
/// </summary>
public static class RedPacketAds
{
    public const string FeedReason = "FeedAd";
    public const string VideoReason = "RewardedVideo_level_pass";
    public const string InterstitialReason = "Interstitial_level_pass_next";

    private static readonly AdData Ids = new();

    /// <summary>
    /// One opening of the packet: the feed is loaded when its cadence is due and shown only if the packet
    /// is still open once it has loaded (a player who claimed quickly never sees it).
    /// </summary>
    public static void FeedOnOpening(Func<bool> stillOpen)
    {
        var data = AdData.Read();
        if (data.StageInfoPlayCount > 0 && AdCadence.Advance(ref data.StageInfoCount, data.StageInfoPlayCount))
        {
            LoadAD.LoadGromoreAd(FeedReason, Ids.PackOpen, AdTypeCode.Feed,
                onAdLoadSuccessCallback: () =>
                {
                    if (stillOpen()) LoadAD.ShowGromoreAd(Ids.PackOpen, AdTypeCode.Feed);
                });
        }
        data.Save();
    }

    /// <summary>The bonus claim's video; only its reward-verified report calls <paramref name="onReward"/>.</summary>
    public static void PlayVideo(Action onReward) =>
        LoadAD.LoadGromoreAd(VideoReason, Ids.StageClose, AdTypeCode.Reward, onRewardVerifyCallback: onReward, bIsAutoShow: true);

    /// <summary>
    /// The plain claim's occasion: the interstitial shows when its cadence is due (its counter only moves
    /// from stage 6 on); the reward is credited either way.
    /// </summary>
    public static void InterstitialOnNext(int stageNum, Action credit)
    {
        var data = AdData.Read();
        if (AdCadence.AdvanceStageOver(data, stageNum))
            LoadAD.LoadGromoreAd(InterstitialReason, Ids.StageOver, AdTypeCode.Interstitial, bIsAutoShow: true);
        credit();
        data.Save();
    }

    /// <summary>Takes the feed under the packet away.</summary>
    public static void RemoveFeed() => AdManagerNative.Instance.RemveFeedView(Ids.PackOpen);
}
