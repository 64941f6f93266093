using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Money;

/// <summary>Reads of the cached balances.</summary>
public static class Wallet
{
    private static readonly CompiledPerModel<Func<TapzoloDb, long, string, Task<long?>>> One = new(() =>
        EF.CompileAsyncQuery((TapzoloDb db, long userId, string currency) =>
            db.Balances.Where(b => b.UserId == userId && b.Currency == currency).Select(b => (long?)b.Amount).FirstOrDefault()));

    private static readonly CompiledPerModel<Func<TapzoloDb, long, IAsyncEnumerable<(string Currency, long Amount)>>> All = new(() =>
        EF.CompileAsyncQuery((TapzoloDb db, long userId) =>
            db.Balances.Where(b => b.UserId == userId).Select(b => ValueTuple.Create(b.Currency, b.Amount))));

    public static async Task<long> BalanceAsync(TapzoloDb db, long userId, string currency) =>
        await One.For(db)(db, userId, currency) ?? 0;

    public static async Task<Dictionary<string, long>> BalancesAsync(TapzoloDb db, long userId)
    {
        var balances = new Dictionary<string, long>();
        await foreach (var (currency, amount) in All.For(db)(db, userId))
            balances[currency] = amount;
        return balances;
    }
}
