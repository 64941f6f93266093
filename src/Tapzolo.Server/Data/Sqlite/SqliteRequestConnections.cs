using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Tapzolo.Server.Data.Sqlite;

/// <summary>
/// Gives each pooled request context one open SQLite connection for the context's whole life, so the
/// context pool is the connection pool. Closing a pooled SQLite connection after each request and opening
/// it again for the next unregisters and registers its functions and takes the connection pool's lock
/// both times, which under load costs about as much as the reads it serves. The connections close when the server stops.
/// </summary>
public sealed class SqliteRequestConnections(string connectionString) : IDisposable
{
    private readonly ConditionalWeakTable<DbContext, SqliteConnection> _attached = new();
    private readonly ConcurrentBag<SqliteConnection> _opened = [];

    public TapzoloDb Attach(SqliteTapzoloDb db)
    {
        if (_attached.TryGetValue(db, out _))
            return db;
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        SqlitePragmas.Apply(connection);
        _opened.Add(connection);
        // Not the context's to close: it leaves the connection open when it goes back to the pool.
        db.Database.SetDbConnection(connection, contextOwnsConnection: false);
        _attached.Add(db, connection);
        return db;
    }

    public void Dispose()
    {
        foreach (var connection in _opened)
        {
            SqliteConnection.ClearPool(connection);
            connection.Dispose();
        }
    }
}
