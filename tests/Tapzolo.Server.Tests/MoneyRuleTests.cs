using System.Net;
using System.Text.Json.Nodes;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>
/// Money rules that only show over time or at a player level: the payout cool-down, the payout's level requirement
/// and the lottery chance's expiry. Each test fails when its rule is taken out of the server.
/// </summary>
public sealed class MoneyRuleTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    [Fact]
    public async Task A_tier_with_a_cool_down_pays_again_only_once_the_cool_down_has_run()
    {
        await ChangeTierAsync(1, t => Easy(t, userLevel: 1, times: 3, cooldown: 3600));
        var player = await ReadyPlayerAsync();

        (await player.WithdrawAsync("read_packet", 2)).EnsureSuccess();
        var cash = await player.CashAsync();
        var refused = await player.WithdrawAsync("read_packet", 2);
        Assert.Equal("提现冷却中", refused.Message);
        Assert.Equal(cash, await player.CashAsync());

        server.Clock.Advance(TimeSpan.FromSeconds(3601));
        (await player.WithdrawAsync("read_packet", 2)).EnsureSuccess();
        await server.AssertLedgerMatchesBalancesAsync();
    }

    [Fact]
    public async Task A_tier_above_the_players_level_is_refused_with_everything_else_met()
    {
        await ChangeTierAsync(2, t => Easy(t, userLevel: 99, times: 1, cooldown: 0));
        var player = await ReadyPlayerAsync();
        var cash = await player.CashAsync();

        Assert.Equal("等级不足", (await player.WithdrawAsync("read_packet", 3)).Message);
        Assert.Equal(cash, await player.CashAsync());
    }

    [Fact]
    public async Task A_lottery_chance_left_past_its_valid_time_can_no_longer_be_drawn()
    {
        var player = await server.LoginAsync();
        await player.PlayStagesAsync(5);
        var cash = await player.CashAsync();
        var gold = await player.GoldAsync();

        server.Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        var answer = await player.PostAsync("/elimination/luck_draw/luck_draw_prize_interval", new { uid = player.Uid, stage_num = 5.0 });

        answer.EnsureRefused();
        Assert.Contains("expired", answer.Message);
        Assert.Equal((cash, gold), (await player.CashAsync(), await player.GoldAsync()));
    }

    /// <summary>A player with the cash, the passes and the login day the easy tiers ask for, bound to WeChat.</summary>
    private async Task<TestPlayer> ReadyPlayerAsync()
    {
        var player = await server.LoginAsync();
        await player.BindWeChatAsync();
        await player.PlayStagesAsync(6, video: true);
        return player;
    }

    /// <summary>A tier whose other conditions a player meets after six stages.</summary>
    private static void Easy(JsonObject tier, int userLevel, int times, int cooldown)
    {
        tier["reward_fen"] = 30;
        tier["level_complete"] = 5;
        tier["login_days"] = 1;
        tier["redeem_level_pass"] = 0;
        tier["user_level"] = userLevel;
        tier["times"] = times;
        tier["cooldown_seconds"] = cooldown;
    }

    private async Task ChangeTierAsync(int index, Action<JsonObject> change)
    {
        var tiers = JsonNode.Parse(await AdminAsync(HttpMethod.Get, "/admin/economy/withdraw_tiers", null))!.AsArray();
        change(tiers[index]!.AsObject());
        await AdminAsync(HttpMethod.Put, "/admin/economy/withdraw_tiers", tiers.ToJsonString());
    }

    private async Task<string> AdminAsync(HttpMethod method, string path, string? body)
    {
        using var request = new HttpRequestMessage(method, path);
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", ServerUnderTest.AdminToken);
        if (body is not null) request.Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        var answer = await server.Http.SendAsync(request);
        var text = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.IsSuccessStatusCode, text);
        return text;
    }
}
