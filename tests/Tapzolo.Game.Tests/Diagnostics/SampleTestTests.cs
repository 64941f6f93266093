/*
 * Presses the buttons of the sample screen by name and checks which host calls and log lines
 * follow. PressAndSettle is the common step: it taps a button and drains the outstanding work, so
 * that the assertions see the finished result. The login tests set the fake user and its callbacks
 * first, since one press runs the whole flow. The ad tests compare the complete list of ad calls,
 * which makes the order of their presses part of the test.
 */
using Tapzolo.Engine.UI;
using Tapzolo.Game.Diagnostics;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Diagnostics;

public sealed class SampleTestTests : DiagnosticsTestBase
{
    private readonly SampleTest _screen;

    public SampleTestTests() => _screen = SampleTest.Create();

    /// <summary>
    /// Single throws when no button or more than one has the name, so button names must stay unique
    /// on the screen.
    /// </summary>
    private Button Named(string name) =>
        _screen.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    private void PressAndSettle(string button)
    {
        // Host answers may come from another thread through OffThread.Run, so they are drained
        // before the caller looks at the results.
        Press(Named(button));
        Drain();
    }

    /// <summary>
    /// Each row gives the outcome to arrange, the exact log line, and the timing label that must
    /// end, or null where the login fails too early to end one.
    /// </summary>
    public static TheoryData<string, string, string?> LoginOutcomes => new()
    {
        { "init3rdSdk fails", " 风控初始化第三方失败! ", null },
        { "tourist login refused 410001", " 风控登录失败! ", null },
        { "tourist login refused 401007", " 用户禁止登录 ", null },
        { "tourist login refused 401006", " 设备禁止登录 ", null },
        { "authenticated adult", " 登录流程完成! ", "OziRLogin" },
        { "authentication cancelled", " 实名认证被取消 ", "authentication" },
        { "authentication switched off", " 实名认证没有开启 ", "authentication" },
        { "minor forced offline", " 未成年禁止登录 ", "antiAddiction" },
        { "anti-addiction fails", " 反沉迷失效 ", "antiAddiction" },
    };

    [Theory]
    [MemberData(nameof(LoginOutcomes))]
    public void The_one_key_login_logs_each_outcome_and_ends_its_timing_label(string outcome, string text, string? label)
    {
        var risk = Host.Risk;
        switch (outcome)
        {
            case "init3rdSdk fails": risk.OnInit3rdSdk = cb => OffThread.Run(cb.onInitFail); break;
            // One case serves the three refusals: the last six characters are the status, so
            // "tourist login refused 401007" gives "401007".
            case var refused when refused.StartsWith("tourist login refused "):
                var status = refused[^6..];
                risk.OnTouristLogin = cb => OffThread.Run(() => cb.onFail(FakeRiskCentre.FailAnswer(status)));
                break;
            // Nothing to change: the fake user already counts as an authenticated adult.
            case "authenticated adult": break;
            case "authentication cancelled":
                // Without clearing this flag the login would not need to ask for authentication,
                // and the callback below would not come into play.
                risk.User.real_name_authenticated = false;
                risk.OnAuthentication = cb => OffThread.Run(cb.AuthenticationCancle);
                break;
            case "authentication switched off":
                risk.User.real_name_authenticated = false;
                risk.OnAuthentication = cb => OffThread.Run(cb.AuthenticationClose);
                break;
            case "minor forced offline":
                // A user who is not an adult is what leads the login on to the anti-addiction
                // step.
                risk.User.whether_asult = false;
                risk.OnAntiAddiction = cb => OffThread.Run(cb.AntiAddictionForcedOffline);
                break;
            case "anti-addiction fails":
                risk.User.whether_asult = false;
                risk.OnAntiAddiction = cb => OffThread.Run(cb.AntiAddictionInitFail);
                break;
        }
        PressAndSettle("btnOneKey");

        // The whole log line has to match, including the spaces at both ends.
        Assert.Contains(text, Infos);
        var ended = Infos.Where(l => l.Contains(" 结束时间 :")).ToArray();
        // The label is followed directly by the end-time text, so a longer label with the same
        // beginning does not match.
        if (label != null) Assert.Contains(ended, l => l.StartsWith("性能分析-> " + label + " 结束时间"));
        // the failures before the admission end none of the sample's labels
        else Assert.DoesNotContain(ended, l => l.StartsWith("性能分析-> OziRLogin ") || l.StartsWith("性能分析-> antiAddiction ") || l.StartsWith("性能分析-> authentication "));
    }

    public static TheoryData<string, string> ButtonsAndHostCalls => new()
    {
        { "btnInit", "init" },
        { "btnFirst", "HstUserDialog" },
        { "btntouristLogin", "touristLogin" },
        { "btnWxLogin", "vchatLogin" },
        { "btnAbout", "aboutUs" },
        { "btnHple", "help" },
        { "btnCancelAccount", "cancleAccount" },
        { "btnWxTx", "vchatWithdrawal" },
        { "btnOziRPass", "pass" },
        { "btnShushu", "SSTrack" },
    };

    [Theory]
    [MemberData(nameof(ButtonsAndHostCalls))]
    public void Each_operation_button_asks_the_host_for_its_operation(string button, string call)
    {
        PressAndSettle(button);
        // Only the last call is compared. Tracking calls are not filtered out, because btnShushu
        // expects SSTrack itself, so on the other rows no tracking call may follow the operation.
        Assert.Equal(call, Host.Risk.CallNames.Last());
    }

    [Fact]
    public void The_guarded_operations_reach_the_host_once_risk_control_has_initialised()
    {
        // These three operations depend on risk control being initialised, which is why they are
        // missing from the table above.
        InitialiseRiskControl();
        foreach (var (button, call) in new[] { ("btnAuthentication", "authentication"), ("btnAntiAddiction", "antiAddiction"), ("btnDrivceTest", "equipmentJudgment") })
        {
            PressAndSettle(button);
            Assert.Equal(call, Host.Risk.CallNames.Last());
        }
    }

    [Fact]
    public void The_ad_buttons_drive_the_check_placements()
    {
        // Has to be the first press: it initialises the ads and preloads the rewarded entry that
        // the reward button then shows.
        PressAndSettle("btnOziRinit");
        Assert.Contains(" InitSdk 成功 ", Infos);
        // the rewarded entry was preloaded, so the reward button shows it (and loads the next one after it closes)
        PressAndSettle("btnRewardAd");
        PressAndSettle("btnSplashAd");
        PressAndSettle("btnInterAd");
        PressAndSettle("btnNativeAd");
        PressAndSettle("btnCloseAd");
        // The first load belongs to the initialisation; the reward button adds the show and the
        // second load. Closing adds only the removal of the feed, as the last entry.
        Assert.Equal(new[]
        {
            ("RewardAdLoad", "p634e75be3b0c1"), ("RewardAdShow", "p634e75be3b0c1"), ("RewardAdLoad", "p634e75be3b0c1"),
            ("SplashAdLoad", "p634ea38844da0"), ("SplashAdShow", "p634ea38844da0"),
            ("InterstitialAdLoad", "p6353ba2c928b3"), ("InterstitialAdShow", "p6353ba2c928b3"),
            ("FeedAdLoad", "p634ea18a787b7"), ("FeedAdShow", "p634ea18a787b7"), ("RemveFeedView", "p634ea18a787b7"),
        }, Host.Ads.Calls.Select(c => (c.Name, (string)c.Args[0]!)));
        // The argument at index 1 is left out of the comparison; the others are the placement id
        // and four numbers.
        Assert.Equal(new object?[] { "p634ea18a787b7", 0, 640, 800, 640 }, Host.Ads.Calls.Single(c => c.Name == "FeedAdShow").Args.Where((_, i) => i != 1));
        Assert.Contains(" Reward 奖励 ", Infos);
    }

    [Fact]
    public void The_bridge_buttons_load_and_show_the_rewarded_entry_directly()
    {
        PressAndSettle("btnAdLoad");
        PressAndSettle("btnAdShow");
        // The ads are not initialised by button here, and the list must hold exactly one load and
        // one show, with no reload after the close.
        Assert.Equal(new[] { "RewardAdLoad", "RewardAdShow" }, Host.Ads.Calls.Select(c => c.Name));
        Assert.Contains(" RewardAdLoad 成功 :p634e75be3b0c1", Infos);
        Assert.Contains(" RewardVerify :p634e75be3b0c1", Infos);
    }

    [Fact]
    public void The_sample_screen_shows_its_log()
    {
        PressAndSettle("btnAbout");
        // Messages become lines only when a frame runs, so one is run before Lines is read.
        Frames.Frame();
        // The test creates no LoggerView of its own, so the instance has to come with the sample
        // screen.
        Assert.Contains(LoggerView.Instance.Lines, l => l.text == " aboutUs 成功 ");
    }
}
