namespace Tapzolo.Host;

/// <summary>The simulated ad network's screen: plays full-screen ads and draws feeds, in the window's top layer.</summary>
public interface IAdPlayer
{
    /// <summary>Plays a full-screen ad of that length; answers when it is over or the player closed it.</summary>
    Task<AdPlayOutcome> PlayAsync(AdKind kind, string adId, TimeSpan length);

    /// <summary>Draws a feed at that screen rectangle (pixels, origin top-left) until it is removed.</summary>
    void ShowFeed(string adId, int x, int y, int width, int height);

    void RemoveFeed(string adId);
}
