/*
 * Reads a player's cached amounts from wallet_balances with plain SQL, for one currency or for all
 * at once. A currency without a row reads as 0 in BalanceAsync but is absent from BalancesAsync's
 * dictionary, so callers there need a default.
 */
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Money;

/// <summary>Reads of the cached balances.</summary>
public static class Wallet
{
    private const string OneSql = """SELECT "Amount" FROM wallet_balances WHERE "UserId" = @user AND "Currency" = @currency""";
    private const string AllSql = """SELECT "Currency", "Amount" FROM wallet_balances WHERE "UserId" = @user""";

    public static async Task<long> BalanceAsync(TapzoloDb db, long userId, string currency) =>
        await StoreCommands.ScalarAsync<long>(db, OneSql, ("@user", userId), ("@currency", currency)) ?? 0;

    public static async Task<Dictionary<string, long>> BalancesAsync(TapzoloDb db, long userId) =>
        (await StoreCommands.RowsAsync(db, AllSql, r => (Currency: r.GetString(0), Amount: r.GetInt64(1)), ("@user", userId)))
        .ToDictionary(b => b.Currency, b => b.Amount);
}
