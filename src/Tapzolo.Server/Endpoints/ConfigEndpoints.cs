using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.ConfigTables;

namespace Tapzolo.Server.Endpoints;

/// <summary>The configuration tables are the same for everyone and hold nothing personal, so they need no login.</summary>
public static class ConfigEndpoints
{
    public static void MapConfigEndpoints(this IEndpointRouteBuilder app) =>
        app.MapPost("/api/backend/game_config_messages/gain_rules", Table);

    private static async Task<IResult> Table(HttpContext http, ConfigTableService tables)
    {
        var body = await RequestBody.ReadAsync<Affirm>(http);
        return ApiResults.Ok(tables.Table(body.table_name));
    }
}
