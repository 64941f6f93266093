/*
 * Shows the withdrawal tiers and the player's payout records, from WithdrawTierService and
 * PayoutService respectively; paying out itself is a host call.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.Withdraw;

namespace Tapzolo.Server.Endpoints;

public static class WithdrawEndpoints
{
    public static void MapWithdrawEndpoints(this IEndpointRouteBuilder app)
    {
        app.Authenticated("/elimination/withdraw_list").MapGet("/v2_withdraw_list", Tiers);
        // This prefix is also used in UserEndpoints, so a new path here must not repeat one mapped
        // there.
        app.Authenticated("/api/v1/wechat_user").MapPost("/withdraw_logs", Records);
    }

    private static async Task<IResult> Tiers(HttpContext http, WithdrawTierService tiers) =>
        ApiResults.Ok(await tiers.ListAsync(http.Player()));

    private static async Task<IResult> Records(HttpContext http, PayoutService payouts)
    {
        await http.AffirmAsync();
        return ApiResults.Ok(await payouts.RecordsAsync(http.Player()));
    }
}
