/*
 * Carries LotteryService's answers: progress towards the next spin, the listed chances and the
 * outcome of a draw.
 */
namespace Tapzolo.Server.Rules.Lottery;

// Wire shapes of the lottery calls.

public sealed record LotteryProgress(int sure_luck_draw, int next_stage, bool state, int award_stage_num);

public sealed record LotteryChanceItem(int type_id, double reward, int gift_type, string gift_pic, int end_time, int stage_num, int now_date, string date, bool state);

public sealed record LotteryPrizeDrawn(int draw_id, int gift_type, double reward);
