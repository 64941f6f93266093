using Tapzolo.Engine.Application;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// The game's door to the host SDK: the SDK's run-time state (configuration, device query id, channel,
/// flags), the start-up call, the one-call login sequence and the status queries over the cached user.
/// Lives for the whole process from the boot scene on.
/// </summary>
public sealed class SdkMain : SingletonMono<SdkMain>, IRequestIdentity
{
    public SdkConfig sdkConfig = new();
    /// <summary>The device query id from the third-party initialisation; empty until it succeeded.</summary>
    public string queryID = "";
    /// <summary>The distribution channel, read from the host once the initialisation succeeded.</summary>
    public string chanel = "";
    public bool isLandscape;
    /// <summary>The application's own version.</summary>
    public string version = "";
    public bool isDebug;
    /// <summary>The listener of the latest <see cref="OziRLogin"/>; every report of every run goes to it.</summary>
    public Action<ESdkLoginCode>? loginResult;

    // Written on a host thread by risk control's success, read on the main thread.
    private int _initOk;

    /// <summary>Risk control has reported a successful initialisation; once true it stays true.</summary>
    public bool isInitOk => Volatile.Read(ref _initOk) == 1;

    internal void MarkInitOk() => Interlocked.Exchange(ref _initOk, 1);

    public override void Init()
    {
        base.Init();
        HostMainThreadTask.CreateInstance();
        sdkConfig = SdkConfigAsset.Load();
        version = AppInfo.Version;
        isLandscape = AppInfo.ScreenWidth > AppInfo.ScreenHeight;
        isDebug = AppInfo.IsDevelopmentBuild;
        Log.Info("===== Sdk Info ======");
        Log.Info(string.Format("sdk version:{0}", sdkConfig.sdk_version));
        Log.Info("=====================");
        // Host threads only look the dispatcher up; it has to exist before the first host call.
        _ = HostMainThreadTask.Instance;
    }

    string IRequestIdentity.product_id => sdkConfig.product_id;

    string IRequestIdentity.chanel => chanel;

    /// <summary>Starts the host SDK with the placements it should prepare; <paramref name="callback"/> hears whether it worked.</summary>
    public void InitSdk(Action<bool>? callback, IPlacementList list)
    {
        OziRNative.Instance.init3rdSdk(true, list.ToJson(), new OziRiskControlSystemInitCallBack(
            (queryId, _) =>
            {
                Log.Info("  init3rdSdk  成功! ");
                queryID = queryId;
                Log.Info("queryID :" + queryID);
                chanel = OziRNative.Instance.getChannel();
                callback?.Invoke(true);
            },
            () =>
            {
                Log.Error("  init3rdSdk  失败! ");
                callback?.Invoke(false);
            },
            null));
    }

    /// <summary>
    /// Runs initialisation, tourist login, risk control and the admission of the user in one go, reporting to
    /// <paramref name="result"/> (which replaces the listener of any earlier run).
    /// </summary>
    public void OziRLogin(Action<ESdkLoginCode>? result, IPlacementList list)
    {
        loginResult = result;
        new SdkLoginSequence(this).Start(list);
    }

    /// <summary>Calls the latest listener, if any.</summary>
    internal void Report(ESdkLoginCode code) => loginResult?.Invoke(code);

    /// <summary>0 not logged in, 1 tourist, 2 WeChat.</summary>
    public int IsLogin() => SdkLocalCacal.Instance.GetSdkData().loginType;

    public bool IsAuthenticated() => SdkLocalCacal.Instance.GetSdkData().real_name_authenticated;

    public bool IsWhetherAsult() => SdkLocalCacal.Instance.GetSdkData().whether_asult;

    public bool IsWxLogined() => SdkLocalCacal.Instance.GetSdkData().wxLogined;

    /// <summary>The login server's version equals the application's own, as exact text.</summary>
    public bool IsVersionEquals() => SdkLocalCacal.Instance.GetSdkData().version == version;

    /// <summary>The cause a six-digit login failure code stands for.</summary>
    public static ELoginFailStatus analysisErroCode(string code)
    {
        Log.Info("code :" + code);
        return LoginFailCodes.CauseOf(code);
    }
}
