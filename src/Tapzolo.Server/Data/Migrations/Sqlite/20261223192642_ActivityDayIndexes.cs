/*
 * Limits the activities table to one 'login' row per user and day, and adds an index for lookups
 * by user, day and kind. Up deletes the repeated logins before it builds the unique index, which
 * could not be created while they exist; Down removes the indexes but does not bring those rows
 * back.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tapzolo.Server.Data.Migrations.Sqlite
{
    /// <inheritdoc />
    public partial class ActivityDayIndexes : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Logins repeated on one day were counted twice; only the day's first one is kept.
            migrationBuilder.Sql("""
                DELETE FROM activities
                WHERE "Kind" = 'login'
                  AND "Id" NOT IN (SELECT MIN("Id") FROM activities WHERE "Kind" = 'login' GROUP BY "UserId", "Day");
                """);

            // The filter leaves other kinds free to repeat: a second 'login' for user 7 on one day
            // is refused, a second row of another kind is not.
            migrationBuilder.CreateIndex(
                name: "IX_activities_one_login_a_day",
                table: "activities",
                columns: new[] { "UserId", "Day" },
                unique: true,
                filter: "\"Kind\" = 'login'");

            migrationBuilder.CreateIndex(
                name: "IX_activities_UserId_Day_Kind",
                table: "activities",
                columns: new[] { "UserId", "Day", "Kind" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_activities_one_login_a_day",
                table: "activities");

            migrationBuilder.DropIndex(
                name: "IX_activities_UserId_Day_Kind",
                table: "activities");
        }
    }
}
