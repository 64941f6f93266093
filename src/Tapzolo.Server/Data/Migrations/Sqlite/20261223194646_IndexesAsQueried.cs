/*
 * Reshapes indexes on operations and activities without touching rows: two are dropped, and the
 * unique login index is rebuilt with Kind between UserId and Day. Down puts the earlier three
 * definitions back.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tapzolo.Server.Data.Migrations.Sqlite
{
    /// <inheritdoc />
    public partial class IndexesAsQueried : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_operations_UserId",
                table: "operations");

            // Has to go before the new definition is created below, because that reuses the name
            // and SQLite refuses a second index with the same name.
            migrationBuilder.DropIndex(
                name: "IX_activities_one_login_a_day",
                table: "activities");

            migrationBuilder.DropIndex(
                name: "IX_activities_UserId_Kind_Day",
                table: "activities");

            // The rule is still one login per user and day: the filter holds Kind constant, so
            // adding it to the key lets no further duplicates in.
            migrationBuilder.CreateIndex(
                name: "IX_activities_one_login_a_day",
                table: "activities",
                columns: new[] { "UserId", "Kind", "Day" },
                unique: true,
                filter: "\"Kind\" = 'login'");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Dropped first to free the name for the two-column version.
            migrationBuilder.DropIndex(
                name: "IX_activities_one_login_a_day",
                table: "activities");

            migrationBuilder.CreateIndex(
                name: "IX_operations_UserId",
                table: "operations",
                column: "UserId");

            migrationBuilder.CreateIndex(
                name: "IX_activities_one_login_a_day",
                table: "activities",
                columns: new[] { "UserId", "Day" },
                unique: true,
                filter: "\"Kind\" = 'login'");

            migrationBuilder.CreateIndex(
                name: "IX_activities_UserId_Kind_Day",
                table: "activities",
                columns: new[] { "UserId", "Kind", "Day" });
        }
    }
}
