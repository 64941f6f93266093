/*
 * Gathers a player's passes, level, login days and today's event counts in one snapshot. ReadAsync
 * fills it from the activity log and the economy document; the counts are then answered from
 * memory.
 */
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;

namespace Tapzolo.Server.Rules.Shared;

/// <summary>The counts that withdrawal rules and task progress are judged by, read once per request.</summary>
public sealed record PlayerFacts(int Passes, int Level, int LoginDays, int Today, IReadOnlyDictionary<string, int> TodayCounts)
{
    public int PassesToday => Count(ActivityKind.StagePass);

    /// <summary>
    /// The day's grouped query returns no entry for a kind without events, which is read here as 0.
    /// </summary>
    public int Count(string kind) => TodayCounts.TryGetValue(kind, out var n) ? n : 0;

    public static async Task<PlayerFacts> ReadAsync(TapzoloDb db, Player player, EconomyDocument economy, GameClock clock)
    {
        var today = clock.Today;
        var counts = await ActivityLog.CountDayAsync(db, player.Id, today);
        var loginDays = await ActivityLog.DistinctDaysAsync(db, player.Id, ActivityKind.Login);
        var passes = player.Stage - 1;
        return new PlayerFacts(passes, economy.LevelFor(passes), loginDays, today, counts);
    }
}
