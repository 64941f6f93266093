namespace Tapzolo.Server.Economy;

public sealed record StageRules
{
    /// <summary>Cash per passed stage, by stage band; the last band covers every later stage.</summary>
    public List<RewardBand> RewardBands { get; init; } = [];
    /// <summary>The credit is multiplied by this when the player takes it with a rewarded video.</summary>
    public int VideoMultiplier { get; init; } = 1;
    public int GoldPlain { get; init; }
    public int GoldVideo { get; init; }
    public int ScoreTargetBase { get; init; }
    public int ScoreTargetStep { get; init; }
    public int ScoreTargetMax { get; init; }
    public int CollectPointsPerStage { get; init; }
}
