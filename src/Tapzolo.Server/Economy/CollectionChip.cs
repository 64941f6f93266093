namespace Tapzolo.Server.Economy;

/// <summary>A chip of the catalogue; a full set is exchanged for its cash prize.</summary>
public sealed record CollectionChip
{
    public int CollectionId { get; init; }
    public string CollectionIcon { get; init; } = "";
    public string CollectionName { get; init; } = "";
    public int CollectionCounts { get; init; }
    public long ExchangeRewardFen { get; init; }
}
