CREATE TABLE IF NOT EXISTS "__EFMigrationsHistory" (
    "MigrationId" TEXT NOT NULL CONSTRAINT "PK___EFMigrationsHistory" PRIMARY KEY,
    "ProductVersion" TEXT NOT NULL
);

CREATE TABLE "activities" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_activities" PRIMARY KEY AUTOINCREMENT,
    "UserId" INTEGER NOT NULL,
    "Day" INTEGER NOT NULL,
    "Kind" TEXT NOT NULL,
    "AtMs" INTEGER NOT NULL
);

CREATE TABLE "analytics_events" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_analytics_events" PRIMARY KEY AUTOINCREMENT,
    "UserId" INTEGER NOT NULL,
    "Event" TEXT NOT NULL,
    "Properties" TEXT NOT NULL,
    "AtMs" INTEGER NOT NULL
);

CREATE TABLE "claims" (
    "UserId" INTEGER NOT NULL,
    "Key" TEXT NOT NULL,
    "Amount" INTEGER NOT NULL,
    "AtMs" INTEGER NOT NULL,
    CONSTRAINT "PK_claims" PRIMARY KEY ("UserId", "Key")
);

CREATE TABLE "economy_revisions" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_economy_revisions" PRIMARY KEY AUTOINCREMENT,
    "Version" INTEGER NOT NULL,
    "Json" TEXT NOT NULL,
    "AtMs" INTEGER NOT NULL
);

CREATE TABLE "ledger_entries" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_ledger_entries" PRIMARY KEY AUTOINCREMENT,
    "UserId" INTEGER NOT NULL,
    "Currency" TEXT NOT NULL,
    "Amount" INTEGER NOT NULL,
    "Reason" TEXT NOT NULL,
    "Key" TEXT NOT NULL,
    "AtMs" INTEGER NOT NULL
);

CREATE TABLE "lottery_chances" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_lottery_chances" PRIMARY KEY AUTOINCREMENT,
    "UserId" INTEGER NOT NULL,
    "Stage" INTEGER NOT NULL,
    "EarnedAtMs" INTEGER NOT NULL,
    "ExpiresAtMs" INTEGER NOT NULL,
    "DrawnAtMs" INTEGER NULL,
    "DrawId" INTEGER NOT NULL,
    "GiftType" INTEGER NOT NULL,
    "Amount" INTEGER NOT NULL
);

CREATE TABLE "operations" (
    "Key" TEXT NOT NULL CONSTRAINT "PK_operations" PRIMARY KEY,
    "UserId" INTEGER NOT NULL,
    "ResultJson" TEXT NOT NULL,
    "AtMs" INTEGER NOT NULL
);

CREATE TABLE "players" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_players" PRIMARY KEY AUTOINCREMENT,
    "ProductId" TEXT NOT NULL,
    "DeviceId" TEXT NOT NULL,
    "Channel" TEXT NOT NULL,
    "Version" TEXT NOT NULL,
    "OpenId" TEXT NULL,
    "Nickname" TEXT NOT NULL,
    "HeadImgUrl" TEXT NOT NULL,
    "Oaid" TEXT NOT NULL,
    "TokenHash" TEXT NULL,
    "Stage" INTEGER NOT NULL,
    "StageScore" INTEGER NOT NULL,
    "RealName" INTEGER NOT NULL,
    "Phone" TEXT NULL,
    "Cancelled" INTEGER NOT NULL,
    "Epoch" INTEGER NOT NULL,
    "CreatedAtMs" INTEGER NOT NULL
);

CREATE TABLE "red_bag_offers" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_red_bag_offers" PRIMARY KEY AUTOINCREMENT,
    "UserId" INTEGER NOT NULL,
    "Day" INTEGER NOT NULL,
    "AmountFen" INTEGER NOT NULL,
    "Gold" INTEGER NOT NULL,
    "CreatedAtMs" INTEGER NOT NULL,
    "Claimed" INTEGER NOT NULL
);

CREATE TABLE "stage_clears" (
    "UserId" INTEGER NOT NULL,
    "Stage" INTEGER NOT NULL,
    "RewardFen" INTEGER NOT NULL,
    "Score" INTEGER NOT NULL,
    "VerifiedAtMs" INTEGER NOT NULL,
    "Received" INTEGER NOT NULL,
    CONSTRAINT "PK_stage_clears" PRIMARY KEY ("UserId", "Stage")
);

CREATE TABLE "wallet_balances" (
    "UserId" INTEGER NOT NULL,
    "Currency" TEXT NOT NULL,
    "Amount" INTEGER NOT NULL,
    CONSTRAINT "PK_wallet_balances" PRIMARY KEY ("UserId", "Currency"),
    CONSTRAINT "ck_wallet_balances_not_negative" CHECK ("Amount" >= 0)
);

CREATE TABLE "wallet_payouts" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_wallet_payouts" PRIMARY KEY AUTOINCREMENT,
    "UserId" INTEGER NOT NULL,
    "OpenId" TEXT NOT NULL,
    "Kind" TEXT NOT NULL,
    "OptionId" INTEGER NOT NULL,
    "AmountFen" INTEGER NOT NULL,
    "GoldSpent" INTEGER NOT NULL,
    "OrderId" TEXT NOT NULL,
    "Status" TEXT NOT NULL,
    "ResultMsg" TEXT NOT NULL,
    "StageTag" TEXT NOT NULL,
    "Key" TEXT NOT NULL,
    "AtMs" INTEGER NOT NULL
);

CREATE INDEX "IX_activities_UserId_Kind_Day" ON "activities" ("UserId", "Kind", "Day");

CREATE INDEX "IX_analytics_events_UserId_AtMs" ON "analytics_events" ("UserId", "AtMs");

CREATE UNIQUE INDEX "IX_ledger_entries_Key" ON "ledger_entries" ("Key");

CREATE INDEX "IX_ledger_entries_UserId_Currency" ON "ledger_entries" ("UserId", "Currency");

CREATE UNIQUE INDEX "IX_lottery_chances_UserId_Stage" ON "lottery_chances" ("UserId", "Stage");

CREATE INDEX "IX_operations_UserId" ON "operations" ("UserId");

CREATE INDEX "IX_players_ProductId_DeviceId" ON "players" ("ProductId", "DeviceId");

CREATE INDEX "IX_players_ProductId_OpenId" ON "players" ("ProductId", "OpenId");

CREATE INDEX "IX_red_bag_offers_UserId_Day" ON "red_bag_offers" ("UserId", "Day");

CREATE UNIQUE INDEX "IX_wallet_payouts_Key" ON "wallet_payouts" ("Key");

CREATE INDEX "IX_wallet_payouts_UserId_Kind_OptionId" ON "wallet_payouts" ("UserId", "Kind", "OptionId");

INSERT INTO "__EFMigrationsHistory" ("MigrationId", "ProductVersion")
VALUES ('20261223163705_Initial', '10.0.15');

DELETE FROM activities
WHERE "Kind" = 'login'
  AND "Id" NOT IN (SELECT MIN("Id") FROM activities WHERE "Kind" = 'login' GROUP BY "UserId", "Day");

CREATE UNIQUE INDEX "IX_activities_one_login_a_day" ON "activities" ("UserId", "Day") WHERE "Kind" = 'login';

CREATE INDEX "IX_activities_UserId_Day_Kind" ON "activities" ("UserId", "Day", "Kind");

INSERT INTO "__EFMigrationsHistory" ("MigrationId", "ProductVersion")
VALUES ('20261223192642_ActivityDayIndexes', '10.0.15');

DROP INDEX "IX_operations_UserId";

DROP INDEX "IX_activities_one_login_a_day";

DROP INDEX "IX_activities_UserId_Kind_Day";

CREATE UNIQUE INDEX "IX_activities_one_login_a_day" ON "activities" ("UserId", "Kind", "Day") WHERE "Kind" = 'login';

INSERT INTO "__EFMigrationsHistory" ("MigrationId", "ProductVersion")
VALUES ('20261223194646_IndexesAsQueried', '10.0.15');

DELETE FROM red_bag_offers
WHERE NOT "Claimed"
  AND EXISTS (SELECT 1 FROM red_bag_offers newer
              WHERE newer."UserId" = red_bag_offers."UserId" AND newer."Day" = red_bag_offers."Day"
                AND NOT newer."Claimed" AND newer."Id" > red_bag_offers."Id");

UPDATE players SET "DeviceId" = substr("DeviceId", 1, 100) || '#' || "Id"
WHERE NOT "Cancelled" AND "OpenId" IS NULL
  AND EXISTS (SELECT 1 FROM players older
              WHERE older."ProductId" = players."ProductId" AND older."DeviceId" = players."DeviceId"
                AND NOT older."Cancelled" AND older."OpenId" IS NULL AND older."Id" < players."Id");

CREATE UNIQUE INDEX "UX_red_bag_offers_open" ON "red_bag_offers" ("UserId", "Day") WHERE NOT "Claimed";

CREATE UNIQUE INDEX "UX_players_live_tourist_device" ON "players" ("ProductId", "DeviceId") WHERE NOT "Cancelled" AND "OpenId" IS NULL;

INSERT INTO "__EFMigrationsHistory" ("MigrationId", "ProductVersion")
VALUES ('20261226044710_StoreInvariants', '10.0.15');

CREATE TABLE "ad_views" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_ad_views" PRIMARY KEY AUTOINCREMENT,
    "ViewId" TEXT NOT NULL,
    "UserId" INTEGER NOT NULL,
    "PlacementId" TEXT NOT NULL,
    "EndedAtMs" INTEGER NOT NULL,
    "ReceivedAtMs" INTEGER NOT NULL,
    "UsedAtMs" INTEGER NULL,
    "UsedFor" TEXT NULL
);

CREATE INDEX "IX_ad_views_UserId_PlacementId_ReceivedAtMs" ON "ad_views" ("UserId", "PlacementId", "ReceivedAtMs");

CREATE UNIQUE INDEX "IX_ad_views_ViewId" ON "ad_views" ("ViewId");

INSERT INTO "__EFMigrationsHistory" ("MigrationId", "ProductVersion")
VALUES ('20261226044808_AdViews', '10.0.15');

