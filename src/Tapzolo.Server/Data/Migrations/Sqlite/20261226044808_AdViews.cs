/*
 * Creates the SQLite table ad_views with its key and two indexes, and drops it again on rollback.
 * UsedAtMs and UsedFor may stay null, so a row can be inserted before either is known, and a
 * repeated ViewId is refused by the unique index.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tapzolo.Server.Data.Migrations.Sqlite
{
    /// <inheritdoc />
    public partial class AdViews : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // SQLite does not enforce maxLength on a TEXT column, so a value over 64 characters is
            // stored whole unless it is checked before the insert. Autoincrement keeps the Id of a
            // deleted row from being handed out again.
            migrationBuilder.CreateTable(
                name: "ad_views",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    ViewId = table.Column<string>(type: "TEXT", maxLength: 64, nullable: false),
                    UserId = table.Column<long>(type: "INTEGER", nullable: false),
                    PlacementId = table.Column<string>(type: "TEXT", maxLength: 64, nullable: false),
                    EndedAtMs = table.Column<long>(type: "INTEGER", nullable: false),
                    ReceivedAtMs = table.Column<long>(type: "INTEGER", nullable: false),
                    UsedAtMs = table.Column<long>(type: "INTEGER", nullable: true),
                    UsedFor = table.Column<string>(type: "TEXT", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_ad_views", x => x.Id);
                });

            // Serves lookups that fix UserId and PlacementId and then range or sort over
            // ReceivedAtMs; a search by ReceivedAtMs alone cannot seek on it.
            migrationBuilder.CreateIndex(
                name: "IX_ad_views_UserId_PlacementId_ReceivedAtMs",
                table: "ad_views",
                columns: new[] { "UserId", "PlacementId", "ReceivedAtMs" });

            migrationBuilder.CreateIndex(
                name: "IX_ad_views_ViewId",
                table: "ad_views",
                column: "ViewId",
                unique: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropTable(
                name: "ad_views");
        }
    }
}
