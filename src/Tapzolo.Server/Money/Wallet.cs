using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Money;

/// <summary>Reads of the cached balances.</summary>
public static class Wallet
{
    public static async Task<long> BalanceAsync(TapzoloDb db, long userId, string currency) =>
        await db.Balances.AsNoTracking()
            .Where(b => b.UserId == userId && b.Currency == currency)
            .Select(b => (long?)b.Amount)
            .FirstOrDefaultAsync() ?? 0;

    public static async Task<Dictionary<string, long>> BalancesAsync(TapzoloDb db, long userId) =>
        await db.Balances.AsNoTracking()
            .Where(b => b.UserId == userId)
            .ToDictionaryAsync(b => b.Currency, b => b.Amount);
}
