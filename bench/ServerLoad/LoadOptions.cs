namespace ServerLoad;

/// <summary>How big and how long a run is, from the command line.</summary>
public sealed record LoadOptions(int Players, TimeSpan Duration, TimeSpan WarmUp, int MaxLoopsPerPlayer, string Provider, string? ConnectionString)
{
    public static LoadOptions Parse(string[] args)
    {
        string? Value(string name) => args.SkipWhile(a => a != name).Skip(1).FirstOrDefault();
        TimeSpan Seconds(string name, string fallback) =>
            TimeSpan.FromSeconds(double.Parse(Value(name) ?? fallback, System.Globalization.CultureInfo.InvariantCulture));
        return new LoadOptions(
            int.Parse(Value("--players") ?? "64"),
            Seconds("--seconds", "10"),
            Seconds("--warmup-seconds", "8"),
            int.Parse(Value("--max-loops") ?? "100000"),
            Value("--database-provider") ?? (Value("--connection-string") is null ? "sqlite" : "postgres"),
            Value("--connection-string"));
    }
}
