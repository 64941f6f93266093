using System.Diagnostics;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Economy;

namespace Tapzolo.Server.Hosting;

/// <summary>
/// Creates or upgrades the schema and loads the economy while the web server starts, so the health
/// endpoint answers early; game requests wait for this to finish. A store that cannot be prepared stops the process.
/// </summary>
public sealed class StoreReadiness(IServiceProvider services, IHostApplicationLifetime lifetime, ILogger<StoreReadiness> logger)
{
    private Task? _ready;

    public Task Ready => _ready ?? throw new InvalidOperationException("the store preparation has not been started");

    public void Start() => _ready = Task.Run(PrepareAsync);

    /// <summary>
    /// SQLite: a new file takes the schema script; a file already up to date is left alone, since running the
    /// migrations only to find nothing to do builds the model of the last one and compares it with the compiled one.
    /// PostgreSQL always goes through the migrations, under the preparation lock that holds back a second instance.
    /// </summary>
    private static async Task PrepareSchemaAsync(TapzoloDb db)
    {
        if (db.Database.IsSqlite() && (await FreshSqliteSchema.TryCreateAsync(db) || !(await db.Database.GetPendingMigrationsAsync()).Any()))
            return;
        await db.Database.MigrateAsync();
    }

    private async Task PrepareAsync()
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            // The seed file is read and checked while the schema is made: neither needs the other.
            var economy = Task.Run(() => (Store: services.GetRequiredService<EconomyStore>(), Read: Stopwatch.GetElapsedTime(started)));
            using var scope = services.CreateScope();
            var db = scope.ServiceProvider.GetRequiredService<TapzoloDb>();
            TimeSpan migrated, seedRead, ready;
            // the schema and the first economy are made once, by whichever instance gets here first
            await using (await PreparationLock.TakeAsync(db))
            {
                await PrepareSchemaAsync(db);
                migrated = Stopwatch.GetElapsedTime(started);
                (var store, seedRead) = await economy;
                await store.LoadAsync(db, services.GetRequiredService<TimeProvider>());
                ready = Stopwatch.GetElapsedTime(started);
            }
            logger.LogInformation(
                "store ready {SinceStartMs:0} ms after the process started; from the preparation's start: schema {SchemaMs:0} ms, seed read {SeedMs:0} ms, economy in force {ReadyMs:0} ms",
                ProcessClock.SinceStartMs(), migrated.TotalMilliseconds, seedRead.TotalMilliseconds, ready.TotalMilliseconds);
        }
        catch (Exception error)
        {
            logger.LogCritical(error, "the database could not be prepared; stopping");
            Environment.ExitCode = 1;
            lifetime.StopApplication();
            throw;
        }
    }
}
