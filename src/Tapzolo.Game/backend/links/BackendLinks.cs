using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Backend;

/// <summary>
/// What the backend takes from the SDK layer below it: the identity every request carries and the host's
/// level-pass report. The SDK facade provides both; tests set their own. The parts around the player state
/// (HUD, bars, tutorial) are handed to it by the game screen instead (<see cref="PlayerPorts"/>).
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

    /// <summary>The host's risk control, told of each passed level: the SDK's wrapper unless a test sets its own.</summary>
    public static ILevelPassReporter? RiskControl
    {
        get => s_riskControl ?? (SdkMain.Registered != null ? OziRNative.Instance : null);
        set => s_riskControl = value;
    }

    public static void Reset()
    {
        Identity = null;
        RiskControl = null;
    }
}
