/*
 * Serves two families of tasks from separate authenticated prefixes, daily tasks and stage tasks,
 * with one TaskService behind both. Each family has a listing and a claim.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.Tasks;

namespace Tapzolo.Server.Endpoints;

public static class TaskEndpoints
{
    public static void MapTaskEndpoints(this IEndpointRouteBuilder app)
    {
        var daily = app.Authenticated("/elimination/daily_tasks");
        // The daily list is a GET without a body, while the stage list is a POST whose body is
        // checked for the user.
        daily.MapGet("/task_lists", List);
        daily.MapPost("/receive", ClaimDaily);
        var stage = app.Authenticated("/elimination/tasks");
        stage.MapPost("", StageTasks);
        stage.MapPost("/receive", ClaimStage);
    }

    private static async Task<IResult> List(HttpContext http, TaskService tasks) =>
        ApiResults.Ok(await tasks.ListAsync(http.Player()));

    private static async Task<IResult> StageTasks(HttpContext http, TaskService tasks)
    {
        await http.AffirmAsync();
        return ApiResults.Ok(await tasks.StageTasksAsync(http.Player()));
    }

    private static async Task<IResult> ClaimDaily(HttpContext http, TaskService tasks)
    {
        var body = await http.AffirmAsync(allowEmpty: false);
        // The task_id is required, but a missing is_ad_reward means false, so a plain claim may
        // omit it. ClaimStage follows the same rule.
        return ApiResults.Ok(await tasks.ClaimDailyAsync(http.Player(), Affirm.Require(body.task_id, "task_id"), body.is_ad_reward ?? false));
    }

    private static async Task<IResult> ClaimStage(HttpContext http, TaskService tasks)
    {
        var body = await http.AffirmAsync(allowEmpty: false);
        return ApiResults.Ok(await tasks.ClaimStageTaskAsync(http.Player(), Affirm.Require(body.task_id, "task_id"), body.is_ad_reward ?? false));
    }
}
