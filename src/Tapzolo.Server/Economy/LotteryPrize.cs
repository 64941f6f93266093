namespace Tapzolo.Server.Economy;

/// <summary>One of the six wheel segments. Gift type 100 is cash (fen), 200 ingots, 300 a withdraw chance (fen).</summary>
public sealed record LotteryPrize
{
    public int DrawId { get; init; }
    public int GiftType { get; init; }
    public long Amount { get; init; }
    public int Weight { get; init; }
}
