/*
 * Holds a span of stages, with First and Last both included.
 */
namespace Tapzolo.Server.Economy;

public sealed record LotteryRange
{
    public int First { get; init; }
    public int Last { get; init; }
}
