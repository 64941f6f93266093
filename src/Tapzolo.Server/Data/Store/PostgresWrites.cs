using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Data.Store;

/// <summary>
/// A write on PostgreSQL, where any number of server instances write at once: one transaction, which
/// for a player's own writes first takes that player's row lock, so one player's writes run one after
/// another however many instances there are, and every other row is locked after it. A transaction
/// ended by contention runs again a few times after a short random pause; one that met a unique key
/// runs once more, so the rule that the key backs sees the row that won and answers as it always does.
/// </summary>
public static class PostgresWrites
{
    private const int Attempts = 6;

    private const string LockPlayerSql = """SELECT "Id" FROM players WHERE "Id" = @user FOR UPDATE""";

    public static async Task<T> RunAsync<T>(TapzoloDb db, long? playerId, Func<TapzoloDb, Task<T>> write)
    {
        // Inside a transaction of the caller's (the start-up warm-up, which undoes its work) the caller owns the outcome.
        if (db.Database.CurrentTransaction is not null)
        {
            await LockAsync(db, playerId);
            return await write(db);
        }
        var keyRetried = false;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var transaction = await db.Database.BeginTransactionAsync();
                await LockAsync(db, playerId);
                var result = await write(db);
                await transaction.CommitAsync();
                return result;
            }
            catch (Exception error) when (Contention.Is(error))
            {
                db.ChangeTracker.Clear();
                if (attempt == Attempts)
                    throw ApiException.Conflict(RefusalTexts.TryAgain);
                await Task.Delay(Random.Shared.Next(5, 20) * attempt);
            }
            catch (Exception error) when (UniqueViolation.Is(error) && !keyRetried)
            {
                db.ChangeTracker.Clear();
                keyRetried = true;
            }
        }
    }

    private static async Task LockAsync(TapzoloDb db, long? playerId)
    {
        if (playerId is { } user)
            await StoreCommands.ScalarAsync<long>(db, LockPlayerSql, ("@user", user));
    }
}
