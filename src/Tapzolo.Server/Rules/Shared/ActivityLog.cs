using System.Collections.Concurrent;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Rules.Shared;

/// <summary>Records and counts a player's events per game day.</summary>
public static class ActivityLog
{
    private const string CountSql = """SELECT COUNT(*) FROM activities WHERE "UserId" = @user AND "Kind" = @kind AND "Day" = @day""";

    private static readonly ConcurrentDictionary<(string Sql, string Kind), string> ByKind = new();

    private const string DayCountsSql = """SELECT "Kind", COUNT(*) FROM activities WHERE "UserId" = @user AND "Day" = @day GROUP BY "Kind" """;

    private const string DistinctDaysSql = """SELECT COUNT(DISTINCT "Day") FROM activities WHERE "UserId" = @user AND "Kind" = @kind""";

    private static readonly string[] RecordSql = [.. Enumerable.Range(0, 3).Select(RecordStatement)];

    /// <summary>Taken by the store's one-login-a-day index when the day already has a login.</summary>
    private static readonly string LoginSql = RecordStatement(1).Replace("@kind0", $"'{ActivityKind.Login}'") + " ON CONFLICT DO NOTHING";

    /// <summary>Adds the events at once, so counts read afterwards in the same call include them.</summary>
    public static Task RecordAsync(TapzoloDb db, long userId, int day, long nowMs, params string[] kinds)
    {
        if (kinds.Length is 0 or >= 3)
            throw new ArgumentOutOfRangeException(nameof(kinds), "one or two events at a time");
        (string, object?)[] parameters = [("@user", userId), ("@day", day), ("@at", nowMs), .. kinds.Select((k, i) => ($"@kind{i}", (object?)k))];
        return StoreCommands.ExecuteAsync(db, RecordSql[kinds.Length], parameters);
    }

    /// <summary>Counts the day's first login; a login sync repeated the same day (a restart, a second boot) adds nothing.</summary>
    public static Task RecordLoginAsync(TapzoloDb db, long userId, int day, long nowMs) =>
        StoreCommands.ExecuteAsync(db, LoginSql, ("@user", userId), ("@day", day), ("@at", nowMs));

    public static async Task<int> CountAsync(TapzoloDb db, long userId, string kind, int day) =>
        (int)(await StoreCommands.ScalarAsync<long>(db, ForKind(CountSql, kind), ("@user", userId), ("@day", day)) ?? 0);

    public static async Task<Dictionary<string, int>> CountDayAsync(TapzoloDb db, long userId, int day) =>
        (await StoreCommands.RowsAsync(db, DayCountsSql, r => (Kind: r.GetString(0), Count: (int)r.GetInt64(1)), ("@user", userId), ("@day", day)))
        .ToDictionary(c => c.Kind, c => c.Count);

    public static async Task<int> DistinctDaysAsync(TapzoloDb db, long userId, string kind) =>
        (int)(await StoreCommands.ScalarAsync<long>(db, ForKind(DistinctDaysSql, kind), ("@user", userId)) ?? 0);

    /// <summary>
    /// The statement with the kind written in. The one-login-a-day index covers only logins, and SQLite,
    /// to know whether that index applies, plans a statement for the value bound to its kind: a new value
    /// bound each call would make it compile the statement again every time. The kinds are this code's
    /// own names, never the caller's.
    /// </summary>
    private static string ForKind(string sql, string kind) => ByKind.GetOrAdd((sql, kind), static key =>
    {
        if (!key.Kind.All(c => c is (>= 'a' and <= 'z') or '_'))
            throw new ArgumentException($"not an event kind: {key.Kind}", nameof(kind));
        return key.Sql.Replace("@kind", $"'{key.Kind}'", StringComparison.Ordinal);
    });

    private static string RecordStatement(int count) =>
        """INSERT INTO activities ("UserId", "Day", "Kind", "AtMs") VALUES """
        + string.Join(", ", Enumerable.Range(0, count).Select(i => $"(@user, @day, @kind{i}, @at)"));
}
