using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Rules;

namespace Tapzolo.Server.Data.Configurations;

public sealed class ActivityConfiguration : IEntityTypeConfiguration<Activity>
{
    /// <summary>The one filter both stores read the same way; a login counts once per game day.</summary>
    public const string LoginFilter = $"\"Kind\" = '{ActivityKind.Login}'";

    public void Configure(EntityTypeBuilder<Activity> e)
    {
        e.ToTable("activities");
        e.HasKey(a => a.Id);
        e.Property(a => a.Kind).HasMaxLength(32);
        // One kind's count on a day, and the days of one kind (login days).
        e.HasIndex(a => new { a.UserId, a.Kind, a.Day });
        // Every kind's count on one day, grouped by kind, without reading the player's earlier days.
        e.HasIndex(a => new { a.UserId, a.Day, a.Kind });
        // A repeated login sync on the same day (a restart after a break-off) adds no second login.
        e.HasIndex(a => new { a.UserId, a.Day }).IsUnique().HasFilter(LoginFilter).HasDatabaseName("IX_activities_one_login_a_day");
    }
}
