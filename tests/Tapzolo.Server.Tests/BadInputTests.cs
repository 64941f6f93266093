using System.Net;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>Malformed, mistyped, incomplete, oversized or out-of-turn requests are refused with a message and change nothing: an HTTP error for what no honest client sends, a refusal inside a 200 for what a player can meet.</summary>
public sealed class BadInputTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    public static TheoryData<string, string, int> Refusals => new()
    {
        { "/elimination/stages/receive", "{\"stage_num\":1.0,", 400 },                       // malformed JSON
        { "/elimination/stages/receive", "[1,2]", 400 },                                    // not an object
        { "/elimination/stages/receive", "", 400 },                                         // empty
        { "/elimination/stages/receive", "{\"stage_num\":\"1\"}", 400 },                    // string for a number
        { "/elimination/stages/receive", "{\"stage_num\":1.5}", 400 },                      // no such stage
        { "/elimination/stages/receive", "{\"stage_num\":1.0,\"is_excitation\":\"yes\"}", 400 }, // string for a flag
        { "/elimination/stages/verify_stage", "{\"acc_source\":10}", 400 },                 // missing member
        { "/elimination/stages/verify_stage", "{\"stage_num\":1.0,\"acc_source\":1.5}", 400 }, // fraction for an integer
        { "/elimination/stages/verify_stage", "{\"stage_num\":7.0}", 409 },                 // not the current stage
        { "/elimination/stages/receive", "{\"stage_num\":1.0}", 409 },                      // not verified yet
        { "/elimination/tasks/receive", "{\"task_id\":1,\"is_ad_reward\":true}", 422 },     // not finished
        { "/elimination/tasks/receive", "{\"task_id\":999}", 404 },                         // no such task
        { "/elimination/daily_tasks/receive", "{\"task_id\":101,\"is_ad_reward\":false}", 422 }, // daily rewards need the video
        { "/elimination/daily_box", "{\"box_type\":3}", 400 },
        { "/elimination/collect", "{\"type\":0}", 422 },                                    // no collection score yet
        { "/elimination/level_tasks", "{\"level_task_id\":1}", 422 },                       // milestone ahead
        { "/elimination/luck_draw/luck_draw_prize_interval", "{\"stage_num\":5.0}", 409 }, // no chance earned
        { "/elimination/red_bag/receive", "{\"user_video\":\"1\"}", 409 },                  // no offer made
        { "/elimination/golden/receive", "{}", 409 },                                      // no gold payout
        { "/elimination/wechat_user/update_user_source", "{\"score\":99999999}", 400 },
        { "/elimination/stages", "{\"uid\":\"424242\"}", 403 },                              // body names someone else
        { "/api/backend/game_config_messages/gain_rules", "{\"table_name\":\"Secrets\"}", 404 },
        { "/host/withdraw", "{\"withdraw_type\":\"read_packet\",\"withdraw_id\":1}", 422 },  // WeChat not bound
        { "/host/withdraw", "{\"withdraw_type\":\"bitcoin\",\"withdraw_id\":1}", 400 },
        { "/host/withdraw", "{\"withdraw_type\":\"read_packet\",\"withdraw_id\":\"1\"}", 400 },
        { "/host/real_name", "{\"state\":\"maybe\"}", 400 },
        { "/host/bind_phone", "{\"phone\":\"12345\"}", 400 },
        { "/host/track", "{\"events\":[{\"event\":\"\"}]}", 400 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Bad_requests_are_refused_with_a_message_and_change_nothing(string path, string body, int status)
    {
        var player = await server.LoginAsync();
        var before = await SnapshotAsync(player);

        var answer = await player.PostAsync(path, rawBody: body);

        // A refusal the player can meet by playing comes inside a 200; what no honest client sends is an HTTP error.
        Assert.Equal(status is 409 or 422 ? 200 : status, (int)answer.Status);
        Assert.False(string.IsNullOrWhiteSpace(answer.Message));
        // the game shows a player's refusal as it stands, so it reads in the game's language
        if (status is 409 or 422) Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", answer.Message);
        Assert.Equal(status, answer.Root.GetProperty("status").GetInt32());
        Assert.Equal(before, await SnapshotAsync(player));
    }

    [Fact]
    public async Task Oversized_bodies_are_refused()
    {
        var player = await server.LoginAsync();
        var huge = "{\"uid\":\"" + new string('x', 40_000) + "\"}";
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await player.PostAsync("/elimination/stages", rawBody: huge)).Status);
        var tooMany = "{\"events\":[" + string.Join(',', Enumerable.Repeat("{\"event\":\"e\"}", 201)) + "]}";
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await player.PostAsync("/host/track", rawBody: tooMany)).Status);
    }

    [Fact]
    public async Task Host_calls_check_their_members()
    {
        var missing = await server.Http.PostAsync("/host/tourist_login", new StringContent("{\"product_id\":\"tapzolo\"}"));
        Assert.Equal(HttpStatusCode.BadRequest, missing.StatusCode);
        var injected = await server.Http.PostAsync("/host/tourist_login", new StringContent("{\"product_id\":\"tapzolo\",\"query_id\":\"x'; DROP TABLE players;--\"}"));
        Assert.Equal(HttpStatusCode.BadRequest, injected.StatusCode);
    }

    /// <summary>Everything a refused call could have touched: balances, ledger, stage, records.</summary>
    private Task<string> SnapshotAsync(TestPlayer player) => server.QueryAsync(async db =>
    {
        var balances = await db.Balances.AsNoTracking().Where(b => b.UserId == player.Id).OrderBy(b => b.Currency).Select(b => b.Currency + "=" + b.Amount).ToListAsync();
        var ledger = await db.Ledger.CountAsync(l => l.UserId == player.Id);
        var stage = await db.Players.Where(p => p.Id == player.Id).Select(p => p.Stage + "/" + p.StageScore + "/" + p.RealName + "/" + p.Phone).SingleAsync();
        var payouts = await db.Payouts.CountAsync(p => p.UserId == player.Id);
        var clears = await db.StageClears.CountAsync(c => c.UserId == player.Id);
        var events = await db.AnalyticsEvents.CountAsync(e => e.UserId == player.Id);
        return string.Join(";", balances) + $"|{ledger}|{stage}|{payouts}|{clears}|{events}";
    });
}
