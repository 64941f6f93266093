using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;
using Microsoft.Extensions.DependencyInjection;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Hosting;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>A store made by an earlier version takes the later schema without losing what it must keep.</summary>
public sealed class MigrationTests
{
    private const string FirstMigration = "Initial";

    [Fact]
    public async Task Logins_repeated_on_a_day_are_cut_to_the_first_and_other_events_stay()
    {
        await using var database = await TestDatabase.CreateAsync();
        await using var db = database.OpenContext();
        await db.GetService<IMigrator>().MigrateAsync(db.Database.GetMigrations().Single(m => m.EndsWith("_" + FirstMigration)));
        db.Activities.AddRange(
            Event(day: 5, "login", atMs: 1), Event(day: 5, "login", atMs: 2), Event(day: 6, "login", atMs: 3),
            Event(day: 5, "stage_pass", atMs: 4), Event(day: 5, "stage_pass", atMs: 5));
        await db.SaveChangesAsync();

        await db.Database.MigrateAsync();

        var left = await db.Activities.AsNoTracking().OrderBy(a => a.AtMs).Select(a => a.AtMs).ToListAsync();
        Assert.Equal([1L, 3, 4, 5], left);
        Assert.Empty(await db.Database.GetPendingMigrationsAsync());
    }

    /// <summary>
    /// Duplicates the old check-then-insert made under concurrent taps do not stop the unique keys: every account
    /// stays, the oldest keeps the device; the newest untaken offer of a day stays, older untaken ones go.
    /// </summary>
    [Fact]
    public async Task Accounts_and_offers_doubled_by_bursts_leave_one_holder_of_each_key_and_lose_no_account()
    {
        await using var database = await TestDatabase.CreateAsync();
        await using var db = database.OpenContext();
        await db.GetService<IMigrator>().MigrateAsync(db.Database.GetMigrations().Single(m => m.EndsWith("_IndexesAsQueried")));
        Player Account(bool cancelled = false, string? openId = null) =>
            new() { ProductId = "tapzolo", DeviceId = "dev-1", Nickname = "n", Cancelled = cancelled, OpenId = openId };
        var accounts = new[] { Account(), Account(), Account(), Account(cancelled: true), Account(openId: "o-wechat") };
        db.Players.AddRange(accounts);
        RedBagOffer Offer(int day, bool claimed) => new() { UserId = 7, Day = day, AmountFen = 1, Claimed = claimed };
        var offers = new[] { Offer(5, false), Offer(5, true), Offer(5, false), Offer(5, false), Offer(6, false) };
        db.RedBagOffers.AddRange(offers);
        await db.SaveChangesAsync();
        db.ChangeTracker.Clear();

        await db.Database.MigrateAsync();

        var devices = await db.Players.AsNoTracking().OrderBy(p => p.Id).Select(p => p.DeviceId).ToListAsync();
        Assert.Equal(["dev-1", $"dev-1#{accounts[1].Id}", $"dev-1#{accounts[2].Id}", "dev-1", "dev-1"], devices);
        var left = await db.RedBagOffers.AsNoTracking().OrderBy(o => o.Id).Select(o => o.Id).ToListAsync();
        Assert.Equal([offers[1].Id, offers[3].Id, offers[4].Id], left);
    }

    /// <summary>
    /// Fails when a migration is added or changed, or the store library is updated, without the script made again:
    /// dotnet ef migrations script -p src/Tapzolo.Server -c SqliteTapzoloDb --no-transactions -o src/Tapzolo.Server/Data/Migrations/Sqlite/FreshSchema.sql
    /// </summary>
    [Fact]
    public async Task A_new_sqlite_file_made_from_the_schema_script_is_the_file_the_migrations_make()
    {
        var folder = Directory.CreateTempSubdirectory("tapzolo-schema-test-").FullName;
        try
        {
            await using var migrated = SqliteFile(folder, "migrated.db");
            await migrated.Database.MigrateAsync();
            await using var scripted = SqliteFile(folder, "scripted.db");

            Assert.True(await FreshSqliteSchema.TryCreateAsync(scripted));

            Assert.Equal(await SchemaOf(migrated), await SchemaOf(scripted));
            Assert.False(await FreshSqliteSchema.TryCreateAsync(scripted));
            Assert.Empty(await scripted.Database.GetPendingMigrationsAsync());
            await scripted.Database.MigrateAsync();
            Assert.Equal(await SchemaOf(migrated), await SchemaOf(scripted));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_server_started_on_an_sqlite_file_of_an_earlier_version_brings_it_up_to_date()
    {
        var folder = Directory.CreateTempSubdirectory("tapzolo-upgrade-test-").FullName;
        try
        {
            await using var file = SqliteFile(folder, DatabaseSetup.SqliteFileName);
            await file.GetService<IMigrator>().MigrateAsync(file.Database.GetMigrations().Single(m => m.EndsWith("_" + FirstMigration)));

            await using (var app = ServerApp.Create(["--database-provider", "sqlite", "--data-dir", folder]))
                await app.Services.GetRequiredService<StoreReadiness>().Ready;

            Assert.Empty(await file.Database.GetPendingMigrationsAsync());
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static SqliteTapzoloDb SqliteFile(string folder, string name) =>
        new(new DbContextOptionsBuilder<SqliteTapzoloDb>().UseSqlite($"Data Source={Path.Combine(folder, name)};Pooling=False").Options);

    /// <summary>Every table, index and trigger as created, and the migrations on record; the migrations' own lock table aside.</summary>
    private static async Task<List<string>> SchemaOf(TapzoloDb db)
    {
        var objects = await db.Database.SqlQueryRaw<string>(
                "SELECT type || ' ' || name || ': ' || coalesce(sql, '') AS \"Value\" FROM sqlite_master WHERE name NOT LIKE '__EFMigrationsLock%' ORDER BY type, name")
            .ToListAsync();
        var history = await db.Database.SqlQueryRaw<string>(
                "SELECT \"MigrationId\" || ' ' || \"ProductVersion\" AS \"Value\" FROM \"__EFMigrationsHistory\" ORDER BY 1")
            .ToListAsync();
        return [.. objects, .. history];
    }

    private static Activity Event(int day, string kind, long atMs) => new() { UserId = 1, Day = day, Kind = kind, AtMs = atMs };
}
