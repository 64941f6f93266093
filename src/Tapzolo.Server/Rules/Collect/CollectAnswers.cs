/*
 * Describes the collection wheel, the chips held and the result of one draw, as CollectService
 * fills them in.
 */
namespace Tapzolo.Server.Rules.Collect;

// Wire shapes of the collection activity.

public sealed record GatherItemData(int collection_id, double reward_id, string reward_name, string reward_string, int collection_sign);

/// <summary>
/// count is what the player holds this week, limit_count what a full set needs.
/// </summary>
public sealed record CollectListItem(int id, int count, int limit_count, string collect_name);

public sealed record GatherData(int draw_times, string start_day, string end_day, int source, int star_score, int score_interval, int free_counts,
    int interval_id, List<GatherItemData> list, List<CollectListItem> collect_list);

/// <summary>
/// reward_id is the sector's 1-based position; reward_type carries the prize's configured RewardId.
/// </summary>
public sealed record GatherDraw(string reward_name, int count, int reward_id, int reward_type, double reward);
