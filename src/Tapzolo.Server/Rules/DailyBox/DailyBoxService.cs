/*
 * Runs the daily boxes: StateAsync reports what is left today, and OpenAsync draws prizes, credits
 * them and logs the opening. Both count openings from the activity log, by box kind and game day,
 * and that count also numbers the operation key. Inside the money unit the order matters: recheck
 * the count, require the video, move the prizes, record the activity, write the ledger, then read
 * the totals for the answer.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Ads;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Rules.DailyBox;

/// <summary>
/// Common boxes (free) and advanced boxes (after a video) a limited number of times a day. Prizes are
/// cash into the balance or box coins towards the box payout. Each opening is keyed by its count of the day.
/// </summary>
public sealed class DailyBoxService(TapzoloDb db, EconomyStore economy, GameClock clock, MoneyOperations money, AdViews views)
{
    public const int CommonBox = 1;
    public const int AdvancedBox = 2;
    private const string CashReason = "daily-box";

    public async Task<DailyBoxState> StateAsync(Player player)
    {
        var box = economy.Current.DailyBox;
        var today = clock.Today;
        var common = await ActivityLog.CountAsync(db, player.Id, ActivityKind.BoxCommon, today);
        var advanced = await ActivityLog.CountAsync(db, player.Id, ActivityKind.BoxAdvanced, today);
        var coins = await Wallet.BalanceAsync(db, player.Id, Currency.BoxCoin);
        // if_first in the answer is 1 once a box has been opened and 0 before that.
        var everOpened = await EverOpenedAsync(db, player.Id);
        // Math.Max keeps the remaining openings at zero when a configured limit drops below what
        // was already opened today.
        return new DailyBoxState((int)coins, Math.Max(0, box.CommonPerDay - common), Math.Max(0, box.AdvancedPerDay - advanced),
            box.WithdrawId, box.WithdrawLimit, box.WithdrawScale, $"{economy.Current.ResetHour}:00",
            Currency.Yuan(await CashWonAsync(db, player.Id)), everOpened ? 1 : 0);
    }

    public async Task<DayBoxOpening> OpenAsync(Player player, int boxType)
    {
        if (boxType is not (CommonBox or AdvancedBox))
            throw ApiException.BadRequest("box_type must be 1 (common) or 2 (advanced)");
        var box = economy.Current.DailyBox;
        var kind = boxType == CommonBox ? ActivityKind.BoxCommon : ActivityKind.BoxAdvanced;
        var limit = boxType == CommonBox ? box.CommonPerDay : box.AdvancedPerDay;
        var today = clock.Today;
        var opened = await ActivityLog.CountAsync(db, player.Id, kind, today);
        if (opened >= limit)
            throw ApiException.Rule("今日抽奖次数已达上限");
        // With 2 advanced boxes opened today the key ends in 2:3, box type and opening number, so
        // two requests that both counted 2 share one key.
        return await money.RunOnceAsync(player.Id, OpKey.For(player, "daily-box", today, boxType, opened + 1), async unit =>
        {
            // The count above was read outside the unit; a different count here means the limit
            // check and the key's number no longer hold.
            if (await ActivityLog.CountAsync(unit.Db, player.Id, kind, today) != opened)
                throw new StaleStateException("another opening counted first");
            // the tutorial opens the very first box, an advanced one, without a video
            if (boxType == AdvancedBox && await EverOpenedAsync(unit.Db, player.Id))
                await views.RequireAsync(unit, p => p.DayBox);
            var table = boxType == CommonBox ? box.CommonPrizes : box.AdvancedPrizes;
            var count = boxType == CommonBox ? 1 : box.AdvancedPrizeCount;
            var prizes = new List<DayBoxPrize>();
            for (var i = 0; i < count; i++)
            {
                // Each prize is drawn on its own from the full table, so one advanced opening can
                // hold the same prize more than once.
                var prize = table[Dice.PickIndex(table, p => p.Weight)];
                var amount = Dice.Between(prize.Min, prize.Max);
                var cash = prize.RewardType == 0;
                await unit.MoveAsync(cash ? Currency.Cash : Currency.BoxCoin, amount, CashReason);
                prizes.Add(new DayBoxPrize(prize.RewardType, cash ? Currency.Yuan(amount) : amount));
            }
            await ActivityLog.RecordAsync(unit.Db, player.Id, today, unit.NowMs, kind);
            if (boxType == AdvancedBox)
                await ActivityLog.RecordAsync(unit.Db, player.Id, today, unit.NowMs, ActivityKind.RewardedVideo);
            // CashWonAsync sums ledger rows, so this opening's moves have to be written before the
            // total is read.
            await unit.WriteLedgerAsync();
            var won = await CashWonAsync(unit.Db, player.Id);
            return new DayBoxOpening(MoneyText.Yuan(won), (int)await unit.BalanceAsync(Currency.BoxCoin), prizes);
        });
    }

    /// <summary>
    /// Either kind counts, so a common box opened first also ends the video exemption of the
    /// advanced box.
    /// </summary>
    private static Task<bool> EverOpenedAsync(TapzoloDb db, long userId) =>
        db.Activities.AnyAsync(a => a.UserId == userId && (a.Kind == ActivityKind.BoxCommon || a.Kind == ActivityKind.BoxAdvanced));

    /// <summary>
    /// Box coins are moved under the same reason, hence the currency filter. The nullable sum turns
    /// no rows into 0.
    /// </summary>
    private static async Task<long> CashWonAsync(TapzoloDb db, long userId) =>
        await db.Ledger.Where(l => l.UserId == userId && l.Currency == Currency.Cash && l.Reason == CashReason).SumAsync(l => (long?)l.Amount) ?? 0;
}
