namespace Tapzolo.Game.Backend;

/// <summary>
/// What the player state drives around it: the HUD, its bars and barrage lines, the task button, the reward
/// flight, the floating red packet and the tutorial. The game screen hands them to the player state when it makes
/// it; a part that is missing (a panel not built yet) is left null, and what would go to it is skipped.
/// </summary>
public sealed class PlayerPorts
{
    public IPlayerHud? Hud { get; init; }
    public IBottomBar? BottomBar { get; init; }

    /// <summary>The top bar's scrolling barrage, fed once by the first refresh.</summary>
    public IBulletLine? TopTool { get; init; }

    /// <summary>The HUD's fading barrage line.</summary>
    public IBulletLine? TopBullet { get; init; }

    public ITaskButton? TaskButton { get; init; }
    public IRewardFlight? RewardFlight { get; init; }
    public ICostomsRedMove? CostomsRedMove { get; init; }
    public IGuideStageHolder? Guide { get; init; }
}
