namespace Tapzolo.Server.Economy;

public sealed record LotteryRules
{
    /// <summary>Stage ranges whose last stage earns a wheel spin; past the list, ranges of <see cref="RepeatLength"/> stages follow.</summary>
    public List<LotteryRange> Ranges { get; init; } = [];
    public int RepeatLength { get; init; } = 15;
    /// <summary>How far ahead the published range table reaches.</summary>
    public int PublishedUpToStage { get; init; } = 1000;
    public int ValidSeconds { get; init; } = 86400;
    public List<LotteryPrize> Prizes { get; init; } = [];
}
