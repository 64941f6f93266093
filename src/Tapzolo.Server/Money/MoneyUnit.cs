using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Money;

/// <summary>
/// The work of one money-moving call inside its transaction. Each movement changes the cached balance
/// with a conditional update (never below zero) and appends its ledger row under a key derived from the
/// call's own key.
/// </summary>
public sealed class MoneyUnit(TapzoloDb db, long userId, string key, long nowMs)
{
    private int _moves;

    public TapzoloDb Db => db;
    public long UserId => userId;
    public string Key => key;
    public long NowMs => nowMs;

    public async Task MoveAsync(string currency, long amount, string reason, string refusal = "余额不足")
    {
        if (amount == 0)
            return;
        var changed = await db.Balances
            .Where(b => b.UserId == userId && b.Currency == currency && b.Amount + amount >= 0)
            .ExecuteUpdateAsync(s => s.SetProperty(b => b.Amount, b => b.Amount + amount));
        if (changed == 0)
        {
            var exists = await db.Balances.AnyAsync(b => b.UserId == userId && b.Currency == currency);
            if (exists || amount < 0)
                throw ApiException.Rule(refusal);
            db.Balances.Add(new WalletBalance { UserId = userId, Currency = currency, Amount = amount });
            await db.SaveChangesAsync();
        }
        db.Ledger.Add(new LedgerEntry
        {
            UserId = userId,
            Currency = currency,
            Amount = amount,
            Reason = reason,
            Key = $"{key}#{++_moves}",
            AtMs = nowMs,
        });
    }

    public Task<long> BalanceAsync(string currency) => Wallet.BalanceAsync(db, userId, currency);
}
