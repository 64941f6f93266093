using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tapzolo.Server.Data.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class StoreInvariants : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Offers stacked by taps at once: the newest untaken one of the day is the one the player was shown; the older
            // ones were never credited and go.
            migrationBuilder.Sql("""
                DELETE FROM red_bag_offers
                WHERE NOT "Claimed"
                  AND EXISTS (SELECT 1 FROM red_bag_offers newer
                              WHERE newer."UserId" = red_bag_offers."UserId" AND newer."Day" = red_bag_offers."Day"
                                AND NOT newer."Claimed" AND newer."Id" > red_bag_offers."Id");
                """);

            // Tourist accounts made twice for one device by logins at once stay as they are, with their money and
            // tokens; only the oldest keeps the device for later logins, the others get their id appended to it.
            migrationBuilder.Sql("""
                UPDATE players SET "DeviceId" = substr("DeviceId", 1, 100) || '#' || "Id"
                WHERE NOT "Cancelled" AND "OpenId" IS NULL
                  AND EXISTS (SELECT 1 FROM players older
                              WHERE older."ProductId" = players."ProductId" AND older."DeviceId" = players."DeviceId"
                                AND NOT older."Cancelled" AND older."OpenId" IS NULL AND older."Id" < players."Id");
                """);

            migrationBuilder.CreateIndex(
                name: "UX_red_bag_offers_open",
                table: "red_bag_offers",
                columns: new[] { "UserId", "Day" },
                unique: true,
                filter: "NOT \"Claimed\"");

            migrationBuilder.CreateIndex(
                name: "UX_players_live_tourist_device",
                table: "players",
                columns: new[] { "ProductId", "DeviceId" },
                unique: true,
                filter: "NOT \"Cancelled\" AND \"OpenId\" IS NULL");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "UX_red_bag_offers_open",
                table: "red_bag_offers");

            migrationBuilder.DropIndex(
                name: "UX_players_live_tourist_device",
                table: "players");
        }
    }
}
