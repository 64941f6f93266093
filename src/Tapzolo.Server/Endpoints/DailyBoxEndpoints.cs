/*
 * Shows a logged-in player the daily boxes and opens one, with DailyBoxService doing the work and
 * ApiResults.Ok wrapping its answer.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.DailyBox;

namespace Tapzolo.Server.Endpoints;

public static class DailyBoxEndpoints
{
    public static void MapDailyBoxEndpoints(this IEndpointRouteBuilder app)
    {
        var group = app.Authenticated("/elimination/daily_box");
        group.MapGet("", State);
        group.MapPost("", Open);
    }

    private static async Task<IResult> State(HttpContext http, DailyBoxService boxes) =>
        ApiResults.Ok(await boxes.StateAsync(http.Player()));

    private static async Task<IResult> Open(HttpContext http, DailyBoxService boxes)
    {
        // Opening needs a box_type, so the body is mandatory; the user check in AffirmAsync runs
        // before the service.
        var body = await http.AffirmAsync(allowEmpty: false);
        return ApiResults.Ok(await boxes.OpenAsync(http.Player(), Affirm.Require(body.box_type, "box_type")));
    }
}
