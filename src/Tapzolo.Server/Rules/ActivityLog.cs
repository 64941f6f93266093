using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Rules;

/// <summary>Records and counts a player's events per game day.</summary>
public static class ActivityLog
{
    public static void Record(TapzoloDb db, long userId, int day, long nowMs, params string[] kinds)
    {
        foreach (var kind in kinds)
            db.Activities.Add(new Activity { UserId = userId, Day = day, Kind = kind, AtMs = nowMs });
    }

    public static Task<int> CountAsync(TapzoloDb db, long userId, string kind, int day) =>
        db.Activities.CountAsync(a => a.UserId == userId && a.Kind == kind && a.Day == day);

    public static async Task<Dictionary<string, int>> CountDayAsync(TapzoloDb db, long userId, int day) =>
        await db.Activities.AsNoTracking()
            .Where(a => a.UserId == userId && a.Day == day)
            .GroupBy(a => a.Kind)
            .Select(g => new { g.Key, Count = g.Count() })
            .ToDictionaryAsync(g => g.Key, g => g.Count);

    public static Task<int> DistinctDaysAsync(TapzoloDb db, long userId, string kind) =>
        db.Activities.Where(a => a.UserId == userId && a.Kind == kind).Select(a => a.Day).Distinct().CountAsync();
}
