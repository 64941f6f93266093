namespace Tapzolo.Game.Sdk.Host;

/// <summary>
/// The login's access token, held by the host that issued it: the host keeps it from the login answer for its
/// own calls, and the app hands this view of it to the game's transport, which reads it for each request's
/// bearer header. The game keeps no copy of its own.
/// </summary>
public interface IAccessTokenSource
{
    /// <summary>The latest login's token; empty before a login and after the account was cancelled. Safe from any thread.</summary>
    string AccessToken { get; }
}
