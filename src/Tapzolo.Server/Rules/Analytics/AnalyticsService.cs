/*
 * Checks a batch of host events and stores it as AnalyticsEvent rows, and logs level passes
 * through ActivityLog. TrackAsync validates and builds all rows before it enters the write gate,
 * so one bad event refuses the whole batch with nothing stored, and the gate is held only for the
 * save.
 */
using System.Text.Json;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Rules.Accounts;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Rules.Analytics;

/// <summary>Takes the host's batched analytics reports and its level-pass reports.</summary>
public sealed class AnalyticsService(GameClock clock, WriteGate gate)
{
    public const int MaxBatch = 200;
    public const int MaxPropertiesLength = 4096;

    public Task<TrackAccepted> TrackAsync(Player player, TrackBatch batch)
    {
        var events = batch.events ?? throw ApiException.BadRequest("events is required");
        // Tested before the list is allocated and walked, so an oversized batch costs no per-event
        // work.
        if (events.Count > MaxBatch)
            throw ApiException.TooLarge($"at most {MaxBatch} events per batch");
        var rows = new List<AnalyticsEvent>(events.Count);
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i] ?? throw ApiException.BadRequest($"events[{i}] is null");
            if (string.IsNullOrWhiteSpace(e.@event) || e.@event.Length > 64)
                throw ApiException.BadRequest($"events[{i}].event must be a name of 1-64 characters");
            // Missing or JSON null properties are stored as "{}"; an array, string, number or
            // boolean also yields "{}" here but is refused by the next check.
            var properties = e.properties is { ValueKind: JsonValueKind.Object } p ? p.GetRawText() : "{}";
            if (e.properties is { ValueKind: not (JsonValueKind.Object or JsonValueKind.Null) })
                throw ApiException.BadRequest($"events[{i}].properties must be an object");
            // Measures the raw JSON text, so whitespace inside the object counts towards the
            // limit.
            if (properties.Length > MaxPropertiesLength)
                throw ApiException.TooLarge($"events[{i}].properties is larger than {MaxPropertiesLength} characters");
            rows.Add(new AnalyticsEvent { UserId = player.Id, Event = e.@event, Properties = properties, AtMs = clock.NowMs });
        }
        return gate.RunAsync(async writeDb =>
        {
            writeDb.AnalyticsEvents.AddRange(rows);
            await writeDb.SaveChangesAsync();
            writeDb.ChangeTracker.Clear();
            return new TrackAccepted(rows.Count);
        });
    }

    /// <summary>
    /// Each call adds a row, so a repeated report raises the count again; the third call of a day
    /// answers 3.
    /// </summary>
    public Task<PassReported> PassAsync(Player player) => gate.RunAsync(async writeDb =>
    {
        await ActivityLog.RecordAsync(writeDb, player.Id, clock.Today, clock.NowMs, ActivityKind.HostPass);
        return new PassReported(await ActivityLog.CountAsync(writeDb, player.Id, ActivityKind.HostPass, clock.Today));
    });
}
