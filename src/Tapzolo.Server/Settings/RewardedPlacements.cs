namespace Tapzolo.Server.Settings;

/// <summary>
/// Which rewarded-video placement gates which credit. The ids are the ad network's placements that the
/// game's build shows for each reward; they belong to the deployment (the build and the network's account),
/// not to the economy an operator tunes, so they are settings ("Tapzolo:Placements:…"), defaulting to the
/// ids the game ships with.
/// </summary>
public sealed class RewardedPlacements
{
    public string StageClose { get; set; } = "p634e75be3b0c1";
    public string StageRed { get; set; } = "p634e760897933";
    public string LevelReward { get; set; } = "p634ea2d839fac";
    public string Lottery { get; set; } = "p634e762161386";
    public string TaskGet { get; set; } = "p634ea2649db8a";
    public string DayBox { get; set; } = "p634e7669a6724";
    public string DayRed { get; set; } = "p634e764f40e2a";
    public string GatherFree { get; set; } = "p636c75f1cc336";
    public string GatherScore { get; set; } = "p636c75d5782b7";
}
