namespace Tapzolo.Server.Economy;

public sealed record DailyRedPacketRules
{
    public int PerDay { get; init; } = 10;
    /// <summary>Amount of the n-th packet of the day; the last value repeats.</summary>
    public List<long> RewardFen { get; init; } = [];
}
