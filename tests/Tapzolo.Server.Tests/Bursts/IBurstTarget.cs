using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests.Bursts;

/// <summary>
/// What a burst needs of the servers it runs against: a way in over HTTP (one server, or several behind a
/// balancer), tourist logins, and the store they all write, read from its connection string.
/// </summary>
public interface IBurstTarget
{
    HttpClient Http { get; }
    StoreProbe Store { get; }
    Task<TestPlayer> LoginAsync(string? device = null);
}
