namespace Tapzolo.Server.Economy;

public sealed record LevelRewardRules
{
    public int WithdrawId { get; init; }
    /// <summary>Yuan the pot must hold before it is paid out whole.</summary>
    public int WithdrawLimit { get; init; }
    public List<LevelMilestone> Milestones { get; init; } = [];
}
