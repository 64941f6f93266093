/*
 * Drives a running server over HTTP and checks when it pays, refuses or caps. A test usually
 * rewrites one row of an economy table through the admin calls, brings a player to the needed
 * state by playing, then asks for a payout or a draw. Refusals are checked twice: by their message
 * and by balances that stay as they were. The class shares one server, so table edits and clock
 * moves outlive the test that made them; the withdraw tests therefore edit different rows, and the
 * gold cases set their fields anew.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.Server.Rules.Shared;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>
/// Money rules that only show over time, at a player level or with a changed table: the payout cool-down, the
/// payout's level requirement, the lottery chance's expiry, tiers used several times, the gold tiers' opening
/// stage, level limit and smallest amount, and the stage score's cap. Each test fails when its rule is taken out of the server.
/// </summary>
public sealed class MoneyRuleTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    [Fact]
    public async Task A_tier_with_a_cool_down_pays_again_only_once_the_cool_down_has_run()
    {
        // Index 1 is the row's place in the table, counted from zero, while the withdrawal below
        // asks for tier 2. Three uses are allowed so that the second request is stopped by the
        // cool-down and not by a used-up tier.
        await ChangeTierAsync(1, t => Easy(t, userLevel: 1, times: 3, cooldown: 3600));
        var player = await ReadyPlayerAsync();

        (await player.WithdrawAsync("read_packet", 2)).EnsureSuccess();
        var cash = await player.CashAsync();
        var refused = await player.WithdrawAsync("read_packet", 2);
        Assert.Equal("提现冷却中", refused.Message);
        Assert.Equal(cash, await player.CashAsync());

        // One second past the 3,600 set above. The clock only a test moves, so the wait costs no
        // real time.
        server.Clock.Advance(TimeSpan.FromSeconds(3601));
        (await player.WithdrawAsync("read_packet", 2)).EnsureSuccess();
        // Covers the whole store, not just this player.
        await server.AssertLedgerMatchesBalancesAsync();
    }

    [Fact]
    public async Task A_tier_above_the_players_level_is_refused_with_everything_else_met()
    {
        // Level 99 is the one condition the ready player cannot meet, so the refusal can only be
        // the level's.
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

        // One second more than a full day after the stages were played.
        server.Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        var answer = await player.PostAsync("/elimination/luck_draw/luck_draw_prize_interval", new { uid = player.Uid, stage_num = 5.0 });

        answer.EnsureRefused(RefusalTexts.LotteryChanceExpired);
        Assert.Equal((cash, gold), (await player.CashAsync(), await player.GoldAsync()));
    }

    [Fact]
    public async Task A_tier_usable_three_times_pays_three_times_and_then_refuses()
    {
        await ChangeTierAsync(3, t => Easy(t, userLevel: 1, times: 3, cooldown: 0));
        var player = await ReadyPlayerAsync();

        // Each use carries its own request id, so the calls stand as separate withdrawals and not
        // as repeats of one.
        for (var use = 1; use <= 3; use++)
            (await player.WithdrawAsync("read_packet", 4, requestId: $"use-{use}")).EnsureSuccess();
        var cash = await player.CashAsync();
        // A payout is 30 fen, or 0.3 yuan, so this much must remain after three of them for a
        // fourth to be affordable.
        Assert.True(cash >= 0.3, "the refusal below must not be the balance's");

        (await player.WithdrawAsync("read_packet", 4, requestId: "use-4")).EnsureRefused("该金额已提现～");
        Assert.Equal(cash, await player.CashAsync());
        await server.AssertLedgerMatchesBalancesAsync();
    }

    /// <summary>
    /// Gold tiers, each refused for one reason with the others met, for a player at stage 27 and level 3 with 3,120 ingots:
    /// the second tier opens at stage 30; the first asks for level 99, or pays less than a fen for all those ingots.
    /// </summary>
    [Theory]
    [InlineData(2, null, "该汇率尚未开放")]
    [InlineData(1, "level 99", "需要达到99级才可提现")]
    [InlineData(1, "under a fen", "元宝不足")]
    public async Task A_gold_tier_is_refused_before_its_stage_below_its_level_and_under_a_whole_fen(int exchangeId, string? change, string refusal)
    {
        // All three fields are written in each case, so no case inherits another's values,
        // whatever order they run in. The case for tier 2 leaves that tier itself untouched.
        await ChangeGoldTierAsync(1, tier =>
        {
            // With 10,000,000 the 3,120 ingots come to 0.000312, far below a fen's 0.01 yuan; with
            // 10,000 they come to 0.312.
            tier["gold_exchange"] = change == "under a fen" ? 10_000_000 : 10000;
            // The player's 3,120 ingots clear either limit, so the smallest amount is not what
            // refuses.
            tier["gold_count_limit"] = change == "under a fen" ? 1 : 3000;
            tier["gold_level_limit"] = change == "level 99" ? 99 : 3;
        });
        var player = await server.LoginAsync();
        await player.BindWeChatAsync();
        // Finishing 26 stages leaves the player on stage 27, three short of the second tier's
        // opening.
        await player.PlayStagesAsync(26, video: true);
        var before = (await player.CashAsync(), await player.GoldAsync());

        (await player.WithdrawAsync("golden", exchangeId)).EnsureRefused(refusal);
        Assert.Equal(before, (await player.CashAsync(), await player.GoldAsync()));
        // A refused request must not leave a withdrawal record either.
        Assert.Equal(0, (await RecordsAsync(player)).GetArrayLength());
    }

    [Fact]
    public async Task Score_reports_of_a_stage_stop_at_its_cap_and_the_next_stage_starts_from_nothing()
    {
        var player = await server.LoginAsync();
        // Scores add up: 30,000 + 15,000 = 45,000, then 30,000 more would make 75,000 but is held
        // at 50,000, and one further point changes nothing.
        foreach (var (score, total) in new[] { (30000, 30000), (15000, 45000), (30000, 50000), (1, 50000) })
            Assert.Equal(total, (await player.PostAsync("/elimination/wechat_user/update_user_source", new { score })).EnsureSuccess().Int("current_source"));
        Assert.Equal(50000, (await player.PostAsync("/elimination/stages")).Int("current_source"));

        await player.PlayStagesAsync(1);
        (await player.PostAsync("/elimination/wechat_user/update_user_source", new { score = 40000 })).EnsureSuccess();
        Assert.Equal(50000, (await player.PostAsync("/elimination/wechat_user/update_user_source", new { score = 40000 })).Int("current_source"));
    }

    /// <summary>A player with the cash, the passes and the login day the easy tiers ask for, bound to WeChat.</summary>
    private async Task<TestPlayer> ReadyPlayerAsync()
    {
        var player = await server.LoginAsync();
        await player.BindWeChatAsync();
        // Six stages clear the five that the easy tiers ask for.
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

    /// <summary>
    /// Reads the whole table, edits one row in place and sends the whole table back, so the other
    /// rows keep their values.
    /// </summary>
    private async Task ChangeTierAsync(int index, Action<JsonObject> change)
    {
        var tiers = JsonNode.Parse(await AdminAsync(HttpMethod.Get, "/admin/economy/withdraw_tiers", null))!.AsArray();
        change(tiers[index]!.AsObject());
        await AdminAsync(HttpMethod.Put, "/admin/economy/withdraw_tiers", tiers.ToJsonString());
    }

    private async Task ChangeGoldTierAsync(int exchangeId, Action<JsonObject> change)
    {
        var golden = JsonNode.Parse(await AdminAsync(HttpMethod.Get, "/admin/economy/golden", null))!.AsObject();
        // Finds the tier by its id, not its position; Single throws if the id is missing or
        // appears twice.
        change(golden["tiers"]!.AsArray().Single(t => (int)t!["exchange_id"]! == exchangeId)!.AsObject());
        await AdminAsync(HttpMethod.Put, "/admin/economy/golden", golden.ToJsonString());
    }

    private static async Task<JsonElement> RecordsAsync(TestPlayer player) =>
        (await player.PostAsync("/api/v1/wechat_user/withdraw_logs")).EnsureSuccess().Data;

    private async Task<string> AdminAsync(HttpMethod method, string path, string? body)
    {
        using var request = new HttpRequestMessage(method, path);
        // The token goes on this request alone, because the same client also carries the players'
        // calls.
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", ServerUnderTest.AdminToken);
        if (body is not null) request.Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        var answer = await server.Http.SendAsync(request);
        // Read before the check so that a failed admin call shows the server's own answer.
        var text = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.IsSuccessStatusCode, text);
        return text;
    }
}
