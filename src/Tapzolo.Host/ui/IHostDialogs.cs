namespace Tapzolo.Host;

/// <summary>
/// The host's dialogs, drawn by the window layer on its top layer. Each answers when the player has decided;
/// the host awaits them off the main thread.
/// </summary>
public interface IHostDialogs
{
    /// <summary>The real-name authentication form: an adult, a minor, or closed without an answer.</summary>
    Task<RealNameOutcome> AuthenticateAsync();

    /// <summary>The WeChat authorisation: the authorisation code, or null when the player declined.</summary>
    Task<string?> AuthorizeWeChatAsync();

    /// <summary>The last confirmation before an account is cancelled.</summary>
    Task<bool> ConfirmCancelAccountAsync();

    /// <summary>The phone binding form: an 11-digit number, or null when the player closed it.</summary>
    Task<string?> AskPhoneNumberAsync();

    /// <summary>The about page; false when it could not be shown.</summary>
    Task<bool> ShowAboutAsync(string productId);

    Task<bool> ShowHelpAsync(string uid);

    Task ShowUserDialogAsync(string productId);
}
