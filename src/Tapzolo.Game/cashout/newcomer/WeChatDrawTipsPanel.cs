using Tapzolo.Engine;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Board;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// The newcomer withdrawal's payout panel, after the reels: the amount and one button. Bound to WeChat, the
/// button closes the panel and runs the cash payout (video, then the host's payout of the newcomer option);
/// not bound, it opens the WeChat panel instead, whose successful login goes on into the payout by itself.
/// </summary>
public sealed partial class WeChatDrawTipsPanel : Component
{
    public const string LoginEvent = "freshman_step_wechat_login";
    public const string LoginClickEvent = "freshman_step_wechat_login_click";

    /// <summary>The WeChat banner drops to this height, stays a while, and goes back up out of sight.</summary>
    public const float BannerShownY = 637f, BannerHiddenY = 906f, BannerMoveSeconds = 0.5f, BannerStaySeconds = 2f;

    public GameObject? LightBg { get; private set; }
    public GameObject? obj_Wx { get; private set; }
    public Label? Txt_Moneny { get; private set; }
    public Button? btn_WecchatLogin { get; private set; }

    /// <summary>The payout of this panel; it pays once however often it is asked while one runs.</summary>
    private readonly CashWithdrawal _payout = new();

    private int _opening;

    private static IWithdrawPlayer Player => WithdrawLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_WecchatLogin?.onClick.AddListener(OnLoginButton);
    }

    protected override void OnEnable()
    {
        _opening++;
        // the HUD's buttons were held for the tutorial's step; its panels guard the screen now
        UITool.Instance?.Mask?.SetActive(false);
        var amount = NewcomerAmount.Label(Player.nDrawMoneny);
        if (Txt_Moneny != null) Txt_Moneny.text = amount;
        if (_bannerAmount != null) _bannerAmount.text = "+" + amount;
        PlayAni();
    }

    /// <summary>The WeChat banner drops in, stays two seconds and leaves.</summary>
    public void PlayAni()
    {
        if (obj_Wx == null) return;
        var banner = obj_Wx.transform;
        var opening = _opening;
        obj_Wx.SetActive(true);
        banner.localPosition = banner.localPosition with { Y = BannerHiddenY };
        banner.LocalMoveYTo(BannerShownY, BannerMoveSeconds).SetLink(obj_Wx).OnComplete(() =>
            Scheduler.DaleyScheduler(BannerStaySeconds, () =>
            {
                if (IsDestroyed || opening != _opening || obj_Wx.IsDestroyed) return;
                banner.LocalMoveYTo(BannerHiddenY, BannerMoveSeconds).SetLink(obj_Wx).OnComplete(() => obj_Wx.SetActive(false));
            }));
    }

    private void OnLoginButton()
    {
        if (_payout.Running) return;
        var panels = PanelManager.Current;
        if (SdkMain.Instance.IsWxLogined())
        {
            TaAPIHelper.Track(LoginClickEvent, LoginClickEvent, 1);
            StartWithdrawing();
            panels?.ClosePanel(LoadPanelType.WeChatDrawTipsPanel);
            Pay();
            return;
        }
        // the binding's success goes straight on into the payout: the player does not tap again
        WeChatBinding.BoundOrAsk(() =>
        {
            StartWithdrawing();
            TaAPIHelper.Track(LoginClickEvent, LoginClickEvent, 1);
            Pay();
        });
        panels?.ClosePanel(LoadPanelType.WeChatDrawTipsPanel);
        TaAPIHelper.Track(LoginEvent, LoginEvent, 1);
        CubeManger.Instance?.Reopen(PanelManager.CheckIsCubeClick());
    }

    private static void StartWithdrawing() =>
        WithdrawAnalytics.StartWithdrawing(NewcomerAmount.Yuan(Player.nDrawMoneny), Player.Reward, refused: false);

    /// <summary>The payout of the newcomer option; a failed one closes the withdraw panel, which frees the board.</summary>
    private void Pay()
    {
        var player = Player;
        // no newcomer option recorded: the server would refuse it, so no video is played for it
        if (player.nGuideDrawId <= 0) return;
        _payout.Start(player.nGuideDrawId, NewcomerAmount.Yuan(player.nDrawMoneny), paid =>
        {
            if (!paid) PanelManager.Current?.ClosePanel(LoadPanelType.WithDraw);
        });
    }
}
