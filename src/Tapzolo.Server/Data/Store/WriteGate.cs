using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data.Sqlite;

namespace Tapzolo.Server.Data.Store;

/// <summary>
/// Where a write runs. On SQLite every write goes to the single writer and runs on its context, which
/// orders all writes; on PostgreSQL it runs at once on the request's own context, in a transaction that
/// row locks and unique indexes order against other requests and other server instances.
/// </summary>
public sealed class WriteGate(TapzoloDb requestDb, SqliteWriter? writer)
{
    public Task<T> RunAsync<T>(Func<TapzoloDb, Task<T>> write) => Run(null, write);

    public Task RunAsync(Func<TapzoloDb, Task> write) =>
        RunAsync(async db => { await write(db); return true; });

    /// <summary>A write of one player's own rows: on PostgreSQL it waits for that player's other writes, on any instance.</summary>
    public Task<T> RunForPlayerAsync<T>(long playerId, Func<TapzoloDb, Task<T>> write) => Run(playerId, write);

    private Task<T> Run<T>(long? playerId, Func<TapzoloDb, Task<T>> write)
    {
        if (writer is not null)
            return writer.RunAsync(write);
        // The warm-up runs the request path in place on a context of either kind.
        return requestDb.Database.IsNpgsql() ? PostgresWrites.RunAsync(requestDb, playerId, write) : write(requestDb);
    }
}
