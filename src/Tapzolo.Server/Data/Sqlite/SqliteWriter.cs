using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Storage;

namespace Tapzolo.Server.Data.Sqlite;

/// <summary>
/// The one writer of the SQLite file: a thread of its own with one connection held open, running the
/// queued writes one at a time in arrival order. SQLite admits one writer at a time anyway; a dedicated
/// thread hands the file from one write to the next without waiting for a pool thread or reopening.
/// <para>
/// The writes waiting when the writer comes round share one commit: each runs inside a savepoint of
/// the shared transaction, so it takes effect whole or not at all and a failing write undoes only its
/// own work. Nobody hears back before the commit, so an answer never reports what the file does not
/// hold. Sharing the commit writes each touched page of the log once per batch rather than once per write.
/// </para>
/// </summary>
public sealed class SqliteWriter : IDisposable
{
    /// <summary>The writer thread's name, by which a profile or the load benchmark finds it.</summary>
    public const string ThreadName = "SQLite writer";

    /// <summary>Enough to take every waiting player's write at once, few enough that the first is not kept long.</summary>
    private const int MaxBatch = 64;

    /// <summary>
    /// Past this size the writer finishes a checkpoint itself so that the log starts over instead of growing.
    /// Each such checkpoint holds the writes up for an fsync, so the limit is high enough to make that rare.
    /// </summary>
    private const long LogLimitBytes = 64L << 20;
    private static readonly TimeSpan LogCheckInterval = TimeSpan.FromMilliseconds(100);
    // Kept prepared on the writer's connection, unlike the context's own savepoint commands.
    private const string OpenSavepoint = "SAVEPOINT write";
    private const string UndoSavepoint = "ROLLBACK TO write";
    private const string CloseSavepoint = "RELEASE write";

    private readonly BlockingCollection<Job> _queue = new();
    private readonly TapzoloDb _db;
    private readonly WriterTransactionGuard _guard = new();
    private readonly SqliteCheckpointer _checkpoints;
    private readonly Thread _thread;
    private long _lastLogCheck = Stopwatch.GetTimestamp();

    /// <summary>The writer makes its own context from <paramref name="options"/>, with the guard on its transaction.</summary>
    public SqliteWriter(DbContextOptions<SqliteTapzoloDb> options, SqliteCheckpointer checkpoints)
    {
        _db = new SqliteTapzoloDb(new DbContextOptionsBuilder<SqliteTapzoloDb>(options).AddInterceptors(_guard).Options);
        _checkpoints = checkpoints;
        _thread = new Thread(Drain) { IsBackground = true, Name = ThreadName };
        _thread.Start();
    }

    /// <summary>Queues a write; it runs on the writer's context, which it must use for every read and write it makes.</summary>
    public Task<T> RunAsync<T>(Func<TapzoloDb, Task<T>> write)
    {
        var job = new Job<T>(write);
        try
        {
            _queue.Add(job);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(SqliteWriter), "the server is stopping");
        }
        return job.Answer;
    }

    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread.Join();
        _db.Dispose();
        _checkpoints.Dispose();
        _queue.Dispose();
    }

    private void Drain()
    {
        var batch = new List<Job>(MaxBatch);
        foreach (var first in _queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && _queue.TryTake(out var next))
                batch.Add(next);
            try
            {
                RunBatch(batch);
            }
            catch (Exception error)
            {
                // The shared commit failed, so none of the batch happened.
                foreach (var job in batch)
                    job.Fail(error);
            }
            finally
            {
                _db.ChangeTracker.Clear();
            }
            // One pool item hands out the answers, so the writer wakes no thread itself and goes straight on.
            ThreadPool.UnsafeQueueUserWorkItem(static answered => { foreach (var job in answered) job.Deliver(); }, batch.ToArray(), preferLocal: false);
            batch.Clear();
            KeepLogBounded();
        }
    }

    private void RunBatch(List<Job> batch)
    {
        if (_db.Database.GetDbConnection().State != System.Data.ConnectionState.Open)
            Open();
        using var transaction = _db.Database.BeginTransaction();
        foreach (var job in batch)
        {
            Execute(OpenSavepoint);
            _guard.WriteRunning = true;
            bool done;
            try
            {
                done = job.Run(_db);
            }
            finally
            {
                _guard.WriteRunning = false;
            }
            // Ended all the same (a raw COMMIT, a disposed transaction): the batch cannot be trusted, so it all fails.
            if (_db.Database.CurrentTransaction != transaction || SQLitePCL.raw.sqlite3_get_autocommit(((SqliteConnection)_db.Database.GetDbConnection()).Handle) != 0)
                throw new InvalidOperationException("a write ended the writer's transaction");
            if (!done)
                Execute(UndoSavepoint);
            Execute(CloseSavepoint);
            _db.ChangeTracker.Clear();
        }
        transaction.Commit();
    }

    /// <summary>
    /// The log starts over only once it is wholly copied back with no write in between, which the
    /// checkpointer, running beside a busy writer, hardly ever sees. So while the log is over its limit the
    /// writer, between two batches, copies the little the checkpointer has not; the next batch then
    /// writes the log from its start. A reader still looking at the log's older part makes it try again later.
    /// </summary>
    private void KeepLogBounded()
    {
        if (Stopwatch.GetElapsedTime(_lastLogCheck) < LogCheckInterval)
            return;
        _lastLogCheck = Stopwatch.GetTimestamp();
        var log = new FileInfo(_db.Database.GetDbConnection().DataSource + "-wal");
        if (!log.Exists || log.Length <= LogLimitBytes)
            return;
        try
        {
            _checkpoints.TryInstead(() => _db.Database.ExecuteSqlRaw("PRAGMA wal_checkpoint(PASSIVE)"));
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            // Busy: the next check tries again.
        }
    }

    private void Execute(string sql) => StoreCommands.ExecuteAsync(_db, sql).GetAwaiter().GetResult();

    private void Open()
    {
        _db.Database.OpenConnection();
        // Every write runs in a savepoint of its own already.
        _db.Database.AutoSavepointsEnabled = false;
        // Commits only append to the log; the checkpointer copies it back into the file on its own thread.
        // A log that starts over is cut back to its limit, so the file stays near that size.
        _db.Database.ExecuteSqlRaw($"PRAGMA wal_autocheckpoint=0; PRAGMA journal_size_limit={LogLimitBytes}");
    }

    private abstract class Job
    {
        /// <summary>Runs the write; false when it failed and its work must be undone.</summary>
        public abstract bool Run(TapzoloDb db);

        public abstract void Fail(Exception error);

        /// <summary>Hands the outcome to the caller, whose continuation is queued on the pool rather than run in place.</summary>
        public abstract void Deliver();
    }

    private sealed class Job<T>(Func<TapzoloDb, Task<T>> write) : Job
    {
        private readonly TaskCompletionSource<T> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _error;

        public Task<T> Answer => _answer.Task;

        public override bool Run(TapzoloDb db)
        {
            try
            {
                // SQLite's commands complete synchronously, so this seldom waits; when it does, the writer waits with it.
                _result = write(db).GetAwaiter().GetResult();
                return true;
            }
            catch (Exception error)
            {
                _error = error;
                return false;
            }
        }

        public override void Fail(Exception error) => _error = error;

        public override void Deliver()
        {
            if (_error is null)
                _answer.TrySetResult(_result!);
            else
                _answer.TrySetException(_error);
        }
    }
}
