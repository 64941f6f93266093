namespace Tapzolo.Host;

/// <summary>How the simulated ad network behaves.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>
    /// Origin of the ad network's own process. Unset, or unreachable, no rewarded view is verified: the video
    /// still plays, but the game hears no reward for it.
    /// </summary>
    public string? Url { get; set; }

    /// <summary>How long the end of a rewarded view may wait for the network's verdict.</summary>
    public TimeSpan VerifyTimeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>Share of loads that find an ad, 0 to 1.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>How long a load takes to answer.</summary>
    public TimeSpan LoadLatency { get; set; } = TimeSpan.FromMilliseconds(300);

    /// <summary>A load slower than this answers with a time-out instead.</summary>
    public TimeSpan LoadTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Length of an interstitial or a splash, and of a rewarded video when no network serves its length.</summary>
    public TimeSpan VideoLength { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>When on, every load fails.</summary>
    public bool FailAll { get; set; }

    /// <summary>Seed of the fill draw, so a run can be repeated.</summary>
    public int Seed { get; set; } = 1;
}
