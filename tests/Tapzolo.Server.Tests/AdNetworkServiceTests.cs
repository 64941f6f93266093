/*
 * Starts the ad network in process on a real local port and follows a view from its start to the
 * credit the game backend pays for it. WatchAsync chains StartAsync, a move of the clock and
 * EndAsync, whose answer says whether the view was verified. The tests then claim a stage reward
 * or count stored views to see whether the report reached the backend. The backend is shared by
 * the class while the ad network is rebuilt for each test, so counts are always taken for the
 * test's own player.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.EntityFrameworkCore;
using Tapzolo.AdNetwork;
using Tapzolo.Server.Endpoints;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>
/// The ad network service over real HTTP, reporting to the real server: it verifies a rewarded view only when it
/// ran its full length and was not closed early, and the backend credits exactly the views it reported. Both
/// run on the test's hand-moved clock, so "watching" is moving the clock on.
/// </summary>
public sealed class AdNetworkServiceTests(FaultSwitchServer server) : IClassFixture<FaultSwitchServer>, IAsyncLifetime
{
    /// <summary>
    /// StartAsync checks that the service announces this same length, so the views below are
    /// measured against what it really applies.
    /// </summary>
    private const int VideoLengthMs = 15_000;
    private WebApplication _network = null!;
    private HttpClient _host = null!;

    public async Task InitializeAsync()
    {
        _network = AdNetworkApp.Create(
            ["--urls", "http://127.0.0.1:0", "--backend-url", server.BaseAddress.ToString(), "--video-length-ms", VideoLengthMs.ToString(), "--report-retry-ms", "20"],
            builder =>
            {
                // The network signs with the test key the backend expects; with any other key its
                // reports would be refused.
                builder.Configuration.AddInMemoryCollection([new("AdNetwork:ReportKey", AdReports.TestKey)]);
                // The registered clock has to go before the server's is added, so that both
                // services read one time and a report's age is judged on the clock that made it.
                builder.Services.RemoveAll<TimeProvider>();
                builder.Services.AddSingleton<TimeProvider>(server.Clock);
            });
        await _network.StartAsync();
        // The chosen port is known only once the service has started, so the client is built after
        // StartAsync.
        _host = new HttpClient { BaseAddress = new Uri(_network.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First()) };
    }

    public async Task DisposeAsync()
    {
        _host.Dispose();
        await _network.StopAsync();
        await _network.DisposeAsync();
    }

    /// <summary>
    /// The third row runs 14 of the 15 seconds while the caller claims completion: the elapsed time
    /// decides, not the claim.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Views => new()
    {
        { "watched to its end", VideoLengthMs, true, true },
        { "closed early", VideoLengthMs, false, false },
        { "ended too soon, though the host says completed", VideoLengthMs - 1000, true, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public async Task Only_a_view_watched_its_full_length_is_reported_and_credited(string view, int watchedMs, bool completed, bool verified)
    {
        var player = await StageTwoPlayerAsync();

        Assert.Equal(verified, await WatchAsync(player, AdReports.Placements.StageClose, watchedMs, completed));

        // With watched set to false the helper adds no view of its own, so only the network's
        // report can turn this into a video reward.
        var credit = (await player.ReceiveAsync(2, video: true, watched: false)).EnsureSuccess();
        Assert.True(verified == credit.Data.GetProperty("is_excitation").GetBoolean(), view);
        Assert.Equal(verified ? 1 : 0, await server.QueryAsync(db => db.AdViews.CountAsync(v => v.UserId == player.Id)));
    }

    [Fact]
    public async Task A_report_the_backend_did_not_acknowledge_is_sent_again()
    {
        var player = await StageTwoPlayerAsync();
        (await server.Http.PostAsync($"{ChildFaultPath}?path={AdNetworkEndpoints.ReportPath}&status=503&count=2", null)).EnsureSuccessStatusCode();

        // The backend answers 503 to the first two reports, so the third attempt is the one that
        // gets through, and the view still ends as verified.
        Assert.True(await WatchAsync(player, AdReports.Placements.StageClose, VideoLengthMs, completed: true));
        Assert.True((await player.ReceiveAsync(2, video: true, watched: false)).EnsureSuccess().Data.GetProperty("is_excitation").GetBoolean());
    }

    [Fact]
    public async Task A_view_is_ended_once_and_only_rewarded_views_are_reported()
    {
        var player = await StageTwoPlayerAsync();
        var start = await StartAsync(player.Uid, AdReports.Placements.StageClose, "interstitial");
        server.Clock.Advance(TimeSpan.FromMilliseconds(VideoLengthMs));
        // The interstitial ran its full length and was completed, so its kind alone keeps it from
        // being verified.
        Assert.False(await EndAsync(start, completed: true));
        // The first end used the view up; a second one finds nothing and gets 404, so a view
        // cannot be ended twice for two reports.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await _host.PostAsJsonAsync($"/views/{start}/end", new { completed = true })).StatusCode);
        Assert.Equal(0, await server.QueryAsync(db => db.AdViews.CountAsync(v => v.UserId == player.Id)));
    }

    private const string ChildFaultPath = "/test/faults";

    /// <summary>
    /// Stage 2 is used because the first stage pays its video bonus even without a view, which
    /// would hide a missing report. Stage 1 is played and stage 2 verified, so only the claim is
    /// left to the test.
    /// </summary>
    private async Task<TestPlayer> StageTwoPlayerAsync()
    {
        var player = await server.LoginAsync();
        await player.PlayStagesAsync(1);
        (await player.VerifyAsync(2)).EnsureSuccess();
        return player;
    }

    private async Task<bool> WatchAsync(TestPlayer player, string placement, int watchedMs, bool completed)
    {
        var view = await StartAsync(player.Uid, placement, "reward");
        // The clock must move between start and end, since the service measures the view by the
        // difference.
        server.Clock.Advance(TimeSpan.FromMilliseconds(watchedMs));
        return await EndAsync(view, completed);
    }

    private async Task<string> StartAsync(string playerId, string placement, string kind)
    {
        var answer = await _host.PostAsJsonAsync("/views", new { player_id = playerId, placement_id = placement, kind });
        answer.EnsureSuccessStatusCode();
        var body = await answer.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(VideoLengthMs, body.GetProperty("length_ms").GetInt32());
        return body.GetProperty("view_id").GetString()!;
    }

    /// <summary>
    /// Returns the service's own verdict on the view; an error status throws, so false always means
    /// an answered but unverified view.
    /// </summary>
    private async Task<bool> EndAsync(string view, bool completed)
    {
        var answer = await _host.PostAsJsonAsync($"/views/{view}/end", new { completed });
        answer.EnsureSuccessStatusCode();
        return (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("verified").GetBoolean();
    }
}
