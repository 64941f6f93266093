using System.Data.Common;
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

    private const string ActivePlayerSql = """
        SELECT "Id", "ProductId", "DeviceId", "Channel", "Version", "OpenId", "Nickname", "HeadImgUrl", "Oaid", "TokenHash",
               "Stage", "StageScore", "RealName", "Phone", "Cancelled", "Epoch", "CreatedAtMs"
        FROM players WHERE "Id" = @id AND NOT "Cancelled"
        """;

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
        var player = await StoreCommands.RowAsync(db, ActivePlayerSql, ReadPlayer, ("@id", userId));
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

    private static Player ReadPlayer(DbDataReader row) => new()
    {
        Id = row.GetInt64(0),
        ProductId = row.GetString(1),
        DeviceId = row.GetString(2),
        Channel = row.GetString(3),
        Version = row.GetString(4),
        OpenId = row.IsDBNull(5) ? null : row.GetString(5),
        Nickname = row.GetString(6),
        HeadImgUrl = row.GetString(7),
        Oaid = row.GetString(8),
        TokenHash = row.IsDBNull(9) ? null : row.GetString(9),
        Stage = row.GetInt32(10),
        StageScore = row.GetInt32(11),
        RealName = (RealNameState)row.GetInt32(12),
        Phone = row.IsDBNull(13) ? null : row.GetString(13),
        Cancelled = row.GetBoolean(14),
        Epoch = row.GetInt32(15),
        CreatedAtMs = row.GetInt64(16),
    };
}
