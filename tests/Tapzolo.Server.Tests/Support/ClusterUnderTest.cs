using Tapzolo.Server.Tests.Bursts;
using Tapzolo.Tests.Shared;
using Tapzolo.Tests.Shared.Cluster;

namespace Tapzolo.Server.Tests.Support;

/// <summary>
/// Server processes on one fresh PostgreSQL database behind HAProxy, talked to through the balancer; each
/// instance can also be reached on its own. Nothing starts when no PostgreSQL is configured (the tests using
/// it are skipped then). The instances run on the real clock.
/// </summary>
public class ClusterUnderTest : IAsyncLifetime, IBurstTarget
{
    private readonly int _instances;

    /// <summary>How often an instance takes an economy another instance saved; the bound for a change to reach all of them.</summary>
    public static readonly TimeSpan EconomyRefresh = TimeSpan.FromSeconds(1);

    public ClusterUnderTest() : this(2) { }

    protected ClusterUnderTest(int instances) => _instances = instances;

    public static bool PostgresConfigured => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(TestDatabase.PostgresVariable));

    private TestDatabase? _database;
    private ServerCluster? _cluster;

    public ServerCluster Cluster => _cluster ?? throw new InvalidOperationException(PostgresFactAttribute.Reason);
    public TestDatabase Database => _database ?? throw new InvalidOperationException(PostgresFactAttribute.Reason);

    /// <summary>Through the balancer.</summary>
    public HttpClient Http { get; private set; } = null!;

    /// <summary>Straight to each instance, in the balancer's order.</summary>
    public IReadOnlyList<HttpClient> Direct { get; private set; } = [];

    /// <summary>The arguments of every instance: the same database, the same economy refresh, and the same ad report key, as instances of one deployment share.</summary>
    public static IReadOnlyList<string> ServerArguments(TestDatabase database) =>
    [
        "--admin-token", ServerUnderTest.AdminToken, "--gm", "true", "--ad-report-key-file", SharedReportKeyFile(database),
        "--Tapzolo:EconomyRefreshSeconds", ((int)EconomyRefresh.TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture),
        .. database.ServerArgs,
    ];

    public async Task InitializeAsync()
    {
        if (!PostgresConfigured) return;
        _database = await TestDatabase.CreateAsync();
        try
        {
            _cluster = await ServerCluster.StartAsync(_instances, ServerArguments(_database));
        }
        catch
        {
            // the processes started so far are stopped already; the database goes with them
            await _database.DisposeAsync();
            _database = null;
            throw;
        }
        Http = new HttpClient { BaseAddress = new Uri(_cluster.Url) };
        Direct = _cluster.Servers.Select(s => new HttpClient { BaseAddress = new Uri(s.Url) }).ToList();
    }

    public Task<TestPlayer> LoginAsync(string? device = null) => TestPlayer.LoginAsync(Http, device, AdNetwork);

    /// <summary>The ad network's reports, through the balancer, on the real clock the instances run on.</summary>
    public AdReporter AdNetwork => new(Http, () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());

    /// <summary>The test key in a file of the database's folder, readable by this user only.</summary>
    private static string SharedReportKeyFile(TestDatabase database)
    {
        var path = Path.Combine(database.Folder, "ad-report.key");
        return File.Exists(path) ? path : ServerProcess.CreateReportKey(database.Folder, AdReports.TestKey);
    }

    /// <summary>The store every instance writes, read from its connection string.</summary>
    public StoreProbe Store => new(isPostgres: true, Database.ConnectionString);

    public Task AssertLedgerMatchesBalancesAsync() => Store.AssertLedgerMatchesBalancesAsync();

    public async Task DisposeAsync()
    {
        Http?.Dispose();
        foreach (var client in Direct) client.Dispose();
        _cluster?.Dispose();
        if (_database is not null) await _database.DisposeAsync();
    }
}
