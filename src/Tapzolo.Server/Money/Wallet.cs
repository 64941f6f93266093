using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Money;

/// <summary>Reads of the cached balances.</summary>
public static class Wallet
{
    private static readonly CompiledPerModel<Func<TapzoloDb, long, string, Task<long?>>> One = new(() =>
        EF.CompileAsyncQuery((TapzoloDb db, long userId, string currency) =>
            db.Balances.Where(b => b.UserId == userId && b.Currency == currency).Select(b => (long?)b.Amount).FirstOrDefault()));

    private static readonly CompiledPerModel<Func<TapzoloDb, long, IAsyncEnumerable<WalletBalance>>> All = new(() =>
        EF.CompileAsyncQuery((TapzoloDb db, long userId) => db.Balances.AsNoTracking().Where(b => b.UserId == userId)));

    public static async Task<long> BalanceAsync(TapzoloDb db, long userId, string currency) =>
        await One.For(db)(db, userId, currency) ?? 0;

    public static async Task<Dictionary<string, long>> BalancesAsync(TapzoloDb db, long userId)
    {
        var balances = new Dictionary<string, long>();
        await foreach (var balance in All.For(db)(db, userId))
            balances[balance.Currency] = balance.Amount;
        return balances;
    }
}
