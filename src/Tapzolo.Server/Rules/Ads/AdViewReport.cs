namespace Tapzolo.Server.Rules.Ads;

/// <summary>The ad network's report of one rewarded view watched to its end; its signature covers these exact bytes.</summary>
public sealed class AdViewReport
{
    /// <summary>The network's unique id of the view.</summary>
    public string? view_id { get; set; }
    /// <summary>The player's id as the game knows it.</summary>
    public string? user_id { get; set; }
    public string? placement_id { get; set; }
    public long? started_at_ms { get; set; }
    public long? ended_at_ms { get; set; }
    /// <summary>When the report was signed, on the network's clock; an old one is refused.</summary>
    public long? sent_at_ms { get; set; }
}

public sealed record AdViewAcknowledged(string view_id, bool stored);
