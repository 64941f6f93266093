namespace Tapzolo.Server.Economy;

public sealed record LevelRules
{
    /// <summary>Stages passed needed for level 1, 2, 3, …; beyond the list each level costs <see cref="PassesPerLevelAfter"/> more.</summary>
    public List<int> PassesForLevel { get; init; } = [];
    public int PassesPerLevelAfter { get; init; } = 20;
}
