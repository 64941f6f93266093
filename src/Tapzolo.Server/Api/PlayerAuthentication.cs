using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Api;

/// <summary>
/// The protocol's "userId" header names the player; the login's access token, sent as a bearer token,
/// proves the caller is that player. Either missing or not matching refuses the request.
/// </summary>
public static class PlayerAuthentication
{
    private const string ItemKey = "tapzolo.player";

    private static readonly CompiledPerModel<Func<TapzoloDb, long, Task<Player?>>> ActivePlayer = new(() =>
        EF.CompileAsyncQuery((TapzoloDb db, long id) => db.Players.AsNoTracking().FirstOrDefault(p => p.Id == id && !p.Cancelled)));

    public static async Task<Player?> TryAuthenticateAsync(HttpContext context)
    {
        var token = AccessTokens.FromHeader(context.Request);
        var userHeader = context.Request.Headers["userId"].ToString();
        if (token is null || !long.TryParse(userHeader, out var userId))
            return null;
        var db = context.RequestServices.GetRequiredService<TapzoloDb>();
        // The request's reads share one opening of the connection (it closes with the request): each
        // opening of a pooled SQLite connection takes the pool's lock and sets the connection up again.
        await db.Database.OpenConnectionAsync(context.RequestAborted);
        var player = await ActivePlayer.For(db)(db, userId);
        return player is not null && AccessTokens.Matches(token, player.TokenHash) ? player : null;
    }

    public static async Task<Player> AuthenticateAsync(HttpContext context)
    {
        if (AccessTokens.FromHeader(context.Request) is null)
            throw ApiException.Unauthorized("missing bearer access token");
        if (!long.TryParse(context.Request.Headers["userId"].ToString(), out _))
            throw ApiException.Unauthorized("missing or malformed userId header");
        var player = await TryAuthenticateAsync(context)
                     ?? throw ApiException.Unauthorized("access token does not belong to this userId");
        var product = context.Request.Headers["productId"].ToString();
        if (product.Length > 0 && product != player.ProductId)
            throw ApiException.Forbidden("productId header does not match the account");
        context.Items[ItemKey] = player;
        return player;
    }

    /// <summary>The player the current request was authenticated as.</summary>
    public static Player Current(HttpContext context) =>
        context.Items[ItemKey] as Player ?? throw new InvalidOperationException("endpoint is not behind player authentication");

    /// <summary>A body that names a user must name the authenticated one.</summary>
    public static void EnsureSameUser(Player player, params string?[] claimedIds)
    {
        foreach (var claimed in claimedIds)
            if (!string.IsNullOrEmpty(claimed) && claimed != player.Id.ToString())
                throw ApiException.Forbidden("the body names another user than the userId header");
    }
}
