/*
 * Creates the PostgreSQL table ad_views with its key and two indexes, and drops it again on
 * rollback. A row can be stored with UsedAtMs and UsedFor still null, while its other columns must
 * have values from the start. The database itself refuses a second row with the same ViewId.
 */
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Tapzolo.Server.Data.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class AdViews : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // PostgreSQL enforces the 64-character limits, so a longer ViewId or PlacementId makes
            // the insert fail instead of being cut. Id is filled by the database unless the insert
            // supplies one.
            migrationBuilder.CreateTable(
                name: "ad_views",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    ViewId = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    PlacementId = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    EndedAtMs = table.Column<long>(type: "bigint", nullable: false),
                    ReceivedAtMs = table.Column<long>(type: "bigint", nullable: false),
                    UsedAtMs = table.Column<long>(type: "bigint", nullable: true),
                    UsedFor = table.Column<string>(type: "text", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_ad_views", x => x.Id);
                });

            // Column order matters: with UserId and PlacementId fixed, the entries lie sorted by
            // ReceivedAtMs, so a time range is one contiguous scan.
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
            // Both indexes go with the table, as do its rows.
            migrationBuilder.DropTable(
                name: "ad_views");
        }
    }
}
