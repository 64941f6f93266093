/*
 * Creates the PostgreSQL schema: Up makes twelve tables and then their secondary indexes, and Down
 * drops the same tables. No foreign keys are declared, so UserId is a plain number: the database
 * neither checks that the player exists nor removes a player's rows along with the player. Entity
 * Framework records an applied migration in the database and does not run it again, so an edit
 * here reaches only databases that have not applied it yet.
 */
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Tapzolo.Server.Data.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // IdentityByDefaultColumn lets PostgreSQL number a row when the insert gives no Id,
            // but also accepts an Id that is given. A given Id does not advance the sequence, so
            // after copying rows in with their numbers the sequence must be moved on, or later
            // inserts collide. This holds for each table below with the same annotation.
            migrationBuilder.CreateTable(
                name: "activities",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Day = table.Column<int>(type: "integer", nullable: false),
                    Kind = table.Column<string>(type: "character varying(32)", maxLength: 32, nullable: false),
                    AtMs = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    // The key is the generated number alone, so it does not keep apart two events
                    // of the same player, day and kind.
                    table.PrimaryKey("PK_activities", x => x.Id);
                });

            // An Event longer than 64 characters makes the insert fail rather than being cut.
            // Properties is plain text, so its size is not capped here and the database does not
            // check that it is valid JSON.
            migrationBuilder.CreateTable(
                name: "analytics_events",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Event = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    Properties = table.Column<string>(type: "text", nullable: false),
                    AtMs = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_analytics_events", x => x.Id);
                });

            // There is no generated number here: the code that inserts a claim supplies both parts
            // of its key.
            migrationBuilder.CreateTable(
                name: "claims",
                columns: table => new
                {
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Key = table.Column<string>(type: "character varying(120)", maxLength: 120, nullable: false),
                    Amount = table.Column<long>(type: "bigint", nullable: false),
                    AtMs = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    // This pair makes a reward one-time. Player 7 and player 8 can each hold a
                    // claim with the same key, but a second row for player 7 with that key is
                    // refused, even when both inserts run at once.
                    table.PrimaryKey("PK_claims", x => new { x.UserId, x.Key });
                });

            // Json is text, not a JSON column, so the database stores it character for character
            // and does not validate it. Version has no unique constraint; Id is what tells the
            // rows apart.
            migrationBuilder.CreateTable(
                name: "economy_revisions",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    Version = table.Column<int>(type: "integer", nullable: false),
                    Json = table.Column<string>(type: "text", nullable: false),
                    AtMs = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_economy_revisions", x => x.Id);
                });

            // Amount is a signed number without a check, so the table accepts movements in both
            // directions. The floor at zero is set on wallet_balances, not here.
            migrationBuilder.CreateTable(
                name: "ledger_entries",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Currency = table.Column<string>(type: "character varying(48)", maxLength: 48, nullable: false),
                    Amount = table.Column<long>(type: "bigint", nullable: false),
                    Reason = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    Key = table.Column<string>(type: "character varying(160)", maxLength: 160, nullable: false),
                    AtMs = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    // This key only identifies the row. What makes a movement happen once is the
                    // unique index on Key, created further down.
                    table.PrimaryKey("PK_ledger_entries", x => x.Id);
                });

            // DrawnAtMs is the only nullable column, and null means the wheel has not been spun.
            // DrawId, GiftType and Amount must hold a number even then, so a zero in them does not
            // tell whether a draw took place.
            migrationBuilder.CreateTable(
                name: "lottery_chances",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Stage = table.Column<int>(type: "integer", nullable: false),
                    EarnedAtMs = table.Column<long>(type: "bigint", nullable: false),
                    ExpiresAtMs = table.Column<long>(type: "bigint", nullable: false),
                    DrawnAtMs = table.Column<long>(type: "bigint", nullable: true),
                    DrawId = table.Column<int>(type: "integer", nullable: false),
                    GiftType = table.Column<int>(type: "integer", nullable: false),
                    Amount = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_lottery_chances", x => x.Id);
                });

            // ResultJson keeps a whole answer as text of any length, and is required, so a row
            // cannot be stored before its answer exists in some form.
            migrationBuilder.CreateTable(
                name: "operations",
                columns: table => new
                {
                    Key = table.Column<string>(type: "character varying(160)", maxLength: 160, nullable: false),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    ResultJson = table.Column<string>(type: "text", nullable: false),
                    AtMs = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    // The key stands without UserId, so it must be unique over all players. Of two
                    // concurrent calls with the same key, only one can insert its row.
                    table.PrimaryKey("PK_operations", x => x.Key);
                });

            // OpenId, TokenHash and Phone are nullable because an account can exist without them.
            // RealName stores the number of the RealNameState member, so renumbering that enum
            // would change what existing rows mean. A SHA-256 hash written as hex fits TokenHash
            // exactly: 32 bytes at two digits each make 64 characters.
            migrationBuilder.CreateTable(
                name: "players",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    ProductId = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    DeviceId = table.Column<string>(type: "character varying(128)", maxLength: 128, nullable: false),
                    Channel = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    Version = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    OpenId = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: true),
                    Nickname = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    HeadImgUrl = table.Column<string>(type: "character varying(512)", maxLength: 512, nullable: false),
                    Oaid = table.Column<string>(type: "character varying(128)", maxLength: 128, nullable: false),
                    TokenHash = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: true),
                    Stage = table.Column<int>(type: "integer", nullable: false),
                    StageScore = table.Column<int>(type: "integer", nullable: false),
                    RealName = table.Column<int>(type: "integer", nullable: false),
                    Phone = table.Column<string>(type: "character varying(32)", maxLength: 32, nullable: true),
                    Cancelled = table.Column<bool>(type: "boolean", nullable: false),
                    Epoch = table.Column<int>(type: "integer", nullable: false),
                    CreatedAtMs = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_players", x => x.Id);
                });

            // No column here has a database default, so an insert written by hand must name each
            // one except Id, including Claimed, or it fails on the not-null rule.
            migrationBuilder.CreateTable(
                name: "red_bag_offers",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Day = table.Column<int>(type: "integer", nullable: false),
                    AmountFen = table.Column<long>(type: "bigint", nullable: false),
                    Gold = table.Column<long>(type: "bigint", nullable: false),
                    CreatedAtMs = table.Column<long>(type: "bigint", nullable: false),
                    Claimed = table.Column<bool>(type: "boolean", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_red_bag_offers", x => x.Id);
                });

            // RewardFen is stored with the clear and Received beside it, so the reward can be
            // credited later from the row itself.
            migrationBuilder.CreateTable(
                name: "stage_clears",
                columns: table => new
                {
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Stage = table.Column<int>(type: "integer", nullable: false),
                    RewardFen = table.Column<long>(type: "bigint", nullable: false),
                    Score = table.Column<int>(type: "integer", nullable: false),
                    VerifiedAtMs = table.Column<long>(type: "bigint", nullable: false),
                    Received = table.Column<bool>(type: "boolean", nullable: false)
                },
                constraints: table =>
                {
                    // One row per player and stage: clearing the same stage again has to update or
                    // reuse the existing row, since a second insert is refused.
                    table.PrimaryKey("PK_stage_clears", x => new { x.UserId, x.Stage });
                });

            // Each row repeats what the player's ledger rows add up to. Nothing in the schema ties
            // the two tables together, so code that adds a movement must change the balance too,
            // in the same transaction.
            migrationBuilder.CreateTable(
                name: "wallet_balances",
                columns: table => new
                {
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    Currency = table.Column<string>(type: "character varying(48)", maxLength: 48, nullable: false),
                    Amount = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    // A player has one balance per currency, and a currency without a row has
                    // simply not been stored yet.
                    table.PrimaryKey("PK_wallet_balances", x => new { x.UserId, x.Currency });
                    // PostgreSQL tests this on each insert and update. From a balance of 5, a
                    // debit of 3 leaves 2; a further debit of 4 would give -2, so that statement
                    // fails and its transaction can only be rolled back. The quotes around Amount
                    // are needed because PostgreSQL folds unquoted names to lower case.
                    table.CheckConstraint("ck_wallet_balances_not_negative", "\"Amount\" >= 0");
                });

            // All columns are required, so OrderId, ResultMsg and StageTag hold an empty string,
            // not null, when there is nothing to say. Text over its cap makes the insert fail,
            // which matters for ResultMsg with its 128 characters.
            migrationBuilder.CreateTable(
                name: "wallet_payouts",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    UserId = table.Column<long>(type: "bigint", nullable: false),
                    OpenId = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    Kind = table.Column<string>(type: "character varying(16)", maxLength: 16, nullable: false),
                    OptionId = table.Column<int>(type: "integer", nullable: false),
                    AmountFen = table.Column<long>(type: "bigint", nullable: false),
                    GoldSpent = table.Column<long>(type: "bigint", nullable: false),
                    OrderId = table.Column<string>(type: "character varying(48)", maxLength: 48, nullable: false),
                    Status = table.Column<string>(type: "character varying(24)", maxLength: 24, nullable: false),
                    ResultMsg = table.Column<string>(type: "character varying(128)", maxLength: 128, nullable: false),
                    StageTag = table.Column<string>(type: "character varying(32)", maxLength: 32, nullable: false),
                    Key = table.Column<string>(type: "character varying(160)", maxLength: 160, nullable: false),
                    AtMs = table.Column<long>(type: "bigint", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_wallet_payouts", x => x.Id);
                });

            // Serves counts of one kind for one player, on one day or over a range of days. With
            // Kind before Day, a search by player and day alone can use the order only for the
            // player part. It is not unique, so it does not limit how many rows a day may hold.
            migrationBuilder.CreateIndex(
                name: "IX_activities_UserId_Kind_Day",
                table: "activities",
                columns: new[] { "UserId", "Kind", "Day" });

            // Rows of one player lie in time order here, so a range of AtMs is read without
            // sorting or scanning other players' events.
            migrationBuilder.CreateIndex(
                name: "IX_analytics_events_UserId_AtMs",
                table: "analytics_events",
                columns: new[] { "UserId", "AtMs" });

            // A repeated movement fails on this index, and in PostgreSQL the failure aborts the
            // surrounding transaction, so its other writes are undone with it.
            migrationBuilder.CreateIndex(
                name: "IX_ledger_entries_Key",
                table: "ledger_entries",
                column: "Key",
                unique: true);

            // Lets a balance be summed again from the ledger by reading one player's rows in one
            // currency. It is not unique, as each currency collects many movements.
            migrationBuilder.CreateIndex(
                name: "IX_ledger_entries_UserId_Currency",
                table: "ledger_entries",
                columns: new[] { "UserId", "Currency" });

            // A stage earns a player at most one chance. The row stays taken after the draw or the
            // expiry, so the stage cannot earn another while it exists.
            migrationBuilder.CreateIndex(
                name: "IX_lottery_chances_UserId_Stage",
                table: "lottery_chances",
                columns: new[] { "UserId", "Stage" },
                unique: true);

            // Finds a player's stored answers, at the price of one more index write for each row
            // added.
            migrationBuilder.CreateIndex(
                name: "IX_operations_UserId",
                table: "operations",
                column: "UserId");

            // Looks up accounts by device within one product. It is not unique, so one device may
            // have several accounts.
            migrationBuilder.CreateIndex(
                name: "IX_players_ProductId_DeviceId",
                table: "players",
                columns: new[] { "ProductId", "DeviceId" });

            // Looks up accounts by OpenId within one product. Accounts without an OpenId are
            // indexed too, as null.
            migrationBuilder.CreateIndex(
                name: "IX_players_ProductId_OpenId",
                table: "players",
                columns: new[] { "ProductId", "OpenId" });

            // Reads a player's offers of one day; the index allows more than one a day.
            migrationBuilder.CreateIndex(
                name: "IX_red_bag_offers_UserId_Day",
                table: "red_bag_offers",
                columns: new[] { "UserId", "Day" });

            // The payout counterpart of the ledger's unique key: a retry that reaches the insert
            // with the same key is refused instead of paying twice.
            migrationBuilder.CreateIndex(
                name: "IX_wallet_payouts_Key",
                table: "wallet_payouts",
                column: "Key",
                unique: true);

            // Answers whether a player has already used an option of some kind. It also serves
            // searches by player, or by player and kind, but not by OptionId alone.
            migrationBuilder.CreateIndex(
                name: "IX_wallet_payouts_UserId_Kind_OptionId",
                table: "wallet_payouts",
                columns: new[] { "UserId", "Kind", "OptionId" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Rolling back deletes the data with the tables, balances and ledger included, and
            // running Up again brings back only empty tables.
            migrationBuilder.DropTable(
                name: "activities");

            migrationBuilder.DropTable(
                name: "analytics_events");

            migrationBuilder.DropTable(
                name: "claims");

            migrationBuilder.DropTable(
                name: "economy_revisions");

            migrationBuilder.DropTable(
                name: "ledger_entries");

            migrationBuilder.DropTable(
                name: "lottery_chances");

            migrationBuilder.DropTable(
                name: "operations");

            migrationBuilder.DropTable(
                name: "players");

            migrationBuilder.DropTable(
                name: "red_bag_offers");

            migrationBuilder.DropTable(
                name: "stage_clears");

            migrationBuilder.DropTable(
                name: "wallet_balances");

            // The indexes and constraints go with their tables, so they need no drops of their
            // own; without foreign keys the order of the drops does not matter.
            migrationBuilder.DropTable(
                name: "wallet_payouts");
        }
    }
}
