/*
 * Maps LedgerEntry to ledger_entries, with an index for reading one player's movements in one
 * currency.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class LedgerEntryConfiguration : IEntityTypeConfiguration<LedgerEntry>
{
    public void Configure(EntityTypeBuilder<LedgerEntry> e)
    {
        e.ToTable("ledger_entries");
        e.HasKey(l => l.Id);
        e.Property(l => l.Currency).HasMaxLength(48);
        e.Property(l => l.Reason).HasMaxLength(64);
        e.Property(l => l.Key).HasMaxLength(160);
        // Unique across all players, not per player, so two players' movements can never share a
        // key.
        e.HasIndex(l => l.Key).IsUnique();
        e.HasIndex(l => new { l.UserId, l.Currency });
    }
}
