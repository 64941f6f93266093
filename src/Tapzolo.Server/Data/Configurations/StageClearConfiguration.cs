/*
 * Maps StageClear to stage_clears, keyed by player and stage, so a stage has at most one clear per
 * player.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class StageClearConfiguration : IEntityTypeConfiguration<StageClear>
{
    public void Configure(EntityTypeBuilder<StageClear> e)
    {
        e.ToTable("stage_clears");
        e.HasKey(s => new { s.UserId, s.Stage });
    }
}
