/*
 * Maps Claim to claims, where the player and key together form the primary key, so a repeated
 * claim cannot be inserted.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class ClaimConfiguration : IEntityTypeConfiguration<Claim>
{
    public void Configure(EntityTypeBuilder<Claim> e)
    {
        e.ToTable("claims");
        e.HasKey(c => new { c.UserId, c.Key });
        e.Property(c => c.Key).HasMaxLength(120);
    }
}
