namespace Tapzolo.Server.Economy;

public sealed record DailyBoxRules
{
    public int CommonPerDay { get; init; }
    public int AdvancedPerDay { get; init; }
    public int AdvancedPrizeCount { get; init; } = 3;
    public int WithdrawId { get; init; }
    /// <summary>Box coins needed for a payout, in raw coins.</summary>
    public int WithdrawLimit { get; init; }
    /// <summary>Box coins per yuan.</summary>
    public int WithdrawScale { get; init; } = 100;
    public List<BoxPrize> CommonPrizes { get; init; } = [];
    public List<BoxPrize> AdvancedPrizes { get; init; } = [];
}
