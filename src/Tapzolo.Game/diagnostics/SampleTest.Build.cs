/*
 * Builds the sample screen: Create lays the backdrop and attaches the component, and Load, called
 * from OnCreate, fills the button fields and places the log view. A button's place follows from
 * the order of the Next calls alone. The log view needs no link to the buttons, because it
 * subscribes to the engine's log itself.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Diagnostics;

/// <summary>How the sample screen looks: its buttons in two columns, the log under them.</summary>
public sealed partial class SampleTest
{
    public const string Title = "接口测试";

    private static readonly Vector2 ButtonSize = new(330f, 56f);
    private const float RowPitch = 62f;

    public static SampleTest Create()
    {
        var screen = DiagnosticsScreen.Build(nameof(SampleTest), Title);
        return screen.gameObject.AddComponent<SampleTest>();
    }

    private void Load()
    {
        var t = transform;
        var slot = 0;
        Button Next(string name, string text)
        {
            // Slots fill left to right, then down: slot 5 gives column 1 and row 2, so its offset
            // is 172 across and -120 - 2 * 62 = -244 down.
            var column = slot % 2;
            var row = slot / 2;
            slot++;
            return DiagnosticsScreen.Button(t, name, text, ButtonSize, new Vector2(column == 0 ? -172f : 172f, -120f - row * RowPitch), Ui.Top, 24f);
        }
        btnOneKey = Next("btnOneKey", "一键登录");
        btnOziRinit = Next("btnOziRinit", "初始化第三方");
        btnInit = Next("btnInit", "风控初始化");
        btnFirst = Next("btnFirst", "用户信息");
        btntouristLogin = Next("btntouristLogin", "游客登录");
        btnWxLogin = Next("btnWxLogin", "微信登录");
        btnAuthentication = Next("btnAuthentication", "实名认证");
        btnAntiAddiction = Next("btnAntiAddiction", "防沉迷");
        btnAbout = Next("btnAbout", "关于我们");
        btnHple = Next("btnHple", "帮助");
        btnCancelAccount = Next("btnCancelAccount", "注销账号");
        btnDrivceTest = Next("btnDrivceTest", "设备检测");
        btnWxTx = Next("btnWxTx", "微信提现");
        btnOziRPass = Next("btnOziRPass", "过关上报");
        btnShushu = Next("btnShushu", "埋点测试");
        btnSplashAd = Next("btnSplashAd", "开屏广告");
        btnNativeAd = Next("btnNativeAd", "原生广告");
        btnInterAd = Next("btnInterAd", "插屏广告");
        btnRewardAd = Next("btnRewardAd", "激励视频");
        btnCloseAd = Next("btnCloseAd", "关闭原生广告");
        btnAdLoad = Next("btnAdLoad", "激励加载");
        btnAdShow = Next("btnAdShow", "激励展示");
        // the buttons only log, so their log sits below them
        var logTop = 120f + 10 * RowPitch + ButtonSize.Y / 2f + 12f;
        // The 22 buttons end in row 10, at 740, so the log starts at 740 + 28 + 12 = 780 and is
        // 490 high. The 10 in logTop is that last row's index: a 23rd button would open row 11 and
        // needs it raised.
        var logHeight = 1280f - logTop - 10f;
        LoggerView.Create(t, new Vector2(700f, logHeight), new Vector2(0f, -logTop - logHeight / 2f), Ui.Top);
    }
}
