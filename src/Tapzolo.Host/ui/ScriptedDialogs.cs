namespace Tapzolo.Host;

/// <summary>
/// Dialogs that answer at once from their settings: the headless mode's and the tests' player, and the
/// stand-in until the window layer draws the real ones.
/// </summary>
public sealed class ScriptedDialogs : IHostDialogs
{
    public RealNameOutcome RealName { get; set; } = RealNameOutcome.Adult;

    /// <summary>The code the WeChat authorisation returns; null declines.</summary>
    public string? WeChatCode { get; set; } = "desktop-wechat";

    public bool ConfirmCancel { get; set; } = true;

    public string? PhoneNumber { get; set; } = "13800000000";

    public int Asked { get; private set; }

    public Task<RealNameOutcome> AuthenticateAsync() => Answer(RealName);

    public Task<string?> AuthorizeWeChatAsync() => Answer(WeChatCode);

    public Task<bool> ConfirmCancelAccountAsync() => Answer(ConfirmCancel);

    public Task<string?> AskPhoneNumberAsync() => Answer(PhoneNumber);

    public Task<bool> ShowAboutAsync(string productId) => Answer(true);

    public Task<bool> ShowHelpAsync(string uid) => Answer(true);

    public Task ShowUserDialogAsync(string productId) => Answer(true);

    private Task<T> Answer<T>(T value)
    {
        Asked++;
        return Task.FromResult(value);
    }
}
