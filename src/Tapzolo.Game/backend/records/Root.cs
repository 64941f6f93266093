namespace Tapzolo.Game.Backend.Records;

/// <summary>The stage task list (whole answer of the task-list operation).</summary>
public sealed class Root
{
    public List<DataItem>? data;
    public string? message;
    public int status;
}

public sealed class DataItem
{
    public int id;
    /// <summary>Stage count.</summary>
    public int task_level;
    /// <summary>Reward, yuan.</summary>
    public double reward;
    /// <summary>1 ready to claim, 2 claimed, anything else in progress.</summary>
    public int recieve_status;
}
