/*
 * Shows the weekly collection state and runs draws on the weighted wheel. DrawAsync counts the
 * day's draws of the requested type, builds a one-time key from that count, and does the rest
 * inside one money unit: recount, ad view, price, activity record, prize. Chips are balances in a
 * currency named by week start and collection id, so the wallet and ledger code serves them too,
 * and a new week starts from zero.
 */
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Ads;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Rules.Collect;

/// <summary>
/// The weekly chip collection: an eight-sector wheel spun with collection score or with a daily free
/// draw. A completed chip set is exchanged for its cash prize at once.
/// </summary>
public sealed class CollectService(TapzoloDb db, EconomyStore economy, GameClock clock, MoneyOperations money, AdViews views)
{
    public const int ScoreDraw = 0;
    public const int FreeDraw = 1;
    /// <summary>
    /// These two are compared with WheelPrize.RewardId; any other value is taken as a chip's
    /// CollectionId, so a chip must not use 0 or 1.
    /// </summary>
    public const int CashPrize = 0;
    public const int GoldPrize = 1;

    public async Task<GatherData> StateAsync(Player player)
    {
        var rules = economy.Current.Collect;
        var week = clock.Week();
        var balances = await Wallet.BalancesAsync(db, player.Id);
        var freeUsed = await ActivityLog.CountAsync(db, player.Id, ActivityKind.CollectFreeDraw, clock.Today);
        // Sectors are numbered from 1 in wheel order, matching the reward_id a draw answers, so
        // the host can tell where the wheel stops.
        var wheel = rules.Wheel.Select((w, i) => new GatherItemData(i + 1, w.RewardId, w.RewardName, PrizeText(w), w.CollectionSign)).ToList();
        // A chip the player has never held has no balance entry and shows as 0.
        var chips = rules.Chips.Select(c => new CollectListItem(c.CollectionId,
            (int)balances.GetValueOrDefault(Currency.Chip(week.StartDay, c.CollectionId)), c.CollectionCounts, c.CollectionName)).ToList();
        // Clamped at 0 because the configured free count may drop below what was already used
        // today: 3 used against a limit of 2 would give -1.
        return new GatherData(Math.Max(0, rules.FreeCounts - freeUsed), week.Start, week.End, (int)balances.GetValueOrDefault(Currency.CollectScore),
            rules.StarScore, rules.ScoreInterval, rules.FreeCounts, rules.IntervalId, wheel, chips);
    }

    public async Task<GatherDraw> DrawAsync(Player player, int type)
    {
        // Checked first because type becomes part of the one-time key and selects the activity
        // kind.
        if (type is not (ScoreDraw or FreeDraw))
            throw ApiException.BadRequest("type must be 0 (score draw) or 1 (free draw)");
        var rules = economy.Current.Collect;
        var today = clock.Today;
        var kind = type == ScoreDraw ? ActivityKind.CollectScoreDraw : ActivityKind.CollectFreeDraw;
        var drawn = await ActivityLog.CountAsync(db, player.Id, kind, today);
        if (type == FreeDraw && drawn >= rules.FreeCounts)
            throw ApiException.Rule("次数不足~");
        // The key names the draw's ordinal for the day and type: after two draws, the next uses 3.
        // Two requests that both read 2 therefore share a key instead of counting as separate
        // draws.
        return await money.RunOnceAsync(player.Id, OpKey.For(player, "collect", today, type, drawn + 1), async unit =>
        {
            // The first count was read outside the unit, so it is repeated here; a difference
            // means the key's ordinal is out of date and the draw must not go on.
            if (await ActivityLog.CountAsync(unit.Db, player.Id, kind, today) != drawn)
                throw new StaleStateException("another draw counted first");
            // A free draw always uses up a rewarded view; a score draw does so only when
            // ScoreInterval is 1.
            if (type == FreeDraw)
                await views.RequireAsync(unit, p => p.GatherFree);
            else if (rules.ScoreInterval == 1)
                await views.RequireAsync(unit, p => p.GatherScore);
            if (type == ScoreDraw)
                await unit.MoveAsync(Currency.CollectScore, -rules.StarScore, "collect-draw", "积分不足~");
            await ActivityLog.RecordAsync(unit.Db, player.Id, today, unit.NowMs, kind);
            // A free draw leaves two records: its own kind, which the daily limit counts, and a
            // rewarded video.
            if (type == FreeDraw)
                await ActivityLog.RecordAsync(unit.Db, player.Id, today, unit.NowMs, ActivityKind.RewardedVideo);

            // The index is 0-based, hence sector + 1 in each answer.
            var sector = Dice.PickIndex(rules.Wheel, w => w.Weight);
            var prize = rules.Wheel[sector];
            if (prize.RewardId == CashPrize)
            {
                await unit.MoveAsync(Currency.Cash, prize.Amount, "collect-prize");
                // Cash moves in fen but is answered in yuan; gold below is answered as the plain
                // amount.
                return new GatherDraw(prize.RewardName, 0, sector + 1, prize.RewardId, Currency.Yuan(prize.Amount));
            }
            if (prize.RewardId == GoldPrize)
            {
                await unit.MoveAsync(Currency.Gold, prize.Amount, "collect-prize");
                return new GatherDraw(prize.RewardName, 0, sector + 1, prize.RewardId, prize.Amount);
            }
            var held = await AddChipAsync(unit, rules, prize);
            return new GatherDraw(prize.RewardName, held, sector + 1, prize.RewardId, prize.Amount);
        });
    }

    /// <summary>Adds the chip and exchanges a completed set; answers the count held including the new chip.</summary>
    private async Task<int> AddChipAsync(MoneyUnit unit, CollectRules rules, WheelPrize prize)
    {
        // Throws if the wheel names a chip missing from rules.Chips, so the two lists must be
        // configured together.
        var chip = rules.Chips.First(c => c.CollectionId == prize.RewardId);
        var currency = Currency.Chip(clock.Week().StartDay, chip.CollectionId);
        await unit.MoveAsync(currency, prize.Amount, "collect-chip");
        var held = await unit.BalanceAsync(currency);
        // Takes one set's worth away and leaves any surplus. With a set of 10 and 9 held, a chip
        // worth 2 makes 11, pays the prize and leaves 1.
        if (held >= chip.CollectionCounts)
        {
            await unit.MoveAsync(currency, -chip.CollectionCounts, "collect-exchange");
            await unit.MoveAsync(Currency.Cash, chip.ExchangeRewardFen, "collect-exchange");
        }
        // Read before the exchange, so a completed set answers its full count although the balance
        // has already dropped.
        return (int)held;
    }

    /// <summary>
    /// Only cash is converted from fen; gold and chips show the raw amount.
    /// </summary>
    private static string PrizeText(WheelPrize prize) => prize.RewardId switch
    {
        CashPrize => $"+{MoneyText.Yuan(prize.Amount)}元",
        GoldPrize => $"+{prize.Amount}元宝",
        _ => $"{prize.RewardName}*{prize.Amount}",
    };
}
