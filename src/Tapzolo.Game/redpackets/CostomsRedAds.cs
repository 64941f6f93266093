using Tapzolo.Game.Ads;

namespace Tapzolo.Game.RedPackets;

/// <summary>The ads around the floating packet's panel: the claim's rewarded video and the close's interstitial at its cadence.</summary>
public static class CostomsRedAds
{
    public const string VideoReason = "RewardedVideo_level_red_pack";
    public const string InterstitialReason = "Interstitial_level_red_pack_panel";

    private static readonly AdData Ids = new();

    /// <summary>The claim's video; only its reward-verified report calls <paramref name="onReward"/>.</summary>
    public static void PlayVideo(Action onReward) =>
        LoadAD.LoadGromoreAd(VideoReason, Ids.StageRed, AdTypeCode.Reward, onRewardVerifyCallback: onReward, bIsAutoShow: true);

    /// <summary>The close's occasion: the interstitial shows when its cadence is due; the counter is stored either way.</summary>
    public static void InterstitialOnClose()
    {
        var data = AdData.Read();
        if (AdCadence.Advance(ref data.CostomsRedOver, data.CostomsRedPlayOver))
            LoadAD.LoadGromoreAd(InterstitialReason, Ids.RedOver, AdTypeCode.Interstitial, bIsAutoShow: true);
        data.Save();
    }
}
