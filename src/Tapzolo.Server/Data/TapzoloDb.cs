/*
 * Declares the tables shared by all providers as one Entity Framework model. Code works against
 * this base type, while a provider subclass supplies the options. WriteGate hands a write the
 * context it must use, which on SQLite is the single writer's and not the request's own.
 */
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data;

/// <summary>The server's store. Each provider has its own subclass so each keeps its own migrations.</summary>
public abstract class TapzoloDb(DbContextOptions options) : DbContext(options)
{
    public DbSet<Player> Players => Set<Player>();
    public DbSet<WalletBalance> Balances => Set<WalletBalance>();
    public DbSet<LedgerEntry> Ledger => Set<LedgerEntry>();
    public DbSet<Operation> Operations => Set<Operation>();
    public DbSet<Activity> Activities => Set<Activity>();
    public DbSet<StageClear> StageClears => Set<StageClear>();
    public DbSet<LotteryChance> LotteryChances => Set<LotteryChance>();
    public DbSet<RedBagOffer> RedBagOffers => Set<RedBagOffer>();
    public DbSet<Claim> Claims => Set<Claim>();
    public DbSet<Payout> Payouts => Set<Payout>();
    public DbSet<AnalyticsEvent> AnalyticsEvents => Set<AnalyticsEvent>();
    public DbSet<EconomyRevision> EconomyRevisions => Set<EconomyRevision>();
    public DbSet<AdView> AdViews => Set<AdView>();

    /// <summary>
    /// Scans this assembly for entity configuration classes, so a new mapping there applies without
    /// being listed here.
    /// </summary>
    protected override void OnModelCreating(ModelBuilder modelBuilder) =>
        modelBuilder.ApplyConfigurationsFromAssembly(typeof(TapzoloDb).Assembly);
}
