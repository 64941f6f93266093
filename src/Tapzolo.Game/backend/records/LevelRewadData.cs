namespace Tapzolo.Game.Backend.Records;

/// <summary>The level-reward tiers and the level-reward balance (whole answer).</summary>
public sealed class LevelRewadData
{
    public LevelRewaddata? data;
    public string? message;
    public int status;
}

public sealed class LevelRewaddata
{
    public int user_level;
    /// <summary>The player's stage, compared with each tier.</summary>
    public int stage_num;
    /// <summary>Balance in yuan at which the whole level-reward balance is withdrawn.</summary>
    public int withdraw_limit;
    public int withdraw_id;
    /// <summary>Current level-reward balance, yuan.</summary>
    public int reward;
    public List<LevelRewaditem>? list;
}

public sealed class LevelRewaditem
{
    /// <summary>Sent back as level_task_id to claim the tier.</summary>
    public int level_task_id;
    public int reward_level;
    public int reward_stage;
    public int money_counts;
    /// <summary>2 claimed (hidden); any other value open.</summary>
    public int status;
    public int is_unlock;
}
