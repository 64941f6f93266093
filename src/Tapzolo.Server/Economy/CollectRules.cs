/*
 * Groups the collecting numbers, chip catalogue and wheel prizes; the wheel's list order is its
 * sector order, so reordering moves prizes.
 */
namespace Tapzolo.Server.Economy;

public sealed record CollectRules
{
    public int StarScore { get; init; }
    public int ScoreInterval { get; init; }
    public int FreeCounts { get; init; }
    public int IntervalId { get; init; }
    public List<CollectionChip> Chips { get; init; } = [];
    /// <summary>The eight wheel sectors, in wheel order.</summary>
    public List<WheelPrize> Wheel { get; init; } = [];
}
