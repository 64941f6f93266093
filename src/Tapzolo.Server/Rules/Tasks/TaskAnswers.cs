/*
 * Carries task rows, the day's counters and claim results from TaskService to the client.
 */
namespace Tapzolo.Server.Rules.Tasks;

// Wire shapes of the task calls.

public sealed record DayTaskItem(int id, int task_level, double reward, int task_type, string task_desc, int task_target, int task_money, double money_counts, int recieve_status);

/// <summary>
/// The five counters follow daily task types 2 to 6, in that order.
/// </summary>
public sealed record DayTaskList(int user_login_times, int receive_box_times, int user_daily_red_packet, int user_daily_stage, int user_daily_ads, bool is_new_task, List<DayTaskItem> tasks);

public sealed record StageTaskItem(int id, int task_level, double reward, int recieve_status);

public sealed record TaskReward(double reward, bool is_ad_reward);
