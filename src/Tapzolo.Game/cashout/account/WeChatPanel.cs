using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// Binds WeChat before a payout: the player agrees to the privacy policy and the user agreement (links the host
/// supplies), then logs in with WeChat through the host. A login stores the WeChat identity, tells the backend,
/// closes the panel and goes on with what the opener asked for.
/// </summary>
public sealed partial class WeChatPanel : Component
{
    public const string TipsText = "我已阅读并同意<color=\"#EF923D\">隐私政策</color>和<color=\"#EF923D\">用户协议</color>";
    public const string NoConsentTip = "请先勾选下方选项";
    public const string LoginSucceededTip = "微信登录成功";
    public const string LoginFailedTip = "微信登录失败";
    public const string FirstLoginEvent = "user_first_wechat_login";

    public Toggle? toggle { get; private set; }
    public Label? Tips { get; private set; }
    public Button? btn_Wechat { get; private set; }
    public Button? btn_privacy { get; private set; }
    public Button? btn_userUrl { get; private set; }

    /// <summary>The agreement links from the host; empty until it answered, and then the link buttons open nothing.</summary>
    public string privacyUrl = "";
    public string userUrl = "";

    /// <summary>What the opener goes on with after a successful login; set after opening, cleared by every opening.</summary>
    public Action? Callback;

    /// <summary>A login was asked of the host and has not been answered: another tap would start a second one.</summary>
    private bool _loginPending;

    protected override void OnCreate()
    {
        Load();
        if (Tips != null) Tips.text = TipsText;
        btn_Wechat?.onClick.AddListener(OnClickWxLogin);
        btn_privacy?.onClick.AddListener(() => Open(privacyUrl));
        btn_userUrl?.onClick.AddListener(() => Open(userUrl));
        OziRNative.Instance.getUserAgreementUrl(new NotificationCallBack(ReadLinks, null));
    }

    protected override void OnEnable() => Callback = null;

    private void ReadLinks(IHostJsonObject? links)
    {
        if (links == null || IsDestroyed) return;
        if (links.has("user_agreement_url")) userUrl = links.getString("user_agreement_url");
        if (links.has("privacy_policy_url")) privacyUrl = links.getString("privacy_policy_url");
    }

    private static void Open(string url)
    {
        // before the host has answered there is no address; the opener itself refuses anything but a web address
        if (url.Length > 0) AppInfo.OpenUrl(url);
    }

    public void OnClickWxLogin()
    {
        if (toggle is not { isOn: true })
        {
            PlayerTip.Fly(NoConsentTip);
            return;
        }
        if (_loginPending) return;
        var main = SdkMain.Instance;
        Log.Info("微信登录");
        Log.Info("微信id" + main.sdkConfig.WxAppId);
        Log.Info("产品id" + main.sdkConfig.product_id);
        Log.Info("数盟ID+" + main.queryID);
        _loginPending = true;
        OziRNative.Instance.vchatLogin(new WXCallBack(LoginSucceeded, LoginFailed));
    }

    private void LoginSucceeded(TouristLoginJsonData login)
    {
        _loginPending = false;
        var ad = AdData.Read();
        if (ad.nLoginType != CachedUserUpdate.WxLogin)
        {
            // the first WeChat login of this installation is reported once
            ad.nLoginType = CachedUserUpdate.WxLogin;
            TaAPIHelper.Track(FirstLoginEvent, FirstLoginEvent, 0);
            ad.Save();
        }
        var cache = SdkLocalCacal.Instance;
        var user = cache.GetSdkData();
        user.version = login.version;
        cache.SetSdkData(user);
        UITool.Instance?.UpdateAllImage();
        var identity = cache.GetAnyData<TouristLoginJsonData>(ADHandler.OpenidData);
        identity.openid = login.openid;
        cache.SetAnyData(ADHandler.OpenidData, identity);
        AccountLinks.Player.UpdateToken();

        PlayerTip.Fly(LoginSucceededTip);
        var next = Callback;
        Callback = null;
        PanelManager.Current?.ClosePanel(LoadPanelType.WeChatPanel);
        next?.Invoke();
    }

    private void LoginFailed(ELoginFailStatus _)
    {
        _loginPending = false;
        TaAPIHelper.Track(FirstLoginEvent, FirstLoginEvent, 1);
        PlayerTip.Fly(LoginFailedTip);
        Log.Info("微信登陆失败");
    }
}
