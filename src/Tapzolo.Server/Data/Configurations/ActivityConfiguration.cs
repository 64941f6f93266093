using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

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
        // A day's counts, of one kind or of all kinds grouped by kind, without reading the player's earlier days.
        e.HasIndex(a => new { a.UserId, a.Day, a.Kind });
        // A repeated login sync on the same day (a restart after a break-off) adds no second login; the
        // login days are counted from this index too.
        e.HasIndex(a => new { a.UserId, a.Kind, a.Day }).IsUnique().HasFilter(LoginFilter).HasDatabaseName("IX_activities_one_login_a_day");
    }
}
