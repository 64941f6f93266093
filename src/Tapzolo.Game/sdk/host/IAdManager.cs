namespace Tapzolo.Game.Sdk.Host;

/// <summary>The host's ad manager. Loads answer through the given callback; shows report through the callback of their load.</summary>
public interface IAdManager
{
    void SplashAdLoad(string adId, string adCodeId, string json, IHostActivity? context, IAdCallBackEx callback);
    void SplashAdShow(string adId, IHostActivity? context);
    void RewardAdLoad(string adId, string json, IHostActivity? context, IAdCallBackEx callback);
    void RewardAdShow(string adId);
    void InterstitialAdLoad(string adId, string json, IHostActivity? context, IAdCallBackEx callback);
    void InterstitialAdShow(string adId);
    /// <param name="width">Pixels.</param>
    /// <param name="height">Pixels.</param>
    void FeedAdLoad(string adId, string json, int width, int height, IHostActivity? context, IAdCallBackEx callback);
    /// <summary>Draws the feed at that screen rectangle (pixels, origin top-left) until it is removed.</summary>
    void FeedAdShow(string adId, IHostActivity? context, int x, int y, int width, int height);
    void RemveFeedView(string adId, IHostActivity? context);
}
