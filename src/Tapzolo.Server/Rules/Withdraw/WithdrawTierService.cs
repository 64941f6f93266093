/*
 * Works out, from a player's successful cash payouts, how often each tier can still be used and
 * how long it stays blocked. ListAsync shows the result to the player, and PayoutService applies
 * the same Usage rule before paying, so list and payout judge a tier alike.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Rules.Withdraw;

/// <summary>The cash withdrawal tiers as one player sees them: what is left of each and how long its cool-down runs.</summary>
public sealed class WithdrawTierService(TapzoloDb db, EconomyStore economy, GameClock clock)
{
    private const string SuccessfulCashSql = """
        SELECT "OptionId", "AtMs" FROM wallet_payouts WHERE "UserId" = @user AND "Kind" = @kind AND "Status" = @status
        """;

    public async Task<WithdrawData> ListAsync(Player player)
    {
        var e = economy.Current;
        var facts = await PlayerFacts.ReadAsync(db, player, e, clock);
        // Loaded once for the whole list; Usage then picks out each tier's own payouts in memory.
        var payouts = await SuccessfulCashPayoutsAsync(db, player.Id);
        var list = e.WithdrawTiers.Select(t =>
        {
            var usage = Usage(t, payouts, clock);
            return new WithDrawItem(t.MoneyId, Currency.Yuan(t.RewardFen), t.UserLevel, t.LoginDays, t.RedeemLevelPass, t.LevelComplete,
                usage.Remaining, usage.CooldownLeft);
        }).ToList();
        return new WithdrawData(list, facts.LoginDays, facts.PassesToday, facts.Passes);
    }

    public static Task<List<CashPayout>> SuccessfulCashPayoutsAsync(TapzoloDb db, long userId) =>
        StoreCommands.RowsAsync(db, SuccessfulCashSql, r => new CashPayout(r.GetInt32(0), r.GetInt64(1)),
            ("@user", userId), ("@kind", PayoutKind.Cash), ("@status", PayoutKind.StatusSuccess));

    /// <summary>How many withdrawals of a tier remain in its period, and the seconds left of its cool-down.</summary>
    public static (int Remaining, int CooldownLeft) Usage(WithdrawTier tier, IEnumerable<CashPayout> successfulCash, GameClock clock)
    {
        var mine = successfulCash.Where(p => p.OptionId == tier.MoneyId).ToList();
        var today = clock.Today;
        // A "day" tier counts only today's payouts; with another period, all of the tier's payouts
        // count.
        var used = tier.Period == "day" ? mine.Count(p => clock.DayOf(p.AtMs) == today) : mine.Count;
        var last = mine.Count == 0 ? (long?)null : mine.Max(p => p.AtMs);
        // Runs from the tier's latest payout, even one from an earlier day, and rounds up to whole
        // seconds: 1,500 ms left gives (1,500 + 999) / 1,000 = 2. It therefore reaches 0 only once
        // the time has fully passed.
        var cooldown = last is null ? 0 : (int)Math.Max(0, (last.Value + tier.CooldownSeconds * 1000L - clock.NowMs + 999) / 1000);
        return (Math.Max(0, tier.Times - used), cooldown);
    }
}
