namespace Tapzolo.Server.Economy;

/// <summary>A collection wheel sector. RewardId 0 is cash (fen), 1 ingots, any other value a chip id (one chip).</summary>
public sealed record WheelPrize
{
    public int RewardId { get; init; }
    public string RewardName { get; init; } = "";
    public long Amount { get; init; }
    public int Weight { get; init; }
    public int CollectionSign { get; init; }
}
