/*
 * Maps LotteryChance to lottery_chances, where the unique index allows a player one chance per
 * stage, drawn or not.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class LotteryChanceConfiguration : IEntityTypeConfiguration<LotteryChance>
{
    public void Configure(EntityTypeBuilder<LotteryChance> e)
    {
        e.ToTable("lottery_chances");
        e.HasKey(c => c.Id);
        e.HasIndex(c => new { c.UserId, c.Stage }).IsUnique();
    }
}
