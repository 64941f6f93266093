using System.Globalization;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// A payout of the cash balance to WeChat, as the withdraw panel and the newcomer withdrawal run it: the
/// rewarded video, and only its verified reward sends the host's payout of the option (never an amount).
/// Success opens the success panel with the amount and reloads the balance; failure says so. One payout at a
/// time: taps while its video plays or the host pays send nothing, so one option is never paid twice.
/// </summary>
public sealed class CashWithdrawal
{
    public const string FailTip = "微信提现失败";
    public const string SuccessTip = "提现成功";

    private enum Stage { Idle, Video, Paying }

    private Stage _stage = Stage.Idle;

    /// <summary>A payout is under way: its video or the host's answer is awaited.</summary>
    public bool Running => _stage != Stage.Idle;

    /// <summary>
    /// Plays the payout video, then pays option <paramref name="withdrawId"/> of <paramref name="amount"/> yuan.
    /// <paramref name="ended"/> runs once the host answered, success or failure, before the success panel opens: the caller closes its panels there.
    /// </summary>
    public void Start(int withdrawId, double amount, Action<bool> ended)
    {
        if (_stage != Stage.Idle) return;
        _stage = Stage.Video;
        WithdrawAds.PlayVideo(onReward: () =>
        {
            if (_stage == Stage.Video) Pay(withdrawId, amount, ended);
        }, onNoReward: () =>
        {
            if (_stage == Stage.Video) _stage = Stage.Idle;
        });
    }

    private void Pay(int withdrawId, double amount, Action<bool> ended)
    {
        _stage = Stage.Paying;
        var request = WeChatPayoutRequest.For(withdrawId, WxWithdrawHostRequest.ReadPacket);
        var balance = WithdrawLinks.Player.Reward;
        OziRNative.Instance.vchatWithdrawal(request, new VchatWithdrawalCallBack(
            info =>
            {
                _stage = Stage.Idle;
                // the caller's panels close before the success panel opens over the board, so closing them
                // neither drops the success panel's mask nor gives the board its taps while it shows
                ended(true);
                Paid(info, withdrawId, amount, balance);
            },
            () =>
            {
                _stage = Stage.Idle;
                NotPaid(request, withdrawId, amount, balance);
                ended(false);
            }));
    }

    private static void Paid(WithdrawSuccessInfo? info, int withdrawId, double amount, double balance)
    {
        Log.Info("微信提现成功");
        WithdrawAnalytics.Paid(info, withdrawId, amount, balance);
        var panels = PanelManager.Current;
        var text = amount.ToString(CultureInfo.InvariantCulture) + "元";
        if (panels != null && panels.CanOpen(LoadPanelType.WithDrawScedPanel))
        {
            panels.LoadPanel(LoadPanelType.WithDrawScedPanel, true);
            panels.FindPanel<IWithDrawScedPanelInbox>()?.Init(text, false);
        }
        else
        {
            Tip(SuccessTip);
        }
        WithdrawLinks.Player.Refresh();
    }

    private static void NotPaid(HostJsonObject request, int withdrawId, double amount, double balance)
    {
        WithdrawAnalytics.NotPaid(request, withdrawId, amount, balance);
        Log.Error(FailTip);
        Tip(FailTip);
    }

    private static void Tip(string text) => UITool.Instance?.flyText(System.Numerics.Vector3.Zero, HudStyle.WarningRed, text, false);
}
