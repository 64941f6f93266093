/*
 * Sends the cash payout's analytics events, one `TaAPIHelper.Track` call at a time, and keeps no
 * state of its own. The withdraw panel reports a press before the payout video starts, or when it
 * refuses the tap. The outcome then goes through `Paid` or `NotPaid`, which share `Redeem` and
 * both end with a `withdrawal_result` event.
 */
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.CashOut;

/// <summary>The cash payout's analytics reports; success flags are 0 for success and 1 for failure.</summary>
public static class WithdrawAnalytics
{
    /// <summary>A press of a withdraw button: <paramref name="refused"/> when the option was not payable.</summary>
    public static void StartWithdrawing(double amount, double balance, bool refused) =>
        TaAPIHelper.Track("start_withdrawing", new Dictionary<string, object>
        {
            ["scene_id"] = "red_pack_redeem",
            ["withdrawal_method"] = 0,
            ["amount"] = amount,
            ["total"] = balance,
            ["name"] = Nickname,
            ["platform_id"] = 0,
            ["statu"] = refused ? 1 : 0,
        });

    /// <summary>
    /// Nothing is subtracted here: `balance` goes out unchanged as `amount_after`. The closing
    /// `withdrawal_result` takes its order and amounts from the host's record, not from the
    /// arguments.
    /// </summary>
    public static void Paid(WithdrawSuccessInfo? info, int withdrawId, double amount, double balance)
    {
        TaAPIHelper.Track("user_redeem_success", new Dictionary<string, object> { ["user_redeem_success"] = 0 });
        TaAPIHelper.Track("red_pack_get", new Dictionary<string, object>
        {
            ["change_reason"] = "red_pack_redeem_reduce",
            ["change_amount"] = amount,
            ["amount_after"] = balance,
        });
        Redeem(amount, success: true);
        // the host may pay without handing a record back; the order and amounts are then empty
        TaAPIHelper.Track("withdrawal_result", new Dictionary<string, object>
        {
            ["order_id"] = info?.order_id ?? "",
            ["task_id"] = withdrawId,
            ["withdrawal_method"] = 0,
            ["amount"] = info?.redeem_num ?? "",
            ["total"] = info?.amount_after ?? "",
            ["name"] = Nickname,
            ["result"] = 0,
            ["result_msg"] = "",
        });
    }

    /// <summary>
    /// With no host record to read, the order id stays empty and the figures come from the
    /// arguments: a balance of 5 and an amount of 0.3 report a total of 4.7.
    /// </summary>
    public static void NotPaid(HostJsonObject request, int withdrawId, double amount, double balance)
    {
        TaAPIHelper.Track("user_redeem_fail", new Dictionary<string, object> { ["user_redeem_fail"] = 0 });
        Redeem(amount, success: false);
        TaAPIHelper.Track("withdrawal_result", new Dictionary<string, object>
        {
            ["order_id"] = "",
            ["task_id"] = withdrawId,
            ["withdrawal_method"] = 0,
            ["amount"] = amount,
            ["total"] = balance - amount,
            ["name"] = Nickname,
            ["result"] = 1,
            ["result_msg"] = request,
        });
    }

    /// <summary>
    /// `redeem_id` carries the amount; the option's id travels only as `task_id` in
    /// `withdrawal_result`.
    /// </summary>
    private static void Redeem(double amount, bool success) =>
        TaAPIHelper.Track("red_pack_redeem", new Dictionary<string, object> { ["redeem_id"] = amount, ["is_success"] = success ? 0 : 1 });

    /// <summary>
    /// Read anew for each report, so a changed nickname shows up in the next event.
    /// </summary>
    private static string Nickname => SdkLocalCacal.Instance.GetSdkData().nickname;
}
