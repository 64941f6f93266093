namespace Tapzolo.Game.Backend.Records;

/// <summary>The daily and stage tasks with today's progress counts (whole answer).</summary>
public sealed class DayTaskData
{
    public DayTaskdata? data;
    public string? message;
    public int status;
}

public sealed class DayTaskdata
{
    /// <summary>Today's progress for task type 2.</summary>
    public int user_login_times;
    /// <summary>Today's progress for task type 3.</summary>
    public int receive_box_times;
    /// <summary>Today's progress for task type 4.</summary>
    public int user_daily_red_packet;
    /// <summary>Today's progress for task type 5.</summary>
    public int user_daily_stage;
    /// <summary>Today's progress for task type 6.</summary>
    public int user_daily_ads;
    /// <summary>False shows the daily task list, true the stage task list.</summary>
    public bool is_new_task;
    public List<DayTaskItem>? tasks;
}

public sealed class DayTaskItem
{
    /// <summary>Sent back as task_id to claim.</summary>
    public int id;
    /// <summary>Stage count of a stage task.</summary>
    public int task_level;
    /// <summary>Reward of a stage task, yuan.</summary>
    public double reward;
    /// <summary>Progress source of a daily task: 2 logins, 3 box openings, 4 daily red packets, 5 stages today, 6 ads today.</summary>
    public int task_type;
    public string? task_desc;
    public int task_target;
    public int task_money;
    /// <summary>Reward of a daily task.</summary>
    public double money_counts;
    /// <summary>1 ready to claim, 2 claimed, anything else in progress.</summary>
    public int recieve_status;
}
