/*
 * Maps AdView to ad_views, with indexes for storing each reported view once and for finding a
 * player's views.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class AdViewConfiguration : IEntityTypeConfiguration<AdView>
{
    public void Configure(EntityTypeBuilder<AdView> e)
    {
        e.ToTable("ad_views");
        e.HasKey(v => v.Id);
        e.Property(v => v.ViewId).HasMaxLength(64);
        e.Property(v => v.PlacementId).HasMaxLength(64);
        // A second insert of the same ViewId fails here, even when two reports arrive at once.
        e.HasIndex(v => v.ViewId).IsUnique();
        // a claim looks for the player's oldest unused view of one placement
        e.HasIndex(v => new { v.UserId, v.PlacementId, v.ReceivedAtMs });
    }
}
