using Tapzolo.Server.Data.Sqlite;

namespace Tapzolo.Server.Data.Store;

/// <summary>
/// Where a write runs. On SQLite every write goes to the single writer and runs on its context; on
/// PostgreSQL it runs at once on the request's own context, since row locks and unique indexes order
/// concurrent writers there.
/// </summary>
public sealed class WriteGate(TapzoloDb requestDb, SqliteWriter? writer)
{
    public Task<T> RunAsync<T>(Func<TapzoloDb, Task<T>> write) =>
        writer is null ? write(requestDb) : writer.RunAsync(write);

    public Task RunAsync(Func<TapzoloDb, Task> write) =>
        RunAsync(async db => { await write(db); return true; });
}
