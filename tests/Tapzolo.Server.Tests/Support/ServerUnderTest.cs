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
public class ServerUnderTest : IAsyncLifetime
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

    public async Task<TestPlayer> LoginAsync(string? device = null)
    {
        var answer = await Http.PostAsJsonAsync("/host/tourist_login", new { product_id = "tapzolo", version = "1.0.0", query_id = device ?? "device-" + Guid.NewGuid().ToString("N") });
        answer.EnsureSuccessStatusCode();
        var data = (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("data");
        var player = new TestPlayer(this, long.Parse(data.GetProperty("id").GetString()!), data.GetProperty("access_token").GetString()!);
        (await player.PostAsync("/elimination/wechat_user", new { uid = player.Id.ToString(), product_id = "tapzolo" })).EnsureSuccess();
        return player;
    }

    /// <summary>Every cached balance equals the sum of its ledger rows, and none is negative.</summary>
    public async Task AssertLedgerMatchesBalancesAsync()
    {
        var (balances, sums) = await QueryAsync(async db => (
            await db.Balances.AsNoTracking().ToListAsync(),
            await db.Ledger.AsNoTracking().GroupBy(l => new { l.UserId, l.Currency }).Select(g => new { g.Key.UserId, g.Key.Currency, Sum = g.Sum(l => l.Amount) }).ToListAsync()));
        foreach (var balance in balances)
        {
            var sum = sums.FirstOrDefault(s => s.UserId == balance.UserId && s.Currency == balance.Currency)?.Sum ?? 0;
            Assert.True(sum == balance.Amount, $"user {balance.UserId} {balance.Currency}: balance {balance.Amount}, ledger {sum}");
            Assert.True(balance.Amount >= 0, $"user {balance.UserId} {balance.Currency} is negative");
        }
        Assert.All(sums, s => Assert.Contains(balances, b => b.UserId == s.UserId && b.Currency == s.Currency));
    }
}
