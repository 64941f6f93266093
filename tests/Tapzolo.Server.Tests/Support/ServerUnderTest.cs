using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Tapzolo.Server.Data;
using Tapzolo.Server.Hosting;

namespace Tapzolo.Server.Tests.Support;

/// <summary>The real server on a free loopback port, over real HTTP, with a hand-moved clock.</summary>
public class ServerUnderTest : IAsyncLifetime, Bursts.IBurstTarget
{
    public const string AdminToken = "test-admin-token-0123456789";

    private readonly string[] _extraArgs;
    private TestDatabase? _database;
    private WebApplication? _app;

    public ServerUnderTest() : this([]) { }

    protected ServerUnderTest(string[] extraArgs) => _extraArgs = extraArgs;

    /// <summary>Noon in Shanghai on an ordinary day, so a test's day does not roll over by itself.</summary>
    public ManualClock Clock { get; } = new(new DateTimeOffset(2025, 3, 12, 4, 0, 0, TimeSpan.Zero));

    public Uri BaseAddress { get; private set; } = null!;
    public HttpClient Http { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        _database = await TestDatabase.CreateAsync();
        string[] args = ["--urls", "http://127.0.0.1:0", "--admin-token", AdminToken, "--gm", "true", .. _database.ServerArgs, .. _extraArgs];
        _app = ServerApp.Create(args, builder =>
        {
            // as an operator would set it in a settings file: never on the command line
            builder.Configuration.AddInMemoryCollection([new("Tapzolo:AdReportKey", AdReports.TestKey)]);
            builder.Services.RemoveAll<TimeProvider>();
            builder.Services.AddSingleton<TimeProvider>(Clock);
        });
        await _app.StartAsync();
        await _app.Services.GetRequiredService<StoreReadiness>().Ready;
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseAddress = new Uri(address);
        Http = new HttpClient { BaseAddress = BaseAddress };
    }

    public async Task DisposeAsync()
    {
        Http?.Dispose();
        if (_app is not null)
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
        }
        if (_database is not null)
            await _database.DisposeAsync();
    }

    /// <summary>Runs a read against the server's own store, to look behind the API (ledger, records).</summary>
    public async Task<T> QueryAsync<T>(Func<TapzoloDb, Task<T>> query)
    {
        using var scope = _app!.Services.CreateScope();
        return await query(scope.ServiceProvider.GetRequiredService<TapzoloDb>());
    }

    public Task<TestPlayer> LoginAsync(string? device = null) => TestPlayer.LoginAsync(Http, device, AdNetwork);

    /// <summary>The ad network's reports to this server, sent on the test's clock.</summary>
    public AdReporter AdNetwork => new(Http, () => Clock.GetUtcNow().ToUnixTimeMilliseconds());

    /// <summary>The store read from outside, the way a test of several server processes reads it.</summary>
    public StoreProbe Store => new(_database!.IsPostgres, _database.ConnectionString);

    /// <summary>Every cached balance equals the sum of its ledger rows, and none is negative.</summary>
    public Task AssertLedgerMatchesBalancesAsync() => Store.AssertLedgerMatchesBalancesAsync();
}
