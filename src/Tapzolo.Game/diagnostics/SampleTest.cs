/*
 * Ties each button of the sample screen to an operation of the SDK host, the ad service or the
 * analytics helper, and logs what the callbacks report. The handlers write to the engine's log,
 * which the LoggerView under the buttons turns into lines. The ad handlers take their placements
 * from one list, which the one-call login and the third-party setup also receive. Rewarded video
 * has two separate routes: InitThirdParty and ShowReward go through AdService, while the load and
 * show buttons call AdManagerNative directly.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Diagnostics;

/// <summary>One button per SDK operation; each runs its operation once against the installed host and logs what came back.</summary>
public sealed partial class SampleTest : Component
{
    /// <summary>The payout request the payout button sends: it names no tier, so it checks the host's answer and can pay nothing.</summary>
    public const string WithdrawalText = "{\"uid\":\"\",\"product_id\":\"\",\"withdraw_id\":\"\",\"withdraw_type\":\"read_packet\",\"desc\":\"测试提现\"}";

    public Button? btnOneKey, btnOziRinit, btnInit, btnFirst, btntouristLogin, btnWxLogin, btnAuthentication, btnAntiAddiction,
        btnAbout, btnHple, btnCancelAccount, btnDrivceTest, btnWxTx, btnOziRPass, btnShushu,
        btnSplashAd, btnNativeAd, btnInterAd, btnRewardAd, btnCloseAd, btnAdLoad, btnAdShow;

    public readonly AdParamList placements = DiagnosticPlacements.Build();

    private static OziRNative Native => OziRNative.Instance;

    /// <summary>
    /// The index must be one of the DiagnosticPlacements constants, which follow the order in which
    /// Build adds its entries; the lookup's possible null is not checked here.
    /// </summary>
    private AdParamBuilder Placement(int index) => placements.GetAdParamByIndex(index)!;

    /// <summary>
    /// Load has to come first, because Bind passes over a button that is still null and its press
    /// would then do nothing. SdkMain is created before any handler can ask for its instance.
    /// </summary>
    protected override void OnCreate()
    {
        Load();
        SdkMain.CreateInstance();
        Bind(btnOneKey, OneKeyLogin);
        Bind(btnOziRinit, InitThirdParty);
        Bind(btnInit, () => Native.init(new OziRiskControlSystemCompleteCallBack(() => Log.Info(" init 成功 "), () => Log.Info(" init 失败 "))));
        // Without a lambda the Native instance is read once, while binding, and kept by the
        // handler; the lambdas around it read Native again at each press. The pass button is bound
        // the same way.
        Bind(btnFirst, Native.HstUserDialog);
        Bind(btntouristLogin, () => Native.touristLogin(new TouristLoginCallBack(d => Log.Info(" touristLogin 成功 :" + d.id), s => Log.Info(" touristLogin 失败 :" + s))));
        Bind(btnWxLogin, () => Native.vchatLogin(new WXCallBack(d => Log.Info(" vchatLogin 成功 :" + d.nickname), s => Log.Info(" vchatLogin 失败 :" + s))));
        Bind(btnAuthentication, Authenticate);
        Bind(btnAntiAddiction, () => Native.antiAddiction(new AntiAddictionCompleteCallBack(
            () => Log.Info(" antiAddiction 成功 "), () => Log.Info(" antiAddiction 失败 "), () => Log.Info(" antiAddiction 要求下线 "))));
        Bind(btnAbout, () => Native.aboutUs(new AboutUsCompleteCallBack(() => Log.Info(" aboutUs 成功 "), () => Log.Info(" aboutUs 失败 "))));
        Bind(btnHple, () => Native.help(new HelpCompleteCallBack(() => Log.Info(" help 成功 "), () => Log.Info(" help 失败 "))));
        Bind(btnCancelAccount, () => Native.cancleAccount(new CancleAccountCompleteCallBack(() => Log.Info(" cancleAccount 成功 "), () => Log.Info(" cancleAccount 失败 "))));
        Bind(btnDrivceTest, () => Native.equipmentJudgment(new EquipmentControlCallBack(() => Log.Info(" equipmentJudgment 允许登录 "), () => Log.Info(" equipmentJudgment 拒绝登录 "))));
        Bind(btnWxTx, () => Native.vchatWithdrawal(WithdrawalText, new VchatWithdrawalCallBack(_ => Log.Info(" vchatWithdrawal 成功 "), () => Log.Info(" vchatWithdrawal 失败 "))));
        Bind(btnOziRPass, Native.pass);
        Bind(btnShushu, () => TaAPIHelper.Track("test", "test", 1));
        Bind(btnSplashAd, () => LoadAndShow(EAdType.Splash, Placement(DiagnosticPlacements.Splash)));
        Bind(btnNativeAd, ShowFeed);
        Bind(btnInterAd, () => LoadAndShow(EAdType.Interstitial, Placement(DiagnosticPlacements.Interstitial)));
        Bind(btnRewardAd, ShowReward);
        Bind(btnCloseAd, () => AdService.Instance.CloseFeedAd(Placement(DiagnosticPlacements.Feed).mPlacementId));
        Bind(btnAdLoad, LoadRewardOnBridge);
        Bind(btnAdShow, () => AdManagerNative.Instance.RewardAdShow(Placement(DiagnosticPlacements.Reward).mPlacementId));
    }

    private static void Bind(Button? button, Action action) => button?.onClick.AddListener(() => action());

    private void OneKeyLogin()
    {
        FunctionAnalysis.Begin("OziRLogin");
        SdkMain.Instance.OziRLogin(code =>
        {
            var (text, label) = SampleLoginTexts.For(code);
            Log.Info(text);
            // The label to end comes from the outcome, not from this method: LoginComplate ends
            // the "OziRLogin" timing begun above, while TooYoung ends "antiAddiction".
            if (label != null) FunctionAnalysis.End(label);
        }, placements);
    }

    private void InitThirdParty() => SdkMain.Instance.InitSdk(ok =>
    {
        Log.Info(ok ? " InitSdk 成功 " : " InitSdk 失败 ");
        // The preload waits for a successful setup and goes through AdService, the same service
        // ShowReward later asks for this placement's ad.
        if (ok) AdService.Instance.Load(EAdType.Reward, Placement(DiagnosticPlacements.Reward), loaded => Log.Info(" 激励视频预加载 :" + loaded), true);
    }, placements);

    private static void Authenticate()
    {
        FunctionAnalysis.Begin("authentication");
        // The request is built from the SDK data held at the moment of the press, so each press
        // sends what is current then.
        Native.authentication(AuthenticationJsonData.From(SdkLocalCacal.Instance.GetSdkData()), new AuthenticationCompleteCallBack(
            v => Log.Info(" authentication 成功 :" + v), () => Log.Info(" authentication 失败 "),
            () => Log.Info(" authentication 取消 "), () => Log.Info(" authentication 关闭 ")));
    }

    /// <summary>
    /// Shared by the splash, interstitial and feed buttons; the type's name opens each message, so
    /// that their lines can be told apart in the one log.
    /// </summary>
    private static void LoadAndShow(EAdType type, AdParamBuilder placement) =>
        AdService.Instance.LoadAndShow(type, placement, r => Log.Info(" " + type + " result :" + r), () => Log.Info(" " + type + " click "), () => Log.Info(" " + type + " close "));

    private void ShowFeed()
    {
        var feed = Placement(DiagnosticPlacements.Feed);
        // The size must be set before the load, and on the same builder: the call's return value
        // is dropped and feed itself is passed on. A screen height of 1920 gives the values 0,
        // 960, 800, 960.
        feed.SetViewSize(new AdViewRect(0, AppInfo.ScreenHeight / 2, 800, AppInfo.ScreenHeight / 2));
        LoadAndShow(EAdType.Feed, feed);
    }

    private void ShowReward()
    {
        var id = Placement(DiagnosticPlacements.Reward).mPlacementId;
        // This button only shows and never loads. With no ad info for the placement it logs that
        // and stops, so Show is reached only when AdService knows the ad.
        if (AdService.Instance.GetAdInfo(id) == null)
        {
            Log.Info(" 激励视频未加载 ");
            return;
        }
        AdService.Instance.Show(id, true, () => Log.Info(" Reward 奖励 "), () => Log.Info(" Reward show "), () => Log.Info(" Reward click "), () => Log.Info(" Reward close "));
    }

    private void LoadRewardOnBridge()
    {
        var reward = Placement(DiagnosticPlacements.Reward);
        // The callbacks for showing, reward and dismissal are handed over here at load time,
        // because the show button's RewardAdShow call passes nothing but the placement id. Both
        // calls use the same id, and each callback logs the id it is given.
        AdManagerNative.Instance.RewardAdLoad(reward.mPlacementId, reward.ToJson(), new AdCallBack(
            AdLoadSuccess: id => Log.Info(" RewardAdLoad 成功 :" + id),
            AdLoadFail: id => Log.Info(" RewardAdLoad 失败 :" + id),
            AdLoadTimeout: id => Log.Info(" RewardAdLoad 超时 :" + id),
            AdShow: id => Log.Info(" RewardAdShow :" + id),
            RewardVerify: id => Log.Info(" RewardVerify :" + id),
            AdDismiss: id => Log.Info(" RewardAdDismiss :" + id),
            AdShowFail: id => Log.Info(" RewardAdShowFail :" + id)));
    }
}
