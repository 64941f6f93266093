namespace Tapzolo.Host;

/// <summary>
/// The six-digit codes the desktop host reports for a failed login, each one the game maps to its cause:
/// network codes for no or a broken answer, configuration codes for a refused or unreadable request,
/// user codes for an account that may not log in, the device code for a refused device, and a code of no
/// listed cause for a fault of the host itself.
/// </summary>
public static class HostFailureCodes
{
    /// <summary>The server could not be reached or did not answer in time.</summary>
    public const string Unreachable = "410001";
    /// <summary>The server failed (5xx).</summary>
    public const string ServerError = "401004";
    /// <summary>The server refused the request as malformed (400, 413, 422).</summary>
    public const string BadRequest = "400001";
    /// <summary>A success whose payload the host cannot read.</summary>
    public const string UnreadableAnswer = "400002";
    /// <summary>The build names no product.</summary>
    public const string NoProduct = "400003";
    /// <summary>The account may not log in (401, 403).</summary>
    public const string AccountRefused = "401005";
    /// <summary>The WeChat identity belongs to another account (409).</summary>
    public const string WeChatTaken = "401007";
    /// <summary>The player declined the WeChat authorisation.</summary>
    public const string WeChatDeclined = "401008";
    /// <summary>The device check refused this device.</summary>
    public const string DeviceRefused = "401006";
    /// <summary>The host itself failed while logging in; a code of no listed cause, as a thrown host call is.</summary>
    public const string HostFault = "499000";

    /// <summary>The code for a login answer that was not a success.</summary>
    public static string ForAnswer(ServerAnswer answer) => answer.Code switch
    {
        0 => Unreachable,
        >= 500 => ServerError,
        401 or 403 => AccountRefused,
        409 => WeChatTaken,
        _ => BadRequest,
    };
}
