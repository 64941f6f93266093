/*
 * Supplies the text WebRequest.Error shows after a failure: For maps transport exceptions,
 * StatusLine words answers of 400 or above, and WebRequest's catch blocks use some constants
 * directly.
 */
using System.Net.Http;
using System.Net.Sockets;

namespace Tapzolo.Engine.Net;

/// <summary>The short texts a failed request reports, as the game logs them.</summary>
internal static class WebErrorText
{
    /// <summary>
    /// WebRequest reports this for any cancellation not caused by Dispose, which sets its aborted
    /// flag before cancelling.
    /// </summary>
    public const string Timeout = "Request timeout";
    public const string Aborted = "Request aborted";
    public const string CannotConnect = "Cannot connect to destination host";
    public const string CannotResolve = "Cannot resolve destination host";
    public const string SecureConnection = "Unable to complete SSL connection";
    public const string ReceiveFailed = "Failed to receive data";
    public const string Unknown = "Unknown Error";

    /// <summary>
    /// Arms are tried in order: HttpRequestError decides first, and the inner socket error counts
    /// only when none of those three matched. Whatever is left becomes ReceiveFailed.
    /// </summary>
    public static string For(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => CannotResolve,
        HttpRequestError.ConnectionError => CannotConnect,
        HttpRequestError.SecureConnectionError => SecureConnection,
        _ when e.InnerException is SocketException { SocketErrorCode: SocketError.HostNotFound or SocketError.TryAgain } => CannotResolve,
        _ when e.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionRefused or SocketError.HostUnreachable or SocketError.NetworkUnreachable } => CannotConnect,
        _ => ReceiveFailed,
    };

    /// <summary>"HTTP/1.1 500 Internal Server Error": the status line as the server sent it.</summary>
    public static string StatusLine(HttpResponseMessage response)
    {
        var line = $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode}";
        // Without a phrase the line ends at the code, as in "HTTP/1.1 599", with no trailing
        // space.
        return string.IsNullOrEmpty(response.ReasonPhrase) ? line : line + " " + response.ReasonPhrase;
    }
}
