/*
 * Hands a payout request to the host and leaves the ending to one of two callbacks. The id,
 * balance and threshold travel in the lambdas rather than in fields, so the callbacks work with
 * the values from the moment of the call. Both callbacks report a withdrawal_result event before
 * they close the box panel.
 */
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Backend;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Activities;

/// <summary>
/// The box coins' WeChat payout through the host: on success the panel closes, the HUD refreshes and the
/// withdrawal-success panel shows the amount; on failure the player is told and the panel closes.
/// </summary>
public static class DayBoxPayout
{
    public static void Start(int withdrawId, float balance, int threshold)
    {
        // Kept in a local because the failure callback also writes this request into its event as
        // JSON.
        var request = WeChatPayoutRequest.For(withdrawId, WxWithdrawHostRequest.DayBox);
        OziRNative.Instance.vchatWithdrawal(request, new VchatWithdrawalCallBack(
            info => Succeeded(info, withdrawId, balance, threshold),
            () => Failed(request, withdrawId, balance)));
    }

    private static void Succeeded(WithdrawSuccessInfo? info, int withdrawId, float balance, int threshold)
    {
        TaAPIHelper.Track("DAILY_CHEST_REDEEM", new Dictionary<string, object> { ["is_success"] = 0, ["user_counts"] = balance });
        // A null info, or a null field in it, becomes an empty string, so the event keeps its
        // keys.
        TaAPIHelper.Track("withdrawal_result", new Dictionary<string, object>
        {
            ["order_id"] = info?.order_id ?? "",
            ["task_id"] = withdrawId,
            ["withdrawal_method"] = 0,
            ["amount"] = info?.redeem_num ?? "",
            ["total"] = info?.amount_after ?? "",
            ["name"] = SdkLocalCacal.Instance.GetSdkData().nickname,
            ["result"] = 0,
            ["result_msg"] = "",
        });
        // Read once, so closing, loading and finding use the same manager; if it is null, only the
        // HUD refresh below still runs.
        var panels = PanelManager.Current;
        panels?.ClosePanel(LoadPanelType.DayBoxPanel);
        DayBoxLinks.Player.UpdatePanel();
        panels?.LoadPanel(LoadPanelType.WithDrawScedPanel, true);
        // Found only after loading. It receives the threshold, not the balance: 1.25 against a
        // threshold of 1 passes "1元".
        panels?.FindPanel<IWithDrawScedPanelInbox>()?.Init(threshold + "元", false);
    }

    private static void Failed(HostJsonObject request, int withdrawId, float balance)
    {
        // Here result is 1, against 0 on success, and amount is the balance, as this callback gets
        // no host info.
        TaAPIHelper.Track("withdrawal_result", new Dictionary<string, object>
        {
            ["order_id"] = "",
            ["task_id"] = withdrawId,
            ["withdrawal_method"] = 0,
            ["amount"] = balance,
            ["name"] = SdkLocalCacal.Instance.GetSdkData().nickname,
            ["total"] = 0,
            ["result"] = 1,
            ["result_msg"] = request.toJson(),
        });
        Log.Info(DayBoxTexts.WithdrawFailedTip);
        UITool.Instance?.flyText(System.Numerics.Vector3.Zero, HudStyle.WarningRed, DayBoxTexts.WithdrawFailedTip, false);
        PanelManager.Current?.ClosePanel(LoadPanelType.DayBoxPanel);
    }
}
