/*
 * Carries DailyBoxService's answers: the day's remaining openings with the payout terms, and the
 * prizes of one opening with the totals after it.
 */
namespace Tapzolo.Server.Rules.DailyBox;

// Wire shapes of the daily box calls.

public sealed record DailyBoxState(int reward, int common_times, int advanced_times, int withdraw_id, int withdraw_limit, int withdraw_scale,
    string reset_time, double user_reward, int if_first);

public sealed record DayBoxPrize(int reward_type, double reward);

public sealed record DayBoxOpening(string user_reward, int user_box_coin, List<DayBoxPrize> list);
