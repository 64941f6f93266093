using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class ActivityConfiguration : IEntityTypeConfiguration<Activity>
{
    public void Configure(EntityTypeBuilder<Activity> e)
    {
        e.ToTable("activities");
        e.HasKey(a => a.Id);
        e.Property(a => a.Kind).HasMaxLength(32);
        e.HasIndex(a => new { a.UserId, a.Kind, a.Day });
    }
}
