/*
 * Checks the store's unique keys and the rules for repeating a write, without a running server.
 * Twins lists pairs of inserts with the expected verdict, and the theory runs each pair on a new
 * database. The other two tests hand PostgresWrites a delegate that throws ready-made PostgreSQL
 * errors and count its runs, so no real contention has to be provoked.
 */
using Microsoft.EntityFrameworkCore;
using Npgsql;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>
/// What the store holds by itself, whichever server instance writes: the keys of what may exist once, and a write
/// that contention ended runs again instead of failing the request.
/// </summary>
public sealed class StoreInvariantTests
{
    /// <summary>
    /// First and Second each add one entity and are saved separately; Allowed says whether the
    /// second may be stored beside the first. Name finds the pair again.
    /// </summary>
    private sealed record Twin(string Name, Action<TapzoloDb> First, Action<TapzoloDb> Second, bool Allowed);

    /// <summary>
    /// The allowed pairs differ from a refused one in a single value (cancelled, openId, claimed or
    /// day), so a key that is too strict fails as surely as one that is too loose.
    /// </summary>
    private static readonly Twin[] Twins =
    [
        new("a second live tourist account of a device", db => db.Players.Add(Account()), db => db.Players.Add(Account()), Allowed: false),
        new("a tourist account after the device's cancelled one", db => db.Players.Add(Account(cancelled: true)), db => db.Players.Add(Account()), Allowed: true),
        new("a WeChat account beside the device's tourist one", db => db.Players.Add(Account()), db => db.Players.Add(Account(openId: "o-1")), Allowed: true),
        new("a second untaken offer of a day", db => db.RedBagOffers.Add(Offer(day: 5)), db => db.RedBagOffers.Add(Offer(day: 5)), Allowed: false),
        new("an offer after the day's taken one", db => db.RedBagOffers.Add(Offer(day: 5, claimed: true)), db => db.RedBagOffers.Add(Offer(day: 5)), Allowed: true),
        new("an offer of the next day", db => db.RedBagOffers.Add(Offer(day: 5)), db => db.RedBagOffers.Add(Offer(day: 6)), Allowed: true),
        new("a second payout of one use of a tier", db => db.Claims.Add(Use()), db => db.Claims.Add(Use()), Allowed: false),
        new("a second credit of a stage", db => db.StageClears.Add(Clear()), db => db.StageClears.Add(Clear()), Allowed: false),
    ];

    /// <summary>
    /// Only the names travel as test data; the test looks the pair up with Single, so each name
    /// must be unique.
    /// </summary>
    public static TheoryData<string> TwinNames => [.. Twins.Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(TwinNames))]
    public async Task The_store_holds_once_what_may_exist_once(string name)
    {
        var twin = Twins.Single(t => t.Name == name);
        await using var database = await TestDatabase.CreateAsync();
        await using var db = database.OpenContext();
        await db.Database.MigrateAsync();
        twin.First(db);
        await db.SaveChangesAsync();
        // Forgetting the first entity makes sure the database judges the second one, not the
        // change tracker.
        db.ChangeTracker.Clear();

        twin.Second(db);
        // The exception is caught and kept, so that allowed and refused pairs take the same path
        // up to here.
        var stored = await Record.ExceptionAsync(() => db.SaveChangesAsync());

        if (twin.Allowed)
            Assert.Null(stored);
        else
            Assert.True(stored is not null && UniqueViolation.Is(stored), $"expected a unique violation, got {stored?.GetType().Name ?? "none"}");
    }

    [Fact]
    public async Task A_write_ended_by_a_deadlock_runs_again_and_one_that_never_gets_through_is_refused_not_failed()
    {
        await using var database = await TestDatabase.CreateAsync();
        await using var db = database.OpenContext();
        await db.Database.MigrateAsync();

        var runs = 0;
        // Runs 1 and 2 throw and run 3 returns, so the write must be repeated after more than one
        // deadlock.
        var answer = await PostgresWrites.RunAsync(db, playerId: null, _ => ++runs < 3 ? throw Deadlock() : Task.FromResult("done"));
        Assert.Equal(("done", 3), (answer, runs));

        // A write that deadlocks each time must end at some point, and as a refusal with the
        // conflict code instead of the raw database error.
        var refused = await Assert.ThrowsAsync<ApiException>(() => PostgresWrites.RunAsync<string>(db, playerId: null, _ => throw Deadlock()));
        Assert.True(refused.IsPlayerRefusal);
        Assert.Equal(ApiException.ConflictCode, refused.Code);
    }

    [Fact]
    public async Task A_write_that_met_a_unique_key_runs_once_more_and_then_lets_the_violation_through()
    {
        await using var database = await TestDatabase.CreateAsync();
        await using var db = database.OpenContext();
        await db.Database.MigrateAsync();

        var runs = 0;
        // The first run meets the key and the second succeeds, as when another writer has just
        // stored the same row and the repeat can find it.
        Assert.Equal("done", await PostgresWrites.RunAsync(db, playerId: null, _ => ++runs == 1 ? throw Duplicate() : Task.FromResult("done")));
        runs = 0;
        // Here both runs fail. Unlike a deadlock, a duplicate gets a single repeat, so the count
        // stops at 2 and the caller receives the PostgresException itself.
        var error = await Assert.ThrowsAsync<PostgresException>(() => PostgresWrites.RunAsync<string>(db, playerId: null, _ => { runs++; throw Duplicate(); }));
        Assert.Equal(2, runs);
        Assert.True(UniqueViolation.Is(error));
    }

    /// <summary>
    /// Built by hand, with the SQLSTATE as the fourth argument; that code marks it as a deadlock,
    /// and the one below as a unique violation.
    /// </summary>
    private static PostgresException Deadlock() => new("deadlock detected", "ERROR", "ERROR", PostgresErrorCodes.DeadlockDetected);

    private static PostgresException Duplicate() => new("duplicate key", "ERROR", "ERROR", PostgresErrorCodes.UniqueViolation);

    /// <summary>
    /// The defaults give the same product and device on every call, so two plain accounts collide
    /// unless an argument sets them apart. The helpers below likewise repeat their user and key
    /// values.
    /// </summary>
    private static Player Account(bool cancelled = false, string? openId = null) =>
        new() { ProductId = "tapzolo", DeviceId = "dev-1", Nickname = "n", Cancelled = cancelled, OpenId = openId };

    private static RedBagOffer Offer(int day, bool claimed = false) => new() { UserId = 7, Day = day, AmountFen = 1, Claimed = claimed };

    private static Claim Use() => new() { UserId = 7, Key = "payout-use:1:life:1", Amount = 30 };

    private static StageClear Clear() => new() { UserId = 7, Stage = 1, RewardFen = 10 };
}
