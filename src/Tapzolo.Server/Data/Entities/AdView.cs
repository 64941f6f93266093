namespace Tapzolo.Server.Data.Entities;

/// <summary>
/// A rewarded video the ad network saw watched to its end and reported, signed, for a player. One video-gated
/// credit uses it, once, while it is fresh.
/// </summary>
public sealed class AdView
{
    public long Id { get; set; }
    /// <summary>The network's id of the view; a report sent again carries the same one and stores nothing new.</summary>
    public string ViewId { get; set; } = "";
    public long UserId { get; set; }
    public string PlacementId { get; set; } = "";
    /// <summary>When the network saw the view end, on its clock.</summary>
    public long EndedAtMs { get; set; }
    /// <summary>When this server stored the report, on its clock; freshness is counted from here.</summary>
    public long ReceivedAtMs { get; set; }
    public long? UsedAtMs { get; set; }
    /// <summary>The key of the money call that used the view.</summary>
    public string? UsedFor { get; set; }
}
