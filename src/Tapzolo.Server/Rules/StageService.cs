/*
 * Drives the stage loop. AddScoreAsync builds up the score of the current stage, VerifyAsync
 * stores a StageClear with the reward, and ReceiveAsync needs that row to pay the reward and
 * advance the player. Verify and receive run as one-time money operations keyed by stage; the
 * score update goes through the write gate alone. Stage is the one being played, so the passes are
 * Stage - 1.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;

namespace Tapzolo.Server.Rules;

/// <summary>
/// The level loop: a cleared board is verified (its reward fixed), then credited once; crediting moves the
/// player to the next stage, and finishing a lottery range earns a wheel spin.
/// </summary>
public sealed class StageService(TapzoloDb db, EconomyStore economy, GameClock clock, MoneyOperations money, WriteGate gate)
{
    /// <summary>The largest score one board of 100 cubes can give (one group of all of them).</summary>
    public const int MaxStageScore = 5 * 100 * 100;

    public async Task<StageState> StateAsync(Player player)
    {
        var e = economy.Current;
        var balances = await Wallet.BalancesAsync(db, player.Id);
        return new StageState(player.Stage, player.StageScore, e.ScoreTarget(player.Stage), e.LevelFor(player.Stage - 1),
            (int)balances.GetValueOrDefault(Currency.Gold), Currency.Yuan(balances.GetValueOrDefault(Currency.Cash)));
    }

    public Task<StageVerdict> VerifyAsync(Player player, int stage, int score)
    {
        // Checked before the key is used, so verifying a stage already left is refused even if it
        // was verified earlier.
        EnsureCurrentStage(player, stage);
        return money.RunOnceAsync(player.Id, OpKey.For(player, "stage-verify", stage), async unit =>
        {
            var e = economy.Current;
            var passes = player.Stage - 1;
            var reward = e.StageRewardFen(stage);
            // The larger of the sent and the stored score is kept, within 0 to 50,000: 1,200 sent
            // against 900 stored saves 1,200.
            unit.Db.StageClears.Add(new StageClear
            {
                UserId = player.Id,
                Stage = stage,
                RewardFen = reward,
                Score = Math.Clamp(Math.Max(score, player.StageScore), 0, MaxStageScore),
                VerifiedAtMs = unit.NowMs,
            });
            // Compares the level after this pass with the one before: clearing stage 10 sets
            // LevelFor(10) against LevelFor(9).
            var level = e.LevelFor(passes + 1);
            return new StageVerdict(Currency.Yuan(reward), level > e.LevelFor(passes), level, unit.NowMs / 1000);
        });
    }

    public Task<StageCredit> ReceiveAsync(Player player, int stage, bool withVideo)
    {
        return money.RunOnceAsync(player.Id, OpKey.For(player, "stage-receive", stage), async unit =>
        {
            // Sits inside the operation, unlike in VerifyAsync: after a credit the stage has moved
            // on, and a repeated receive must reach its key before this check could refuse it.
            EnsureCurrentStage(player, stage);
            var clear = await unit.Db.StageClears.FirstOrDefaultAsync(c => c.UserId == player.Id && c.Stage == stage)
                        ?? throw ApiException.Conflict("this stage has not been verified as cleared");
            // The Stage condition makes the advance a compare-and-set: of two requests for one
            // stage, the later matches no row and stops before money moves.
            var moved = await unit.Db.Players
                .Where(p => p.Id == player.Id && p.Stage == stage)
                .ExecuteUpdateAsync(s => s.SetProperty(p => p.Stage, stage + 1).SetProperty(p => p.StageScore, 0));
            if (moved == 0)
                throw new StaleStateException("the stage was credited by another request");
            clear.Received = true;

            var e = economy.Current;
            // RewardFen comes from the verified row, so an economy change between the two calls
            // leaves the base reward alone; the multiplier is the current one.
            var cash = clear.RewardFen * (withVideo ? e.Stages.VideoMultiplier : 1);
            var gold = withVideo ? e.Stages.GoldVideo : e.Stages.GoldPlain;
            await unit.MoveAsync(Currency.Cash, cash, "stage");
            await unit.MoveAsync(Currency.Gold, gold, "stage");
            await unit.MoveAsync(Currency.CollectScore, e.Stages.CollectPointsPerStage, "stage");

            var today = clock.DayOf(unit.NowMs);
            ActivityLog.Record(unit.Db, player.Id, today, unit.NowMs, ActivityKind.StagePass);
            if (withVideo)
                ActivityLog.Record(unit.Db, player.Id, today, unit.NowMs, ActivityKind.RewardedVideo);
            // The 1000L makes the expiry a long product; as an int it would overflow above
            // 2,147,483 seconds, about 24 days.
            if (e.EndsRange(stage))
                unit.Db.LotteryChances.Add(new LotteryChance
                {
                    UserId = player.Id,
                    Stage = stage,
                    EarnedAtMs = unit.NowMs,
                    ExpiresAtMs = unit.NowMs + e.Lottery.ValidSeconds * 1000L,
                });

            var passesToday = await ActivityLog.CountAsync(unit.Db, player.Id, ActivityKind.StagePass, today) + 1;
            var goldAfter = await unit.BalanceAsync(Currency.Gold);
            return new StageCredit(Currency.Yuan(cash), stage + 1, (int)goldAfter, withVideo, passesToday);
        });
    }

    public async Task<ScoreState> AddScoreAsync(Player player, int score)
    {
        if (score is < 0 or > MaxStageScore)
            throw ApiException.BadRequest($"score must be between 0 and {MaxStageScore}");
        // Adds in the database, so concurrent reports do not overwrite each other, and caps the
        // sum: 49,990 plus 30 is stored as 50,000.
        await gate.RunAsync(writeDb => writeDb.Players
            .Where(p => p.Id == player.Id)
            .ExecuteUpdateAsync(s => s.SetProperty(p => p.StageScore, p => Math.Min(MaxStageScore, p.StageScore + score))));
        // ExecuteUpdateAsync does not refresh the loaded player, so the new score is read back.
        var current = await db.Players.AsNoTracking().Where(p => p.Id == player.Id).Select(p => p.StageScore).SingleAsync();
        return new ScoreState(current);
    }

    public LevelProgress Progress(Player player) => new(economy.Current.LevelProgressPercent(player.Stage - 1));

    private static void EnsureCurrentStage(Player player, int stage)
    {
        if (stage != player.Stage)
            throw ApiException.Conflict($"stage {stage} is not the player's current stage {player.Stage}");
    }
}
