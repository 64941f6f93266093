using System.Data;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Storage;
using Npgsql;

namespace Tapzolo.Server.Data.Store;

/// <summary>
/// Instances started together on one PostgreSQL database would each run the migrations and save the first
/// economy, and the second one's schema steps fail on what the first has just made. The first to take this
/// lock prepares the store; the others wait for it, then find nothing left to do.
/// A SQLite file belongs to one process, which needs no lock.
/// </summary>
public static class PreparationLock
{
    // a fixed key of the advisory locks of this database; any number that nothing else uses
    private const long Key = 0x5441505A4F4C4F; // "TAPZOLO"

    public static async Task<IAsyncDisposable> TakeAsync(TapzoloDb db, CancellationToken cancel = default)
    {
        if (!db.Database.IsNpgsql())
            return Nothing.Instance;
        await OpenCreatingAsync(db, cancel);
        // held by this session: the migrations and the first save run on the same open connection
        await db.Database.ExecuteSqlRawAsync($"SELECT pg_advisory_lock({Key})", cancel);
        return new Held(db);
    }

    /// <summary>Opens the context's connection, creating the database first when there is none yet (another instance may win that).</summary>
    private static async Task OpenCreatingAsync(TapzoloDb db, CancellationToken cancel)
    {
        try
        {
            await db.Database.OpenConnectionAsync(cancel);
        }
        catch (PostgresException missing) when (missing.SqlState == PostgresErrorCodes.InvalidCatalogName)
        {
            try
            {
                await db.GetService<IRelationalDatabaseCreator>().CreateAsync(cancel);
            }
            catch (PostgresException taken) when (taken.SqlState == PostgresErrorCodes.DuplicateDatabase) { }
            await db.Database.OpenConnectionAsync(cancel);
        }
    }

    private sealed class Held(TapzoloDb db) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            // an unlock on a broken connection is moot: the lock ended with the session
            if (db.Database.GetDbConnection().State == ConnectionState.Open)
                await db.Database.ExecuteSqlRawAsync($"SELECT pg_advisory_unlock({Key})");
            await db.Database.CloseConnectionAsync();
        }
    }

    private sealed class Nothing : IAsyncDisposable
    {
        public static readonly Nothing Instance = new();
        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
