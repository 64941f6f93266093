/*
 * Turns the steps of a gold payout into analytics events, all sent through TaAPIHelper.Track. Paid
 * sends the whole set for a success, ending with RedeemResult, while NotPaid sends only
 * withdrawal_result, so a failure's golden_redeem event takes a separate RedeemResult call.
 * Amounts come in as yuan and balances as ingots, and the class keeps no state between calls.
 */
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.CashOut;

/// <summary>The gold payout's analytics reports; success flags are 0 for success and 1 for failure.</summary>
internal static class GoldAnalytics
{
    /// <summary>The ingot value of a yuan amount, as the reports count the balance left.</summary>
    private const float IngotsPerYuanReported = 10000f;

    /// <summary>
    /// The balance goes out as it was passed, with nothing deducted, and a refused attempt is
    /// reported with status 1.
    /// </summary>
    public static void StartWithdrawing(float moneny, int balance, bool refused) =>
        TaAPIHelper.Track("start_withdrawing", new Dictionary<string, object>
        {
            ["scene_id"] = "golden_redeem",
            ["withdrawal_method"] = "wechat",
            ["amount"] = moneny,
            ["total"] = balance,
            ["platform_id"] = 0,
            ["statu"] = refused ? 1 : 0,
        });

    /// <summary>
    /// Pass the balance from before the payout, because the amount is deducted here: 50000 ingots
    /// and 2 yuan report a total of 30000.
    /// </summary>
    public static void Paid(WithdrawSuccessInfo? info, float moneny, int balance, int tierId)
    {
        Gain("golden_return_add", moneny, balance);
        Gain("golden_redeem_reduce", moneny, balance);
        // the host may pay without handing a record back; the order and amount are then empty
        TaAPIHelper.Track("withdrawal_result", new Dictionary<string, object>
        {
            ["order_id"] = info?.order_id ?? "",
            ["task_id"] = tierId,
            ["withdrawal_method"] = 0,
            ["amount"] = info?.redeem_num ?? "",
            ["total"] = balance - moneny * IngotsPerYuanReported,
            ["name"] = Nickname,
            ["result"] = 0,
            ["result_msg"] = "",
        });
        RedeemResult(moneny, success: true);
    }

    /// <summary>
    /// The id is the price in ingots, not the tier's id: 0.5 yuan is reported as 5000.
    /// </summary>
    public static void RedeemResult(float moneny, bool success) =>
        TaAPIHelper.Track("golden_redeem", new Dictionary<string, object>
        {
            ["redeem_id"] = moneny * IngotsPerYuanReported,
            ["is_success"] = success ? 0 : 1,
        });

    /// <summary>
    /// With no host record to draw on, the order id stays empty, the amount is the one asked for,
    /// and the request itself travels as the result message.
    /// </summary>
    public static void NotPaid(HostJsonObject request, float moneny, int balance, int tierId) =>
        TaAPIHelper.Track("withdrawal_result", new Dictionary<string, object>
        {
            ["order_id"] = "",
            ["task_id"] = tierId,
            ["withdrawal_method"] = 0,
            ["amount"] = moneny,
            ["total"] = balance - moneny * IngotsPerYuanReported,
            ["name"] = Nickname,
            ["result"] = 1,
            ["result_msg"] = request,
        });

    /// <summary>
    /// Read anew at each report, so a name changed by a login in between is picked up.
    /// </summary>
    private static string Nickname => SdkLocalCacal.Instance.GetSdkData().nickname;

    private static void Gain(string reason, float moneny, int balance) =>
        TaAPIHelper.Track("golden_get", new Dictionary<string, object>
        {
            ["change_reason"] = reason,
            ["change_amount"] = moneny,
            ["amount_after"] = balance,
        });
}
