/*
 * Covers the game backend's side of video rewards: which claims need a view, which reports it
 * accepts, and how a view is used up. A test logs in a new player, brings the player to the point
 * of claiming, stores views through WatchAsync or posts a signed report by hand through AdReports,
 * and then claims. Refusals are checked by their text, and payments by the amount, the ledger or
 * the used views. The server and its hand-moved clock are shared by the class, so each test works
 * with players of its own and reads the time from the server.
 */
using System.Net;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Rules.Ads;
using Tapzolo.Server.Rules.Shared;
using Tapzolo.Server.Settings;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>
/// A video-gated credit needs the ad network's signed report of a view watched to its end, for that player
/// and placement, fresh and unused. The test plays the ad network: it holds the test key.
/// </summary>
public sealed class AdViewTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    /// <summary>
    /// Reports must carry the server's time, not the machine's, or moving the clock in one test
    /// would make the next one's reports look stale.
    /// </summary>
    private long Now => server.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Setup leaves the player with everything the claim needs except the view, so a refusal can
    /// only be about the video. Placement names the ad slot whose view pays for it.
    /// </summary>
    private sealed record VideoClaim(Func<RewardedPlacements, string> Placement, Func<TestPlayer, Task> Setup, Func<TestPlayer, Task<Answer>> Claim);

    /// <summary>
    /// Each entry is one claim that pays nothing without a video. Some need progress first, such as
    /// 10 stages for the milestone or 5 for the lottery, and the advanced box is claimed after box
    /// 1 because a player's first box is free.
    /// </summary>
    private static readonly Dictionary<string, VideoClaim> VideoOnly = new()
    {
        ["daily red packet"] = new(p => p.DayRed, _ => Task.CompletedTask, p => p.GetAsync("/elimination/daily_red_packet/receive")),
        ["floating red packet"] = new(p => p.StageRed, async p => (await p.PostAsync("/elimination/red_bag")).EnsureSuccess(),
            p => p.PostAsync("/elimination/red_bag/receive", new { uid = p.Uid, user_video = "1" })),
        ["advanced box after the first box"] = new(p => p.DayBox, async p => (await p.PostAsync("/elimination/daily_box", new { box_type = 1 })).EnsureSuccess(),
            p => p.PostAsync("/elimination/daily_box", new { box_type = 2 })),
        ["free collection draw"] = new(p => p.GatherFree, _ => Task.CompletedTask, p => p.PostAsync("/elimination/collect", new { type = 1 })),
        ["score collection draw (score_interval 1)"] = new(p => p.GatherScore, p => p.PlayStagesAsync(12),
            p => p.PostAsync("/elimination/collect", new { type = 0 })),
        ["daily task"] = new(p => p.TaskGet, _ => Task.CompletedTask,
            p => p.PostAsync("/elimination/daily_tasks/receive", new { uid = p.Uid, task_id = 101, is_ad_reward = true })),
        ["level milestone"] = new(p => p.LevelReward, p => p.PlayStagesAsync(10), p => p.PostAsync("/elimination/level_tasks", new { level_task_id = 1 })),
        ["lottery draw"] = new(p => p.Lottery, p => p.PlayStagesAsync(5),
            p => p.PostAsync("/elimination/luck_draw/luck_draw_prize_interval", new { uid = p.Uid, stage_num = 5.0 })),
    };

    /// <summary>
    /// The theory passes only the names, and the test looks the delegates up, so a new entry in the
    /// dictionary is tested without further change.
    /// </summary>
    public static TheoryData<string> VideoOnlyNames => [.. VideoOnly.Keys];

    [Theory]
    [MemberData(nameof(VideoOnlyNames))]
    public async Task A_video_only_claim_without_a_verified_view_is_refused_and_with_one_is_paid(string name)
    {
        var claim = VideoOnly[name];
        var player = await server.LoginAsync();
        await claim.Setup(player);
        // a view of another placement and another player's view of this one do not count
        await player.WatchAsync(p => p.StageClose == claim.Placement(p) ? p.StageRed : p.StageClose);
        // The right placement, but watched by a different player.
        await (await server.LoginAsync()).WatchAsync(claim.Placement);
        // The snapshot comes after the setup, which may itself pay the player, so that only the
        // claim's own entries count as new below.
        var before = await server.Store.LedgerKeysAsync(player.Id);

        (await claim.Claim(player)).EnsureRefused(RefusalTexts.VideoNotWatched);
        // A refusal must leave no trace in the ledger, not merely answer with an error.
        Assert.Empty(await server.Store.NewCallsAsync(player.Id, before));

        await player.WatchAsync(claim.Placement);
        (await claim.Claim(player)).EnsureSuccess();
        // One paid claim makes exactly one new ledger call.
        Assert.Single(await server.Store.NewCallsAsync(player.Id, before));
        await server.AssertLedgerMatchesBalancesAsync();
    }

    [Fact]
    public async Task A_stage_asked_with_the_video_pays_plain_without_a_view_and_triple_with_one()
    {
        var player = await server.LoginAsync();
        // the first level's claim is the tutorial's: the bonus without a video
        var guided = (await player.VerifyAsync(1)).EnsureSuccess().Float("reward");
        // No view is stored, yet the first stage still pays three times the quoted reward.
        var first = (await player.ReceiveAsync(1, video: true, watched: false)).EnsureSuccess();
        Assert.Equal(guided * 3, first.Float("money"), 2);

        // Verifying a stage quotes its plain reward, which is the measure for what the claim then
        // pays.
        var plain = (await player.VerifyAsync(2)).EnsureSuccess().Float("reward");
        // From the second stage on, a missing view does not refuse the claim; it pays once the
        // reward and says so in is_excitation.
        var unwatched = (await player.ReceiveAsync(2, video: true, watched: false)).EnsureSuccess();
        Assert.Equal(plain, unwatched.Float("money"), 2);
        Assert.False(unwatched.Data.GetProperty("is_excitation").GetBoolean());

        var reward = (await player.VerifyAsync(3)).EnsureSuccess().Float("reward");
        // Left at its default, the helper stores a view before it claims, hence the triple amount.
        var watched = (await player.ReceiveAsync(3, video: true)).EnsureSuccess();
        Assert.Equal(reward * 3, watched.Float("money"), 2);
        Assert.True(watched.Data.GetProperty("is_excitation").GetBoolean());
    }

    /// <summary>The tutorial's claims that take no video in the game stay free, each only once.</summary>
    [Fact]
    public async Task The_tutorials_floating_packet_and_first_box_are_free_once()
    {
        var player = await server.LoginAsync();
        // The free packet is tried after one played stage; the second packet and the second box
        // then show that each gift is used up by the first claim.
        await player.PlayStagesAsync(1);
        (await player.PostAsync("/elimination/red_bag")).EnsureSuccess();
        (await player.PostAsync("/elimination/red_bag/receive", new { uid = player.Uid, user_video = "1" })).EnsureSuccess();
        (await player.PostAsync("/elimination/red_bag")).EnsureSuccess();
        (await player.PostAsync("/elimination/red_bag/receive", new { uid = player.Uid, user_video = "1" })).EnsureRefused(RefusalTexts.VideoNotWatched);

        (await player.PostAsync("/elimination/daily_box", new { box_type = 2 })).EnsureSuccess();
        (await player.PostAsync("/elimination/daily_box", new { box_type = 2 })).EnsureRefused(RefusalTexts.VideoNotWatched);
    }

    [Fact]
    public async Task A_stage_task_asked_doubled_pays_plain_without_a_view()
    {
        var player = await server.LoginAsync();
        await player.PlayStagesAsync(3);
        // The doubling is asked for, but the answer's is_ad_reward tells what was granted: without
        // a view the task is still paid, only not doubled.
        var unwatched = (await player.PostAsync("/elimination/tasks/receive", new { uid = player.Uid, task_id = 1, is_ad_reward = true })).EnsureSuccess();
        Assert.False(unwatched.Data.GetProperty("is_ad_reward").GetBoolean());

        // A second player is needed because the first has already collected task 1; both play the
        // same three stages, so their plain rewards are comparable.
        var other = await server.LoginAsync();
        await other.PlayStagesAsync(3);
        await other.WatchAsync(p => p.TaskGet);
        var doubled = (await other.PostAsync("/elimination/tasks/receive", new { uid = other.Uid, task_id = 1, is_ad_reward = true })).EnsureSuccess();
        Assert.True(doubled.Data.GetProperty("is_ad_reward").GetBoolean());
        // Doubled means twice the plain amount, compared to two decimals.
        Assert.Equal(unwatched.Float("reward") * 2, doubled.Float("reward"), 2);
    }

    /// <summary>
    /// Every name here needs its own case in the switch below; one without a case would send a
    /// valid report and fail on the expected status.
    /// </summary>
    public static TheoryData<string> Forgeries => ["wrong key", "no signature", "body changed after signing", "too old", "from the future", "unknown player"];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_forged_or_stale_report_is_refused_stores_nothing_and_credits_nothing(string forgery)
    {
        var player = await server.LoginAsync();
        // A valid report and its signature are the starting point, and each case spoils one thing,
        // so the refusal has a single possible cause.
        var body = AdReports.Body(player.Uid, AdReports.Placements.DayRed, Now);
        var signature = AdReports.Sign(body);
        var expected = HttpStatusCode.Unauthorized;
        switch (forgery)
        {
            case "wrong key": signature = AdReports.Sign(body, "another-key-of-the-same-length-0123456789abcd"); break;
            case "no signature": signature = null; break;
            // The signature is left as it was, so it no longer fits the body.
            case "body changed after signing": body = body.Replace(AdReports.Placements.DayRed, AdReports.Placements.StageClose); break;
            case "too old":
            case "from the future":
                // The time lies 301 seconds, one second over five minutes, before or after the
                // server's clock. The body is signed again, so only its time can be the reason for
                // the refusal.
                body = AdReports.Body(player.Uid, AdReports.Placements.DayRed, Now + (forgery == "too old" ? -1 : 1) * 301_000);
                signature = AdReports.Sign(body);
                break;
            case "unknown player":
                // This report is properly signed and fresh, so it passes those checks and fails on
                // the player instead, with 404 in place of 401.
                body = AdReports.Body("987654321", AdReports.Placements.DayRed, Now);
                signature = AdReports.Sign(body);
                expected = HttpStatusCode.NotFound;
                break;
        }

        var answer = await AdReports.PostAsync(server, body, signature);

        Assert.Equal(expected, answer.Status);
        // Both ids are counted, since a wrongly stored view could stand under the real player or
        // under the unknown one.
        Assert.Equal(0, await server.QueryAsync(db => db.AdViews.CountAsync(v => v.UserId == player.Id || v.UserId == 987654321)));
        (await player.GetAsync("/elimination/daily_red_packet/receive")).EnsureRefused(RefusalTexts.VideoNotWatched);
    }

    [Fact]
    public async Task A_replayed_report_is_acknowledged_but_pays_once()
    {
        var player = await server.LoginAsync();
        var body = AdReports.Body(player.Uid, AdReports.Placements.DayRed, Now);
        var first = (await AdReports.PostAsync(server, body, AdReports.Sign(body))).EnsureSuccess();
        // The same body and signature again get a success, which lets a network that repeats
        // unacknowledged reports stop, while stored is false because no second view is added.
        var again = (await AdReports.PostAsync(server, body, AdReports.Sign(body))).EnsureSuccess();
        Assert.True(first.Data.GetProperty("stored").GetBoolean());
        Assert.False(again.Data.GetProperty("stored").GetBoolean());

        (await player.GetAsync("/elimination/daily_red_packet/receive")).EnsureSuccess();
        (await player.GetAsync("/elimination/daily_red_packet/receive")).EnsureRefused(RefusalTexts.VideoNotWatched);
    }

    [Fact]
    public async Task A_view_is_good_for_a_few_minutes_only()
    {
        var player = await server.LoginAsync();
        // Two views are needed: the first claim uses one up, and the other is left to grow old.
        // With a single view the last refusal would prove only that it had been spent.
        await player.WatchAsync(p => p.DayRed, times: 2);
        // At 9 minutes a view still pays; another 1.5 minutes make it 10.5, and the remaining one
        // is refused.
        server.Clock.Advance(TimeSpan.FromMinutes(9));
        (await player.GetAsync("/elimination/daily_red_packet/receive")).EnsureSuccess();
        server.Clock.Advance(TimeSpan.FromMinutes(1.5));
        (await player.GetAsync("/elimination/daily_red_packet/receive")).EnsureRefused(RefusalTexts.VideoNotWatched);
    }

    [Fact]
    public async Task Two_claims_at_once_never_share_one_view()
    {
        var player = await server.LoginAsync();
        await player.PlayStagesAsync(3);
        // Just one view is stored for two claims that could both use it.
        await player.WatchAsync(p => p.TaskGet);

        // both claims are gated by the task placement: one view pays exactly one of them its video
        var answers = await Task.WhenAll(
            player.PostAsync("/elimination/daily_tasks/receive", new { uid = player.Uid, task_id = 101, is_ad_reward = true }),
            player.PostAsync("/elimination/tasks/receive", new { uid = player.Uid, task_id = 1, is_ad_reward = true }));

        var dailyPaid = answers[0].Succeeded;
        // The two claims lose differently: the daily task is refused outright without a view,
        // while the stage task succeeds either way and only loses its doubling.
        var stageDoubled = answers[1].EnsureSuccess().Data.GetProperty("is_ad_reward").GetBoolean();
        // Exactly one must win, but which one depends on timing, so the test accepts either; both
        // true would mean a shared view, both false a lost one.
        Assert.True(dailyPaid ^ stageDoubled, $"daily task: {answers[0].Text}; stage task: {answers[1].Text}");
        // The stored view is marked used once, which confirms on the backend's side what the
        // answers say.
        Assert.Equal(1, await server.QueryAsync(db => db.AdViews.CountAsync(v => v.UserId == player.Id && v.UsedAtMs != null)));
        await server.AssertLedgerMatchesBalancesAsync();
    }
}
