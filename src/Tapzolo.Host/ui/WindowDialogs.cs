/*
 * Asks each host question as a row of buttons through DialogView.Ask and maps the pressed button's
 * position to the caller's answer. Position 0 is the accepting choice, and the corner's close
 * button reports the last position, so a declining label has to stay last. The player types
 * nothing: the code and number handed back are the ones given to the constructor.
 */
namespace Tapzolo.Host;

/// <summary>The host dialogs drawn in the game window, on the host's top layer.</summary>
public sealed class WindowDialogs : IHostDialogs
{
    private readonly string _weChatCode;
    private readonly string _phoneNumber;

    /// <param name="weChatCode">What the simulated WeChat authorisation hands back once allowed.</param>
    /// <param name="phoneNumber">The number the simulated phone binding offers (the window has no text input).</param>
    public WindowDialogs(string weChatCode, string phoneNumber = "13800000000")
    {
        _weChatCode = weChatCode;
        _phoneNumber = phoneNumber;
    }

    /// <summary>
    /// Position 2, from the third button or the corner's close button, lands in the default arm as
    /// Cancelled; reordering the labels would change the outcomes.
    /// </summary>
    public async Task<RealNameOutcome> AuthenticateAsync() =>
        await DialogView.Ask("RealNameDialog", "实名认证", "根据国家规定，游戏用户需完成实名认证。请确认你的年龄段。", "已成年", "未成年", "取消").ConfigureAwait(false) switch
        {
            0 => RealNameOutcome.Adult,
            1 => RealNameOutcome.Minor,
            _ => RealNameOutcome.Cancelled,
        };

    public async Task<string?> AuthorizeWeChatAsync() =>
        await DialogView.Ask("WeChatDialog", "微信授权", "允许获取你的微信昵称和头像，用于登录和提现。", "允许", "拒绝").ConfigureAwait(false) == 0 ? _weChatCode : null;

    public async Task<bool> ConfirmCancelAccountAsync() =>
        await DialogView.Ask("CancelAccountDialog", "注销账号", "注销后账号的进度和奖励将被清除且无法恢复，确定注销吗？", "确定注销", "再想想").ConfigureAwait(false) == 0;

    /// <summary>
    /// The question shows the masked number, while accepting returns the full one.
    /// </summary>
    public async Task<string?> AskPhoneNumberAsync() =>
        await DialogView.Ask("BindPhoneDialog", "绑定手机", "将手机号 " + Masked(_phoneNumber) + " 绑定到当前账号？", "绑定", "取消").ConfigureAwait(false) == 0 ? _phoneNumber : null;

    public async Task<bool> ShowAboutAsync(string productId)
    {
        await DialogView.Ask("AboutDialog", "关于我们", "产品：" + productId + "\n消除同色方块，闯关领取奖励。", "确定").ConfigureAwait(false);
        return true;
    }

    public async Task<bool> ShowHelpAsync(string uid)
    {
        await DialogView.Ask("HelpDialog", "帮助", "点击相连的同色方块即可消除，全部消除即闯关成功。\n用户ID：" + uid, "确定").ConfigureAwait(false);
        return true;
    }

    public Task ShowUserDialogAsync(string productId) => DialogView.Ask("UserDialog", "用户信息", "产品：" + productId, "确定");

    /// <summary>
    /// Keeps the first three and last four of 11 characters: 13800000000 becomes 138****0000.
    /// </summary>
    private static string Masked(string phone) => phone.Length == 11 ? phone[..3] + "****" + phone[7..] : phone;
}
