/*
 * Runs SqliteWriter on a real database in a temporary folder and checks that writes sharing a
 * commit do not harm each other. xUnit makes a new instance for each test and calls
 * InitializeAsync before it and DisposeAsync after it, so no database or writer is shared. Writes
 * go in through RunAsync, and a separate context then reads what was committed. To get several
 * writes into one commit, a first write blocks the writer until the others are queued.
 */
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Logging.Abstractions;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Data.Sqlite;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Tests;

/// <summary>Writes queued together share one commit, yet each takes effect whole or not at all and is answered only once committed.</summary>
public sealed class SqliteWriterTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapzolo-writer-test-").FullName;
    private DbContextOptions<SqliteTapzoloDb> _options = null!;
    private SqliteWriter _writer = null!;

    public async Task InitializeAsync()
    {
        var connection = new SqliteConnectionStringBuilder { DataSource = Path.Combine(_folder, "writer.db") }.ToString();
        _options = new DbContextOptionsBuilder<SqliteTapzoloDb>().UseSqlite(connection).AddInterceptors(new SqlitePragmas()).Options;
        // The tables are created through a context of its own before the writer exists, so the
        // first queued write finds them.
        await using (var db = new SqliteTapzoloDb(_options))
            await db.Database.MigrateAsync();
        _writer = new SqliteWriter(_options, new SqliteCheckpointer(connection, NullLogger<SqliteCheckpointer>.Instance));
    }

    public Task DisposeAsync()
    {
        // The writer goes first, then the pooled connections, which would otherwise keep the
        // database open and could stop the folder from being deleted.
        _writer.Dispose();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
        return Task.CompletedTask;
    }

    [Fact]
    public async Task A_failing_write_undoes_only_its_own_work_and_the_others_in_its_commit_stand()
    {
        // The first write holds the writer until the next three are queued, so those three share one commit.
        var queued = new ManualResetEventSlim();
        // This relies on RunAsync returning before its write has finished. Were the write run to
        // its end on the caller's thread, Set would never be reached.
        var holder = _writer.RunAsync(_ => { queued.Wait(); return Task.FromResult(0); });
        var first = _writer.RunAsync(db => RecordAsync(db, 1));
        // Both rows are recorded before the throw, so undoing only the latest one would leave day
        // 2 in the final list.
        var failing = _writer.RunAsync<int>(async db =>
        {
            await RecordAsync(db, 2);
            await RecordAsync(db, 3);
            throw new InvalidOperationException("refused after two of its rows");
        });
        var last = _writer.RunAsync(db => RecordAsync(db, 4));
        // Read while the holder still blocks the writer, when nothing can have been committed. It
        // is asserted only after Set, so a failing assertion cannot leave the writer waiting.
        var answeredEarly = first.IsCompleted || last.IsCompleted;
        queued.Set();

        await holder;
        await first;
        await last;
        var refusal = await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal("refused after two of its rows", refusal.Message);
        Assert.False(answeredEarly);
        await using var reader = new SqliteTapzoloDb(_options);
        // The days serve as marks: 1 and 4 come from the writes that succeeded, 2 and 3 from the
        // failing one.
        Assert.Equal([1, 4], await reader.Activities.Select(a => a.Day).OrderBy(d => d).ToListAsync());
    }

    [Fact]
    public async Task A_write_after_a_failed_one_finds_no_transaction_or_tracked_entity_left_over()
    {
        await Assert.ThrowsAsync<InvalidOperationException>(() => _writer.RunAsync<int>(db =>
        {
            // The claim is only tracked, never saved, and the exception leaves the delegate before
            // it returns a task. A context reused with this entity in it would store it on the
            // next save.
            db.Claims.Add(new Claim { UserId = 7, Key = "left-over", Amount = 1 });
            throw new InvalidOperationException("refused with an entity tracked");
        }));

        // The entries are counted before saving. A left-over claim would show as 1 tracked and 1
        // saved.
        var (tracked, saved) = await _writer.RunAsync(async db => (db.ChangeTracker.Entries().Count(), await db.SaveChangesAsync()));
        Assert.Equal(0, tracked);
        Assert.Equal(0, saved);
        await using var reader = new SqliteTapzoloDb(_options);
        Assert.Empty(await reader.Claims.ToListAsync());
    }

    /// <summary>A write that ends the shared transaction itself, then goes on writing outside it.</summary>
    public static TheoryData<string> WaysToEndTheTransaction => ["roll back", "commit"];

    [Theory]
    [MemberData(nameof(WaysToEndTheTransaction))]
    public async Task A_write_that_ends_the_shared_transaction_fails_leaves_nothing_and_takes_no_other_write_down(string way)
    {
        var queued = new ManualResetEventSlim();
        var holder = _writer.RunAsync(_ => { queued.Wait(); return Task.FromResult(0); });
        var first = _writer.RunAsync(db => RecordAsync(db, 1));
        // Day 2 is written inside the shared transaction and day 3 after it has ended. Neither may
        // remain, even when the write commits by itself, while day 1, queued ahead of it, must
        // survive the rollback too.
        var ending = _writer.RunAsync(async db =>
        {
            await RecordAsync(db, 2);
            if (way == "commit")
                await db.Database.CommitTransactionAsync();
            else
                await db.Database.RollbackTransactionAsync();
            return await RecordAsync(db, 3);
        });
        var last = _writer.RunAsync(db => RecordAsync(db, 4));
        queued.Set();

        await holder;
        await first;
        await last;
        await Assert.ThrowsAsync<InvalidOperationException>(() => ending);
        // The writer must still serve new writes after the broken one.
        Assert.Equal(5, await _writer.RunAsync(db => RecordAsync(db, 5)));
        await using var reader = new SqliteTapzoloDb(_options);
        Assert.Equal([1, 4, 5], await reader.Activities.Select(a => a.Day).OrderBy(d => d).ToListAsync());
    }

    /// <summary>
    /// Returns the day so that a caller can recognise its own answer. Each write uses a different
    /// day because a login is counted once a day for a user.
    /// </summary>
    private static async Task<int> RecordAsync(TapzoloDb db, int day)
    {
        await ActivityLog.RecordAsync(db, userId: 1, day, nowMs: day, ActivityKind.Login);
        return day;
    }
}
