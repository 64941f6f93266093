using Microsoft.EntityFrameworkCore;

namespace Tapzolo.Server.Tests.Support;

/// <summary>Looks at a player's ledger to tell how many distinct calls moved money.</summary>
public static class LedgerProbe
{
    public static Task<List<string>> KeysAsync(ServerUnderTest server, long userId) =>
        server.QueryAsync(db => db.Ledger.AsNoTracking().Where(l => l.UserId == userId).Select(l => l.Key).ToListAsync());

    /// <summary>The calls behind ledger rows added since <paramref name="before"/> (a row's key is its call's key plus a move number).</summary>
    public static async Task<List<string>> NewCallsAsync(ServerUnderTest server, long userId, IReadOnlyCollection<string> before) =>
        (await KeysAsync(server, userId)).Except(before).Select(k => k[..k.LastIndexOf('#')]).Distinct().ToList();
}
