using System.Net;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests.Bursts;

/// <summary>
/// Every money-moving call sent 32 times at once by one player, the way a tapping player and a host that
/// sends a new request id per tap do. Whatever the store and however many servers answer: no answer is a
/// server fault, a refusal comes inside a 200, each legitimate claim is credited exactly once, and the
/// ledger still sums to the balances, none of them below zero.
/// </summary>
public static class BurstScenarios
{
    public const int Burst = 32;

    /// <summary>One claim sent many times: every answer is the first one, and <paramref name="Calls"/> calls move money (one, or none for a check).</summary>
    public sealed record OneClaim(Func<TestPlayer, Task> Setup, Func<TestPlayer, Task<Answer>> Call, int Calls = 1);

    public static readonly Dictionary<string, OneClaim> OneClaims = new()
    {
        ["stage verify"] = new(_ => Task.CompletedTask, p => p.VerifyAsync(1), Calls: 0),
        ["stage receive"] = new(p => p.VerifyAsync(1), p => p.ReceiveAsync(1, video: true)),
        ["lottery draw"] = new(async p => { await p.PlayStagesAsync(5); await p.WatchAsync(a => a.Lottery); },
            p => p.PostAsync("/elimination/luck_draw/luck_draw_prize_interval", new { uid = p.Uid, stage_num = 5.0 })),
        ["stage task"] = new(p => p.PlayStagesAsync(3), p => p.PostAsync("/elimination/tasks/receive", new { uid = p.Uid, task_id = 1, is_ad_reward = true })),
        ["daily task"] = new(p => p.WatchAsync(a => a.TaskGet),
            p => p.PostAsync("/elimination/daily_tasks/receive", new { uid = p.Uid, task_id = 101, is_ad_reward = true })),
        ["level reward"] = new(async p => { await p.PlayStagesAsync(10); await p.WatchAsync(a => a.LevelReward); }, p => p.PostAsync("/elimination/level_tasks", new { level_task_id = 1 })),
        ["floating red packet"] = new(async p => { await p.PostAsync("/elimination/red_bag"); await p.WatchAsync(a => a.StageRed); },
            p => p.PostAsync("/elimination/red_bag/receive", new { uid = p.Uid, user_video = "1" })),
        ["payout with one request id"] = new(NewcomerAsync, p => p.WithdrawAsync("read_packet", 1, requestId: "req-1")),
        ["gold return"] = new(async p =>
            {
                await GoldHolderAsync(p);
                (await p.WithdrawAsync("golden", 1)).EnsureSuccess();
            },
            p => p.PostAsync("/elimination/golden/receive")),
    };

    /// <summary>
    /// Taps that are each a claim of their own, up to a limit: the burst credits no count twice and never passes the
    /// limit. <paramref name="Grant"/> is a balance given after the setup, one that takes long to earn by playing.
    /// </summary>
    public sealed record UpToLimit(int Limit, Func<TestPlayer, Task> Setup, Func<TestPlayer, Task<Answer>> Call, (string Currency, long Amount)? Grant = null);

    public static readonly Dictionary<string, UpToLimit> Limited = new()
    {
        // the video-only claims get one watched view for each count; none may pay twice for one
        ["daily red packet"] = new(10, p => p.WatchAsync(a => a.DayRed, times: 10), p => p.GetAsync("/elimination/daily_red_packet/receive")),
        ["common box"] = new(5, _ => Task.CompletedTask, p => p.PostAsync("/elimination/daily_box", new { box_type = 1 })),
        ["advanced box"] = new(3, p => p.WatchAsync(a => a.DayBox, times: 3), p => p.PostAsync("/elimination/daily_box", new { box_type = 2 })),
        ["free collection draw"] = new(3, p => p.WatchAsync(a => a.GatherFree, times: 3), p => p.PostAsync("/elimination/collect", new { type = 1 })),
        // six plain stages give 60 collection points, three draws at 20 each
        ["collection draw for points"] = new(3, async p => { await p.PlayStagesAsync(6); await p.WatchAsync(a => a.GatherScore, times: 3); }, p => p.PostAsync("/elimination/collect", new { type = 0 })),
        ["newcomer payout"] = new(1, NewcomerAsync, p => p.WithdrawAsync("read_packet", 1)),
        ["newcomer payout, a request id per tap"] = new(1, NewcomerAsync, p => p.WithdrawAsync("read_packet", 1, requestId: NewRequestId())),
        ["gold payout, a request id per tap"] = new(1, GoldHolderAsync, p => p.WithdrawAsync("golden", 1, requestId: NewRequestId())),
        // the whole pot is paid at once, so one payout empties it
        ["level pot payout, a request id per tap"] = new(1, p => p.BindWeChatAsync(), p => p.WithdrawAsync("LevelAward", 9001, requestId: NewRequestId()),
            Grant: ("level_pot", 3000)),
        // 1,000 box coins a payout: two of them from 2,500
        ["box coin payout, a request id per tap"] = new(2, p => p.BindWeChatAsync(), p => p.WithdrawAsync("DayBox", 8001, requestId: NewRequestId()),
            Grant: ("box_coin", 2500)),
    };

    public static async Task RunAsync(IBurstTarget target, OneClaim scenario)
    {
        var player = await target.LoginAsync();
        await scenario.Setup(player);
        var before = await target.Store.LedgerKeysAsync(player.Id);

        var answers = await BurstAsync(() => scenario.Call(player));
        var retry = await scenario.Call(player);

        Assert.All(answers.Append(retry), a => a.EnsureSuccess());
        Assert.Single(answers.Append(retry).Select(a => a.Data.GetRawText()).Distinct());
        Assert.Equal(scenario.Calls, (await target.Store.NewCallsAsync(player.Id, before)).Count);
        await target.Store.AssertLedgerMatchesBalancesAsync();
    }

    public static async Task RunAsync(IBurstTarget target, UpToLimit scenario)
    {
        var player = await target.LoginAsync();
        await scenario.Setup(player);
        if (scenario.Grant is var (currency, amount))
            await target.Store.GrantAsync(player.Id, currency, amount);
        var before = await target.Store.LedgerKeysAsync(player.Id);

        var burst = await BurstAsync(() => scenario.Call(player));
        var credited = (await target.Store.NewCallsAsync(player.Id, before)).Count;
        Assert.InRange(credited, 1, scenario.Limit);
        // A tap that won moved money under a key of its own; the rest got a winner's answer or the rule's refusal,
        // never a conflict: a player's calls take turns, so each sees the ones before it.
        Assert.InRange(burst.Count(a => a.Succeeded), credited, Burst);
        Assert.All(burst.Where(a => !a.Succeeded), a => Assert.Equal(422, a.EnsureRefused().Code));

        // Whatever the burst merged, one-by-one taps reach the limit exactly and no further.
        Answer last;
        var taps = 0;
        while ((last = await scenario.Call(player)).Succeeded)
            Assert.True(++taps <= scenario.Limit, "the limit was passed");
        Assert.Equal(422, last.EnsureRefused().Code);
        Assert.Equal(scenario.Limit, (await target.Store.NewCallsAsync(player.Id, before)).Count);
        await target.Store.AssertLedgerMatchesBalancesAsync();
    }

    /// <summary>Logins of one device at once make one account, which every login signs in.</summary>
    public static async Task RunDeviceLoginsAsync(IBurstTarget target)
    {
        var device = "burst-device-" + Guid.NewGuid().ToString("N");
        var answers = await BurstAsync(() => TestPlayer.TouristLoginAsync(target.Http, device));

        Assert.All(answers, a => a.EnsureSuccess());
        Assert.Single(answers.Select(a => a.Data.GetProperty("id").GetString()).Distinct());
        Assert.Equal(1, await target.Store.CountAsync("""SELECT COUNT(*) FROM players WHERE "DeviceId" = @device""", ("@device", device)));
    }

    /// <summary>Taps on the floating packet at once make one offer; taking it credits once, and the next tap makes a new one.</summary>
    public static async Task RunFloatingOffersAsync(IBurstTarget target)
    {
        var player = await target.LoginAsync();
        var offers = await BurstAsync(() => player.PostAsync("/elimination/red_bag"));

        Assert.All(offers, a => a.EnsureSuccess());
        Assert.Single(offers.Select(a => a.Data.GetRawText()).Distinct());
        Assert.Equal(1, await OpenOffersAsync(target, player));

        var before = await target.Store.LedgerKeysAsync(player.Id);
        await player.WatchAsync(a => a.StageRed);
        var takes = await BurstAsync(() => player.PostAsync("/elimination/red_bag/receive", new { uid = player.Uid, user_video = "1" }));
        Assert.All(takes, a => a.EnsureSuccess());
        Assert.Single(await target.Store.NewCallsAsync(player.Id, before));
        Assert.Equal(0, await OpenOffersAsync(target, player));

        (await player.PostAsync("/elimination/red_bag")).EnsureSuccess();
        await player.WatchAsync(a => a.StageRed);
        (await player.PostAsync("/elimination/red_bag/receive", new { uid = player.Uid, user_video = "1" })).EnsureSuccess();
        Assert.Equal(2, (await target.Store.NewCallsAsync(player.Id, before)).Count);
        await target.Store.AssertLedgerMatchesBalancesAsync();
    }

    /// <summary>Scores reported at once all count: none is lost to another's update.</summary>
    public static async Task RunScoreReportsAsync(IBurstTarget target)
    {
        var player = await target.LoginAsync();
        var answers = await BurstAsync(() => player.PostAsync("/elimination/wechat_user/update_user_source", new { uid = player.Uid, score = 100 }));

        Assert.All(answers, a => a.EnsureSuccess());
        Assert.Equal(Burst * 100, (await player.PostAsync("/elimination/stages")).EnsureSuccess().Int("current_source"));
    }

    private static Task<long> OpenOffersAsync(IBurstTarget target, TestPlayer player) =>
        target.Store.CountAsync("""SELECT COUNT(*) FROM red_bag_offers WHERE "UserId" = @user AND NOT "Claimed" """, ("@user", player.Id));

    private static async Task<Answer[]> BurstAsync(Func<Task<Answer>> call)
    {
        var answers = await Task.WhenAll(Enumerable.Range(0, Burst).Select(_ => Task.Run(call)));
        Assert.All(answers, a => Assert.True(a.Status == HttpStatusCode.OK, $"a burst's call answered {(int)a.Status}: {a.Text}"));
        return answers;
    }

    /// <summary>Five stages played with the video and WeChat bound: the newcomer tier is open, with cash for several of it.</summary>
    private static async Task NewcomerAsync(TestPlayer player)
    {
        await player.PlayStagesAsync(5, video: true);
        await player.BindWeChatAsync();
    }

    /// <summary>26 stages with the video: 3,120 ingots and level 3, enough for one payout of the first gold tier.</summary>
    private static async Task GoldHolderAsync(TestPlayer player)
    {
        await player.PlayStagesAsync(26, video: true);
        await player.BindWeChatAsync();
    }

    private static string NewRequestId() => "tap-" + Guid.NewGuid().ToString("N");
}
