using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Money;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>Several credits in one statement leave the balances and the ledger as the same credits one by one would.</summary>
public sealed class CreditTests
{
    public static TheoryData<long, long, long> Amounts => new()
    {
        { 5, 7, 3 },
        // A zero credit moves nothing and writes no ledger row, but its balance is still answered.
        { 5, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public async Task Credits_reach_every_balance_even_one_without_a_row_yet(long cash, long gold, long score)
    {
        await using var database = await TestDatabase.CreateAsync();
        await using var db = database.OpenContext();
        await db.Database.MigrateAsync();
        // Cash and gold have rows already; the collection score has none yet.
        db.Balances.AddRange(new WalletBalance { UserId = 1, Currency = Currency.Cash, Amount = 100 }, new WalletBalance { UserId = 1, Currency = Currency.Gold, Amount = 10 });
        await db.SaveChangesAsync();
        db.ChangeTracker.Clear();

        var unit = new MoneyUnit(db, userId: 1, key: "op", nowMs: 1);
        var after = await unit.CreditAllAsync("stage", (Currency.Cash, cash), (Currency.Gold, gold), (Currency.CollectScore, score));
        await unit.WriteLedgerAsync();

        Assert.Equal(new[] { 100 + cash, 10 + gold, score }, after);
        var balances = await db.Balances.AsNoTracking().Where(b => b.UserId == 1).ToDictionaryAsync(b => b.Currency, b => b.Amount);
        Assert.Equal(after, new[] { balances[Currency.Cash], balances[Currency.Gold], balances[Currency.CollectScore] });
        var ledger = await db.Ledger.AsNoTracking().OrderBy(l => l.Key).Select(l => new { l.Key, l.Currency, l.Amount }).ToListAsync();
        var expected = new[] { (Currency.Cash, cash), (Currency.Gold, gold), (Currency.CollectScore, score) }.Where(c => c.Item2 != 0)
            .Select((c, i) => new { Key = $"op#{i + 1}", Currency = c.Item1, Amount = c.Item2 });
        Assert.Equal(expected, ledger);
    }
}
