using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Tapzolo.Server.Data;

/// <summary>
/// A new, empty SQLite file takes the whole schema and its migration history from one script in one
/// transaction. Running the migrations step by step first builds the model of every step and of the
/// snapshot, which on a first start costs far more than making the tables. The script is what those
/// steps write (Data/Migrations/Sqlite/FreshSchema.sql, made with
/// <c>dotnet ef migrations script -c SqliteTapzoloDb --no-transactions</c>), so a file made either way is
/// the same, and every file that already has tables is left to the migrations.
/// </summary>
public static class FreshSqliteSchema
{
    private const string ScriptResource = "Tapzolo.Server.FreshSchema.sql";

    /// <summary>Creates the schema when the file holds no table yet; false, touching nothing, when it has one.</summary>
    public static async Task<bool> TryCreateAsync(TapzoloDb db, CancellationToken cancel = default)
    {
        var connection = (SqliteConnection)db.Database.GetDbConnection();
        await db.Database.OpenConnectionAsync(cancel);
        try
        {
            // Immediate: a second server starting on the same new file waits here, then finds the tables.
            await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancel);
            await using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table'";
            if ((long)(await command.ExecuteScalarAsync(cancel))! > 0)
                return false;
            command.CommandText = Script();
            await command.ExecuteNonQueryAsync(cancel);
            await transaction.CommitAsync(cancel);
            return true;
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }

    private static string Script()
    {
        using var stream = typeof(FreshSqliteSchema).Assembly.GetManifestResourceStream(ScriptResource)
                           ?? throw new InvalidOperationException($"the schema script {ScriptResource} is not in the server build");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
