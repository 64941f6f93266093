using Tapzolo.Server.Api;
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Money;

/// <summary>
/// The work of one money-moving call inside its transaction. Each movement changes the cached balance
/// with a conditional update (never below zero) and appends its ledger row under a key derived from the
/// call's own key.
/// </summary>
public sealed class MoneyUnit(TapzoloDb db, long userId, string key, long nowMs)
{
    private const string MoveSql = """
        UPDATE wallet_balances SET "Amount" = "Amount" + @amount
        WHERE "UserId" = @user AND "Currency" = @currency AND "Amount" + @amount >= 0
        RETURNING "Amount"
        """;

    private const string HasBalanceSql = """SELECT 1 FROM wallet_balances WHERE "UserId" = @user AND "Currency" = @currency""";

    private const string OpenBalanceSql = """INSERT INTO wallet_balances ("UserId", "Currency", "Amount") VALUES (@user, @currency, @amount)""";

    private const string LedgerSql = """
        INSERT INTO ledger_entries ("UserId", "Currency", "Amount", "Reason", "Key", "AtMs")
        VALUES (@user, @currency, @amount, @reason, @key, @at)
        """;

    private int _moves;

    public TapzoloDb Db => db;
    public long UserId => userId;
    public string Key => key;
    public long NowMs => nowMs;

    /// <summary>Moves an amount and answers the balance after it.</summary>
    public async Task<long> MoveAsync(string currency, long amount, string reason, string refusal = "余额不足")
    {
        if (amount == 0)
            return await BalanceAsync(currency);
        var after = await StoreCommands.ScalarAsync<long>(db, MoveSql, ("@amount", amount), ("@user", userId), ("@currency", currency));
        if (after is null)
        {
            // No row changed: the balance would go below zero, or this currency has no row yet (a first chip of the week).
            var exists = await StoreCommands.ScalarAsync<long>(db, HasBalanceSql, ("@user", userId), ("@currency", currency)) is not null;
            if (exists || amount < 0)
                throw ApiException.Rule(refusal);
            await StoreCommands.ExecuteAsync(db, OpenBalanceSql, ("@user", userId), ("@currency", currency), ("@amount", amount));
            after = amount;
        }
        await StoreCommands.ExecuteAsync(db, LedgerSql, ("@user", userId), ("@currency", currency), ("@amount", amount), ("@reason", reason),
            ("@key", $"{key}#{++_moves}"), ("@at", nowMs));
        return after.Value;
    }

    public Task<long> BalanceAsync(string currency) => Wallet.BalanceAsync(db, userId, currency);
}
