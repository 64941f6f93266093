namespace Tapzolo.AdNetwork;

/// <summary>
/// What the host calls: POST /views {player_id, placement_id, kind} answers {view_id, length_ms}; POST
/// /views/{view_id}/end {completed} answers {verified}, true only for a rewarded view that ran its full
/// length, was not closed early, and that the backend acknowledged.
/// </summary>
public static class ViewEndpoints
{
    public const string RewardKind = "reward";

    public static void Map(WebApplication app)
    {
        app.MapGet("/health", () => Results.Json(new { status = "ok" }));
        app.MapPost("/views", Start);
        app.MapPost("/views/{viewId}/end", End);
    }

    public sealed record StartRequest(string? player_id, string? placement_id, string? kind);

    public sealed record EndRequest(bool completed);

    private static IResult Start(StartRequest body, ViewBook views)
    {
        if (body.player_id is not { Length: > 0 and <= 64 } player || body.placement_id is not { Length: > 0 and <= 64 } placement
            || body.kind is not { Length: > 0 and <= 32 } kind)
            return Results.BadRequest(new { error = "player_id, placement_id and kind are required" });
        var view = views.Start(player, placement, kind);
        return Results.Json(new { view_id = view.ViewId, length_ms = view.LengthMs });
    }

    private static async Task<IResult> End(string viewId, EndRequest body, ViewBook views, ViewReporter reporter, HttpContext http)
    {
        if (views.End(viewId, body.completed) is not { } ended)
            return Results.NotFound(new { error = "no such view, or it has ended" });
        var verified = ended.Completed && ended.View.Kind == RewardKind && await reporter.ReportAsync(ended, http.RequestAborted);
        return Results.Json(new { verified });
    }
}
