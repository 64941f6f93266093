namespace Tapzolo.Server.Economy;

public sealed record LevelMilestone
{
    public int LevelTaskId { get; init; }
    public int RewardStage { get; init; }
    public int RewardLevel { get; init; }
    /// <summary>Whole yuan added to the pot.</summary>
    public int MoneyCounts { get; init; }
}
