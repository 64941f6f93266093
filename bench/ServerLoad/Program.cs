using System.Diagnostics;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using ServerLoad;
using Tapzolo.Server.Data.Sqlite;
using Tapzolo.Server.Hosting;

// Plays N concurrent simulated players through the level loop against the server on loopback, then
// measures the bare health endpoint with the same concurrency, and prints both and their ratio.
var options = LoadOptions.Parse(args);
var dataDir = Directory.CreateTempSubdirectory("tapzolo-load-").FullName;
string[] serverArgs = options.Provider == "postgres"
    ? ["--urls", "http://127.0.0.1:0", "--database-provider", "postgres", "--connection-string", options.ConnectionString!, "--Logging:LogLevel:Default", "Warning"]
    : ["--urls", "http://127.0.0.1:0", "--database-provider", "sqlite", "--data-dir", dataDir, "--Logging:LogLevel:Default", "Warning"];
await using var app = ServerApp.Create(serverArgs);
await app.StartAsync();
await app.Services.GetRequiredService<StoreReadiness>().Ready;
var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();

using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = options.Players * 2, PooledConnectionLifetime = TimeSpan.FromMinutes(10) })
{
    BaseAddress = new Uri(address),
};

Console.WriteLine($"server on {address} ({options.Provider}), {options.Players} players, {options.Duration.TotalSeconds:0} s per phase after {options.WarmUp.TotalSeconds:0} s of warm-up");
var players = Enumerable.Range(0, options.Players).Select(i => new SimulatedPlayer(http, new LatencyLog(), i)).ToList();
await Task.WhenAll(players.Select(p => p.LoginAsync()));

// A warm-up long enough for the tiered JIT to settle, so neither phase is measured on first-tier code.
var warmLog = new LatencyLog();
var warmUntil = DateTime.UtcNow + options.WarmUp;
await Task.WhenAll(Enumerable.Range(0, options.Players).Select(i => new SimulatedPlayer(http, warmLog, 10_000 + i))
    .Select(async p => { await p.LoginAsync(); await p.PlayAsync(warmUntil, options.MaxLoopsPerPlayer); }));
await RunHealthAsync(http, options.Players, TimeSpan.FromSeconds(Math.Max(1, options.WarmUp.TotalSeconds / 4)), new LatencyLog());

var loop = new LatencyLog();
players = Enumerable.Range(0, options.Players).Select(i => new SimulatedPlayer(http, loop, 20_000 + i)).ToList();
await Task.WhenAll(players.Select(p => p.LoginAsync()));
var loopCost = new PhaseCost();
var writerCpu = new ThreadCpu(SqliteWriter.ThreadName);
var clock = Stopwatch.StartNew();
var until = DateTime.UtcNow + options.Duration;
await Task.WhenAll(players.Select(p => p.PlayAsync(until, options.MaxLoopsPerPlayer)));
var loopElapsed = clock.Elapsed;
var loopSummary = loop.Summarise(loopElapsed);

var loopCostText = loopCost.Describe(loopSummary.Requests);
var writerShare = writerCpu.ShareOfCore(loopElapsed);
// The SQLite files after the loop: a log that keeps growing means checkpoints are not keeping up.
var storeFiles = string.Join("  ", Directory.GetFiles(dataDir).Order().Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length / 1048576.0:0.0} MB"));

var health = new LatencyLog();
var healthCost = new PhaseCost();
clock.Restart();
await RunHealthAsync(http, options.Players, options.Duration, health);
var healthSummary = health.Summarise(clock.Elapsed);
var healthCostText = healthCost.Describe(healthSummary.Requests);

Console.WriteLine($"level loop : {loopSummary}");
Console.WriteLine($"             {loopCostText}");
if (writerShare > 0)
{
    // The writer's processor time per request bounds the loop whatever else gets faster: at a whole core
    // it cannot serve more than this many requests a second. Other work on the machine hardly moves it.
    var writerPerRequest = writerShare * loopElapsed.TotalMicroseconds / Math.Max(1, loopSummary.Requests);
    Console.WriteLine($"             SQLite writer thread busy {writerShare:P0} of a core, {writerPerRequest:0} us per request: at most {1e6 / writerPerRequest:0} req/s");
}
foreach (var line in loop.PerPath())
    Console.WriteLine(line);
Console.WriteLine($"bare health: {healthSummary}");
Console.WriteLine($"             {healthCostText}");
if (storeFiles.Length > 0)
    Console.WriteLine($"store files: {storeFiles}");
Console.WriteLine($"loop/health throughput ratio: {loopSummary.PerSecond / healthSummary.PerSecond:0.000}");
await app.StopAsync();
try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
return loopSummary.Failures == 0 ? 0 : 1;

static async Task RunHealthAsync(HttpClient http, int workers, TimeSpan duration, LatencyLog log)
{
    var until = DateTime.UtcNow + duration;
    await Task.WhenAll(Enumerable.Range(0, workers).Select(async _ =>
    {
        while (DateTime.UtcNow < until)
            (await log.TimeAsync(() => http.GetAsync("/health"))).Dispose();
    }));
}
