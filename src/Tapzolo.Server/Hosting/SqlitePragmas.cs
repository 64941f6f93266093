using System.Data.Common;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Tapzolo.Server.Hosting;

/// <summary>Per-connection SQLite settings: WAL keeps readers off the writer's back; NORMAL sync is safe under WAL.</summary>
public sealed class SqlitePragmas : DbConnectionInterceptor
{
    /// <summary>
    /// The journal mode persists in the database file, but the other three last only as long as the
    /// connection, so they are repeated at every open; 10000 is milliseconds, a ten-second wait on
    /// a lock.
    /// </summary>
    private const string Pragmas = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA busy_timeout=10000; PRAGMA foreign_keys=ON;";

    public override void ConnectionOpened(DbConnection connection, ConnectionEndEventData eventData) => Apply(connection);

    /// <summary>
    /// OpenAsync reaches only this hook, so without it those connections would miss foreign key
    /// enforcement.
    /// </summary>
    public override async Task ConnectionOpenedAsync(DbConnection connection, ConnectionEndEventData eventData, CancellationToken cancellationToken = default)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = Pragmas;
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    private static void Apply(DbConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = Pragmas;
        command.ExecuteNonQuery();
    }
}
