/*
 * Builds the function test's screen and fills the fields that a run works with. Create lays the
 * backdrop and attaches the component to it; OnCreate then calls Load before anything else, since
 * the start button must exist to get its listener and StartTest hands these lines to its tasks.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Diagnostics;

/// <summary>How the function test looks: its lines in the order they run (anti-addiction, which is not run, last) and the start button below.</summary>
public sealed partial class FunctionTest
{
    public const string Title = "功能测试";
    public const string StartText = "开始测试";

    public static FunctionTest Create()
    {
        var screen = DiagnosticsScreen.Build("FunctionTest", Title);
        return screen.gameObject.AddComponent<FunctionTest>();
    }

    private void Load()
    {
        var t = transform;
        var top = 120f;
        OziRToggleEx Next(string name, string caption)
        {
            var line = DiagnosticsScreen.Line(t, name, caption, top);
            // The local function shares this running position, so the order of the calls below is
            // the order on screen. Each line takes 68 (60 high plus a gap of 8): the first sits at
            // 120, the second at 188 and the fourteenth at 1004.
            top += DiagnosticsScreen.LineSize.Y + 8f;
            return line;
        }
        init3rd = Next("init3rd", "init3rdSdk");
        touristLogin = Next("touristLogin", "touristLogin");
        init = Next("init", "init");
        authenti = Next("authenti", "authentication");
        about = Next("about", "aboutUs");
        help = Next("help", "help");
        splash = Next("splash", "开屏广告");
        reward = Next("reward", "激励视频");
        insertAd = Next("insertAd", "插屏广告");
        feedAd = Next("feedAd", "原生广告");
        wxLogin = Next("wxLogin", "vchatLogin");
        withdrawal = Next("withdrawal", "vchatWithdrawal");
        cancel = Next("cancel", "cancleAccount");
        antiAddi = Next("antiAddi", "antiAddiction");
        btnStart = DiagnosticsScreen.Button(t, "btnStart", StartText, new Vector2(320f, 100f), new Vector2(0f, 80f), Ui.Bottom, 34f);
    }
}
