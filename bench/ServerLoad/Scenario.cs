namespace ServerLoad;

/// <summary>One measured configuration: a store, how many server instances (more than one sit behind HAProxy), how many players.</summary>
public sealed record Scenario(string Store, int Instances, int Players)
{
    public bool Postgres => Store == "postgres";

    public string Name => Postgres
        ? $"postgres {Instances} instance{(Instances == 1 ? "" : "s")} behind haproxy, {Players} players"
        : $"sqlite, {Players} players";
}

/// <summary>What a scenario measured. The bare health endpoint and the writer's ceiling are measured on SQLite only.</summary>
public sealed record ScenarioResult(Scenario Scenario, LatencyLog.Summary Loop, double ServerCpuPerRequest, double? DatabaseCpuPerRequest, LatencyLog.Summary? Health, double? WriterCeiling, IReadOnlyList<string> Details);
