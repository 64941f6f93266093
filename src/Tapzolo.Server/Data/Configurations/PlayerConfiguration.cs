using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class PlayerConfiguration : IEntityTypeConfiguration<Player>
{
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
        e.HasIndex(p => new { p.ProductId, p.OpenId });
    }
}
