/*
 * Reports and draws the wheel spins stored as LotteryChances rows. ProgressAsync and ChancesAsync
 * read rows that have not expired, and DrawAsync turns one row into a prize. DrawnAtMs marks a
 * spin as used: a conditional update sets it before the prize is credited, in the same money unit.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Ads;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Rules.Lottery;

/// <summary>
/// Wheel spins earned at the last stage of each lottery range. A spin is drawn once; cash, ingots and
/// withdraw chances are all credited to the balance at once, the chance also being listed while it runs.
/// </summary>
public sealed class LotteryService(TapzoloDb db, EconomyStore economy, GameClock clock, MoneyOperations money, AdViews views)
{
    public const int CashGift = 100;
    public const int GoldGift = 200;
    public const int WithdrawChanceGift = 300;

    /// <summary>
    /// Finds the earliest stage with a spin that is neither drawn nor expired; no row means no
    /// pending spin.
    /// </summary>
    private const string PendingStageSql = """
        SELECT "Stage" FROM lottery_chances WHERE "UserId" = @user AND "DrawnAtMs" IS NULL AND "ExpiresAtMs" > @now ORDER BY "Stage" LIMIT 1
        """;

    public async Task<LotteryProgress> ProgressAsync(Player player)
    {
        var range = economy.Current.RangeFor(player.Stage);
        var now = clock.NowMs;
        var pending = await StoreCommands.ScalarAsync<int>(db, PendingStageSql, ("@user", player.Id), ("@now", now));
        // On stage 8 of a range ending at 10 this gives 3 clears to go, the current stage
        // included.
        return new LotteryProgress(range.Last - player.Stage + 1, range.Last, pending is not null, pending ?? 0);
    }

    public async Task<List<LotteryChanceItem>> ChancesAsync(Player player)
    {
        var now = clock.NowMs;
        var valid = economy.Current.Lottery.ValidSeconds;
        // Drawn cash and ingot spins drop out of the list, while a drawn withdraw chance stays
        // until it expires.
        var chances = await db.LotteryChances.AsNoTracking()
            .Where(c => c.UserId == player.Id && c.ExpiresAtMs > now && (c.DrawnAtMs == null || c.GiftType == WithdrawChanceGift))
            .OrderBy(c => c.Stage)
            .ToListAsync();
        // end_time is the seconds left, now_date the configured valid time in seconds, and date
        // the UTC day the spin was earned.
        return chances.Select(c => new LotteryChanceItem(
            (int)c.Id,
            c.DrawnAtMs is null ? 0.0 : Currency.Yuan(c.Amount),
            c.GiftType,
            "",
            (int)Math.Max(0, (c.ExpiresAtMs - now) / 1000),
            c.Stage,
            valid,
            DateTimeOffset.FromUnixTimeMilliseconds(c.EarnedAtMs).ToString("yyyy-MM-dd"),
            c.DrawnAtMs is not null)).ToList();
    }

    public Task<LotteryPrizeDrawn> DrawAsync(Player player, int stage) =>
        money.RunOnceAsync(player.Id, OpKey.For(player, "lottery-draw", stage), async unit =>
        {
            var chance = await unit.Db.LotteryChances.FirstOrDefaultAsync(c => c.UserId == player.Id && c.Stage == stage)
                         ?? throw ApiException.Conflict(RefusalTexts.NoLotteryChance);
            if (chance.DrawnAtMs is not null)
                throw ApiException.Conflict(RefusalTexts.LotteryChanceUsed);
            if (chance.ExpiresAtMs <= unit.NowMs)
                throw ApiException.Conflict(RefusalTexts.LotteryChanceExpired);
            // The refusals above come first, so a used or expired spin is turned away before the
            // video check.
            await views.RequireAsync(unit, p => p.Lottery);

            var prizes = economy.Current.Lottery.Prizes;
            var prize = prizes[Dice.PickIndex(prizes, p => p.Weight)];
            // The filter on DrawnAtMs lets one of two racing draws update the row; the other gets
            // 0 rows and must not credit. ExpiresAtMs restarts from the draw, which gives a won
            // withdraw chance its full listing time.
            var drawn = await unit.Db.LotteryChances
                .Where(c => c.Id == chance.Id && c.DrawnAtMs == null)
                .ExecuteUpdateAsync(s => s
                    .SetProperty(c => c.DrawnAtMs, unit.NowMs)
                    .SetProperty(c => c.DrawId, prize.DrawId)
                    .SetProperty(c => c.GiftType, prize.GiftType)
                    .SetProperty(c => c.Amount, prize.Amount)
                    .SetProperty(c => c.ExpiresAtMs, unit.NowMs + economy.Current.Lottery.ValidSeconds * 1000L));
            if (drawn == 0)
                throw new StaleStateException("the chance was drawn by another request");

            // Any gift type but GoldGift, WithdrawChanceGift included, is paid as fen into cash.
            var gold = prize.GiftType == GoldGift;
            await unit.MoveAsync(gold ? Currency.Gold : Currency.Cash, prize.Amount, "lottery");
            await ActivityLog.RecordAsync(unit.Db, player.Id, clock.DayOf(unit.NowMs), unit.NowMs, ActivityKind.RewardedVideo);
            return new LotteryPrizeDrawn(prize.DrawId, prize.GiftType, gold ? prize.Amount : Currency.Yuan(prize.Amount));
        });
}
