using System.Text.Json;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Money;

/// <summary>
/// Runs a money-moving call exactly once per key: the whole call is atomic (a transaction, or on SQLite
/// a savepoint of the writer's transaction), and its answer is stored under the key with its effects. A retry, or a twin racing it, finds the key and gets the first answer back.
/// A player's money calls run one at a time (the single writer on SQLite, the player's row lock on
/// PostgreSQL), so a rule checked inside the call sees every call of that player that came before it.
/// </summary>
public sealed class MoneyOperations(TapzoloDb requestDb, WriteGate gate, GameClock clock)
{
    private const string FindSql = """SELECT "ResultJson" FROM operations WHERE "Key" = @key""";

    private const string StoreSql = """
        INSERT INTO operations ("Key", "UserId", "ResultJson", "AtMs") VALUES (@key, @user, @result, @at)
        """;

    public async Task<T> RunOnceAsync<T>(long userId, string key, Func<MoneyUnit, Task<T>> work, CancellationToken cancel = default)
    {
        // A retry of a finished call is answered from the store without queueing behind the writes.
        var (found, first) = await FindAsync<T>(requestDb, key);
        if (found)
            return first!;
        try
        {
            return await gate.RunForPlayerAsync(userId, db => RunAtomicallyAsync(db, userId, key, work, cancel));
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // Undone by now. The twin that won the race has stored its answer: that is this call's answer too.
            var (raced, winner) = await FindAsync<T>(requestDb, key);
            if (raced)
                return winner!;
            if (UniqueViolation.Is(error) || error is StaleStateException)
                throw ApiException.Conflict(RefusalTexts.TryAgain);
            throw;
        }
    }

    /// <summary>
    /// On SQLite the call runs in the writer's savepoint for it and a failure undoes it there; on
    /// PostgreSQL it is a transaction of its own. A twin that got in first makes the answer's key taken,
    /// so this call fails on storing its answer at the latest, and all it did is undone.
    /// </summary>
    private async Task<T> RunAtomicallyAsync<T>(TapzoloDb db, long userId, string key, Func<MoneyUnit, Task<T>> work, CancellationToken cancel)
    {
        await using var own = db.Database.CurrentTransaction is null ? await db.Database.BeginTransactionAsync(cancel) : null;
        // A failed save ends the whole call, so a save needs no savepoint of its own.
        var autoSavepoints = db.Database.AutoSavepointsEnabled;
        db.Database.AutoSavepointsEnabled = false;
        try
        {
            // A twin that held the player's turn before this one has answered by now.
            var (done, answer) = await FindAsync<T>(db, key);
            if (done)
                return answer!;
            var now = clock.NowMs;
            var unit = new MoneyUnit(db, userId, key, now);
            var result = await work(unit);
            await unit.WriteLedgerAsync();
            if (db.ChangeTracker.HasChanges())
                await db.SaveChangesAsync(cancel);
            await StoreCommands.ExecuteAsync(db, StoreSql, ("@key", key), ("@user", userId), ("@result", JsonSerializer.Serialize(result, ApiJson.Options)),
                ("@at", now));
            if (own is not null)
                await own.CommitAsync(cancel);
            return result;
        }
        finally
        {
            db.Database.AutoSavepointsEnabled = autoSavepoints;
            db.ChangeTracker.Clear();
        }
    }

    private static async Task<(bool Found, T? Value)> FindAsync<T>(TapzoloDb db, string key)
    {
        var json = await StoreCommands.TextAsync(db, FindSql, ("@key", key));
        return json is null ? (false, default) : (true, JsonSerializer.Deserialize<T>(json, ApiJson.Options));
    }
}
