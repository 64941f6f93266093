/*
 * Maps EconomyRevision to economy_revisions, keyed by Id alone, so the database does not stop two
 * rows sharing a Version.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class EconomyRevisionConfiguration : IEntityTypeConfiguration<EconomyRevision>
{
    public void Configure(EntityTypeBuilder<EconomyRevision> e)
    {
        e.ToTable("economy_revisions");
        e.HasKey(r => r.Id);
    }
}
