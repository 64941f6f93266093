using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Routines;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.Boot;

/// <summary>
/// Runs the boot's named steps (<see cref="BootStep"/>) one after another: SDK start, tourist login, risk
/// control, real-name authentication or anti-addiction, the remote configuration, the boot splash, the final
/// count-up and the game screen. A step that fails opens the break-off panel and records itself in
/// <see cref="ResumeAt"/>, where the restart picks the boot up again. The runner shows nothing itself: it
/// announces progress and tips, and the loading panel beside it shows them.
/// </summary>
public sealed class BootRunner : Component
{
    public const float SplashFallbackSeconds = 5f;

    /// <summary>The ad placements handed to the SDK at its start, from the ad configuration text.</summary>
    public AdParamList adParamList = new();
    /// <summary>The last successful tourist login; risk control and authentication resume with it.</summary>
    public TouristLoginJsonData? var;
    /// <summary>False once the splash has been given up; a late ad is then never shown.</summary>
    public bool bIsSplashAd = true;
    /// <summary>True once the final count-up has started: it runs once per boot run, whatever finished the splash.</summary>
    public bool bIsLoginGame;

    /// <summary>Holds the first step back until the backend can answer (the embedded server starting); null when there is nothing to wait for.</summary>
    public static Func<bool>? BackendReady { get; set; }

    /// <summary>Why the backend can never answer, once that is known (the embedded server exited); the boot then
    /// stops at the break-off panel with that text instead of failing step by step against nothing.</summary>
    public static Func<string?>? BackendFailure { get; set; }

    /// <summary>A boot milestone reached (10, 30, 50, 70, 90, then 91 to 100); they may come out of order.</summary>
    public event Action<int>? MilestoneReached;

    /// <summary>The bar's creep while the backend starts; a sign of life, not a milestone.</summary>
    public event Action<int>? Waiting;

    /// <summary>A short message for the player over the bar.</summary>
    public event Action<string>? TipRaised;

    /// <summary>The count-up is done and the game screen is about to be made.</summary>
    public event Action? HandingOver;

    /// <summary>Where the next run resumes; a successful step leaves it alone, so after a whole boot it is <see cref="BootStep.RemoteConfig"/>.</summary>
    public BootStep ResumeAt { get; private set; } = BootStep.SdkInit;

    protected override void OnCreate()
    {
        var table = LoadMgr.Registered?.TxtAst is { } ast && Engine.Json.JsonMapper.TryMap<AdConfigTable>(ast, out var parsed) && parsed.list != null
            ? parsed
            : new AdConfigTable();
        foreach (var item in table.list)
        {
            adParamList.Add(new AdParamBuilder()
                .SetAdId(item.mPlacementId).SetAdTypeName(item.ad_type_name).SetAdScenesName(item.ad_scenes_name).SetAdPosName(item.adpos_name));
        }
    }

    /// <summary>Starts the boot, from the first step when <paramref name="fromStart"/>, else at <see cref="ResumeAt"/>.</summary>
    public void Run(bool fromStart)
    {
        if (StoppedByBackend()) return;
        if (BackendReady is { } ready && !ready())
        {
            StartRoutine(WaitForBackend(ready, () => Resume(fromStart)));
            return;
        }
        Resume(fromStart);
    }

    private static bool StoppedByBackend()
    {
        if (BackendFailure?.Invoke() is not { } why) return false;
        LoadMgr.Instance.ShowBreakOffPanel(why);
        return true;
    }

    private void Resume(bool fromStart)
    {
        if (fromStart) ResumeAt = BootStep.SdkInit;
        switch (ResumeAt)
        {
            case BootStep.SdkInit: SdkInit(); break;
            case BootStep.TouristLogin: TouristLogin(); break;
            case BootStep.RiskControl: RiskControl(var!); break;
            case BootStep.Authentication: Authentication(var!); break;
            case BootStep.RemoteConfig: RemoteConfig(); break;
        }
    }

    /// <summary>The bar creeps towards 9 while the backend starts, so the screen shows life from the first frame.</summary>
    private IEnumerator WaitForBackend(Func<bool> ready, Action then)
    {
        var shown = 0f;
        while (!ready())
        {
            if (StoppedByBackend()) yield break;
            shown = Math.Min(9f, shown + Time.unscaledDeltaTime * 4f);
            Waiting?.Invoke((int)shown);
            yield return null;
        }
        then();
    }

    private void Reached(int milestone) => MilestoneReached?.Invoke(milestone);

    /// <summary>The boot stops at the break-off panel; the restart resumes at <paramref name="step"/>.</summary>
    private void Failed(BootStep step, ELoginFailStatus status)
    {
        LoadMgr.Instance.ShowBreakOffPanel(status);
        ResumeAt = step;
    }

    private void SdkInit()
    {
        Log.Info("预加载广告数埋点为: idparam " + adParamList.list.Count);
        SdkMain.Instance.InitSdk(ok =>
        {
            if (!ok)
            {
                Failed(BootStep.SdkInit, ELoginFailStatus.Other);
                return;
            }
            var data = AdData.Read();
            if (data.FirstEnter == 0)
            {
                data.FirstEnter = 1;
                TaAPIHelper.Track("first_enter_loading", "first_enter_loading", 1);
                data.Save();
            }
            Reached(10);
            TouristLogin();
        }, adParamList);
    }

    private void TouristLogin()
    {
        var sdk = SdkMain.Instance;
        Log.Info("游客登录！");
        Log.Info(sdk.sdkConfig.product_id);
        Log.Info(sdk.queryID);
        Log.Info(sdk.chanel);
        Log.Info(sdk.version);
        OziRNative.Instance.touristLogin(new TouristLoginCallBack(result =>
        {
            Log.Info("登录成功！:" + result.real_name_authenticated);
            var = result;
            RiskControl(result);
            Reached(30);
            FirstVisitorLogin(0);
        }, status =>
        {
            FirstVisitorLogin(1);
            Log.Info("登录失败！");
            Log.Info("登陆失败原因:" + status);
            TipRaised?.Invoke(LoadPanel.LoginFailedTip);
            Failed(BootStep.TouristLogin, status);
        }));
    }

    /// <summary>The first tourist-login answer of the install is reported once, success (0) or failure (1).</summary>
    private static void FirstVisitorLogin(int result)
    {
        var data = AdData.Read();
        if (data.nLoginType != 0) return;
        data.nLoginType = 1;
        TaAPIHelper.Track("user_first_visitor_login", "user_first_visitor_login", result);
        data.Save();
    }

    private void RiskControl(TouristLoginJsonData login)
    {
        OziRNative.Instance.init(new OziRiskControlSystemCompleteCallBack(() =>
        {
            Authenticated(login);
            Reached(50);
            Log.Info("Sdk初始化成功!");
        }, () =>
        {
            Failed(BootStep.RiskControl, ELoginFailStatus.Other);
            Log.Error("Sdk初始化失败!");
        }));
    }

    /// <summary>Risk control passed: an authenticated player goes on to the configuration (a minor also to
    /// anti-addiction), anyone else to real-name authentication first.</summary>
    private void Authenticated(TouristLoginJsonData login)
    {
        Log.Info("实名认证:" + login);
        Log.Info("是否认证过:" + login.real_name_authenticated);
        var cache = SdkLocalCacal.Instance;
        var user = cache.GetSdkData();
        user.version = login.version;
        cache.SetSdkData(user);
        if (!login.real_name_authenticated)
        {
            Authentication(login);
            return;
        }
        var adult = cache.GetSdkData().whether_asult;
        RemoteConfig();
        if (!adult) AntiAddiction();
    }

    private void Authentication(TouristLoginJsonData login)
    {
        Log.Info("实名认证验证");
        var request = new AuthenticationJsonData
        {
            product_id = login.product_id,
            main_product_id = login.main_product_id,
            product_name = login.product_name,
            main_product_name = login.main_product_name,
            uid = login.id,
        };
        OziRNative.Instance.authentication(request, new AuthenticationCompleteCallBack(state =>
        {
            Log.Info("实名认证成功，该用户是" + state switch { 1 => "成年人", 0 => "未成年人", _ => "" });
            if (state == 1) RemoteConfig();
            else if (state == 0)
            {
                AntiAddiction();
                RemoteConfig();
            }
        }, () =>
        {
            Log.Info("实名认证失败");
            Failed(BootStep.Authentication, ELoginFailStatus.Other);
        }, () =>
        {
            RemoteConfig();
            Log.Info("实名认证弹窗关闭");
        }, () =>
        {
            RemoteConfig();
            Log.Info("当前实名已关闭");
        }));
    }

    /// <summary>Anti-addiction for a minor: the boot goes on whether it starts or not; its forced logout quits the app.</summary>
    private static void AntiAddiction()
    {
        Log.Info("防沉迷系统进入");
        OziRNative.Instance.antiAddiction(new AntiAddictionCompleteCallBack(
            () => Log.Info("防沉迷系统开启成功！"),
            () => Log.Info("防沉迷系统开启失败！"),
            () =>
            {
                Log.Info("防沉迷强制下线！");
                Engine.Application.AppInfo.Quit();
            }));
    }

    /// <summary>The configuration load is where a restart after a game request's failure resumes; its own
    /// failure opens the break-off panel from <see cref="LoadMgr.LoadAllConfig"/>.</summary>
    private void RemoteConfig()
    {
        Log.Info("加载配置表");
        ResumeAt = BootStep.RemoteConfig;
        Reached(70);
        LoadMgr.Instance.LoadAllConfig(Splash);
    }

    private void Splash()
    {
        Reached(90);
        Log.Info("播放开屏广告");
        var data = AdData.Read();
        bIsLoginGame = false;
        var n = data.SpreadPlayCount;
        if (n <= 0 || LoadMgr.Registered is { IsLaunchRun: false })
        {
            // a restart after a break-off is not a start of the app: it neither shows the splash nor counts towards one
            CountUp();
        }
        else if (data.SpreadCount < n)
        {
            data.SpreadCount++;
            CountUp();
        }
        else
        {
            data.SpreadCount = 1;
            FunctionAnalysis.Begin("StartTime");
            Scheduler.DaleyScheduler(SplashFallbackSeconds, () =>
            {
                bIsSplashAd = false;
                CountUp();
            });
            LoadAD.LoadGromoreAd("Splash", data.AppOpen, AdTypeCode.Splash,
                onAdDismissCallback: CountUp,
                onAdLoadTimeoutCallback: CountUp,
                onAdLoadFailCallback: CountUp,
                OnShowFailCallback: CountUp,
                onAdLoadSuccessCallback: () =>
                {
                    if (!bIsSplashAd) return;
                    Scheduler.StopAllRoutine();
                    LoadAD.ShowGromoreAd(data.AppOpen, AdTypeCode.Splash);
                });
        }
        if (data.splashAdId == 0)
        {
            TaAPIHelper.Track("first_finish_loading", "first_finish_loading", 1);
            data.splashAdId = 1;
        }
        data.Save();
    }

    /// <summary>The splash's end, its fallback and every ad callback may all arrive; only the first counts up.</summary>
    private void CountUp()
    {
        if (bIsLoginGame) return;
        FunctionAnalysis.End("StartTime");
        bIsLoginGame = true;
        Scheduler.StopAllRoutine();
        StartRoutine(CountingUp());
    }

    private IEnumerator CountingUp()
    {
        for (var value = 91; value <= 100; value++)
        {
            Reached(value);
            yield return Wait.EndOfFrame;
        }
        GameUi();
    }

    private void GameUi()
    {
        HandingOver?.Invoke();
        LoadMgr.Instance.SetLoadPanel(false);
        UIMgr.CreateInstance();
    }
}
