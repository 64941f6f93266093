using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Activities;

/// <summary>The ads around the collection wheel: the two draws' rewarded videos and the close's interstitial at its cadence.</summary>
public static class GatherAds
{
    public const string ScoreVideoReason = "RewardedVideo_collection_star_draw";
    public const string FreeVideoReason = "RewardedVideo_collection_free_draw";
    // the trailing space is part of the reason the ad reports carry
    public const string InterstitialReason = "Interstitial_collection_panel ";

    private static readonly AdData Ids = new();

    /// <summary>The score draw's video; only its reward-verified report calls <paramref name="onReward"/>.</summary>
    public static void ScoreVideo(Action onReward) =>
        LoadAD.LoadGromoreAd(ScoreVideoReason, Ids.GatherScoreShowad, AdTypeCode.Reward, onRewardVerifyCallback: onReward, bIsAutoShow: true);

    /// <summary>The free draw's video; only its reward-verified report calls <paramref name="onReward"/>.</summary>
    public static void FreeVideo(Action onReward) =>
        LoadAD.LoadGromoreAd(FreeVideoReason, Ids.GatherShowad, AdTypeCode.Reward, onRewardVerifyCallback: onReward, bIsAutoShow: true);

    /// <summary>The close's occasion: the interstitial shows when its cadence is due; the counter is stored either way.</summary>
    public static void InterstitialOnClose()
    {
        var data = AdData.Read();
        if (AdCadence.Advance(ref data.GatherCloseCount, data.GatherClosePlayCount))
            LoadAD.LoadGromoreAd(InterstitialReason, Ids.GatherClose, AdTypeCode.Interstitial, bIsAutoShow: true);
        data.Save();
    }
}
