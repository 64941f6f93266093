/*
 * Hands out two kinds of red packet. Daily packets are counted in the activity log, and that count
 * picks the amount and numbers the operation key. A floating packet takes two calls: OfferAsync
 * stores an offer with its amounts, and TakeRedBagAsync marks the newest offer claimed and credits
 * what was stored. The offer is written under the player's write gate, while the takes run as
 * money units.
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

namespace Tapzolo.Server.Rules.RedPackets;

/// <summary>
/// The daily red packets (a fixed number a day, each amount from the table) and the floating red packet
/// (an offer made on the tap, credited once when taken after the video).
/// </summary>
public sealed class RedPacketService(TapzoloDb db, EconomyStore economy, GameClock clock, MoneyOperations money, WriteGate gate, AdViews views)
{
    public async Task<DailyRedPacketState> DailyStateAsync(Player player)
    {
        var rules = economy.Current.DailyRedPacket;
        var taken = await ActivityLog.CountAsync(db, player.Id, ActivityKind.DailyRedPacket, clock.Today);
        var remaining = Math.Max(0, rules.PerDay - taken);
        // Shows the amount of the next packet, picked by the same DailyAmount call that
        // TakeDailyAsync pays by.
        return new DailyRedPacketState(remaining, remaining == 0 ? 0.0 : Currency.Yuan(DailyAmount(rules, taken)));
    }

    public async Task<DailyRedPacketTaken> TakeDailyAsync(Player player)
    {
        var rules = economy.Current.DailyRedPacket;
        var today = clock.Today;
        var taken = await ActivityLog.CountAsync(db, player.Id, ActivityKind.DailyRedPacket, today);
        if (taken >= rules.PerDay)
            throw ApiException.Rule("今日红包已领完");
        // After 2 packets the key ends in 3, so requests that both counted 2 share it.
        return await money.RunOnceAsync(player.Id, OpKey.For(player, "daily-red", today, taken + 1), async unit =>
        {
            // The limit and the amount depend on taken, so a count that has moved since the first
            // read stops the call.
            if (await ActivityLog.CountAsync(unit.Db, player.Id, ActivityKind.DailyRedPacket, today) != taken)
                throw new StaleStateException("another packet was taken first");
            await views.RequireAsync(unit, p => p.DayRed);
            var amount = DailyAmount(rules, taken);
            await unit.MoveAsync(Currency.Cash, amount, "daily-red-packet");
            await ActivityLog.RecordAsync(unit.Db, player.Id, today, unit.NowMs, ActivityKind.DailyRedPacket, ActivityKind.RewardedVideo);
            return new DailyRedPacketTaken(MoneyText.Yuan(amount));
        });
    }

    /// <summary>
    /// Offers an amount for a tap on the floating packet; an offer not yet taken is offered again rather than
    /// stacked. The store holds one untaken offer per player and day, and the player's taps take turns.
    /// </summary>
    public Task<double> OfferAsync(Player player) => gate.RunForPlayerAsync(player.Id, async writeDb =>
    {
        var today = clock.Today;
        // Today's untaken offer is returned with its stored amount, so tapping again cannot reroll
        // it.
        var open = await writeDb.RedBagOffers.AsNoTracking().Where(o => o.UserId == player.Id && o.Day == today && !o.Claimed)
            .OrderByDescending(o => o.Id).FirstOrDefaultAsync();
        if (open is not null)
            return Currency.Yuan(open.AmountFen);
        var rules = economy.Current.RedBag;
        var takenToday = await ActivityLog.CountAsync(writeDb, player.Id, ActivityKind.RedBag, today);
        // With FullPerDay 3, offers made after 0, 1 or 2 takes draw from MinFen to MaxFen, and
        // those after 3 or more from the late range.
        var early = takenToday < rules.FullPerDay;
        var offer = new RedBagOffer
        {
            UserId = player.Id,
            Day = today,
            AmountFen = early ? Dice.Between(rules.MinFen, rules.MaxFen) : Dice.Between(rules.LateMinFen, rules.LateMaxFen),
            Gold = Dice.Between(rules.GoldMin, rules.GoldMax),
            CreatedAtMs = clock.NowMs,
        };
        writeDb.RedBagOffers.Add(offer);
        await writeDb.SaveChangesAsync();
        writeDb.ChangeTracker.Clear();
        return Currency.Yuan(offer.AmountFen);
    });

    public async Task<RedBagTaken> TakeRedBagAsync(Player player)
    {
        // Claimed offers are not filtered out, so a repeated take finds the same offer and the
        // same key instead of the tap-first refusal.
        var offer = await db.RedBagOffers.AsNoTracking().Where(o => o.UserId == player.Id)
                        .OrderByDescending(o => o.Id).FirstOrDefaultAsync()
                    ?? throw ApiException.Conflict(RefusalTexts.TapRedPacketFirst);
        return await money.RunOnceAsync(player.Id, OpKey.For(player, "red-bag", offer.Id), async unit =>
        {
            // The update matches an unclaimed row only, so a second claim changes 0 rows and is
            // refused before money moves.
            var claimed = await unit.Db.RedBagOffers.Where(o => o.Id == offer.Id && !o.Claimed)
                .ExecuteUpdateAsync(s => s.SetProperty(o => o.Claimed, true));
            if (claimed == 0)
                throw ApiException.Conflict(RefusalTexts.RedPacketTaken);
            // Has to run before the RedBag event is recorded below, since GuidedRedBagAsync looks
            // for the absence of one.
            if (!await GuidedRedBagAsync(unit, player))
                await views.RequireAsync(unit, p => p.StageRed);
            await unit.MoveAsync(Currency.Cash, offer.AmountFen, "red-bag");
            await unit.MoveAsync(Currency.Gold, offer.Gold, "red-bag");
            await ActivityLog.RecordAsync(unit.Db, player.Id, clock.DayOf(unit.NowMs), unit.NowMs, ActivityKind.RedBag, ActivityKind.RewardedVideo);
            return new RedBagTaken(Currency.Yuan(offer.AmountFen), (int)offer.Gold);
        });
    }

    /// <summary>The tutorial of level 2 leads the player to the floating packet, and that first one is taken without a video.</summary>
    private static async Task<bool> GuidedRedBagAsync(MoneyUnit unit, Player player) =>
        player.Stage == GuidedRedBagStage && !await unit.Db.Activities.AnyAsync(a => a.UserId == player.Id && a.Kind == ActivityKind.RedBag);

    public const int GuidedRedBagStage = 2;

    /// <summary>
    /// Past the end of the list the last amount repeats: with 3 amounts, taken 4 gives index 2.
    /// RewardFen needs at least one entry, or the index is -1.
    /// </summary>
    private static long DailyAmount(DailyRedPacketRules rules, int taken) =>
        rules.RewardFen[Math.Min(taken, rules.RewardFen.Count - 1)];
}
