using System.Collections;
using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Routines;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Boot;

/// <summary>
/// The loading screen and the boot steps behind its bar: SDK start, tourist login, risk control, real-name
/// authentication or anti-addiction, the remote configuration, the boot splash and the final count-up.
/// Each step that fails opens the break-off panel and records where a retry resumes.
/// </summary>
public sealed class LoadPanel : Component
{
    public const string LoginFailedTip = "登录失败!";
    public const float SplashFallbackSeconds = 5f;

    public Slider? slider;
    public Label? text;
    /// <summary>A short message over the bar, the loading screen's own floating tip.</summary>
    public Label? Txt_Tip;

    public AdParamList adParamList = new();
    public TouristLoginJsonData? var;

    /// <summary>Where a retry resumes: 0 SDK start, 1 tourist login, 2 risk control, 3 real-name authentication, 4 configuration.</summary>
    public int nStep;
    public bool bIsSplashAd = true;
    public bool bIsLoginGame;

    /// <summary>Every value the bar shows, as it shows it (tests and the start-up clock listen); a value the bar
    /// passes over because it already stands higher is not shown and not reported.</summary>
    public static event Action<int>? PercentageShown;

    /// <summary>Holds the first step back until the backend can answer (the embedded server starting); null when there is nothing to wait for.</summary>
    public static Func<bool>? BackendReady { get; set; }

    /// <summary>Why the backend can never answer, once that is known (the embedded server exited); the boot then
    /// stops at the break-off panel with that text instead of failing step by step against nothing.</summary>
    public static Func<string?>? BackendFailure { get; set; }

    private Tween? _tipFade;

    /// <summary>What the bar stands at; it only moves forward until the loading screen hands over to the game.</summary>
    private int _shown;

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

    public void Init(bool bIsRestStep)
    {
        if (StoppedByBackend()) return;
        if (BackendReady is { } ready && !ready())
        {
            StartRoutine(WaitForBackend(ready, () => Resume(bIsRestStep)));
            return;
        }
        Resume(bIsRestStep);
    }

    private static bool StoppedByBackend()
    {
        if (BackendFailure?.Invoke() is not { } why) return false;
        LoadMgr.Instance.ShowBreakOffPanel(why);
        return true;
    }

    private void Resume(bool bIsRestStep)
    {
        if (bIsRestStep)
        {
            nStep = 0;
            InitSdk();
            return;
        }
        switch (nStep)
        {
            case 0: InitSdk(); break;
            case 1: OnClickYouke(); break;
            case 2: RiskControl(var!); break;
            case 3: OnClickAuthen(var!); break;
            case 4: LoadConfig(); break;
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
            if ((int)shown > _shown) ShowBar((int)shown);
            yield return null;
        }
        then();
    }

    /// <summary>
    /// Moves the bar to a boot milestone. Steps can finish out of order (an authenticated player's check asks
    /// for the configuration before risk control reports its own milestone), so a value below the bar's
    /// current one leaves bar and label where they are: a loading bar never goes back.
    /// </summary>
    public void SetLoadingPercentage(int displayProgress)
    {
        if (displayProgress < _shown) return;
        ShowBar(displayProgress);
        PercentageShown?.Invoke(displayProgress);
    }

    private void ShowBar(int value)
    {
        _shown = value;
        if (slider != null) slider.value = value;
        if (text != null) text.text = value + "%";
    }

    public void ShowTip(string tip)
    {
        if (Txt_Tip == null) return;
        _tipFade?.Kill();
        Txt_Tip.text = tip;
        Txt_Tip.color = Txt_Tip.color.WithAlpha(1f);
        Txt_Tip.gameObject.SetActive(true);
        _tipFade = Txt_Tip.FadeTo(0f, 0.4f).SetDelay(1.6f).SetLink(this);
    }

    private void InitSdk()
    {
        Log.Info("预加载广告数埋点为: idparam " + adParamList.list.Count);
        SdkMain.Instance.InitSdk(ok =>
        {
            if (!ok)
            {
                LoadMgr.Instance.ShowBreakOffPanel(ELoginFailStatus.Other);
                nStep = 0;
                return;
            }
            var data = AdData.Read();
            if (data.FirstEnter == 0)
            {
                data.FirstEnter = 1;
                TaAPIHelper.Track("first_enter_loading", "first_enter_loading", 1);
                data.Save();
            }
            SetLoadingPercentage(10);
            OnClickYouke();
        }, adParamList);
    }

    private void OnClickYouke()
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
            SetLoadingPercentage(30);
            FirstVisitorLogin(0);
        }, status =>
        {
            FirstVisitorLogin(1);
            Log.Info("登录失败！");
            Log.Info("登陆失败原因:" + status);
            ShowTip(LoginFailedTip);
            LoadMgr.Instance.ShowBreakOffPanel(status);
            nStep = 1;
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
            SetLoadingPercentage(50);
            Log.Info("Sdk初始化成功!");
        }, () =>
        {
            nStep = 2;
            LoadMgr.Instance.ShowBreakOffPanel(ELoginFailStatus.Other);
            Log.Error("Sdk初始化失败!");
        }));
    }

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
            OnClickAuthen(login);
            return;
        }
        var adult = cache.GetSdkData().whether_asult;
        LoadConfig();
        if (!adult) OnAddiction();
    }

    private void OnClickAuthen(TouristLoginJsonData login)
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
            if (state == 1) LoadConfig();
            else if (state == 0)
            {
                OnAddiction();
                LoadConfig();
            }
        }, () =>
        {
            Log.Info("实名认证失败");
            nStep = 3;
            LoadMgr.Instance.ShowBreakOffPanel(ELoginFailStatus.Other);
        }, () =>
        {
            LoadConfig();
            Log.Info("实名认证弹窗关闭");
        }, () =>
        {
            LoadConfig();
            Log.Info("当前实名已关闭");
        }));
    }

    private static void OnAddiction()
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

    private void LoadConfig()
    {
        Log.Info("加载配置表");
        nStep = 4;
        SetLoadingPercentage(70);
        LoadMgr.Instance.LoadAllConfig(PlaySplashAd);
    }

    private void PlaySplashAd()
    {
        SetLoadingPercentage(90);
        Log.Info("播放开屏广告");
        var data = AdData.Read();
        bIsLoginGame = false;
        var n = data.SpreadPlayCount;
        if (n <= 0 || LoadMgr.Registered is { IsLaunchRun: false })
        {
            // a restart after a break-off is not a start of the app: it neither shows the splash nor counts towards one
            LoginGame();
        }
        else if (data.SpreadCount < n)
        {
            data.SpreadCount++;
            LoginGame();
        }
        else
        {
            data.SpreadCount = 1;
            FunctionAnalysis.Begin("StartTime");
            Scheduler.DaleyScheduler(SplashFallbackSeconds, () =>
            {
                bIsSplashAd = false;
                LoginGame();
            });
            LoadAD.LoadGromoreAd("Splash", data.AppOpen, AdTypeCode.Splash,
                onAdDismissCallback: LoginGame,
                onAdLoadTimeoutCallback: LoginGame,
                onAdLoadFailCallback: LoginGame,
                OnShowFailCallback: LoginGame,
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

    private void LoginGame()
    {
        if (bIsLoginGame) return;
        FunctionAnalysis.End("StartTime");
        bIsLoginGame = true;
        Scheduler.StopAllRoutine();
        StartRoutine(CountUp());
    }

    private IEnumerator CountUp()
    {
        for (var value = 91; value <= 100; value++)
        {
            SetLoadingPercentage(value);
            yield return Wait.EndOfFrame;
        }
        LoadGameScene();
    }

    private void LoadGameScene()
    {
        ShowBar(0);
        LoadMgr.Instance.SetLoadPanel(false);
        UIMgr.CreateInstance();
    }
}
