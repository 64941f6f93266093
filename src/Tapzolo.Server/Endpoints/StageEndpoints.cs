/*
 * Gives the player's stage state, verifies a stage and hands out its reward, all through
 * StageService. The last two need a body with a stage; the first only checks it.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.Stages;

namespace Tapzolo.Server.Endpoints;

public static class StageEndpoints
{
    public static void MapStageEndpoints(this IEndpointRouteBuilder app)
    {
        var group = app.Authenticated("/elimination/stages");
        group.MapPost("", State);
        group.MapPost("/verify_stage", Verify);
        group.MapPost("/receive", Receive);
    }

    private static async Task<IResult> State(HttpContext http, StageService stages)
    {
        await http.AffirmAsync();
        return ApiResults.Ok(await stages.StateAsync(http.Player()));
    }

    private static async Task<IResult> Verify(HttpContext http, StageService stages)
    {
        var body = await http.AffirmAsync(allowEmpty: false);
        // A missing acc_source is passed on as 0, so the service cannot tell it from a 0 that was
        // sent.
        return ApiResults.Ok(await stages.VerifyAsync(http.Player(), body.RequireStage(), body.acc_source ?? 0));
    }

    private static async Task<IResult> Receive(HttpContext http, StageService stages)
    {
        var body = await http.AffirmAsync(allowEmpty: false);
        // The flag is optional: leaving out is_excitation counts as false.
        return ApiResults.Ok(await stages.ReceiveAsync(http.Player(), body.RequireStage(), body.is_excitation ?? false));
    }
}
