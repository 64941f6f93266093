using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// One wrapper per operation of the host's risk-control centre. Each assembles the host's arguments afresh
/// (the activity, the configuration, the cached user, the facade's flags), applies its guard, and turns a
/// host call that throws into the operation's failure outcome, so a caller hears back unless a guard
/// stopped the call. Used on the main thread.
/// </summary>
public sealed partial class OziRNative : SingletonTemplate<OziRNative>, ILevelPassReporter
{
    private const string NotInitialised = "风控SDK初始化失败！";

    /// <summary>The host whose risk-control centre this wraps.</summary>
    public IHost? OziRiskControlSystemCenter;

    /// <summary>The one instance the host's centre hands out.</summary>
    public IOziRiskControlSystemCenter? OziRiskControlSystemCenterInstance;

    public override void Init()
    {
        Log.Info("OziRNative init");
        OziRiskControlSystemCenter = HostBridge.Installed;
        OziRiskControlSystemCenterInstance = OziRiskControlSystemCenter?.OziRiskControlSystemCenter;
    }

    /// <summary>The centre; a host installed after this wrapper was made is picked up on first need.</summary>
    private IOziRiskControlSystemCenter Center
    {
        get
        {
            if (OziRiskControlSystemCenterInstance != null) return OziRiskControlSystemCenterInstance;
            OziRiskControlSystemCenter = HostBridge.Require();
            return OziRiskControlSystemCenterInstance = OziRiskControlSystemCenter.OziRiskControlSystemCenter;
        }
    }

    private static SdkMain Main => SdkMain.Instance;

    private static IHostActivity? Context => Activity.Instance.context;

    private static string ProductId => Main.sdkConfig.product_id;

    private static string Uid => SdkLocalCacal.Instance.GetSdkData().id;

    /// <summary>Makes the host call; if it throws, logs "name :" with the trace and takes the fallback.</summary>
    private static void Protect(string name, Action hostCall, Action? fallback)
    {
        try
        {
            hostCall();
        }
        catch (Exception e)
        {
            Log.Error(name + " :" + e);
            fallback?.Invoke();
        }
    }

    /// <summary>Risk control must have initialised before it can be asked to check, authenticate or watch anyone.</summary>
    private static bool InitialisedOrLog()
    {
        if (Main.isInitOk) return true;
        Log.Error(NotInitialised);
        return false;
    }
}
