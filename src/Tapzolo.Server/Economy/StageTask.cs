namespace Tapzolo.Server.Economy;

/// <summary>A one-time task: pass this many stages in total.</summary>
public sealed record StageTask
{
    public int Id { get; init; }
    public int TaskLevel { get; init; }
    public long RewardFen { get; init; }
}
