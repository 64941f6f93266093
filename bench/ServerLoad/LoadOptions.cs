/*
 * Turns the command line and the TAPZOLO_TEST_PG variable into the settings that decide which
 * scenarios run and for how long. Parse finds each option by name, puts a default text in its
 * place when it is absent, and converts the result with the invariant culture, so a decimal point
 * reads the same under any locale.
 */
using System.Globalization;

namespace ServerLoad;

/// <summary>How long a run is and which player counts it plays, from the command line.</summary>
public sealed record LoadOptions(TimeSpan Duration, TimeSpan WarmUp, int MaxLoopsPerPlayer, IReadOnlyList<int> SqlitePlayers, IReadOnlyList<int> PostgresPlayers, string? PostgresAdmin)
{
    /// <summary>
    /// The defaults in brackets are typed out by hand here and again as fallbacks in Parse, so
    /// change both together.
    /// </summary>
    public const string Usage = """
        Plays simulated players through the level loop against the server run as its own process, the way
        operators run it, and prints requests/s, p50/p95/p99 latency and errors per scenario against the targets.

          dotnet run -c Release --project bench/ServerLoad [-- options]
          bash tests/Tapzolo.Server.Tests/with-postgres.sh dotnet run -c Release --project bench/ServerLoad

          --seconds N          measured seconds per scenario (10)
          --warmup-seconds N   warm-up per scenario before it is measured (8)
          --max-loops N        stop a player after so many loops (100000)
          --sqlite-players L   player counts on SQLite, comma-separated (64,256)
          --postgres-players L player counts on PostgreSQL, each with one and with two instances behind HAProxy (64,256)

        PostgreSQL runs when TAPZOLO_TEST_PG holds an admin connection string (with-postgres.sh sets it to a
        throw-away cluster); each scenario gets a database of its own. The two-instance scenarios need haproxy.
        """;

    public static LoadOptions Parse(string[] args)
    {
        // Checked before any value is converted, so help prints and the process ends with code 0
        // even beside a malformed number.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(Usage);
            Environment.Exit(0);
        }
        // Takes the argument right after the first match of the name: a repeated option keeps its
        // first value, and a name given last yields null, like an absent one, so the fallback
        // applies.
        string? Value(string name) => args.SkipWhile(a => a != name).Skip(1).FirstOrDefault();
        TimeSpan Seconds(string name, string fallback) => TimeSpan.FromSeconds(double.Parse(Value(name) ?? fallback, CultureInfo.InvariantCulture));
        // Keeps the order given and drops empty entries: "64,,256" gives 64 then 256.
        IReadOnlyList<int> Counts(string name) =>
            (Value(name) ?? "64,256").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToList();
        var admin = Environment.GetEnvironmentVariable("TAPZOLO_TEST_PG");
        // A blank connection string becomes null, the one value the caller tests to skip
        // PostgreSQL.
        return new LoadOptions(
            Seconds("--seconds", "10"),
            Seconds("--warmup-seconds", "8"),
            int.Parse(Value("--max-loops") ?? "100000", CultureInfo.InvariantCulture),
            Counts("--sqlite-players"),
            Counts("--postgres-players"),
            string.IsNullOrWhiteSpace(admin) ? null : admin);
    }
}
