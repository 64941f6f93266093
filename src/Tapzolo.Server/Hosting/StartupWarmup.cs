using System.Net.Http.Headers;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Sqlite;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Accounts;
using Tapzolo.Server.Rules.ConfigTables;
using Tapzolo.Server.Rules.DailyBox;
using Tapzolo.Server.Rules.LevelRewards;
using Tapzolo.Server.Rules.Lottery;
using Tapzolo.Server.Rules.RedPackets;
using Tapzolo.Server.Rules.Stages;
using Tapzolo.Server.Rules.Tasks;
using Tapzolo.Server.Rules.Withdraw;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Hosting;

/// <summary>
/// A fresh server answers its first login and the game screen's first reads slowly: the store's model is
/// built, the queries compile and every method on the way is compiled on first use. The game's first
/// requests come a moment after start-up, so the server walks those paths once itself in that moment.
/// <para>
/// It logs in a player of its own and reads what the game screen reads for it, on a scratch database
/// (SQLite) or inside a transaction it rolls back (PostgreSQL), so the store keeps nothing of it; and it
/// sends a few requests that are refused before any work, to take the web pipeline through its first
/// request. Nothing it does is needed: any failure only leaves the server as cold as it was.
/// </para>
/// </summary>
public sealed class StartupWarmup(
    IServiceScopeFactory scopes,
    StoreReadiness store,
    IServer server,
    IHostApplicationLifetime lifetime,
    IConfiguration configuration,
    ILogger<StartupWarmup> logger) : BackgroundService
{
    /// <summary>Configuration switch ("Tapzolo:StartupWarmup"); on unless set to false.</summary>
    public const string SwitchKey = ServerSettings.Section + ":StartupWarmup";

    private const string WarmupIdentity = "startup-warmup";

    /// <summary>Both halves ran to their end; false while they run, when switched off or when one stopped early.</summary>
    public bool Completed { get; private set; }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        if (!configuration.GetValue(SwitchKey, true))
            return;
        // Both halves start at once: they share little, and the machine has cores to spare at start-up.
        var done = await Task.WhenAll(
            Quietly("the store paths", () => WarmStoreAsync(stoppingToken)),
            Quietly("the web pipeline", () => WarmPipelineAsync(stoppingToken)));
        Completed = done.All(d => d);
    }

    private async Task<bool> Quietly(string what, Func<Task> warm)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            await Task.Run(warm);
            logger.LogInformation("start-up warm-up of {What} done in {ElapsedMs:0} ms", what, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (Exception error)
        {
            logger.LogWarning(error, "start-up warm-up of {What} stopped early", what);
            return false;
        }
    }

    private async Task WarmStoreAsync(CancellationToken stoppingToken)
    {
        using var scope = scopes.CreateScope();
        var services = scope.ServiceProvider;
        if (!services.GetRequiredService<IOptions<ServerSettings>>().Value.UsePostgres)
        {
            await WarmOnScratchAsync(services, stoppingToken);
            return;
        }
        await store.Ready.WaitAsync(stoppingToken);
        var requestDb = services.GetRequiredService<TapzoloDb>();
        await using var transaction = await requestDb.Database.BeginTransactionAsync(stoppingToken);
        await ReadGameScreenAsync(services, requestDb, await LoginAsync(services, requestDb));
        await transaction.RollbackAsync(stoppingToken);
    }

    /// <summary>
    /// SQLite: a throw-away database in memory, set up the way the single writer sets up its own, so the
    /// model and the compiled statements the writer will use are made here while the real file is still
    /// being prepared, and the real file and its writer are never touched. The login waits for the file
    /// anyway, so this work is off its way.
    /// </summary>
    private static async Task WarmOnScratchAsync(IServiceProvider services, CancellationToken stoppingToken)
    {
        var options = new DbContextOptionsBuilder<SqliteTapzoloDb>()
            .UseSqlite("Data Source=:memory:")
            .AddInterceptors(new SqlitePragmas())
            .UseLoggerFactory(services.GetRequiredService<ILoggerFactory>())
            .Options;
        await using var db = new SqliteTapzoloDb(options);
        await db.Database.OpenConnectionAsync(stoppingToken);
        // the script rather than EnsureCreated, which would build the whole model the compiled one spares
        await FreshSqliteSchema.TryCreateAsync(db, stoppingToken);
        await ReadGameScreenAsync(services, db, await LoginAsync(services, db));
    }

    private static async Task<Data.Entities.Player> LoginAsync(IServiceProvider services, TapzoloDb db)
    {
        var accounts = Build<AccountService>(services, db);
        var login = await accounts.TouristLoginAsync(new LoginRequest
        {
            product_id = WarmupIdentity, query_id = WarmupIdentity, version = "0", channel = WarmupIdentity,
        });
        await Serialise(services, login);
        var id = long.Parse(login.id, System.Globalization.CultureInfo.InvariantCulture);
        return await db.Players.AsNoTracking().SingleAsync(p => p.Id == id);
    }

    /// <summary>What the boot and the game screen ask for first, in their order, each answer written out as the wire has it.</summary>
    private static async Task ReadGameScreenAsync(IServiceProvider services, TapzoloDb db, Data.Entities.Player player)
    {
        await Serialise(services, Build<ConfigTableService>(services, db).Table(ConfigTableService.CloudConfig));
        await Build<AccountService>(services, db).SyncAsync(player, new Affirm { uid = player.Id.ToString() });
        await Serialise(services, await Build<StageService>(services, db).StateAsync(player));
        await Serialise(services, await Build<LotteryService>(services, db).ProgressAsync(player));
        await Serialise(services, await Build<TaskService>(services, db).ListAsync(player));
        await Serialise(services, await Build<WithdrawTierService>(services, db).ListAsync(player));
        await Serialise(services, await Build<LevelRewardService>(services, db).ListAsync(player));
        await Serialise(services, await Build<DailyBoxService>(services, db).StateAsync(player));
        await Serialise(services, await Build<RedPacketService>(services, db).DailyStateAsync(player));
        await Serialise(services, Build<ConfigTableService>(services, db).Barrage());
    }

    /// <summary>A service of the request path working on the given context, its writes run in place on that context.</summary>
    private static T Build<T>(IServiceProvider services, TapzoloDb db) where T : class
    {
        var gate = new WriteGate(db, writer: null);
        object[] own = [db, gate, new MoneyOperations(db, gate, services.GetRequiredService<Economy.GameClock>())];
        // handed over only where the service takes them; the rest comes from the container as usual
        var wanted = typeof(T).GetConstructors().Single().GetParameters().Select(p => p.ParameterType).ToList();
        return ActivatorUtilities.CreateInstance<T>(services, own.Where(o => wanted.Any(t => t.IsInstanceOfType(o))).ToArray());
    }

    private static Task Serialise<T>(IServiceProvider services, T answer) =>
        ApiResults.Ok(answer).ExecuteAsync(new DefaultHttpContext { RequestServices = services, Response = { Body = Stream.Null } });

    /// <summary>Requests the pipeline refuses before any work: a login without a product, a read without valid credentials.</summary>
    private async Task WarmPipelineAsync(CancellationToken stoppingToken)
    {
        await Started(stoppingToken);
        var address = server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault(a => a.StartsWith("http://", StringComparison.Ordinal));
        if (address is null || !Uri.TryCreate(address.Replace("://+", "://127.0.0.1").Replace("://*", "://127.0.0.1").Replace("://0.0.0.0", "://127.0.0.1"), UriKind.Absolute, out var origin))
            return;
        using var http = new HttpClient { BaseAddress = origin, Timeout = TimeSpan.FromSeconds(10) };
        using (var login = new StringContent("{}", Encoding.UTF8, "application/json"))
            (await http.PostAsync("/host/tourist_login", login, stoppingToken)).Dispose();
        using var read = new HttpRequestMessage(HttpMethod.Post, "/elimination/stages") { Content = new StringContent("{}", Encoding.UTF8, "application/json") };
        read.Headers.Authorization = new AuthenticationHeaderValue("Bearer", WarmupIdentity);
        read.Headers.Add("userId", "0");
        (await http.SendAsync(read, stoppingToken)).Dispose();
    }

    private Task Started(CancellationToken stoppingToken)
    {
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lifetime.ApplicationStarted.Register(() => started.TrySetResult());
        return started.Task.WaitAsync(stoppingToken);
    }
}
