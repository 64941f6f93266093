/*
 * Starts the whole server on an empty database and checks that its warm-up runs through and leaves
 * no player data. InitializeAsync creates the database before the app that is pointed at it, and
 * DisposeAsync goes the other way, so the server has stopped before its store is removed. The test
 * waits for the warm-up, counts the rows, then logs in over HTTP and compares the answer with the
 * stored player.
 */
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Tapzolo.Server.Data;
using Tapzolo.Server.Hosting;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>The server walks its first login and the game screen's reads at start-up and keeps nothing of them.</summary>
public sealed class StartupWarmupTests : IAsyncLifetime
{
    private TestDatabase _database = null!;
    private WebApplication _app = null!;

    public async Task InitializeAsync()
    {
        _database = await TestDatabase.CreateAsync();
        // Port 0 lets the system pick a free port; the test asks the server for the real address
        // later.
        _app = ServerApp.Create(["--urls", "http://127.0.0.1:0", .. _database.ServerArgs]);
        await _app.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        await _database.DisposeAsync();
    }

    [Fact]
    public async Task The_warm_up_runs_to_its_end_leaves_the_store_as_it_found_it_and_the_first_real_login_is_the_first_player()
    {
        var warmup = _app.Services.GetServices<IHostedService>().OfType<StartupWarmup>().Single();
        // The warm-up runs in the background after StartAsync returns, so counting without this
        // wait could come too early. After 60 seconds WaitAsync throws a TimeoutException.
        await warmup.ExecuteTask!.WaitAsync(TimeSpan.FromSeconds(60));
        // The task can also end without an error before all steps are done, so the flag is checked
        // as well.
        Assert.True(warmup.Completed, "the warm-up stopped early; the server log says why");

        using (var scope = _app.Services.CreateScope())
        {
            var db = scope.ServiceProvider.GetRequiredService<TapzoloDb>();
            Assert.Equal(0, await db.Players.CountAsync());
            Assert.Equal(0, await db.Balances.CountAsync());
            Assert.Equal(0, await db.Activities.CountAsync());
            Assert.Equal(0, await db.Ledger.CountAsync());
            // The economy revision is the one row expected after start-up; the player tables above
            // must be empty.
            Assert.Equal(1, await db.EconomyRevisions.CountAsync());
        }

        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        using var http = new HttpClient { BaseAddress = new Uri(address) };
        var login = await http.PostAsJsonAsync("/host/tourist_login", new { product_id = "tapzolo", version = "1.0.0", query_id = "first-device" });
        var answer = new Answer(login.StatusCode, await login.Content.ReadAsStringAsync()).EnsureSuccess();
        using var check = _app.Services.CreateScope();
        // A new scope gives a fresh context, and SingleAsync fails unless the login created
        // exactly one player.
        var player = await check.ServiceProvider.GetRequiredService<TapzoloDb>().Players.SingleAsync();
        Assert.Equal(player.Id.ToString(), answer.Data.GetProperty("id").GetString());
        Assert.Equal("first-device", player.DeviceId);
    }
}
