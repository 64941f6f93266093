using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Backend;

/// <summary>
/// The player state's connections to the parts around it. Each is set by the part that provides it (the SDK
/// facade, the HUD, the tutorial, the host bridge); while one is missing, whatever would go to it is skipped.
/// Panels are reached through the shell's panel manager instead.
/// </summary>
public static class BackendLinks
{
    private static IRequestIdentity? s_identity;
    private static ILevelPassReporter? s_riskControl;

    /// <summary>What every request carries (product id, channel): the SDK facade unless a test sets its own.</summary>
    public static IRequestIdentity? Identity
    {
        get => s_identity ?? SdkMain.Registered;
        set => s_identity = value;
    }
    public static IPlayerHud? Hud { get; set; }
    public static IBottomBar? BottomBar { get; set; }

    /// <summary>The top bar's scrolling barrage, fed once by the first refresh.</summary>
    public static IBulletLine? TopTool { get; set; }

    /// <summary>The HUD's fading barrage line.</summary>
    public static IBulletLine? TopBullet { get; set; }

    public static ITaskButton? TaskButton { get; set; }
    public static IRewardFlight? RewardFlight { get; set; }
    public static ICostomsRedMove? CostomsRedMove { get; set; }
    public static IGuideStageHolder? Guide { get; set; }
    /// <summary>The host's risk control, told of each passed level: the SDK's wrapper unless a test sets its own.</summary>
    public static ILevelPassReporter? RiskControl
    {
        get => s_riskControl ?? (SdkMain.Registered != null ? OziRNative.Instance : null);
        set => s_riskControl = value;
    }

    public static void Reset()
    {
        Identity = null;
        Hud = null;
        BottomBar = null;
        TopTool = null;
        TopBullet = null;
        TaskButton = null;
        RewardFlight = null;
        CostomsRedMove = null;
        Guide = null;
        RiskControl = null;
    }
}
