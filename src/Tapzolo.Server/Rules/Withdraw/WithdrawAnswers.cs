/*
 * Carries the tier list, payout history and payout receipt to the client.
 */
namespace Tapzolo.Server.Rules.Withdraw;

// Wire shapes of the withdrawal list, the payout records and the payout result.

public sealed record WithDrawItem(int money_id, double reward, int user_level, int login_days, int redeem_level_pass, int level_complete, int remain_times, int remain_cd);

/// <summary>
/// Beside the tiers stand the player's own login days, today's passes and total passes, to compare
/// with their conditions.
/// </summary>
public sealed record WithdrawData(List<WithDrawItem> list, int user_login_logs, int daily_stage_num, int acc_stage_num);

public sealed record WithDrawRecordItem(int id, int uid, string amount, int order_time, string result_msg, string status, string stage_tag, int withdraw_type);

/// <summary>
/// The change is negative and, like the balance after it, in the debited currency's units.
/// </summary>
public sealed record WithdrawSuccessInfo(
    string order_id, string task_type, string redeem_type, string redeem_num, string redeem_currency, string change_amount,
    string amount_after, string reward, string first_redeem, string acc_redeem_amount, string withdraw_status, string wx_commercial_tenant);
