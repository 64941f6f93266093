/*
 * Lists the gold tiers for the player and handles the gold return, both through GoldService.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.Gold;

namespace Tapzolo.Server.Endpoints;

public static class GoldenEndpoints
{
    public static void MapGoldenEndpoints(this IEndpointRouteBuilder app)
    {
        var group = app.Authenticated("/elimination/golden");
        group.MapGet("", Tiers);
        group.MapPost("/receive", Return);
    }

    private static IResult Tiers(HttpContext http, GoldService gold) => ApiResults.Ok(gold.Tiers(http.Player()));

    private static async Task<IResult> Return(HttpContext http, GoldService gold)
    {
        // The result is dropped: the call is here so that a body naming another user is refused.
        await http.AffirmAsync();
        return ApiResults.Ok(await gold.ReturnAsync(http.Player()));
    }
}
