/*
 * Serves the desktop host with two route groups that share one prefix: an open one and one guarded
 * by the player filter. Handlers in the guarded group take the player from the request and hand
 * it, with any request body, to the account, payout or analytics service. They read their own body
 * types instead of using AffirmAsync, so no user id in a body is compared with the caller. The
 * agreement links and pages are built here from the economy tables currently in force.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Rules.Accounts;
using Tapzolo.Server.Rules.Analytics;
using Tapzolo.Server.Rules.Withdraw;

namespace Tapzolo.Server.Endpoints;

/// <summary>
/// The desktop host's server side. The two logins are open (they issue the token); every other host
/// call is made for the logged-in player and carries the same credentials as the game's calls.
/// </summary>
public static class HostEndpoints
{
    /// <summary>
    /// Comes to 262,144 and caps a track batch; the general request limit set in ServerApp is four
    /// times as large.
    /// </summary>
    public const int BatchLimit = 256 * 1024;

    public static void MapHostEndpoints(this IEndpointRouteBuilder app)
    {
        var open = app.MapGroup("/host");
        open.MapPost("/tourist_login", TouristLogin);
        open.MapPost("/wechat_login", WeChatLogin);
        open.MapGet("/agreement_urls", AgreementLinks);
        open.MapGet("/agreement/{document}", AgreementPage);

        // The prefix is the same as above, so only the choice of group decides whether a route
        // demands a login.
        var player = app.Authenticated("/host");
        player.MapPost("/cancel_account", CancelAccount);
        player.MapPost("/withdraw", Withdraw);
        player.MapPost("/pass", Pass);
        player.MapPost("/track", Track);
        player.MapPost("/real_name", RealName);
        player.MapPost("/bind_phone", BindPhone);
    }

    private static async Task<IResult> TouristLogin(HttpContext http, AccountService accounts) =>
        ApiResults.Ok(await accounts.TouristLoginAsync(await RequestBody.ReadAsync<LoginRequest>(http)));

    private static async Task<IResult> WeChatLogin(HttpContext http, AccountService accounts)
    {
        var body = await RequestBody.ReadAsync<LoginRequest>(http);
        // Credentials are optional here, but credentials that are present must be right.
        var caller = AccessTokens.FromHeader(http.Request) is null ? null : await PlayerAuthentication.AuthenticateAsync(http);
        // A null caller means the request carried no token; otherwise it is the player the token
        // belongs to.
        return ApiResults.Ok(await accounts.WeChatLoginAsync(body, caller));
    }

    private static IResult AgreementLinks(HttpContext http, EconomyStore economy)
    {
        var host = economy.Current.Host;
        // Taken from the request itself, so a fallback link leads back to the scheme and host the
        // client used. A configured URL that is null or empty gets the fallback, each document on
        // its own.
        var origin = $"{http.Request.Scheme}://{http.Request.Host}";
        return ApiResults.Ok(new AgreementLinks(
            host.UserAgreementUrl is { Length: > 0 } user ? user : origin + "/host/agreement/user",
            host.PrivacyPolicyUrl is { Length: > 0 } privacy ? privacy : origin + "/host/agreement/privacy"));
    }

    private static IResult AgreementPage(string document, EconomyStore economy)
    {
        var name = economy.Current.Host.ProductName;
        // Matching is exact and case-sensitive, so "user" finds a page while "User" ends as not
        // found.
        var (title, text) = document switch
        {
            "user" => ("用户协议", $"欢迎使用{name}。游戏内的现金奖励以服务器记录为准，提现需绑定微信并满足各档位条件。"),
            "privacy" => ("隐私政策", $"{name}仅保存游戏进度、奖励记录与登录所需的账号信息，不会出售您的个人信息。"),
            _ => throw ApiException.NotFound("no such document"),
        };
        return Results.Content($"<!doctype html><html lang=\"zh\"><meta charset=\"utf-8\"><title>{title}</title><h1>{title}</h1><p>{text}</p></html>",
            "text/html; charset=utf-8");
    }

    private static async Task<IResult> CancelAccount(HttpContext http, AccountService accounts)
    {
        await accounts.CancelAsync(http.Player());
        return ApiResults.Ok(new Done(true));
    }

    private static async Task<IResult> Withdraw(HttpContext http, PayoutService payouts)
    {
        var outcome = await payouts.WithdrawAsync(http.Player(), await RequestBody.ReadAsync<PayoutRequest>(http));
        // An unpaid outcome is returned, not thrown, so it bypasses ApiErrorHandling and its error
        // log even though the status is 502.
        return outcome.Paid
            ? ApiResults.Ok(outcome.Info)
            : ApiResults.Error(new ApiException(StatusCodes.Status502BadGateway, outcome.Message));
    }

    private static async Task<IResult> Pass(HttpContext http, AnalyticsService analytics) =>
        ApiResults.Ok(await analytics.PassAsync(http.Player()));

    private static async Task<IResult> Track(HttpContext http, AnalyticsService analytics) =>
        ApiResults.Ok(await analytics.TrackAsync(http.Player(), await RequestBody.ReadAsync<TrackBatch>(http, BatchLimit)));

    private static async Task<IResult> RealName(HttpContext http, AccountService accounts) =>
        ApiResults.Ok(await accounts.RecordRealNameAsync(http.Player(), await RequestBody.ReadAsync<RealNameRequest>(http)));

    private static async Task<IResult> BindPhone(HttpContext http, AccountService accounts) =>
        ApiResults.Ok(await accounts.BindPhoneAsync(http.Player(), await RequestBody.ReadAsync<PhoneRequest>(http)));
}
