/*
 * Lists the level rewards and claims one of them for the logged-in player; LevelRewardService
 * decides the outcome of both.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.LevelRewards;

namespace Tapzolo.Server.Endpoints;

public static class LevelRewardEndpoints
{
    public static void MapLevelRewardEndpoints(this IEndpointRouteBuilder app)
    {
        var group = app.Authenticated("/elimination/level_tasks");
        group.MapGet("", List);
        group.MapPost("", Claim);
    }

    private static async Task<IResult> List(HttpContext http, LevelRewardService rewards) =>
        ApiResults.Ok(await rewards.ListAsync(http.Player()));

    private static async Task<IResult> Claim(HttpContext http, LevelRewardService rewards)
    {
        // A claim must say which reward it is for, so the body is mandatory and level_task_id is
        // required before ClaimAsync runs.
        var body = await http.AffirmAsync(allowEmpty: false);
        return ApiResults.Ok(await rewards.ClaimAsync(http.Player(), Affirm.Require(body.level_task_id, "level_task_id")));
    }
}
