/*
 * Carries LevelRewardService's answers; amounts are whole yuan, and reward is the pot's balance,
 * not the size of one milestone.
 */
namespace Tapzolo.Server.Rules.LevelRewards;

// Wire shapes of the level-reward milestones.

public sealed record LevelRewardItem(int level_task_id, int reward_level, int reward_stage, int money_counts, int status, int is_unlock);

public sealed record LevelRewardList(int user_level, int stage_num, int withdraw_limit, int withdraw_id, int reward, List<LevelRewardItem> list);

public sealed record LevelRewardTaken(int reward);
