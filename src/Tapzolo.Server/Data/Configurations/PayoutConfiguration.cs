/*
 * Maps Payout to wallet_payouts, with a length cap on each text column and two indexes.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class PayoutConfiguration : IEntityTypeConfiguration<Payout>
{
    public void Configure(EntityTypeBuilder<Payout> e)
    {
        e.ToTable("wallet_payouts");
        e.HasKey(p => p.Id);
        e.Property(p => p.OpenId).HasMaxLength(64);
        e.Property(p => p.Kind).HasMaxLength(16);
        e.Property(p => p.OrderId).HasMaxLength(48);
        e.Property(p => p.Status).HasMaxLength(24);
        e.Property(p => p.ResultMsg).HasMaxLength(128);
        e.Property(p => p.StageTag).HasMaxLength(32);
        e.Property(p => p.Key).HasMaxLength(160);
        // Inserting a second payout with the same key fails, whichever player it belongs to.
        e.HasIndex(p => p.Key).IsUnique();
        // Not unique: a player may have several payouts of one kind and option.
        e.HasIndex(p => new { p.UserId, p.Kind, p.OptionId });
    }
}
