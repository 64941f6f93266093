/*
 * Covers two kinds of red packet, each with its own authenticated prefix: the daily one and the
 * floating red bag. RedPacketService handles both, and the player comes from the login.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.RedPackets;

namespace Tapzolo.Server.Endpoints;

public static class RedPacketEndpoints
{
    public static void MapRedPacketEndpoints(this IEndpointRouteBuilder app)
    {
        var daily = app.Authenticated("/elimination/daily_red_packet");
        daily.MapGet("", DailyState);
        // Taking the daily packet is a GET, so its handler reads no body; the red bag calls are
        // POSTs and check theirs.
        daily.MapGet("/receive", TakeDaily);
        var floating = app.Authenticated("/elimination/red_bag");
        floating.MapPost("", Offer);
        floating.MapPost("/receive", TakeRedBag);
    }

    private static async Task<IResult> DailyState(HttpContext http, RedPacketService packets) =>
        ApiResults.Ok(await packets.DailyStateAsync(http.Player()));

    private static async Task<IResult> TakeDaily(HttpContext http, RedPacketService packets) =>
        ApiResults.Ok(await packets.TakeDailyAsync(http.Player()));

    private static async Task<IResult> Offer(HttpContext http, RedPacketService packets)
    {
        // Run only for its check that the body names no other user.
        await http.AffirmAsync();
        return ApiResults.Ok(await packets.OfferAsync(http.Player()));
    }

    private static async Task<IResult> TakeRedBag(HttpContext http, RedPacketService packets)
    {
        await http.AffirmAsync();
        return ApiResults.Ok(await packets.TakeRedBagAsync(http.Player()));
    }
}
