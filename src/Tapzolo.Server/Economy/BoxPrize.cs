namespace Tapzolo.Server.Economy;

/// <summary>A box prize: reward type 0 is cash (fen), 1 box coins; the amount is drawn from [Min, Max].</summary>
public sealed record BoxPrize
{
    public int RewardType { get; init; }
    public long Min { get; init; }
    public long Max { get; init; }
    public int Weight { get; init; }
}
