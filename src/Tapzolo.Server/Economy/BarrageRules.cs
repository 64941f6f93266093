/*
 * Pairs barrage settings with barrage users; a list left unset is empty, not null.
 */
namespace Tapzolo.Server.Economy;

public sealed record BarrageRules
{
    public List<BarrageConfig> Configs { get; init; } = [];
    public List<BarrageUser> Users { get; init; } = [];
}
