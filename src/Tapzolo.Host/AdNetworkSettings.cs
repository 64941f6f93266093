namespace Tapzolo.Host;

/// <summary>How the simulated ad network behaves.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Share of loads that find an ad, 0 to 1.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>How long a load takes to answer.</summary>
    public TimeSpan LoadLatency { get; set; } = TimeSpan.FromMilliseconds(300);

    /// <summary>A load slower than this answers with a time-out instead.</summary>
    public TimeSpan LoadTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Length of a rewarded video, an interstitial or a splash.</summary>
    public TimeSpan VideoLength { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>When on, every load fails.</summary>
    public bool FailAll { get; set; }

    /// <summary>Seed of the fill draw, so a run can be repeated.</summary>
    public int Seed { get; set; } = 1;
}
