using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;
using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Data.Configurations;

public sealed class RedBagOfferConfiguration : IEntityTypeConfiguration<RedBagOffer>
{
    public void Configure(EntityTypeBuilder<RedBagOffer> e)
    {
        e.ToTable("red_bag_offers");
        e.HasKey(o => o.Id);
        e.HasIndex(o => new { o.UserId, o.Day });
        // One untaken offer per player and day: a tap while one is open is shown that one.
        e.HasIndex(o => new { o.UserId, o.Day }, "UX_red_bag_offers_open").IsUnique().HasFilter("NOT \"Claimed\"");
    }
}
