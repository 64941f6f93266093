using System.Net;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>A money-moving call sent twice at once, or retried, moves money once and answers the same both times.</summary>
public sealed class IdempotencyTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    private const int Twins = 8;

    private sealed record Scenario(Func<TestPlayer, Task> Setup, Func<TestPlayer, Task<Answer>> Call);

    private static readonly Dictionary<string, Scenario> Keyed = new()
    {
        ["stage receive"] = new(p => p.VerifyAsync(1), p => p.ReceiveAsync(1, video: true)),
        ["lottery draw"] = new(async p => { await p.PlayStagesAsync(5); await p.WatchAsync(a => a.Lottery); },
            p => p.PostAsync("/elimination/luck_draw/luck_draw_prize_interval", new { uid = p.Uid, stage_num = 5.0 })),
        ["stage task"] = new(p => p.PlayStagesAsync(3), p => p.PostAsync("/elimination/tasks/receive", new { uid = p.Uid, task_id = 1, is_ad_reward = true })),
        ["daily task"] = new(p => p.WatchAsync(a => a.TaskGet),
            p => p.PostAsync("/elimination/daily_tasks/receive", new { uid = p.Uid, task_id = 101, is_ad_reward = true })),
        ["level reward"] = new(async p => { await p.PlayStagesAsync(10); await p.WatchAsync(a => a.LevelReward); }, p => p.PostAsync("/elimination/level_tasks", new { level_task_id = 1 })),
        ["floating red packet"] = new(async p => { await p.PostAsync("/elimination/red_bag"); await p.WatchAsync(a => a.StageRed); },
            p => p.PostAsync("/elimination/red_bag/receive", new { uid = p.Uid, user_video = "1" })),
        ["payout with request id"] = new(async p => { await p.PlayStagesAsync(5); await p.BindWeChatAsync(); },
            p => p.WithdrawAsync("read_packet", 1, requestId: "req-1")),
        ["gold return"] = new(async p =>
            {
                await p.PlayStagesAsync(26, video: true);
                await p.BindWeChatAsync();
                (await p.WithdrawAsync("golden", 1)).EnsureSuccess();
            },
            p => p.PostAsync("/elimination/golden/receive")),
    };

    public static TheoryData<string> KeyedNames => [.. Keyed.Keys];

    [Theory]
    [MemberData(nameof(KeyedNames))]
    public async Task Twins_and_retries_move_money_once(string name)
    {
        var scenario = Keyed[name];
        var player = await server.LoginAsync();
        await scenario.Setup(player);
        var before = await LedgerProbe.KeysAsync(server, player.Id);

        var answers = await Task.WhenAll(Enumerable.Range(0, Twins).Select(_ => scenario.Call(player)));
        var retry = await scenario.Call(player);

        Assert.All(answers.Append(retry), a => a.EnsureSuccess());
        Assert.Single(answers.Append(retry).Select(a => a.Data.GetRawText()).Distinct());
        Assert.Single(await LedgerProbe.NewCallsAsync(server, player.Id, before));
        await server.AssertLedgerMatchesBalancesAsync();
    }

    private sealed record Counted(int Limit, Func<TestPlayer, Task> Setup, Func<TestPlayer, Task<Answer>> Call);

    private static readonly Dictionary<string, Counted> PerCount = new()
    {
        ["daily red packet"] = new(10, p => p.WatchAsync(a => a.DayRed, times: 10), p => p.GetAsync("/elimination/daily_red_packet/receive")),
        ["common box"] = new(5, _ => Task.CompletedTask, p => p.PostAsync("/elimination/daily_box", new { box_type = 1 })),
        ["free collection draw"] = new(3, p => p.WatchAsync(a => a.GatherFree, times: 3), p => p.PostAsync("/elimination/collect", new { type = 1 })),
        ["newcomer payout"] = new(1, async p => { await p.PlayStagesAsync(5); await p.BindWeChatAsync(); }, p => p.WithdrawAsync("read_packet", 1)),
    };

    public static TheoryData<string> CountedNames => [.. PerCount.Keys];

    /// <summary>Without a request id a second tap is a new opening, but no count is ever credited twice and the day's limit holds.</summary>
    [Theory]
    [MemberData(nameof(CountedNames))]
    public async Task A_burst_credits_each_count_once_and_stops_at_the_limit(string name)
    {
        var scenario = PerCount[name];
        var player = await server.LoginAsync();
        await scenario.Setup(player);
        var before = await LedgerProbe.KeysAsync(server, player.Id);

        var burst = await Task.WhenAll(Enumerable.Range(0, scenario.Limit + 4).Select(_ => scenario.Call(player)));
        Assert.All(burst.Where(a => !a.Succeeded), a => Assert.Contains(a.EnsureRefused().Code, new[] { 409, 422 }));
        Assert.InRange((await LedgerProbe.NewCallsAsync(server, player.Id, before)).Count, 1, scenario.Limit);

        // Whatever the burst merged, one-by-one taps reach the limit exactly and no further.
        Answer last;
        var taps = 0;
        while ((last = await scenario.Call(player)).Succeeded)
            Assert.True(++taps <= scenario.Limit, "the daily limit was passed");
        Assert.Equal(422, last.EnsureRefused().Code);
        Assert.Equal(scenario.Limit, (await LedgerProbe.NewCallsAsync(server, player.Id, before)).Count);
        await server.AssertLedgerMatchesBalancesAsync();
    }
}
