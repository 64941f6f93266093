/*
 * Holds one row of barrage settings as init-only integers; a value left unset is 0.
 */
namespace Tapzolo.Server.Economy;

public sealed record BarrageConfig
{
    public int Id { get; init; }
    public int BarrageId { get; init; }
    public int BarrageType { get; init; }
    public int BarrageCount { get; init; }
    public int BarrageInterval { get; init; }
    public int BarrageTimes { get; init; }
}
