namespace Tapzolo.Game.Backend.Records;

/// <summary>Claims one level-reward tier.</summary>
public sealed class LevelTaskData
{
    public int level_task_id;
}
