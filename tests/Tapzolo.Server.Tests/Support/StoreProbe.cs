using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Tapzolo.Server.Tests.Support;

/// <summary>
/// Reads a server's store from a connection string alone, below the API: what a test needs to see
/// (the ledger against the balances, the calls that moved money, how many accounts a device has),
/// whichever process or processes wrote it.
/// </summary>
public sealed class StoreProbe(bool isPostgres, string connectionString)
{
    /// <summary>Every cached balance equals the sum of its ledger rows, none is negative, and no ledger row lacks its balance.</summary>
    public async Task AssertLedgerMatchesBalancesAsync()
    {
        var balances = await RowsAsync("""SELECT "UserId", "Currency", "Amount" FROM wallet_balances""",
            r => (User: r.GetInt64(0), Currency: r.GetString(1), Amount: r.GetInt64(2)));
        var sums = (await RowsAsync("""SELECT "UserId", "Currency", SUM("Amount") FROM ledger_entries GROUP BY "UserId", "Currency" """,
                r => (User: r.GetInt64(0), Currency: r.GetString(1), Sum: Convert.ToInt64(r.GetValue(2)))))
            .ToDictionary(s => (s.User, s.Currency), s => s.Sum);
        foreach (var balance in balances)
        {
            var sum = sums.GetValueOrDefault((balance.User, balance.Currency));
            Assert.True(sum == balance.Amount, $"user {balance.User} {balance.Currency}: balance {balance.Amount}, ledger {sum}");
            Assert.True(balance.Amount >= 0, $"user {balance.User} {balance.Currency} is negative");
        }
        Assert.All(sums.Keys, s => Assert.Contains(balances, b => (b.User, b.Currency) == s));
    }

    /// <summary>The keys of a player's ledger rows (a row's key is its call's key plus a move number).</summary>
    public Task<List<string>> LedgerKeysAsync(long userId) =>
        RowsAsync("""SELECT "Key" FROM ledger_entries WHERE "UserId" = @user""", r => r.GetString(0), ("@user", userId));

    /// <summary>The calls behind ledger rows added since <paramref name="before"/>.</summary>
    public async Task<List<string>> NewCallsAsync(long userId, IReadOnlyCollection<string> before) =>
        (await LedgerKeysAsync(userId)).Except(before).Select(k => k[..k.LastIndexOf('#')]).Distinct().ToList();

    public async Task<long> CountAsync(string sql, params (string Name, object Value)[] parameters) =>
        (await RowsAsync(sql, r => Convert.ToInt64(r.GetValue(0)), parameters)).Single();

    /// <summary>
    /// Gives a player an amount the way a credit does (the balance and its ledger row in one transaction): a
    /// shortcut to a balance that takes long to earn by playing.
    /// </summary>
    public async Task GrantAsync(long userId, string currency, long amount)
    {
        await using var connection = Open();
        await connection.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        await ExecuteAsync(connection, transaction, """UPDATE wallet_balances SET "Amount" = "Amount" + @amount WHERE "UserId" = @user AND "Currency" = @currency""",
            ("@amount", amount), ("@user", userId), ("@currency", currency));
        await ExecuteAsync(connection, transaction,
            """INSERT INTO ledger_entries ("UserId", "Currency", "Amount", "Reason", "Key", "AtMs") VALUES (@user, @currency, @amount, 'test-grant', @key, 0)""",
            ("@user", userId), ("@currency", currency), ("@amount", amount), ("@key", $"test-grant:{Guid.NewGuid():N}#1"));
        await transaction.CommitAsync();
    }

    private DbConnection Open() => isPostgres ? new NpgsqlConnection(connectionString) : new SqliteConnection(connectionString);

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction transaction, string sql, params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, sql, parameters);
        command.Transaction = transaction;
        Assert.Equal(1, await command.ExecuteNonQueryAsync());
    }

    private static DbCommand Command(DbConnection connection, string sql, (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    private async Task<List<T>> RowsAsync<T>(string sql, Func<DbDataReader, T> read, params (string Name, object Value)[] parameters)
    {
        await using var connection = Open();
        await connection.OpenAsync();
        await using var command = Command(connection, sql, parameters);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<T>();
        while (await reader.ReadAsync())
            rows.Add(read(reader));
        return rows;
    }
}
