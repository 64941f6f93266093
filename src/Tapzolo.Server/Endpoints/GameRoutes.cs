using Tapzolo.Server.Api;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Endpoints;

/// <summary>Shared pieces of the game's endpoint groups.</summary>
public static class GameRoutes
{
    /// <summary>A group whose every endpoint answers only the authenticated player.</summary>
    public static RouteGroupBuilder Authenticated(this IEndpointRouteBuilder app, string prefix) =>
        app.MapGroup(prefix).AddEndpointFilter<PlayerAuthFilter>();

    public static Player Player(this HttpContext http) => PlayerAuthentication.Current(http);

    /// <summary>The general body; a body that names a user must name the caller.</summary>
    public static async Task<Affirm> AffirmAsync(this HttpContext http, bool allowEmpty = true)
    {
        var body = await RequestBody.ReadAsync<Affirm>(http, allowEmpty: allowEmpty);
        PlayerAuthentication.EnsureSameUser(http.Player(), body.uid, body.userId);
        return body;
    }
}
