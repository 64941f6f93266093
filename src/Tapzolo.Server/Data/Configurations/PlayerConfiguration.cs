using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class PlayerConfiguration : IEntityTypeConfiguration<Player>
{
    /// <summary>SQL both stores read alike: a boolean column is 0 or 1 on SQLite and a boolean on PostgreSQL.</summary>
    private const string OneTouristFilter = "NOT \"Cancelled\" AND \"OpenId\" IS NULL";

    public void Configure(EntityTypeBuilder<Player> e)
    {
        e.ToTable("players");
        e.HasKey(p => p.Id);
        e.Property(p => p.ProductId).HasMaxLength(64);
        e.Property(p => p.DeviceId).HasMaxLength(128);
        e.Property(p => p.Channel).HasMaxLength(64);
        e.Property(p => p.Version).HasMaxLength(64);
        e.Property(p => p.OpenId).HasMaxLength(64);
        e.Property(p => p.Nickname).HasMaxLength(64);
        e.Property(p => p.HeadImgUrl).HasMaxLength(512);
        e.Property(p => p.Oaid).HasMaxLength(128);
        e.Property(p => p.TokenHash).HasMaxLength(64);
        e.Property(p => p.Phone).HasMaxLength(32);
        e.Property(p => p.RealName).HasConversion<int>();
        e.HasIndex(p => new { p.ProductId, p.DeviceId });
        // One live tourist account per device; a cancelled account frees the device, and a WeChat account keeps its own.
        e.HasIndex(p => new { p.ProductId, p.DeviceId }, "UX_players_live_tourist_device").IsUnique().HasFilter(OneTouristFilter);
        e.HasIndex(p => new { p.ProductId, p.OpenId });
    }
}
