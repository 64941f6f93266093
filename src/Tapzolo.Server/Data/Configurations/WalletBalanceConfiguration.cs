using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class WalletBalanceConfiguration : IEntityTypeConfiguration<WalletBalance>
{
    public void Configure(EntityTypeBuilder<WalletBalance> e)
    {
        e.ToTable("wallet_balances");
        e.HasKey(w => new { w.UserId, w.Currency });
        e.Property(w => w.Currency).HasMaxLength(48);
        // A balance is a sum of movements that may never go below zero; the database says so too.
        e.ToTable(t => t.HasCheckConstraint("ck_wallet_balances_not_negative", "\"Amount\" >= 0"));
    }
}
