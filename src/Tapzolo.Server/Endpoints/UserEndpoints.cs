/*
 * Handles the player's own record: syncing it, adding score, reading level progress and the GM
 * reset. The calls go to AccountService, StageService or GmService after the player filter has
 * run. The reset sits under a different prefix from the rest.
 */
using Microsoft.Extensions.Options;
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.Accounts;
using Tapzolo.Server.Rules.Stages;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Endpoints;

public static class UserEndpoints
{
    public static void MapUserEndpoints(this IEndpointRouteBuilder app)
    {
        var user = app.Authenticated("/elimination");
        user.MapPost("/wechat_user", Sync);
        user.MapPost("/wechat_user/update_user_source", UpdateSource);
        user.MapPost("/user_level_up", LevelProgress);
        app.Authenticated("/api/v1/wechat_user").MapGet("/gm_clear_data", GmClear);
    }

    private static async Task<IResult> Sync(HttpContext http, AccountService accounts)
    {
        // The body is read and its user checked before SyncAsync starts, since arguments are
        // evaluated first.
        await accounts.SyncAsync(http.Player(), await http.AffirmAsync());
        return ApiResults.Ok(new Done(true));
    }

    /// <summary>Carries either a clear's score or, after a WeChat login, the open id (which the host's login has already bound).</summary>
    private static async Task<IResult> UpdateSource(HttpContext http, StageService stages)
    {
        var body = await http.AffirmAsync(allowEmpty: false);
        if (body.score is null && body.openid is null)
            throw ApiException.BadRequest("score is required");
        // A score wins when both fields are present. With only an openid nothing is added and the
        // player's current StageScore is returned, so both cases answer with a score.
        return ApiResults.Ok(body.score is { } score ? await stages.AddScoreAsync(http.Player(), score) : new ScoreState(http.Player().StageScore));
    }

    private static async Task<IResult> LevelProgress(HttpContext http, StageService stages)
    {
        await http.AffirmAsync();
        return ApiResults.Ok(stages.Progress(http.Player()));
    }

    private static async Task<IResult> GmClear(HttpContext http, GmService gm, IOptions<ServerSettings> settings)
    {
        // Checked before anything is cleared. IOptions keeps the value it first built, so a
        // changed setting needs a restart.
        if (!settings.Value.GmEnabled)
            throw ApiException.Forbidden("GM tools are switched off on this server");
        return ApiResults.Ok(await gm.ClearAsync(http.Player()));
    }
}
