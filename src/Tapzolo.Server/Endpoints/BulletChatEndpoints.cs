using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.ConfigTables;

namespace Tapzolo.Server.Endpoints;

/// <summary>The barrage is the same for everyone, so it needs no login.</summary>
public static class BulletChatEndpoints
{
    public static void MapBulletChatEndpoints(this IEndpointRouteBuilder app) =>
        app.MapGet("/elimination/init/bullet_chat_function", Barrage);

    private static IResult Barrage(ConfigTableService tables) => ApiResults.Ok(tables.Barrage());
}
