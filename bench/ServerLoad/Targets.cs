/*
 * Checks the collected results against fixed limits, prints a line for each and returns whether
 * none was missed. Limits apply by player count, store and instance count, so a run with other
 * counts skips those that don't match, and a skipped limit doesn't count as missed.
 */
namespace ServerLoad;

/// <summary>The figures a run must reach, each printed with what was measured.</summary>
public static class Targets
{
    public static bool Print(IReadOnlyList<ScenarioResult> results)
    {
        var met = true;
        void Check(bool ok, string text)
        {
            // One miss keeps the verdict false, yet the remaining checks still run and print.
            met &= ok;
            Console.WriteLine($"  {(ok ? "met   " : "MISSED")} {text}");
        }

        foreach (var r in results)
            Check(r.Loop.Errors == 0, $"0 errors — {r.Scenario.Name}: {r.Loop.Errors}");
        // SQLite scenarios have one instance, so this covers both stores.
        foreach (var r in results.Where(r => r.Scenario.Players == 64 && r.Scenario.Instances == 1))
            Check(r.Loop.P99 < 20, $"p99 < 20 ms at 64 players — {r.Scenario.Name}: {r.Loop.P99:0.00} ms");
        foreach (var r in results.Where(r => !r.Scenario.Postgres && r.Scenario.Players == 256))
            Check(r.Loop.P99 < 50, $"p99 < 50 ms at 256 players — {r.Scenario.Name}: {r.Loop.P99:0.00} ms");
        foreach (var pair in results.Where(r => r.Scenario.Postgres).GroupBy(r => r.Scenario.Players))
        {
            // SingleOrDefault throws on a second match, so a player count may appear only once per
            // instance count.
            var one = pair.SingleOrDefault(r => r.Scenario.Instances == 1);
            var two = pair.SingleOrDefault(r => r.Scenario.Instances == 2);
            if (one is null || two is null) continue;
            // For example, 1700 against 1000 req/s gives 1.70 and meets the target; 1500 gives
            // 1.50 and misses it.
            var ratio = two.Loop.PerSecond / one.Loop.PerSecond;
            Check(ratio >= 1.6, $"two instances ≥ 1.6× one — postgres at {pair.Key} players: {two.Loop.PerSecond:0} / {one.Loop.PerSecond:0} req/s = {ratio:0.00}×");
        }
        // Information only: these lines leave the verdict alone. A ceiling exists only for SQLite,
        // where health is measured too, so Health is set here.
        foreach (var r in results.Where(r => r.WriterCeiling is not null))
            Console.WriteLine($"  (report) {r.Scenario.Name}: loop {r.Loop.PerSecond:0} req/s = {r.Loop.PerSecond / r.WriterCeiling!.Value:P0} of the single writer's ceiling {r.WriterCeiling:0} req/s; "
                              + $"loop/bare health {r.Loop.PerSecond / r.Health!.PerSecond:0.000}");
        return met;
    }
}
