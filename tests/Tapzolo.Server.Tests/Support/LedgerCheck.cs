/*
 * Compares the stored wallet balances with totals the database sums from the ledger, in both
 * directions, through the one context the caller passes in.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Tests.Support;

public static class LedgerCheck
{
    /// <summary>Every cached balance equals the sum of its ledger rows, and none is negative.</summary>
    public static async Task AssertMatchesBalancesAsync(TapzoloDb db)
    {
        var balances = await db.Balances.AsNoTracking().ToListAsync();
        var sums = await db.Ledger.AsNoTracking().GroupBy(l => new { l.UserId, l.Currency })
            .Select(g => new { g.Key.UserId, g.Key.Currency, Sum = g.Sum(l => l.Amount) }).ToListAsync();
        foreach (var balance in balances)
        {
            // A balance without ledger rows has no group here, so its sum falls back to 0 and only
            // an amount of 0 passes.
            var sum = sums.FirstOrDefault(s => s.UserId == balance.UserId && s.Currency == balance.Currency)?.Sum ?? 0;
            Assert.True(sum == balance.Amount, $"user {balance.UserId} {balance.Currency}: balance {balance.Amount}, ledger {sum}");
            Assert.True(balance.Amount >= 0, $"user {balance.UserId} {balance.Currency} is negative");
        }
        // The loop starts from balances, so ledger rows whose user and currency have no balance
        // are caught only here.
        Assert.All(sums, s => Assert.Contains(balances, b => b.UserId == s.UserId && b.Currency == s.Currency));
    }
}
