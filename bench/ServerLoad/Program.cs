/*
 * Builds the scenario list from the options, runs it in order while printing each result as it
 * arrives, and hands all results to Targets at the end. The verdict becomes the exit code, 0 when
 * no target was missed and 1 otherwise, so a script can act on it.
 */
using ServerLoad;

// Runs every scenario one after another, each on servers of its own, then prints the figures against the targets.
var options = LoadOptions.Parse(args);
// With the default counts this gives sqlite 64 and 256, then postgres 64 and 256, each with one
// and then two instances; Targets needs both halves of such a pair to compare them.
List<Scenario> scenarios = [.. options.SqlitePlayers.Select(p => new Scenario("sqlite", 1, p))];
if (options.PostgresAdmin is null)
    Console.WriteLine("PostgreSQL scenarios skipped: TAPZOLO_TEST_PG is not set (run under tests/Tapzolo.Server.Tests/with-postgres.sh)");
else
    scenarios.AddRange(options.PostgresPlayers.SelectMany(p => new[] { new Scenario("postgres", 1, p), new Scenario("postgres", 2, p) }));

Console.WriteLine($"{Environment.ProcessorCount} cores; {options.Duration.TotalSeconds:0} s measured per scenario after {options.WarmUp.TotalSeconds:0} s of warm-up");
var results = new List<ScenarioResult>();
// Each run is awaited before the next starts, so scenarios don't compete for the same cores.
foreach (var scenario in scenarios)
{
    var result = await ScenarioRun.RunAsync(scenario, options);
    results.Add(result);
    Console.WriteLine(scenario.Name);
    // Null on SQLite, which has no database process of its own to measure.
    var databaseCpu = result.DatabaseCpuPerRequest is { } d ? $", postgres {d:0} us/req" : "";
    Console.WriteLine($"  level loop : {result.Loop}  cpu: servers {result.ServerCpuPerRequest:0} us/req{databaseCpu}");
    foreach (var line in result.Details) Console.WriteLine(line);
    if (result.Health is { } health)
        Console.WriteLine($"  bare health: {health}");
    if (result.WriterCeiling is { } ceiling)
        Console.WriteLine($"  SQLite writer ceiling {ceiling:0} loop req/s; the loop ran at {result.Loop.PerSecond / ceiling:P0} of it");
}

Console.WriteLine();
Console.WriteLine("targets");
var met = Targets.Print(results);
return met ? 0 : 1;
