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
        e.HasIndex(o => o.UserId);
    }
}
