using System.Collections.Concurrent;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;

namespace Tapzolo.Server.Money;

/// <summary>
/// The one writer of the SQLite file: a thread of its own with one connection held open, running the
/// queued writes one at a time in arrival order. SQLite admits one writer at a time anyway; handing the
/// file from one write to the next on a dedicated thread costs no wait for a pool thread and no reopening,
/// so the time each write holds the file is only its own statements. Readers keep their own connections.
/// </summary>
public sealed class SqliteWriter : IDisposable
{
    private readonly BlockingCollection<Job> _queue = new();
    private readonly TapzoloDb _db;
    private readonly Thread _thread;

    public SqliteWriter(TapzoloDb db)
    {
        _db = db;
        _thread = new Thread(Drain) { IsBackground = true, Name = "SQLite writer" };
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
        _queue.Dispose();
    }

    private void Drain()
    {
        foreach (var job in _queue.GetConsumingEnumerable())
        {
            if (_db.Database.GetDbConnection().State != System.Data.ConnectionState.Open)
                _db.Database.OpenConnection();
            job.Run(_db);
            // Whatever a write left behind (a transaction it did not end, entities it tracked) must not reach the next one.
            _db.Database.CurrentTransaction?.Rollback();
            _db.ChangeTracker.Clear();
        }
    }

    private abstract class Job
    {
        public abstract void Run(TapzoloDb db);
    }

    private sealed class Job<T>(Func<TapzoloDb, Task<T>> write) : Job
    {
        // The caller's continuation runs on the pool, never on the writer's thread.
        private readonly TaskCompletionSource<T> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<T> Answer => _answer.Task;

        public override void Run(TapzoloDb db)
        {
            try
            {
                // SQLite's commands complete synchronously, so this seldom waits; when it does, the writer waits with it.
                _answer.TrySetResult(write(db).GetAwaiter().GetResult());
            }
            catch (Exception error)
            {
                _answer.TrySetException(error);
            }
        }
    }
}
