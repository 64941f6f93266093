/*
 * Maps AnalyticsEvent to analytics_events, indexed to read one player's events in time order;
 * Event is capped at 64 characters while Properties has no cap.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class AnalyticsEventConfiguration : IEntityTypeConfiguration<AnalyticsEvent>
{
    public void Configure(EntityTypeBuilder<AnalyticsEvent> e)
    {
        e.ToTable("analytics_events");
        e.HasKey(a => a.Id);
        e.Property(a => a.Event).HasMaxLength(64);
        e.HasIndex(a => new { a.UserId, a.AtMs });
    }
}
