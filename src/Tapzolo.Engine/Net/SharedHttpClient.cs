using System.Net;

namespace Tapzolo.Engine.Net;

/// <summary>One client for the whole process, so connections to the backend are pooled and reused.</summary>
internal static class SharedHttpClient
{
    public static readonly HttpClient Instance = new(new SocketsHttpHandler
    {
        // Recycled now and then so that a changed address of the backend's name is picked up.
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(60),
        // A request without a time limit still gives up on a host that never accepts the connection.
        ConnectTimeout = TimeSpan.FromSeconds(30),
        AutomaticDecompression = DecompressionMethods.None,
        // A request carries exactly the headers its caller gave; no cookie jar shared between users.
        UseCookies = false,
    })
    {
        // Each request sets its own limit, or none.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };
}
