using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Sdk;

/// <summary>
/// The one-call login: initialisation, tourist login, risk control, then the admission of the user. An
/// authenticated adult is complete at once; anyone else is reported complete at once as well and then
/// walked through authentication and, for a minor, anti-addiction, which may report again later.
/// Every step's outcome arrives on the main thread.
/// </summary>
internal sealed class SdkLoginSequence
{
    private readonly SdkMain _main;

    public SdkLoginSequence(SdkMain main) => _main = main;

    private static OziRNative Native => OziRNative.Instance;

    public void Start(IPlacementList list)
    {
        FunctionAnalysis.Begin("init3rdSdk");
        Native.init3rdSdk(true, list.ToJson(), new OziRiskControlSystemInitCallBack(Initialised, InitFailed, null));
    }

    private void InitFailed()
    {
        Log.Error("  init3rdSdk  失败! ");
        _main.Report(ESdkLoginCode.InitFail);
        FunctionAnalysis.End("init3rdSdk");
    }

    private void Initialised(string queryId, bool openPage)
    {
        _main.queryID = queryId;
        _main.chanel = Native.getChannel();
        Log.Info(string.Format("init3rdSdk 成功! queryID:{0},chanel:{1}", _main.queryID, _main.chanel));
        FunctionAnalysis.End("init3rdSdk");
        FunctionAnalysis.Begin("touristLogin");
        Native.touristLogin(new TouristLoginCallBack(LoggedIn, LoginFailed));
    }

    private void LoginFailed(ELoginFailStatus status)
    {
        FunctionAnalysis.End("touristLogin");
        _main.Report(status switch
        {
            ELoginFailStatus.NetError or ELoginFailStatus.ConfigError => ESdkLoginCode.LoginFail,
            ELoginFailStatus.DeviceForbidden => ESdkLoginCode.DeviceForbidden,
            _ => ESdkLoginCode.Forbidden,
        });
    }

    private void LoggedIn(TouristLoginJsonData _)
    {
        FunctionAnalysis.End("touristLogin");
        FunctionAnalysis.Begin("init");
        Native.init(new OziRiskControlSystemCompleteCallBack(RiskControlReady, RiskControlFailed));
    }

    private void RiskControlFailed()
    {
        FunctionAnalysis.End("init");
        Log.Error("Sdk初始化失败!");
        _main.Report(ESdkLoginCode.InitSdkFail);
    }

    private void RiskControlReady()
    {
        Log.Info("Sdk初始化成功!");
        FunctionAnalysis.End("init");
        var user = SdkLocalCacal.Instance.GetSdkData();
        var request = AuthenticationJsonData.From(user);
        FunctionAnalysis.End("equipmentJudgment");
        if (!user.real_name_authenticated)
        {
            FunctionAnalysis.Begin("authentication");
            Native.authentication(request, new AuthenticationCompleteCallBack(
                Authenticated, null, () => _main.Report(ESdkLoginCode.AuthenticationCancel), () => _main.Report(ESdkLoginCode.AuthenticationClose)));
        }
        else if (!user.whether_asult)
        {
            Native.antiAddiction(new AntiAddictionCompleteCallBack(
                null, () => _main.Report(ESdkLoginCode.AntiInvalid), () => _main.Report(ESdkLoginCode.TooYoung)));
        }
        // The game may start while authentication or anti-addiction is still open; they report again when done.
        _main.Report(ESdkLoginCode.LoginComplate);
    }

    private void Authenticated(int value)
    {
        FunctionAnalysis.End("authentication");
        if (!SdkLocalCacal.Instance.GetSdkData().whether_asult)
        {
            FunctionAnalysis.End("antiAddiction");
            Native.antiAddiction(new AntiAddictionCompleteCallBack(
                () => _main.Report(ESdkLoginCode.LoginComplate),
                () => _main.Report(ESdkLoginCode.AntiInvalid),
                () => _main.Report(ESdkLoginCode.TooYoung)));
        }
        else
        {
            _main.Report(ESdkLoginCode.LoginComplate);
        }
    }
}
