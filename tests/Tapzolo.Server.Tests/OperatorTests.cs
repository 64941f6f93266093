/*
 * Drives the server over HTTP both as operator and as player, and checks that what the operator
 * changes reaches the player. AdminAsync sends a request with the admin token and demands success;
 * tests that expect a refusal build the message with Request and send it themselves, so they can
 * read the error status. The tests share one ServerUnderTest with its economy tables and its
 * clock: a stored change must be put back, and time moved forward stays moved. Tests that need a
 * player log one in for themselves.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>The operator changes tables without a restart; days roll over in the configured zone; GM clears a player.</summary>
public sealed class OperatorTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    [Fact]
    public async Task A_changed_cadence_is_in_force_at_once_and_a_broken_one_is_refused()
    {
        // The raw text is kept for putting the table back at the end; rows is parsed from it
        // separately, so editing rows leaves this text as it was.
        var cloud = await AdminAsync(HttpMethod.Get, "/admin/economy/cloud_config");
        var rows = JsonNode.Parse(cloud)!.AsArray();
        // Single fails the test if position 101 is missing or listed twice. The row is edited
        // inside the array, so the whole table goes back with one value altered.
        rows.Single(r => (int)r!["cloud_position"]! == 101)!["cloud_interval"] = 7;
        await AdminAsync(HttpMethod.Put, "/admin/economy/cloud_config", rows.ToJsonString());

        var player = await server.LoginAsync();
        var table = (await player.PostAsync("/api/backend/game_config_messages/gain_rules", new { table_name = "CloudConfig" })).Data.GetProperty("CloudConfig");
        // The player reads the table through the client's own endpoint, so a 7 here shows that the
        // change went all the way from the admin endpoint with no restart between.
        Assert.Equal(7, table.EnumerateArray().Single(r => r.GetProperty("cloud_position").GetInt32() == 101).GetProperty("cloud_interval").GetInt32());

        // An empty array is valid JSON, so the refusal must come from checking the rows.
        // AdminAsync would fail the test on this answer, hence the direct send.
        using var refused = Request(HttpMethod.Put, "/admin/economy/cloud_config", "[]");
        var answer = await server.Http.SendAsync(refused);
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains("lacks position", await answer.Content.ReadAsStringAsync());
        await AdminAsync(HttpMethod.Put, "/admin/economy/cloud_config", cloud);
    }

    /// <summary>
    /// The cases put a null at three depths: the section itself, an item of an array and a property
    /// of an object. The message must give the path to it, such as $.withdraw_tiers[0].
    /// </summary>
    [Theory]
    [InlineData("host", "null", "$.host must not be null")]
    [InlineData("withdraw_tiers", "[null]", "$.withdraw_tiers[0] must not be null")]
    [InlineData("stages", "{\"reward_bands\":null}", "$.stages.reward_bands must not be null")]
    public async Task A_null_section_or_item_is_refused_whole_and_nothing_of_it_is_stored(string section, string body, string message)
    {
        // A snapshot of all sections, not just the one about to be sent, so the comparison at the
        // end also notices a change elsewhere.
        var before = await AdminAsync(HttpMethod.Get, "/admin/economy");

        using var refused = Request(HttpMethod.Put, "/admin/economy/" + section, body);
        var answer = await server.Http.SendAsync(refused);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains(message, await answer.Content.ReadAsStringAsync());
        Assert.Equal(before, await AdminAsync(HttpMethod.Get, "/admin/economy"));
        // and the game goes on: a tourist login still answers
        await server.LoginAsync();
    }

    [Theory]
    [InlineData("GET", "/elimination/no_such_thing", 404, "no such endpoint")]
    [InlineData("DELETE", "/admin/economy", 405, "DELETE is not answered at /admin/economy")]
    public async Task A_path_or_method_no_endpoint_takes_is_refused_in_the_envelope(string method, string path, int status, string message)
    {
        // The first case is a path nobody serves (404), the second a known path with a method it
        // does not take (405).
        using var request = Request(new HttpMethod(method), path, null);
        var answer = await server.Http.SendAsync(request);

        Assert.Equal(status, (int)answer.StatusCode);
        // Even these refusals must carry the JSON envelope. Its status is separate from the HTTP
        // status and only has to differ from zero.
        var envelope = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        Assert.NotEqual(0, (int)envelope["status"]!);
        Assert.Contains(message, (string)envelope["message"]!);
    }

    [Fact]
    public async Task Daily_counts_roll_over_at_midnight_in_Shanghai()
    {
        var player = await server.LoginAsync();
        await player.WatchAsync(p => p.DayRed, times: 3);
        for (var i = 0; i < 3; i++)
            (await player.GetAsync("/elimination/daily_red_packet/receive")).EnsureSuccess();
        // A day allows 10 packets, as the count after midnight shows; 10 less the 3 taken leaves
        // 7.
        Assert.Equal(7, (await player.GetAsync("/elimination/daily_red_packet")).Int("remain_times"));

        // The test clock stands at noon in Shanghai: 11 hours later is still today, 12 hours later is tomorrow.
        server.Clock.Advance(TimeSpan.FromHours(11));
        Assert.Equal(7, (await player.GetAsync("/elimination/daily_red_packet")).Int("remain_times"));
        // 23:00 plus one hour is exactly 00:00, so the first instant of the new day must already
        // count as the new day.
        server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(10, (await player.GetAsync("/elimination/daily_red_packet")).Int("remain_times"));
        (await player.PostAsync("/elimination/wechat_user")).EnsureSuccess();
        // This count runs across days: the login on day one and the sync on day two make 2. The
        // daily tasks below count today alone, hence 1 login, and 0 packets despite yesterday's 3.
        Assert.Equal(2, (await player.GetAsync("/elimination/withdraw_list/v2_withdraw_list")).Int("user_login_logs"));
        var tasks = (await player.GetAsync("/elimination/daily_tasks/task_lists")).Data;
        Assert.Equal(1, tasks.GetProperty("user_login_times").GetInt32());
        Assert.Equal(0, tasks.GetProperty("user_daily_red_packet").GetInt32());
    }

    [Fact]
    public async Task A_login_repeated_the_same_day_counts_once()
    {
        // A fresh GUID guarantees that no other test has logged this device in.
        var device = "device-" + Guid.NewGuid().ToString("N");
        var first = await server.LoginAsync(device);
        // A restart after a break-off logs the same device in again and syncs again, some twice.
        var again = await server.LoginAsync(device);
        (await again.PostAsync("/elimination/wechat_user")).EnsureSuccess();

        Assert.Equal(first.Id, again.Id);
        Assert.Equal(1, (await again.GetAsync("/elimination/daily_tasks/task_lists")).Data.GetProperty("user_login_times").GetInt32());
        Assert.Equal(1, (await again.GetAsync("/elimination/withdraw_list/v2_withdraw_list")).Int("user_login_logs"));
        // Two logins and a sync must leave one stored row, so the repeats are dropped when written
        // and not merely hidden when counted.
        Assert.Equal(1, await server.QueryAsync(db => db.Activities.CountAsync(a => a.UserId == first.Id && a.Kind == "login")));
    }

    [Fact]
    public async Task Gm_clear_resets_progress_and_balances_through_the_ledger()
    {
        var player = await server.LoginAsync();
        await player.PlayStagesAsync(6, video: true);
        (await player.GetAsync("/api/v1/wechat_user/gm_clear_data")).EnsureSuccess();
        var state = (await player.PostAsync("/elimination/stages")).EnsureSuccess();
        Assert.Equal((1, 0.0, 0), (state.Int("stage_num"), state.Float("reward"), state.Int("gloden")));
        // Stage 1 is passed a second time by the same player and must pay again, so the earlier
        // credit for it must no longer stand in the way.
        await player.PlayStagesAsync(1);
        Assert.True(await player.CashAsync() > 0);
        // Setting the balances to zero without the ledger following would fail here.
        await server.AssertLedgerMatchesBalancesAsync();
    }

    /// <summary>
    /// Returns the answer's body. On a failure status the body becomes the assertion message, so
    /// the server's reason shows in the test output.
    /// </summary>
    private async Task<string> AdminAsync(HttpMethod method, string path, string? body = null)
    {
        using var request = Request(method, path, body);
        var answer = await server.Http.SendAsync(request);
        var text = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.IsSuccessStatusCode, text);
        return text;
    }

    /// <summary>
    /// A null body sends no content at all, while the string "null" sends a JSON null, which the
    /// null-section test relies on. The caller disposes the message.
    /// </summary>
    private static HttpRequestMessage Request(HttpMethod method, string path, string? body)
    {
        var request = new HttpRequestMessage(method, path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ServerUnderTest.AdminToken);
        if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        return request;
    }
}
