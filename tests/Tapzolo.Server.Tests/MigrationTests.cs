using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;
using Tapzolo.Server.Data.Entities;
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

    private static Activity Event(int day, string kind, long atMs) => new() { UserId = 1, Day = day, Kind = kind, AtMs = atMs };
}
