namespace Tapzolo.Server.Economy;

/// <summary>A task reset each game day. Type 2 logins, 3 box openings, 4 daily red packets, 5 stages, 6 rewarded videos.</summary>
public sealed record DailyTask
{
    public int Id { get; init; }
    public int TaskType { get; init; }
    public string TaskDesc { get; init; } = "";
    public int TaskTarget { get; init; }
    public long RewardFen { get; init; }
}
