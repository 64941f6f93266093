using System.Text.Json;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;

namespace Tapzolo.Server.Money;

/// <summary>
/// Runs a money-moving call exactly once per key: the whole call is one transaction, and its answer is
/// stored under the key. A retry, or a twin racing it, finds the key and gets the first answer back.
/// </summary>
public sealed class MoneyOperations(TapzoloDb requestDb, WriteGate gate, GameClock clock)
{
    public async Task<T> RunOnceAsync<T>(long userId, string key, Func<MoneyUnit, Task<T>> work, CancellationToken cancel = default)
    {
        // A retry of a finished call is answered from the store without queueing behind the writes.
        var (found, first) = await FindAsync<T>(requestDb, key, cancel);
        if (found)
            return first!;
        return await gate.RunAsync(db => RunInTransactionAsync(db, userId, key, work, cancel));
    }

    private async Task<T> RunInTransactionAsync<T>(TapzoloDb db, long userId, string key, Func<MoneyUnit, Task<T>> work, CancellationToken cancel)
    {
        var (found, first) = await FindAsync<T>(db, key, cancel);
        if (found)
            return first!;
        await using var transaction = await db.Database.BeginTransactionAsync(cancel);
        try
        {
            var now = clock.NowMs;
            var result = await work(new MoneyUnit(db, userId, key, now));
            db.Operations.Add(new Operation { Key = key, UserId = userId, ResultJson = JsonSerializer.Serialize(result, ApiJson.Options), AtMs = now });
            await db.SaveChangesAsync(cancel);
            await transaction.CommitAsync(cancel);
            return result;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            await transaction.RollbackAsync(CancellationToken.None);
            db.ChangeTracker.Clear();
            // The twin that won the race has stored its answer: that is this call's answer too.
            var (raced, winner) = await FindAsync<T>(db, key, CancellationToken.None);
            if (raced)
                return winner!;
            if (UniqueViolation.Is(error) || error is StaleStateException)
                throw ApiException.Conflict("another request changed this first; refresh and try again");
            throw;
        }
        finally
        {
            db.ChangeTracker.Clear();
        }
    }

    private static async Task<(bool Found, T? Value)> FindAsync<T>(TapzoloDb db, string key, CancellationToken cancel)
    {
        var json = await db.Operations.AsNoTracking().Where(o => o.Key == key).Select(o => o.ResultJson).FirstOrDefaultAsync(cancel);
        return json is null ? (false, default) : (true, JsonSerializer.Deserialize<T>(json, ApiJson.Options));
    }
}
