using Tapzolo.Engine.Logging;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// The pot's payout: WeChat binding first, then — once the pot has reached its limit — a rewarded video, and
/// only its verified reward sends the host's WeChat payout, which names no amount: the server pays the whole pot.
/// </summary>
public sealed partial class LevelRewadPanel
{
    public const string FailTip = "微信提现失败";

    /// <summary>A payout was sent and the host has not answered; further presses of this opening send nothing.</summary>
    private bool _payoutRunning;

    public void DrawOnClick()
    {
        if (!_loaded || _payoutRunning) return;
        // once bound, the payout goes on from here without a second press
        if (!WeChatBinding.IsBoundElseAsk(DrawOnClick)) return;
        if (reward >= Balance) ShowAd();
        else Toast("用户余额不满" + Number(Balance) + "元");
    }

    /// <summary>The payout's video; a video that is not watched to the end sends nothing.</summary>
    public void ShowAd() => LevelRewadAds.PlayWithdrawVideo(() =>
    {
        if (gameObject.activeInHierarchy && !_payoutRunning) vchatWithdrawal();
    });

    public void vchatWithdrawal()
    {
        _payoutRunning = true;
        var user = SdkLocalCacal.Instance.GetSdkData();
        var request = WeChatPayoutRequest.For(id, WxWithdrawHostRequest.LevelAward);
        var pot = reward;
        var withdrawId = id;
        OziRNative.Instance.vchatWithdrawal(request, new VchatWithdrawalCallBack(
            info => PayoutSucceeded(info, pot, withdrawId, user.nickname),
            () => PayoutFailed(request, pot, withdrawId, user.nickname)));
    }

    private void PayoutSucceeded(WithdrawSuccessInfo? info, int pot, int withdrawId, string? nickname)
    {
        _payoutRunning = false;
        Log.Info("微信提现成功");
        PanelManager.Current?.ClosePanel(LoadPanelType.LevelAwardPanel);
        Player.UpdatePanel(false, false);
        // the server pays the whole pot: the success panel shows what it paid, or the pot when the host hands no record back
        var panels = PanelManager.Current;
        panels?.LoadPanel(LoadPanelType.WithDrawScedPanel, true);
        panels?.FindPanel<IWithDrawScedPanelInbox>()?.Init(PaidText(info, pot), false);
        TaAPIHelper.Track("level_task_redeem", new Dictionary<string, object> { ["is_success"] = 0, ["user_counts"] = pot });
        // the host may pay without a record: then the event carries the pot as the amount and no order
        TaAPIHelper.Track("withdrawal_result", new Dictionary<string, object>
        {
            ["order_id"] = info?.order_id ?? "",
            ["task_id"] = withdrawId,
            ["withdrawal_method"] = 0,
            ["amount"] = info != null ? info.redeem_num : Number(pot),
            ["total"] = info?.amount_after ?? "",
            ["name"] = nickname ?? "",
            ["result"] = 0,
            ["result_msg"] = "",
        });
    }

    /// <summary>The amount the host's record says was paid, else the pot, in yuan.</summary>
    private static string PaidText(WithdrawSuccessInfo? info, int pot) =>
        (string.IsNullOrEmpty(info?.redeem_num) ? Number(pot) : info.redeem_num) + "元";

    private void PayoutFailed(HostJsonObject request, int pot, int withdrawId, string? nickname)
    {
        _payoutRunning = false;
        Log.Error(FailTip);
        Toast(FailTip);
        PanelManager.Current?.ClosePanel(LoadPanelType.LevelAwardPanel);
        TaAPIHelper.Track("level_task_redeem", new Dictionary<string, object> { ["is_success"] = 1, ["user_counts"] = pot });
        TaAPIHelper.Track("withdrawal_result", new Dictionary<string, object>
        {
            ["order_id"] = "",
            ["task_id"] = withdrawId,
            ["withdrawal_method"] = 0,
            ["amount"] = pot,
            ["total"] = 0,
            ["name"] = nickname ?? "",
            ["result"] = 1,
            ["result_msg"] = request.toJson(),
        });
    }
}
