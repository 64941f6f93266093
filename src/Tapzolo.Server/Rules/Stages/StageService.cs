/*
 * Runs a player's current stage from score to reward. AddScoreAsync raises the running score,
 * VerifyAsync stores a clear row with the reward fixed, and ReceiveAsync takes that row, advances
 * the player and credits the currencies. Verification must come first, since ReceiveAsync refuses
 * a stage that has no clear row. Verify and receive run under separate per-stage operation keys,
 * while score updates go through the write gate. The stages passed are the current stage minus one
 * throughout, and that number drives levels and progress.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Ads;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Rules.Stages;

/// <summary>
/// The level loop: a cleared board is verified (its reward fixed), then credited once; crediting moves the
/// player to the next stage, and finishing a lottery range earns a wheel spin.
/// </summary>
public sealed class StageService(TapzoloDb db, EconomyStore economy, GameClock clock, MoneyOperations money, WriteGate gate, AdViews views)
{
    /// <summary>The largest score one board of 100 cubes can give (one group of all of them).</summary>
    public const int MaxStageScore = 5 * 100 * 100;

    private static readonly string[] PassOnly = [ActivityKind.StagePass];
    private static readonly string[] PassWithVideo = [ActivityKind.StagePass, ActivityKind.RewardedVideo];

    /// <summary>
    /// The reward is stored at verification, so a later change of the economy settings does not
    /// alter what ReceiveAsync pays for this stage.
    /// </summary>
    private const string ClearSql = """
        INSERT INTO stage_clears ("UserId", "Stage", "RewardFen", "Score", "VerifiedAtMs", "Received")
        VALUES (@user, @stage, @reward, @score, @at, @received)
        """;

    /// <summary>
    /// Marks the clear as received and hands back its stored reward in one statement; no matching
    /// row gives no value, which ReceiveAsync turns into a refusal.
    /// </summary>
    private const string TakeClearSql = """
        UPDATE stage_clears SET "Received" = @received WHERE "UserId" = @user AND "Stage" = @stage RETURNING "RewardFen"
        """;

    private const string ChanceSql = """
        INSERT INTO lottery_chances ("UserId", "Stage", "EarnedAtMs", "ExpiresAtMs", "DrawId", "GiftType", "Amount")
        VALUES (@user, @stage, @earned, @expires, 0, 0, 0)
        """;

    /// <summary>
    /// Adds and caps in one statement, so concurrent additions are not lost: 49,000 plus 2,000 is
    /// stored as 50,000.
    /// </summary>
    private const string AddScoreSql = """
        UPDATE players SET "StageScore" = CASE WHEN "StageScore" + @score > @max THEN @max ELSE "StageScore" + @score END
        WHERE "Id" = @user RETURNING "StageScore"
        """;

    /// <summary>
    /// Matches only while the player is still on the given stage, and clears the score for the next
    /// one.
    /// </summary>
    private const string NextStageSql = """
        UPDATE players SET "Stage" = @next, "StageScore" = 0 WHERE "Id" = @user AND "Stage" = @stage
        """;

    public async Task<StageState> StateAsync(Player player)
    {
        var e = economy.Current;
        var balances = await Wallet.BalancesAsync(db, player.Id);
        return new StageState(player.Stage, player.StageScore, e.ScoreTarget(player.Stage), e.LevelFor(player.Stage - 1),
            (int)balances.GetValueOrDefault(Currency.Gold), Currency.Yuan(balances.GetValueOrDefault(Currency.Cash)));
    }

    public Task<StageVerdict> VerifyAsync(Player player, int stage, int score)
    {
        // Runs ahead of the keyed work, so verifying a stage the player has already left is
        // refused even when its key was used before.
        EnsureCurrentStage(player, stage);
        return money.RunOnceAsync(player.Id, OpKey.For(player, "stage-verify", stage), async unit =>
        {
            var e = economy.Current;
            var passes = player.Stage - 1;
            var reward = e.StageRewardFen(stage);
            // Stores the larger of the reported and the running score, held within 0 and
            // MaxStageScore; a report of 1,200 against a running 900 stores 1,200.
            await StoreCommands.ExecuteAsync(unit.Db, ClearSql, ("@user", player.Id), ("@stage", stage), ("@reward", reward),
                ("@score", Math.Clamp(Math.Max(score, player.StageScore), 0, MaxStageScore)), ("@at", unit.NowMs), ("@received", false));
            // The level as it will be once this stage is credited. On stage 5, four are passed, so
            // LevelFor(5) is compared with LevelFor(4) to tell whether the pass is an upgrade.
            var level = e.LevelFor(passes + 1);
            return new StageVerdict(Currency.Yuan(reward), level > e.LevelFor(passes), level, unit.NowMs / 1000);
        });
    }

    /// <summary>The first level's claim is the tutorial's: it takes the bonus without a video.</summary>
    public const int GuidedStage = 1;

    /// <summary>
    /// Takes the cleared stage's reward; asked with the video, it pays the bonus only for a verified view of the
    /// level-pass placement, otherwise the plain amount (and says so).
    /// </summary>
    public Task<StageCredit> ReceiveAsync(Player player, int stage, bool askedWithVideo)
    {
        return money.RunOnceAsync(player.Id, OpKey.For(player, "stage-receive", stage), async unit =>
        {
            // Checked inside the keyed work, unlike in VerifyAsync, because crediting itself moves
            // the stage on and a repeated receive would otherwise be refused before reaching its
            // key.
            EnsureCurrentStage(player, stage);
            var rewardFen = await StoreCommands.ScalarAsync<long>(unit.Db, TakeClearSql, ("@received", true), ("@user", player.Id), ("@stage", stage))
                            ?? throw ApiException.Conflict(RefusalTexts.StageNotCleared);
            var moved = await StoreCommands.ExecuteAsync(unit.Db, NextStageSql, ("@next", stage + 1), ("@user", player.Id), ("@stage", stage));
            // Zero rows means the stored stage no longer equals the one in the loaded player, so
            // the work stops before anything is credited.
            if (moved == 0)
                throw new StaleStateException("the stage was credited by another request");

            // The short circuit matters: a view is taken only when the video was asked for and the
            // stage is not the guided one.
            var withVideo = askedWithVideo && (stage == GuidedStage || await views.TakeAsync(unit, p => p.StageClose));
            var e = economy.Current;
            var cash = rewardFen * (withVideo ? e.Stages.VideoMultiplier : 1);
            var after = await unit.CreditAllAsync("stage",
                (Currency.Cash, cash), (Currency.Gold, withVideo ? e.Stages.GoldVideo : e.Stages.GoldPlain), (Currency.CollectScore, e.Stages.CollectPointsPerStage));
            // Index 1 is Gold because it is the second entry credited above; reordering those
            // entries would report another balance.
            var goldAfter = after[1];

            var today = clock.DayOf(unit.NowMs);
            await ActivityLog.RecordAsync(unit.Db, player.Id, today, unit.NowMs, withVideo ? PassWithVideo : PassOnly);
            // A chance is added only on a stage that ends a range, and it expires ValidSeconds
            // after this credit.
            if (e.EndsRange(stage))
                await StoreCommands.ExecuteAsync(unit.Db, ChanceSql, ("@user", player.Id), ("@stage", stage), ("@earned", unit.NowMs),
                    ("@expires", unit.NowMs + e.Lottery.ValidSeconds * 1000L));

            // Counted after the pass is recorded, on the same database context, so the answer can
            // include this pass.
            var passesToday = await ActivityLog.CountAsync(unit.Db, player.Id, ActivityKind.StagePass, today);
            return new StageCredit(Currency.Yuan(cash), stage + 1, (int)goldAfter, withVideo, passesToday);
        });
    }

    public async Task<ScoreState> AddScoreAsync(Player player, int score)
    {
        if (score is < 0 or > MaxStageScore)
            throw ApiException.BadRequest($"score must be between 0 and {MaxStageScore}");
        // Nothing to add: the answer is the score the player has, without a turn at the writer.
        if (score == 0)
            return new ScoreState(player.StageScore);
        // An update that matches no player returns null, which becomes the not-found answer below.
        var current = await gate.RunAsync(writeDb =>
            StoreCommands.ScalarAsync<int>(writeDb, AddScoreSql, ("@score", score), ("@max", MaxStageScore), ("@user", player.Id)));
        return new ScoreState(current ?? throw ApiException.NotFound("no such player"));
    }

    public LevelProgress Progress(Player player) => new(economy.Current.LevelProgressPercent(player.Stage - 1));

    private static void EnsureCurrentStage(Player player, int stage)
    {
        if (stage != player.Stage)
            throw ApiException.Conflict(RefusalTexts.StageMovedOn);
    }
}
