using Tapzolo.Server.Api;
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Money;

/// <summary>
/// The work of one money-moving call inside its transaction. Each movement changes the cached balance
/// at once with a conditional update (never below zero) and adds its ledger row, under a key derived
/// from the call's own key; the rows go into the ledger together, in one statement, when the call ends.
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

    /// <summary>The credit statement for two to <see cref="MaxCredits"/> currencies, by count.</summary>
    private static readonly string[] CreditSql = [.. Enumerable.Range(0, MaxCredits + 1).Select(CreditStatement)];
    private const int MaxCredits = 4;

    /// <summary>The ledger statement for one to <see cref="LedgerBatch"/> rows, by row count.</summary>
    private static readonly string[] LedgerSql = [.. Enumerable.Range(0, LedgerBatch + 1).Select(LedgerStatement)];
    private const int LedgerBatch = 8;

    private readonly List<(string Currency, long Amount, string Reason, string Key)> _unwritten = [];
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
        _unwritten.Add((currency, amount, reason, $"{key}#{++_moves}"));
        return after.Value;
    }

    /// <summary>
    /// Credits several currencies in one statement, as <see cref="MoveAsync"/> would one after another
    /// (a ledger row each, in the same order), and answers each balance after it. A credit never takes a
    /// balance below zero; a currency without a balance row yet, or a zero amount, takes the one-by-one way.
    /// </summary>
    public async Task<long[]> CreditAllAsync(string reason, params (string Currency, long Amount)[] credits)
    {
        if (credits.Length is < 2 or > MaxCredits || credits.Any(c => c.Amount < 0) || credits.DistinctBy(c => c.Currency).Count() != credits.Length)
            throw new ArgumentException($"two to {MaxCredits} credits of different currencies", nameof(credits));
        var after = new long[credits.Length];
        if (credits.Any(c => c.Amount == 0))
        {
            for (var i = 0; i < credits.Length; i++)
                after[i] = await MoveAsync(credits[i].Currency, credits[i].Amount, reason);
            return after;
        }
        (string, object?)[] parameters =
        [
            ("@user", userId),
            .. credits.SelectMany((c, i) => new (string, object?)[] { ($"@currency{i}", c.Currency), ($"@amount{i}", c.Amount) }),
        ];
        var credited = (await StoreCommands.RowsAsync(db, CreditSql[credits.Length], r => (Currency: r.GetString(0), Amount: r.GetInt64(1)), parameters))
            .ToDictionary(r => r.Currency, r => r.Amount);
        for (var i = 0; i < credits.Length; i++)
        {
            var (currency, amount) = credits[i];
            if (credited.TryGetValue(currency, out var balance))
            {
                _unwritten.Add((currency, amount, reason, $"{key}#{++_moves}"));
                after[i] = balance;
            }
            else
            {
                after[i] = await MoveAsync(currency, amount, reason);
            }
        }
        return after;
    }

    /// <summary>Writes the ledger rows of the moves so far; a call must do so before it reads the ledger itself.</summary>
    public async Task WriteLedgerAsync()
    {
        foreach (var rows in _unwritten.Chunk(LedgerBatch))
        {
            (string, object?)[] parameters =
            [
                ("@user", userId), ("@at", nowMs),
                .. rows.SelectMany((r, i) => new (string, object?)[] { ($"@currency{i}", r.Currency), ($"@amount{i}", r.Amount), ($"@reason{i}", r.Reason), ($"@key{i}", r.Key) }),
            ];
            await StoreCommands.ExecuteAsync(db, LedgerSql[rows.Length], parameters);
        }
        _unwritten.Clear();
    }

    public Task<long> BalanceAsync(string currency) => Wallet.BalanceAsync(db, userId, currency);

    private static string CreditStatement(int count) =>
        "UPDATE wallet_balances SET \"Amount\" = \"Amount\" + CASE \"Currency\" "
        + string.Concat(Enumerable.Range(0, count).Select(i => $"WHEN @currency{i} THEN @amount{i} "))
        + "END WHERE \"UserId\" = @user AND \"Currency\" IN ("
        + string.Join(", ", Enumerable.Range(0, count).Select(i => $"@currency{i}"))
        + ") RETURNING \"Currency\", \"Amount\"";

    private static string LedgerStatement(int rows) =>
        """INSERT INTO ledger_entries ("UserId", "Currency", "Amount", "Reason", "Key", "AtMs") VALUES """
        + string.Join(", ", Enumerable.Range(0, rows).Select(i => $"(@user, @currency{i}, @amount{i}, @reason{i}, @key{i}, @at)"));
}
