/*
 * Takes players through the payout options (cash tiers, ingots, level pot and day box) and checks
 * the refusals, the amounts and what is left afterwards. Each test logs in its own player and
 * binds WeChat first, so that a missing binding cannot hide the rule under test. Balances are
 * built up by playing stages, or in one test written straight to the store. The clock is shared by
 * the class, so days are counted from each player's own login.
 */
using System.Net;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>Each payout option checks its own rules inside the paying transaction.</summary>
public sealed class PayoutRuleTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    /// <summary>
    /// The conditions are met one by one, so each refusal has to name the next: the balance after 2
    /// stages, the stage count after 3, then success after 5.
    /// </summary>
    [Fact]
    public async Task Cash_tiers_name_the_first_missing_condition_in_the_panel_order()
    {
        var player = await server.LoginAsync();
        await player.BindWeChatAsync();
        await player.PlayStagesAsync(2);
        Assert.Equal("余额不足", (await player.WithdrawAsync("read_packet", 1)).Message);
        // One stage with a video lifts the cash over the tier's amount while the stage count, now
        // 3, is still too low.
        await player.PlayStagesAsync(1, video: true);
        Assert.Equal("关卡数不足", (await player.WithdrawAsync("read_packet", 1)).Message);
        await player.PlayStagesAsync(2);
        (await player.WithdrawAsync("read_packet", 1)).EnsureSuccess();
        Assert.Equal("该金额已提现～", (await player.WithdrawAsync("read_packet", 1)).Message);
        // Tier 2 wants 20 stages, 2 login days and 5 stages today: each missing condition is named.
        await player.PlayStagesAsync(15, video: true);
        // 2 + 1 + 2 + 15 = 20 stages, all passed today, so only the second login day is missing.
        // The message still names the login days and the day's stages together.
        Assert.Equal("需登录2天且通关5关", (await player.WithdrawAsync("read_packet", 2)).Message);
        // An unknown tier is an HTTP 404, not a refusal with a message for the player.
        Assert.Equal(HttpStatusCode.NotFound, (await player.WithdrawAsync("read_packet", 77)).Status);
    }

    [Fact]
    public async Task A_daily_tier_comes_back_the_next_day()
    {
        var player = await server.LoginAsync();
        await player.BindWeChatAsync();
        await player.PlayStagesAsync(25, video: true);
        // Moving the clock adds no login by itself; the sync that follows records the second login
        // day, and the 5 stages after it count as that day's.
        server.Clock.Advance(TimeSpan.FromDays(1));
        (await player.PostAsync("/elimination/wechat_user")).EnsureSuccess();
        await player.PlayStagesAsync(5, video: true);
        (await player.WithdrawAsync("read_packet", 2)).EnsureSuccess();
        var tier = (await player.GetAsync("/elimination/withdraw_list/v2_withdraw_list")).Data.GetProperty("list")[1];
        Assert.Equal(0, tier.GetProperty("remain_times").GetInt32());
        server.Clock.Advance(TimeSpan.FromDays(1));
        // The player has neither logged in nor played on this day, yet one use is back: the count
        // follows the date, not whether the tier's other conditions hold.
        tier = (await player.GetAsync("/elimination/withdraw_list/v2_withdraw_list")).Data.GetProperty("list")[1];
        Assert.Equal(1, tier.GetProperty("remain_times").GetInt32());
    }

    [Fact]
    public async Task Gold_payout_converts_whole_fen_and_returns_a_share_of_the_ingots()
    {
        var player = await server.LoginAsync();
        await player.BindWeChatAsync();
        await player.PlayStagesAsync(10, video: true);
        Assert.StartsWith("需要拥有", (await player.WithdrawAsync("golden", 1)).Message);
        await player.PlayStagesAsync(16, video: true);
        var gold = await player.GoldAsync();
        var receipt = (await player.WithdrawAsync("golden", 1)).EnsureSuccess().Data;
        // 10000 ingots are worth 100 fen, and the division drops any part of a fen: 12345 ingots
        // give 123 fen, shown as "1.23". 100L keeps the product from overflowing an int.
        var fen = gold * 100L / 10000;
        Assert.Equal((fen / 100m).ToString("0.##"), receipt.GetProperty("redeem_num").GetString());
        // The ingots those whole fen cost: for 123 fen, (1230000 + 99) / 100 = 12300, so 45 of
        // 12345 stay with the player.
        var spent = (fen * 10000 + 99) / 100;
        Assert.Equal(gold - spent, await player.GoldAsync());
        var returned = (await player.PostAsync("/elimination/golden/receive")).EnsureSuccess().Int("golden");
        // A tenth of the spent ingots, rounded down, comes back: 1230 for 12300. It takes a call
        // of its own, so the balance above is checked before it.
        Assert.Equal(spent / 10, returned);
        var record = (await player.PostAsync("/api/v1/wechat_user/withdraw_logs", new { userId = player.Uid })).Data[0];
        Assert.Equal(1, record.GetProperty("withdraw_type").GetInt32());
        await server.AssertLedgerMatchesBalancesAsync();
    }

    [Fact]
    public async Task Pot_and_box_payouts_need_their_thresholds()
    {
        var player = await server.LoginAsync();
        await player.BindWeChatAsync();
        Assert.Equal("用户余额不满30元", (await player.WithdrawAsync("LevelAward", 9001)).Message);
        Assert.Equal("用户余额不满10元", (await player.WithdrawAsync("DayBox", 8001)).Message);
        // Id 1 exists among the cash tiers but not for DayBox: an id is looked up within its own
        // option.
        Assert.Equal(HttpStatusCode.NotFound, (await player.WithdrawAsync("DayBox", 1)).Status);
    }

    [Fact]
    public async Task A_full_pot_is_paid_out_whole()
    {
        var player = await server.LoginAsync();
        await player.BindWeChatAsync();
        // Balance and ledger are both written because the closing check compares them.
        // ExecuteUpdateAsync changes only a row that already exists and acts at once; the ledger
        // entry waits for SaveChangesAsync.
        await server.QueryAsync(async db =>
        {
            // A shortcut to a full pot: the same movement a claimed milestone writes.
            await db.Balances.Where(b => b.UserId == player.Id && b.Currency == "level_pot").ExecuteUpdateAsync(s => s.SetProperty(b => b.Amount, 3000));
            db.Ledger.Add(new Data.Entities.LedgerEntry { UserId = player.Id, Currency = "level_pot", Amount = 3000, Reason = "test", Key = $"test-pot:{player.Id}#1" });
            return await db.SaveChangesAsync();
        });
        var receipt = (await player.WithdrawAsync("LevelAward", 9001)).EnsureSuccess().Data;
        // Amounts are stored in fen: 3000 is 30 yuan, exactly the threshold, so reaching it is
        // enough.
        Assert.Equal("30", receipt.GetProperty("redeem_num").GetString());
        Assert.Equal(0, (await player.GetAsync("/elimination/level_tasks")).Int("reward"));
        await server.AssertLedgerMatchesBalancesAsync();
    }
}
