using System.Diagnostics;
using Tapzolo.Server.Data.Sqlite;
using Tapzolo.Server.Tests.Support;
using Tapzolo.Tests.Shared;
using Tapzolo.Tests.Shared.Cluster;

namespace ServerLoad;

/// <summary>
/// Starts the server processes of a scenario, warms them up, plays the measured loop with fresh players,
/// and on SQLite measures the bare health endpoint and the writer thread beside it. Everything it started
/// is stopped when it returns.
/// </summary>
public static class ScenarioRun
{
    private static readonly string[] Quiet = ["--Logging:LogLevel:Default", "Warning"];

    public static async Task<ScenarioResult> RunAsync(Scenario scenario, LoadOptions options)
    {
        if (!scenario.Postgres)
        {
            using var server = ServerProcess.With([.. Quiet, "--database-provider", "sqlite", "--parent-pid", Environment.ProcessId.ToString()]);
            return await MeasureAsync(scenario, options, server.Url, [server.ProcessId], null);
        }
        await using var database = await TestDatabase.CreateAsync();
        using var cluster = await ServerCluster.StartAsync(scenario.Instances, [.. Quiet, .. database.ServerArgs]);
        return await MeasureAsync(scenario, options, cluster.Url, cluster.Servers.Select(s => s.ProcessId).ToList(), database.ServerArgs[^1]);
    }

    private static async Task<ScenarioResult> MeasureAsync(Scenario scenario, LoadOptions options, string url, IReadOnlyList<int> serverPids, string? postgres)
    {
        var players = scenario.Players;
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = players * 2, PooledConnectionLifetime = TimeSpan.FromMinutes(10) })
        {
            BaseAddress = new Uri(url),
        };

        // A warm-up long enough for the tiered JIT to settle, so nothing is measured on first-tier code.
        var warmUntil = DateTime.UtcNow + options.WarmUp;
        var warmLog = new LatencyLog();
        await Task.WhenAll(Enumerable.Range(0, players).Select(i => new SimulatedPlayer(http, 10_000 + i))
            .Select(async p => { await p.LoginAsync(warmLog); await p.PlayAsync(warmLog, warmUntil, options.MaxLoopsPerPlayer); }));
        if (!scenario.Postgres)
            await RunHealthAsync(http, players, TimeSpan.FromSeconds(Math.Max(1, options.WarmUp.TotalSeconds / 4)), new LatencyLog());

        // fresh players, logged in before the clock starts: the measured phase is the loop alone
        var measured = Enumerable.Range(0, players).Select(i => new SimulatedPlayer(http, 20_000 + i)).ToList();
        await Task.WhenAll(measured.Select(p => p.LoginAsync(warmLog)));
        var loopLog = new LatencyLog();

        var writer = scenario.Postgres ? null : new ThreadCpu(serverPids[0], SqliteWriter.ThreadName);
        var cpu = new ProcessCpu(serverPids);
        var databaseCpu = postgres is null ? null : new ProcessCpu(await PostgresProcesses.OfAsync(postgres));
        var clock = Stopwatch.StartNew();
        var until = DateTime.UtcNow + options.Duration;
        await Task.WhenAll(measured.Select(p => p.PlayAsync(loopLog, until, options.MaxLoopsPerPlayer)));
        var elapsed = clock.Elapsed;
        var summary = loopLog.Summarise(elapsed);
        var cpuPerRequest = cpu.MicrosecondsPer(summary.Requests);
        var databaseCpuPerRequest = databaseCpu?.MicrosecondsPer(summary.Requests);

        double? ceiling = null;
        if (writer?.ShareOfCore(elapsed) is > 0 and var share)
        {
            // The writer's processor time per request bounds the loop whatever else gets faster: at a whole
            // core it cannot serve more than this many requests a second.
            var writerPerRequest = share * elapsed.TotalMicroseconds / Math.Max(1, summary.Requests);
            ceiling = 1e6 / writerPerRequest;
        }

        LatencyLog.Summary? health = null;
        if (!scenario.Postgres)
        {
            var healthLog = new LatencyLog();
            clock.Restart();
            await RunHealthAsync(http, players, options.Duration, healthLog);
            health = healthLog.Summarise(clock.Elapsed);
        }
        return new ScenarioResult(scenario, summary, cpuPerRequest, databaseCpuPerRequest, health, ceiling, loopLog.Details().ToList());
    }

    private static async Task RunHealthAsync(HttpClient http, int workers, TimeSpan duration, LatencyLog log)
    {
        var until = DateTime.UtcNow + duration;
        await Task.WhenAll(Enumerable.Range(0, workers).Select(async _ =>
        {
            while (DateTime.UtcNow < until)
            {
                var status = await log.TimeAsync(async () =>
                {
                    using var answer = await http.GetAsync("/health");
                    return (int)answer.StatusCode;
                });
                if (status != 200) log.Error($"/health answered HTTP {status}");
            }
        }));
    }
}
