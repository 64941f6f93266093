using Tapzolo.Game.Backend;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

// The payout: the rewarded video, the host's WeChat withdrawal, and what its answer leads to.
public sealed partial class GoldPanel
{
    public const string FailTip = "微信提现失败";
    public const string SuccessTip = "提现成功";

    private enum PayoutStage { Idle, Video, Paying }

    /// <summary>
    /// One payout at a time: a second tap while the video plays or the host pays is ignored, so one balance is
    /// never paid twice. A video closed before its reward lets the player try again.
    /// </summary>
    private PayoutStage _payout = PayoutStage.Idle;

    /// <summary>A payout is under way (its video or the host's answer is awaited).</summary>
    public bool PayoutRunning => _payout != PayoutStage.Idle;

    public void ShowAd()
    {
        if (_payout != PayoutStage.Idle) return;
        _payout = PayoutStage.Video;
        GoldAds.PlayVideo(onReward: () =>
        {
            if (_payout != PayoutStage.Video) return;
            GoldWithDraw();
        }, onNoReward: () =>
        {
            if (_payout == PayoutStage.Video) _payout = PayoutStage.Idle;
        });
    }

    /// <summary>Hands the payout to the host: the tier's id goes, never an amount; the server works out what it pays.</summary>
    public void GoldWithDraw()
    {
        _payout = PayoutStage.Paying;
        var request = WeChatPayoutRequest.For(id, WxWithdrawHostRequest.Golden);
        var moneny = nMoneny;
        var balance = Player.Gloden;
        var tierId = id;
        OziRNative.Instance.vchatWithdrawal(request, new VchatWithdrawalCallBack(
            info => Paid(info, moneny, balance, tierId),
            () => NotPaid(request, moneny, balance, tierId)));
    }

    private void Paid(WithdrawSuccessInfo? info, float moneny, int balance, int tierId)
    {
        _payout = PayoutStage.Idle;
        Log.Info("微信提现成功");
        GoldAnalytics.Paid(info, moneny, balance, tierId);
        var panels = PanelManager.Current;
        panels?.ClosePanel(LoadPanelType.GoldWithDraw);
        if (panels != null && panels.CanOpen(LoadPanelType.WithDrawScedPanel))
        {
            // closing the success panel claims the ingot return; the HUD behind it shows the ingots spent meanwhile
            panels.LoadPanel(LoadPanelType.WithDrawScedPanel, true);
            panels.FindPanel<IWithDrawScedPanelInbox>()?.Init(Tips, true);
            Player.RefreshBalances();
            return;
        }
        // without a success panel the payout still says so, and the return is claimed at once
        Tip(SuccessTip);
        Player.GetGoldReturn();
    }

    private void NotPaid(HostJsonObject request, float moneny, int balance, int tierId)
    {
        _payout = PayoutStage.Idle;
        GoldAnalytics.RedeemResult(moneny, success: false);
        Log.Error(FailTip);
        Tip(FailTip);
        GoldAnalytics.NotPaid(request, moneny, balance, tierId);
        PanelManager.Current?.ClosePanel(LoadPanelType.GoldWithDraw);
    }
}
