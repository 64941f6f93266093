using System.Data;
using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Storage;

namespace Tapzolo.Server.Data;

/// <summary>
/// Hand-written statements for the reads and writes every request or board makes (the player, balances,
/// ledger, answers, events), run on the context's own connection and transaction. They skip query
/// translation and change tracking, and each connection keeps its commands, so SQLite prepares a statement
/// once per connection rather than per call. The SQL is the subset SQLite and PostgreSQL share: quoted
/// names, @named parameters, LIMIT, RETURNING.
/// </summary>
public static class StoreCommands
{
    private static readonly ConditionalWeakTable<DbConnection, Dictionary<string, DbCommand>> Prepared = new();

    public static Task<int> ExecuteAsync(TapzoloDb db, string sql, params (string Name, object? Value)[] parameters) =>
        RunAsync(db, sql, parameters, command => command.ExecuteNonQueryAsync());

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public static Task<T?> ScalarAsync<T>(TapzoloDb db, string sql, params (string Name, object? Value)[] parameters) where T : struct =>
        RunAsync(db, sql, parameters, async command =>
            await command.ExecuteScalarAsync() is { } value and not DBNull ? (T?)(T)Convert.ChangeType(value, typeof(T)) : null);

    /// <summary>The first column of the first row as text, or null when there is no row.</summary>
    public static Task<string?> TextAsync(TapzoloDb db, string sql, params (string Name, object? Value)[] parameters) =>
        RunAsync(db, sql, parameters, async command => await command.ExecuteScalarAsync() as string);

    /// <summary>Every row, each made by <paramref name="read"/>.</summary>
    public static Task<List<T>> RowsAsync<T>(TapzoloDb db, string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters) =>
        RunAsync(db, sql, parameters, async command =>
        {
            await using var reader = await command.ExecuteReaderAsync();
            var rows = new List<T>();
            while (await reader.ReadAsync())
                rows.Add(read(reader));
            return rows;
        });

    /// <summary>The first row made by <paramref name="read"/>, or null when there is no row.</summary>
    public static Task<T?> RowAsync<T>(TapzoloDb db, string sql, Func<DbDataReader, T> read, params (string Name, object? Value)[] parameters) where T : class =>
        RunAsync(db, sql, parameters, async command =>
        {
            await using var reader = await command.ExecuteReaderAsync();
            return await reader.ReadAsync() ? read(reader) : null;
        });

    private static async Task<T> RunAsync<T>(TapzoloDb db, string sql, (string Name, object? Value)[] parameters, Func<DbCommand, Task<T>> run)
    {
        await db.Database.OpenConnectionAsync();
        try
        {
            return await run(Command(db, sql, parameters));
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }

    private static DbCommand Command(TapzoloDb db, string sql, (string Name, object? Value)[] parameters)
    {
        var connection = db.Database.GetDbConnection();
        var commands = Prepared.GetValue(connection, _ => new Dictionary<string, DbCommand>(StringComparer.Ordinal));
        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, _) in parameters)
            {
                var parameter = command.CreateParameter();
                parameter.ParameterName = name;
                command.Parameters.Add(parameter);
            }
            commands.Add(sql, command);
        }
        command.Transaction = db.Database.CurrentTransaction?.GetDbTransaction();
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = command.Parameters[i];
            if (parameter.ParameterName != parameters[i].Name)
                throw new InvalidOperationException($"statement parameters must keep their order: {parameters[i].Name}");
            parameter.Value = parameters[i].Value ?? DBNull.Value;
            parameter.DbType = DbTypeOf(parameters[i].Value);
        }
        return command;
    }

    private static DbType DbTypeOf(object? value) => value switch
    {
        long => DbType.Int64,
        int => DbType.Int32,
        bool => DbType.Boolean,
        string => DbType.String,
        null => DbType.String,
        _ => throw new ArgumentException($"no store type for {value.GetType().Name}"),
    };
}
