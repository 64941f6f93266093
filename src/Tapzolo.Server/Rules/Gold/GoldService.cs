/*
 * Shows the gold exchange tiers around the player's stage and pays back a share of the gold spent
 * on a payout. Tiers only reads the configuration; ReturnAsync finds the newest successful gold
 * payout, then claims and credits the return in one money unit, with the payout id in both the
 * operation key and the claim key.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Shared;
using Tapzolo.Server.Rules.Tasks;
using Tapzolo.Server.Rules.Withdraw;

namespace Tapzolo.Server.Rules.Gold;

/// <summary>Gold exchange tiers and the ingot return that follows each gold payout.</summary>
public sealed class GoldService(TapzoloDb db, EconomyStore economy, MoneyOperations money)
{
    /// <summary>The panel has four slots: the newest four tiers reached (and the next ones) are shown, so at most four are ever open.</summary>
    public const int Slots = 4;

    public List<GoldDataItem> Tiers(Player player)
    {
        var tiers = economy.Current.Golden.Tiers;
        // Takes the last tier reached, which relies on the tiers being listed by rising LevelId.
        var lastOpen = tiers.FindLastIndex(t => player.Stage >= t.LevelId);
        // With the last open tier at index 5, start is 2 and indexes 2 to 5 are shown; with none
        // open, lastOpen is -1 and the first four are shown.
        var start = Math.Max(0, lastOpen - (Slots - 1));
        return tiers.Skip(start).Take(Slots)
            .Select(t => new GoldDataItem(t.LevelId, t.ExchangeId, t.GoldExchange, t.GoldCountLimit, t.GoldLevelLimit))
            .ToList();
    }

    public async Task<GoldReturn> ReturnAsync(Player player)
    {
        var payout = await db.Payouts.AsNoTracking()
                         .Where(p => p.UserId == player.Id && p.Kind == PayoutKind.Gold && p.Status == PayoutKind.StatusSuccess)
                         .OrderByDescending(p => p.Id)
                         .FirstOrDefaultAsync()
                     ?? throw ApiException.Conflict(RefusalTexts.NoGoldToReturn);
        return await money.RunOnceAsync(player.Id, OpKey.For(player, "gold-return", payout.Id), async unit =>
        {
            // Multiplying first keeps the fraction until the division drops it: 250 spent at 15
            // percent gives 3750 / 100 = 37.
            var amount = payout.GoldSpent * economy.Current.Golden.ReturnPercent / 100;
            await TaskService.TakeClaimAsync(unit, $"gold-return:{payout.Id}", amount);
            await unit.MoveAsync(Currency.Gold, amount, "gold-return");
            return new GoldReturn((int)amount);
        });
    }
}
