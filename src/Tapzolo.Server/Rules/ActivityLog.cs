/*
 * Appends player events to the activities table and counts them by game day or by distinct days.
 * Inserts and single-kind counts are plain SQL sent through StoreCommands; the grouped and
 * distinct counts are compiled EF queries. Each method works on the context it is given, so a
 * caller inside a transaction must pass that transaction's context.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Rules;

/// <summary>Records and counts a player's events per game day.</summary>
public static class ActivityLog
{
    private const string CountSql = """SELECT COUNT(*) FROM activities WHERE "UserId" = @user AND "Kind" = @kind AND "Day" = @day""";

    private static readonly CompiledPerModel<Func<TapzoloDb, long, int, IAsyncEnumerable<KindCount>>> DayCounts = new(() =>
        EF.CompileAsyncQuery((TapzoloDb db, long userId, int day) =>
            db.Activities.Where(a => a.UserId == userId && a.Day == day).GroupBy(a => a.Kind).Select(g => new KindCount(g.Key, g.Count()))));

    /// <summary>
    /// Several events of one kind on the same day count as one day.
    /// </summary>
    private static readonly CompiledPerModel<Func<TapzoloDb, long, string, Task<int>>> DistinctDays = new(() =>
        EF.CompileAsyncQuery((TapzoloDb db, long userId, string kind) =>
            db.Activities.Where(a => a.UserId == userId && a.Kind == kind).Select(a => a.Day).Distinct().Count()));

    /// <summary>
    /// Indexed by the number of rows to insert: entry 1 adds one, entry 2 adds two. Entry 0 has no
    /// values and only keeps the index equal to the count.
    /// </summary>
    private static readonly string[] RecordSql = [.. Enumerable.Range(0, 3).Select(RecordStatement)];

    /// <summary>Adds the events at once, so counts read afterwards in the same call include them.</summary>
    public static Task RecordAsync(TapzoloDb db, long userId, int day, long nowMs, params string[] kinds)
    {
        // Keeps the index within RecordSql; allowing three events means extending that array too.
        if (kinds.Length is 0 or >= 3)
            throw new ArgumentOutOfRangeException(nameof(kinds), "one or two events at a time");
        (string, object?)[] parameters = [("@user", userId), ("@day", day), ("@at", nowMs), .. kinds.Select((k, i) => ($"@kind{i}", (object?)k))];
        return StoreCommands.ExecuteAsync(db, RecordSql[kinds.Length], parameters);
    }

    public static async Task<int> CountAsync(TapzoloDb db, long userId, string kind, int day) =>
        (int)(await StoreCommands.ScalarAsync<long>(db, CountSql, ("@user", userId), ("@kind", kind), ("@day", day)) ?? 0);

    public static async Task<Dictionary<string, int>> CountDayAsync(TapzoloDb db, long userId, int day)
    {
        // Kinds without an event that day have no entry, so look them up with a default of 0.
        var counts = new Dictionary<string, int>();
        await foreach (var count in DayCounts.For(db)(db, userId, day))
            counts[count.Kind] = count.Count;
        return counts;
    }

    public static Task<int> DistinctDaysAsync(TapzoloDb db, long userId, string kind) => DistinctDays.For(db)(db, userId, kind);

    private static string RecordStatement(int count) =>
        """INSERT INTO activities ("UserId", "Day", "Kind", "AtMs") VALUES """
        + string.Join(", ", Enumerable.Range(0, count).Select(i => $"(@user, @day, @kind{i}, @at)"));

    private sealed record KindCount(string Kind, int Count);
}
