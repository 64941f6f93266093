namespace Tapzolo.Host;

/// <summary>An ad screen that draws nothing: each ad runs for its length (scaled by <see cref="TimeScale"/>) and ends as set.</summary>
public sealed class ScriptedAdPlayer : IAdPlayer
{
    /// <summary>How a full-screen ad ends.</summary>
    public AdPlayOutcome Outcome { get; set; } = AdPlayOutcome.Completed;

    /// <summary>Share of an ad's length that really passes; 0 ends every ad at once.</summary>
    public double TimeScale { get; set; } = 1.0;

    private readonly HashSet<string> _feeds = new();

    public IReadOnlyCollection<string> Feeds
    {
        get { lock (_feeds) return _feeds.ToArray(); }
    }

    public async Task<AdPlayOutcome> PlayAsync(AdKind kind, string adId, TimeSpan length)
    {
        var wait = TimeSpan.FromTicks((long)(length.Ticks * Math.Max(0, TimeScale)));
        if (wait > TimeSpan.Zero) await Task.Delay(wait).ConfigureAwait(false);
        return Outcome;
    }

    public void ShowFeed(string adId, int x, int y, int width, int height)
    {
        lock (_feeds) _feeds.Add(adId);
    }

    public void RemoveFeed(string adId)
    {
        lock (_feeds) _feeds.Remove(adId);
    }
}
