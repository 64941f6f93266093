using Microsoft.Data.Sqlite;

namespace Tapzolo.Server.Data.Sqlite;

/// <summary>
/// Copies the write-ahead log back into the SQLite file on a thread of its own, so the writer seldom has to:
/// a checkpoint ends with an fsync, and on a busy disk that can take long enough to hold up every queued
/// write. A passive checkpoint runs beside the writer and the readers without blocking either.
/// </summary>
public sealed class SqliteCheckpointer : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(100);

    private readonly string _connectionString;
    private readonly ILogger<SqliteCheckpointer> _logger;
    private readonly ManualResetEventSlim _stop = new();
    private readonly Thread _thread;
    private readonly Lock _checkpointing = new();

    public SqliteCheckpointer(string connectionString, ILogger<SqliteCheckpointer> logger)
    {
        _connectionString = connectionString;
        _logger = logger;
        _thread = new Thread(Run) { IsBackground = true, Name = "SQLite checkpoints" };
        _thread.Start();
    }

    /// <summary>Runs a checkpoint of the caller's own unless one of the checkpointer's is under way; false when it did not run.</summary>
    public bool TryInstead(Action checkpoint)
    {
        if (!_checkpointing.TryEnter())
            return false;
        try
        {
            checkpoint();
            return true;
        }
        finally
        {
            _checkpointing.Exit();
        }
    }

    public void Dispose()
    {
        _stop.Set();
        _thread.Join();
        _stop.Dispose();
    }

    private void Run()
    {
        using var connection = new SqliteConnection(_connectionString);
        while (!_stop.Wait(Interval))
        {
            try
            {
                if (connection.State != System.Data.ConnectionState.Open)
                {
                    connection.Open();
                    SqlitePragmas.Apply(connection);
                }
                using var command = connection.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                lock (_checkpointing)
                    command.ExecuteNonQuery();
            }
            catch (SqliteException error)
            {
                // The file may not exist yet, or be busy with the schema; the next round tries again.
                _logger.LogDebug(error, "checkpoint skipped");
            }
        }
    }
}
