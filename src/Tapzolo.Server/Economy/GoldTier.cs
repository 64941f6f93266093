/*
 * One step of the ingot exchange table, whose tiers ascend by LevelId with the first open from
 * stage 1.
 */
namespace Tapzolo.Server.Economy;

public sealed record GoldTier
{
    public int ExchangeId { get; init; }
    public int LevelId { get; init; }
    /// <summary>Ingots per yuan.</summary>
    public int GoldExchange { get; init; }
    public int GoldCountLimit { get; init; }
    public int GoldLevelLimit { get; init; }
}
