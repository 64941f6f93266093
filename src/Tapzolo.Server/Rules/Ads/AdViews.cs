using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Shared;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Rules.Ads;

/// <summary>
/// The verified rewarded views: stored as the ad network reports them, and used up one per video-gated
/// credit, inside that credit's transaction, so a view pays at most once and only its own player.
/// </summary>
public sealed class AdViews(TapzoloDb db, WriteGate gate, GameClock clock, IOptions<ServerSettings> settings)
{
    private const string StoreSql = """
        INSERT INTO ad_views ("ViewId", "UserId", "PlacementId", "EndedAtMs", "ReceivedAtMs")
        VALUES (@view, @user, @placement, @ended, @received)
        ON CONFLICT ("ViewId") DO NOTHING
        """;

    // The outer condition holds the use to one claim: of two claims reaching the same row, the second finds it used.
    private const string TakeSql = """
        UPDATE ad_views SET "UsedAtMs" = @now, "UsedFor" = @key
        WHERE "Id" = (SELECT "Id" FROM ad_views
                      WHERE "UserId" = @user AND "PlacementId" = @placement AND "UsedAtMs" IS NULL AND "ReceivedAtMs" >= @since
                      ORDER BY "ReceivedAtMs" LIMIT 1)
          AND "UsedAtMs" IS NULL
        RETURNING "Id"
        """;

    private RewardedPlacements Placements => settings.Value.Placements;

    public RewardedPlacements Placement => Placements;

    /// <summary>Stores a checked report; a report of a view already stored is acknowledged and stores nothing.</summary>
    public async Task<AdViewAcknowledged> StoreAsync(AdViewReport report)
    {
        var viewId = report.view_id is { Length: > 0 and <= 64 } v ? v : throw ApiException.BadRequest("view_id must be 1 to 64 characters");
        var placement = report.placement_id is { Length: > 0 and <= 64 } p ? p : throw ApiException.BadRequest("placement_id must be 1 to 64 characters");
        if (!long.TryParse(report.user_id, out var userId) || userId <= 0)
            throw ApiException.BadRequest("user_id must be a player's id");
        var sent = report.sent_at_ms ?? throw ApiException.BadRequest("sent_at_ms is required");
        var ended = report.ended_at_ms ?? throw ApiException.BadRequest("ended_at_ms is required");
        var now = clock.NowMs;
        if (Math.Abs(now - sent) > settings.Value.AdReportWindowSeconds * 1000L)
            throw ApiException.Unauthorized("the report's timestamp is outside the accepted window");
        if (!await db.Players.AsNoTracking().AnyAsync(x => x.Id == userId))
            throw ApiException.NotFound("no such player");
        var stored = await gate.RunAsync(writeDb => StoreCommands.ExecuteAsync(writeDb, StoreSql,
            ("@view", viewId), ("@user", userId), ("@placement", placement), ("@ended", ended), ("@received", now)));
        return new AdViewAcknowledged(viewId, stored > 0);
    }

    /// <summary>Uses one fresh unused view of the placement for this call; false when there is none.</summary>
    public async Task<bool> TakeAsync(MoneyUnit unit, Func<RewardedPlacements, string> placement)
    {
        var since = unit.NowMs - settings.Value.AdViewValidMinutes * 60_000L;
        var taken = await StoreCommands.ScalarAsync<long>(unit.Db, TakeSql, ("@now", unit.NowMs), ("@key", unit.Key),
            ("@user", unit.UserId), ("@placement", placement(Placements)), ("@since", since));
        return taken is not null;
    }

    /// <summary>Uses one fresh view of the placement, or refuses the claim.</summary>
    public async Task RequireAsync(MoneyUnit unit, Func<RewardedPlacements, string> placement)
    {
        if (!await TakeAsync(unit, placement))
            throw ApiException.Rule(RefusalTexts.VideoNotWatched);
    }
}
