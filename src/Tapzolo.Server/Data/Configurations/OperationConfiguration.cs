using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class OperationConfiguration : IEntityTypeConfiguration<Operation>
{
    public void Configure(EntityTypeBuilder<Operation> e)
    {
        e.ToTable("operations");
        e.HasKey(o => o.Key);
        e.Property(o => o.Key).HasMaxLength(160);
        // Answers are found by key only; an index by player would be written on every money call and read by none.
    }
}
