/*
 * Plays the client's calls in order and checks each answer on the way. The long test builds on
 * itself: five passes earn the wheel spin, the stage task and the newcomer payout, and later steps
 * compare balances with readings taken just before, so steps cannot be reordered freely. The two
 * shorter tests follow rewards and targets over twelve stages and the score within one stage. Each
 * test has its own player, and the long one ends by comparing the ledger with the balances.
 */
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>A new player's first session, as the client plays it, through the first payout.</summary>
public sealed class PlayerJourneyTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    [Fact]
    public async Task New_player_passes_stages_draws_the_wheel_and_takes_the_newcomer_payout()
    {
        var player = await server.LoginAsync();
        var start = (await player.PostAsync("/elimination/stages")).EnsureSuccess();
        Assert.Equal(1, start.Int("stage_num"));
        Assert.Equal(0.0, start.Float("reward"));

        // The HUD promises a withdrawal after the first lottery range.
        var progress = (await player.PostAsync("/elimination/luck_draw/luck_draw")).EnsureSuccess();
        // A new player stands at stage 1 and the first range ends at stage 5, so both fields must
        // say 5.
        Assert.Equal(5, progress.Int("next_stage"));
        Assert.Equal(5, progress.Int("sure_luck_draw"));

        // Stage 1 is taken the guided way (credited as with a video), the rest plainly.
        var first = (await player.VerifyAsync(1)).EnsureSuccess();
        Assert.True(first.Data.GetProperty("if_upgrade").GetBoolean());
        var credit = (await player.ReceiveAsync(1, video: true)).EnsureSuccess();
        Assert.Equal(2, credit.Int("stage_num"));
        // Verifying quotes the plain reward and receiving credits it. With a video the credit is
        // three times the quote, so 0.2 would be paid as 0.6; comparing to six decimals absorbs
        // rounding in the doubles.
        Assert.Equal(first.Float("reward") * 3, credit.Float("money"), 6);
        await player.PlayStagesAsync(4);

        // After five passes: the newcomer tier is within reach, its rules hold, and a wheel spin waits.
        var tiers = (await player.GetAsync("/elimination/withdraw_list/v2_withdraw_list")).EnsureSuccess().Data;
        var newcomer = tiers.GetProperty("list")[0];
        var cash = await player.CashAsync();
        var level = (await player.PostAsync("/elimination/stages")).Int("level");
        // The conditions are compared with the tier's own figures instead of constants. Cash and
        // stages may equal the tier's numbers, but the level has to be higher than user_level.
        Assert.True(cash >= newcomer.GetProperty("reward").GetDouble(), $"cash {cash}");
        Assert.True(tiers.GetProperty("acc_stage_num").GetInt32() >= newcomer.GetProperty("level_complete").GetInt32());
        Assert.True(level > newcomer.GetProperty("user_level").GetInt32());
        var waiting = (await player.PostAsync("/elimination/luck_draw/luck_draw")).EnsureSuccess();
        Assert.True(waiting.Data.GetProperty("state").GetBoolean());
        Assert.Equal(5, waiting.Int("award_stage_num"));
        var config = (await player.PostAsync("/api/backend/game_config_messages/gain_rules", new { table_name = "LuckGiftConfig" })).EnsureSuccess();
        // The spin offered at stage 5 must match the upper end of a range in the table the client
        // downloads, so that the two agree on where the wheel appears.
        Assert.Contains(config.Data.GetProperty("LuckGiftConfig").EnumerateArray(), r => r.GetProperty("level_area")[1].GetInt32() == 5);

        // The wheel draws once; cash, ingots and withdraw chances all land in the balances.
        var before = (await player.CashAsync(), await player.GoldAsync());
        await player.WatchAsync(p => p.Lottery);
        var prize = (await player.PostAsync("/elimination/luck_draw/luck_draw_prize_interval", new { uid = player.Uid, stage_num = 5.0 })).EnsureSuccess();
        var drawId = prize.Int("draw_id");
        // The test does not know which prize will come, so it accepts draw ids 1 to 6 and follows
        // the answer's gift_type.
        Assert.InRange(drawId, 1, 6);
        var after = (await player.CashAsync(), await player.GoldAsync());
        // Type 200 is paid in whole ingots, every other type in cash. Only the balance concerned
        // is compared with its reading from before the draw.
        if (prize.Int("gift_type") == 200)
            Assert.Equal(before.Item2 + (int)prize.Float("reward"), after.Item2);
        else
            Assert.Equal(before.Item1 + prize.Float("reward"), after.Item1, 6);
        // The draw used up the waiting spin, so state turns false until the next range is passed.
        Assert.False((await player.PostAsync("/elimination/luck_draw/luck_draw")).Data.GetProperty("state").GetBoolean());

        // Stage tasks count real passes; the third-stage task is claimable now, once.
        var tasks = (await player.GetAsync("/elimination/daily_tasks/task_lists")).EnsureSuccess().Data;
        Assert.True(tasks.GetProperty("is_new_task").GetBoolean());
        // The first task must show status 1 before it is claimed in the next call.
        Assert.Equal(1, tasks.GetProperty("tasks")[0].GetProperty("recieve_status").GetInt32());
        (await player.PostAsync("/elimination/tasks/receive", new { uid = player.Uid, task_id = 1, is_ad_reward = true })).EnsureSuccess();

        // Payout: WeChat first, then the newcomer tier, which then shows as used up.
        (await player.WithdrawAsync("read_packet", 1)).EnsureRefused("请先绑定微信");
        // The same request is refused before this call and paid after it, so the binding alone
        // makes the difference.
        await player.BindWeChatAsync();
        // Read afresh, because the task reward was claimed since the last reading.
        var cashBefore = await player.CashAsync();
        var receipt = (await player.WithdrawAsync("read_packet", 1)).EnsureSuccess().Data;
        Assert.Equal("0.3", receipt.GetProperty("redeem_num").GetString());
        Assert.Equal("1", receipt.GetProperty("first_redeem").GetString());
        Assert.Equal(cashBefore - 0.3, await player.CashAsync(), 6);
        Assert.Equal(0, (await player.GetAsync("/elimination/withdraw_list/v2_withdraw_list")).Data.GetProperty("list")[0].GetProperty("remain_times").GetInt32());

        var records = (await player.PostAsync("/api/v1/wechat_user/withdraw_logs", new { userId = player.Uid, productId = "tapzolo" })).EnsureSuccess().Data;
        // Single also shows that the attempt refused for want of a WeChat binding left no record
        // behind.
        var record = Assert.Single(records.EnumerateArray());
        // Checks the names and types of the fields first; the values follow.
        Shape.Matches(record, "id:int uid:int amount:string order_time:int result_msg:string status:string stage_tag:string withdraw_type:int");
        Assert.Equal("0.3", record.GetProperty("amount").GetString());
        Assert.Equal("success", record.GetProperty("status").GetString());
        Assert.Equal(0, record.GetProperty("withdraw_type").GetInt32());

        // Passing the next range's end earns the next spin, which the client opens itself from stage 7.
        await player.PlayStagesAsync(5);
        // Five more passes make ten in all, the end of the second range. The current stage is one
        // past the last one passed, hence 11 below.
        Assert.Equal(10, (await player.PostAsync("/elimination/luck_draw/luck_draw")).Int("award_stage_num"));
        Assert.Equal(11, (await player.PostAsync("/elimination/stages")).Int("stage_num"));
        await server.AssertLedgerMatchesBalancesAsync();
    }

    [Fact]
    public async Task Rewards_shrink_with_the_stage_and_targets_rise()
    {
        var player = await server.LoginAsync();
        var rewards = new List<double>();
        var targets = new List<int>();
        for (var stage = 1; stage <= 12; stage++)
        {
            // The target belongs to the stage being played, so it is read before that stage is
            // verified and received; receiving moves the player on to the next.
            targets.Add((await player.PostAsync("/elimination/stages")).Int("target_source"));
            rewards.Add((await player.VerifyAsync(stage)).EnsureSuccess().Float("reward"));
            (await player.ReceiveAsync(stage)).EnsureSuccess();
        }
        // Comparing the list with its own sorted copy lets neighbouring stages pay the same. The
        // next assertion demands a real drop from first to last, since a flat list would pass this
        // one.
        Assert.Equal(rewards.OrderByDescending(r => r), rewards);
        Assert.True(rewards[0] > rewards[^1]);
        Assert.Equal(targets.Order(), targets);
        Assert.True(targets[^1] > targets[0]);
    }

    [Fact]
    public async Task Score_reports_add_up_and_reset_with_the_next_stage()
    {
        var player = await server.LoginAsync();
        foreach (var score in new[] { 20, 45, 500 })
            (await player.PostAsync("/elimination/wechat_user/update_user_source", new { score })).EnsureSuccess();
        // Each report is added to the total instead of replacing it: 20 + 45 + 500 = 565.
        Assert.Equal(565, (await player.PostAsync("/elimination/stages")).Int("current_source"));
        await player.PlayStagesAsync(1);
        Assert.Equal(0, (await player.PostAsync("/elimination/stages")).Int("current_source"));
    }
}
