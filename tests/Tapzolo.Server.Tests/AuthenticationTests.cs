/*
 * Sends real HTTP requests to a test server and checks which credentials each group of endpoints
 * accepts. xUnit creates one ServerUnderTest for the class and hands it to each test, so the
 * accounts one test makes are still in the store when the next runs. The tests therefore log in
 * players of their own instead of counting on an empty store. A bad or missing token is expected
 * to give 401, while a valid token used for another user's records or another product gives 403.
 */
using System.Net;
using System.Text.Json;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>Only the holder of a login's token may act for that login's user.</summary>
public sealed class AuthenticationTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    /// <summary>
    /// Each path becomes a separate run of the theory below, so a path added here gets all five
    /// refusals checked.
    /// </summary>
    public static TheoryData<string> PlayerPaths =>
    [
        "/elimination/stages", "/elimination/stages/receive", "/elimination/luck_draw/luck_draw", "/elimination/red_bag/receive",
        "/host/withdraw", "/host/cancel_account", "/host/track", "/elimination/wechat_user",
    ];

    [Theory]
    [MemberData(nameof(PlayerPaths))]
    public async Task Missing_wrong_or_borrowed_tokens_are_refused(string path)
    {
        var player = await server.LoginAsync();
        var other = await server.LoginAsync();
        Assert.Equal(HttpStatusCode.Unauthorized, (await player.PostAsync(path, tokenOverride: "")).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await player.PostAsync(path, tokenOverride: "not-the-token")).Status);
        // This token is live but belongs to someone else, so a check that only asked whether the
        // token exists would let it through.
        Assert.Equal(HttpStatusCode.Unauthorized, (await player.PostAsync(path, tokenOverride: other.Token)).Status);
        // Here the token is the player's own and only the claimed user id is wrong.
        Assert.Equal(HttpStatusCode.Unauthorized, (await player.PostAsync(path, userIdOverride: "999999")).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await player.PostAsync(path, userIdOverride: "")).Status);
    }

    [Fact]
    public async Task Tokens_are_stored_only_as_digests_and_a_new_login_replaces_the_old_token()
    {
        // A fresh GUID keeps the first login from meeting an account that another test left in the
        // shared store.
        var device = "device-" + Guid.NewGuid().ToString("N");
        var first = await server.LoginAsync(device);
        var stored = await server.QueryAsync(db => db.Players.Where(p => p.Id == first.Id).Select(p => p.TokenHash).SingleAsync());
        Assert.NotEqual(first.Token, stored);
        // NotEqual would also pass on a null hash; reading the length is what makes a missing one
        // fail.
        Assert.Equal(64, stored!.Length);

        var second = await server.LoginAsync(device);
        Assert.Equal(first.Id, second.Id);
        // Both logins have the same user id, so only the replaced token can explain this 401.
        Assert.Equal(HttpStatusCode.Unauthorized, (await first.PostAsync("/elimination/stages")).Status);
        (await second.PostAsync("/elimination/stages")).EnsureSuccess();
    }

    [Fact]
    public async Task A_cancelled_account_is_gone_and_the_device_starts_afresh()
    {
        var device = "device-" + Guid.NewGuid().ToString("N");
        var player = await server.LoginAsync(device);
        await player.PlayStagesAsync(2);
        (await player.PostAsync("/host/cancel_account")).EnsureSuccess();
        Assert.Equal(HttpStatusCode.Unauthorized, (await player.PostAsync("/elimination/stages")).Status);
        var fresh = await server.LoginAsync(device);
        Assert.NotEqual(player.Id, fresh.Id);
        // Two stages played would have left the old account at stage 3, so 1 shows that no
        // progress carried over.
        Assert.Equal(1, (await fresh.PostAsync("/elimination/stages")).Int("stage_num"));
    }

    [Fact]
    public async Task Records_of_another_user_and_another_product_are_refused()
    {
        var player = await server.LoginAsync();
        var other = await server.LoginAsync();
        var answer = await player.PostAsync("/api/v1/wechat_user/withdraw_logs", new { userId = other.Uid, productId = "tapzolo" });
        Assert.Equal(HttpStatusCode.Forbidden, answer.Status);
        // Built by hand to pair a matching user id and token with a foreign product id, leaving
        // the product as the only ground for refusal.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/elimination/stages") { Content = new StringContent("{}") };
        request.Headers.Add("userId", player.Uid);
        request.Headers.Add("productId", "another-product");
        request.Headers.Add("Authorization", "Bearer " + player.Token);
        Assert.Equal(HttpStatusCode.Forbidden, (await server.Http.SendAsync(request)).StatusCode);
    }

    [Fact]
    public async Task Admin_endpoints_need_the_operator_token()
    {
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Http.GetAsync("/admin/economy")).StatusCode);
        var player = await server.LoginAsync();
        // A player's valid token must fare no better here than no token at all.
        using var borrowed = new HttpRequestMessage(HttpMethod.Get, "/admin/economy");
        borrowed.Headers.Add("Authorization", "Bearer " + player.Token);
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Http.SendAsync(borrowed)).StatusCode);
        using var proper = new HttpRequestMessage(HttpMethod.Get, "/admin/economy/cloud_config");
        proper.Headers.Add("Authorization", "Bearer " + ServerUnderTest.AdminToken);
        var answer = await server.Http.SendAsync(proper);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(JsonValueKind.Array, JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.ValueKind);
    }

    [Fact]
    public async Task Public_tables_need_no_login()
    {
        // Sent through the bare client, with no login before it and no token added here.
        var answer = await server.Http.GetAsync("/elimination/init/bullet_chat_function");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }
}
