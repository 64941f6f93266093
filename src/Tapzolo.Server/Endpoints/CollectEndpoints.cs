/*
 * Lets a logged-in player read and draw from the collection, passing both calls to CollectService
 * and returning its result through ApiResults.Ok.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.Collect;

namespace Tapzolo.Server.Endpoints;

public static class CollectEndpoints
{
    public static void MapCollectEndpoints(this IEndpointRouteBuilder app)
    {
        var group = app.Authenticated("/elimination/collect");
        group.MapGet("", State);
        group.MapPost("", Draw);
    }

    private static async Task<IResult> State(HttpContext http, CollectService collect) =>
        ApiResults.Ok(await collect.StateAsync(http.Player()));

    private static async Task<IResult> Draw(HttpContext http, CollectService collect)
    {
        // Read with allowEmpty false because a draw must name its type, which Affirm.Require
        // insists on below.
        var body = await http.AffirmAsync(allowEmpty: false);
        return ApiResults.Ok(await collect.DrawAsync(http.Player(), Affirm.Require(body.type, "type")));
    }
}
