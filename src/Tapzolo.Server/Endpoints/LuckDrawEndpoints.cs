/*
 * Exposes the lottery as three POST calls for the logged-in player: progress, chances and the
 * draw. Each checks the body through AffirmAsync before LotteryService is asked.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.Lottery;

namespace Tapzolo.Server.Endpoints;

public static class LuckDrawEndpoints
{
    public static void MapLuckDrawEndpoints(this IEndpointRouteBuilder app)
    {
        var group = app.Authenticated("/elimination/luck_draw");
        group.MapPost("/luck_draw", Progress);
        group.MapPost("/luck_draw_withdrawal", Chances);
        group.MapPost("/luck_draw_prize_interval", Draw);
    }

    private static async Task<IResult> Progress(HttpContext http, LotteryService lottery)
    {
        // Nothing in the body is used, but one that names a different user must still be refused.
        await http.AffirmAsync();
        return ApiResults.Ok(await lottery.ProgressAsync(http.Player()));
    }

    private static async Task<IResult> Chances(HttpContext http, LotteryService lottery)
    {
        await http.AffirmAsync();
        return ApiResults.Ok(await lottery.ChancesAsync(http.Player()));
    }

    private static async Task<IResult> Draw(HttpContext http, LotteryService lottery)
    {
        // Unlike the two calls above, a draw is for a given stage, so the body is mandatory.
        var body = await http.AffirmAsync(allowEmpty: false);
        return ApiResults.Ok(await lottery.DrawAsync(http.Player(), body.RequireStage()));
    }
}
