/*
 * Sets the cash per stage from FromStage until the next band starts.
 */
namespace Tapzolo.Server.Economy;

public sealed record RewardBand
{
    public int FromStage { get; init; }
    public long RewardFen { get; init; }
}
