using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>The token a host would hold after a login, for the transport to read.</summary>
internal sealed class HeldToken(string token) : IAccessTokenSource
{
    public string AccessToken { get; } = token;
}
