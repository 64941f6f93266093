namespace Tapzolo.Server.Economy;

public sealed record TaskRules
{
    /// <summary>While fewer stages than this are passed, the task panel shows the stage tasks.</summary>
    public int StageTasksUntilPasses { get; init; }
    public int StageTaskVideoMultiplier { get; init; } = 2;
    public List<DailyTask> Daily { get; init; } = [];
    public List<StageTask> Stage { get; init; } = [];
}
