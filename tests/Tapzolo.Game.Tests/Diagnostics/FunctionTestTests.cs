/*
 * Runs the function test screen against the fake host and checks what each line shows. Pressing
 * start puts the checks on the shared OnceTaskQueue, which works through them one at a time; the
 * tests run frames until the queue is idle or a line has its outcome. Host answers are changed
 * before the press, either directly or through Arrange. RunOrder lists the expected sequence, and
 * several tests derive from it which lines come later.
 */
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Diagnostics;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Diagnostics;

public sealed class FunctionTestTests : DiagnosticsTestBase
{
    private readonly FunctionTest _screen;

    public FunctionTestTests()
    {
        _screen = FunctionTest.Create();
        // Set before any check is queued, so every run in these tests uses one second.
        _screen.feedSeconds = 1f;
    }

    /// <summary>
    /// A null queue does not match the pattern and so counts as not idle. Both parts are needed:
    /// during the last check nothing is pending, but currentTask is still set.
    /// </summary>
    private static bool Idle => OnceTaskQueue.Instance is { currentTask: null, PendingCount: 0 };

    private void RunAll()
    {
        Press(_screen.btnStart);
        // RunUntil tests the condition before its first frame, so the wait only means something
        // because the press has already queued work.
        Assert.True(RunUntil(() => Idle), "the run did not end");
    }

    /// <summary>
    /// Translates the names used in the test data to the screen's lines. An unknown name throws, so
    /// a misspelt row fails instead of checking another line.
    /// </summary>
    private OziRToggleEx Line(string name) => name switch
    {
        "init3rd" => _screen.init3rd!, "touristLogin" => _screen.touristLogin!, "init" => _screen.init!,
        "authenti" => _screen.authenti!, "about" => _screen.about!, "help" => _screen.help!,
        "splash" => _screen.splash!, "reward" => _screen.reward!, "insertAd" => _screen.insertAd!,
        "feedAd" => _screen.feedAd!, "wxLogin" => _screen.wxLogin!, "withdrawal" => _screen.withdrawal!,
        "cancel" => _screen.cancel!, "antiAddi" => _screen.antiAddi!,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The order matters: NextStarted and the blocked-run test take the later checks from it. The
    /// anti-addiction line is left out because the run does not include it.
    /// </summary>
    private static readonly string[] RunOrder =
        ["init3rd", "touristLogin", "init", "authenti", "about", "help", "splash", "reward", "insertAd", "feedAd", "wxLogin", "withdrawal", "cancel"];

    [Fact]
    public void Before_a_run_every_line_is_untested_and_unticked()
    {
        foreach (var name in RunOrder.Append("antiAddi"))
        {
            Assert.Equal("未测试", Line(name).Result);
            Assert.False(Line(name).tog!.isOn);
        }
    }

    [Fact]
    public void A_full_run_asks_the_host_for_every_operation_in_order_and_passes_each_line()
    {
        RunAll();

        foreach (var name in RunOrder)
        {
            Assert.Equal("通过", Line(name).Result);
            Assert.True(Line(name).tog!.isOn, name + " was never ticked");
        }
        // anti-addiction has its line but is not part of the run
        Assert.Equal("未测试", Line("antiAddi").Result);
        Assert.False(Line("antiAddi").tog!.isOn);
        // Tracking calls are filtered out because they are not operations of their own. getChannel
        // is the one extra entry: nine lines lead to these ten calls, and the four ad lines go to
        // Host.Ads instead.
        Assert.Equal(new[] { "init3rdSdk", "getChannel", "touristLogin", "init", "authentication", "aboutUs", "help", "vchatLogin", "vchatWithdrawal", "cancleAccount" },
            Host.Risk.CallNames.Where(n => n != "SSTrack"));
        // Each ad check loads before it shows; the feed has a third step that removes its view
        // again.
        Assert.Equal(new[] { "SplashAdLoad", "SplashAdShow", "RewardAdLoad", "RewardAdShow", "InterstitialAdLoad", "InterstitialAdShow", "FeedAdLoad", "FeedAdShow", "RemveFeedView" },
            Host.Ads.Calls.Select(c => c.Name));
        // The first argument of a load is the placement id. Arrange uses these same four ids to
        // make a single ad check fail.
        Assert.Equal(new object?[] { "p634ea38844da0", "p634e75be3b0c1", "p6353ba2c928b3", "p634ea18a787b7" },
            Host.Ads.Calls.Where(c => c.Name.EndsWith("Load")).Select(c => c.Args[0]));
        // the feed covers the lower half of the screen, full width
        Assert.Equal(new object?[] { "p634ea18a787b7", 0, 640, 720, 640 }, Host.Ads.Calls.Single(c => c.Name == "FeedAdShow").Args.Where((_, i) => i != 1));
        // The host's answers end up in static members of Main; the same query id appears in the
        // log text checked below.
        Assert.Equal(("query-7", "desk"), (Main.queryID, Main.chanel));
        foreach (var text in new[] { " FunctionTest ", " Init3rdTask ", " Init3rdTask OK :query-7", " Init touristLogin ", " Init init ", " Init ok " })
            Assert.Contains(text, Infos);
        // Only the start of the line is compared, because an end time follows it.
        Assert.Contains(Infos, l => l.StartsWith("性能分析-> authentication 结束时间"));
    }

    [Fact]
    public void A_check_whose_host_never_answers_holds_every_later_one_and_the_start_button()
    {
        // The handler drops its callback, so the authentication check never gets an outcome.
        Host.Risk.OnAuthentication = _ => { };
        Press(_screen.btnStart);
        // The condition is never true, so exactly 300 frames run and the result is ignored.
        RunUntil(() => false, 300);

        Assert.True(Line("authenti").tog!.isOn);
        Assert.Equal("未测试", Line("authenti").Result);
        // SkipWhile stops at authenti and Skip(1) drops it too, which leaves the nine lines from
        // about to cancel.
        foreach (var name in RunOrder.SkipWhile(n => n != "authenti").Skip(1))
        {
            Assert.False(Line(name).tog!.isOn, name + " started while authentication was open");
            Assert.Equal("未测试", Line(name).Result);
        }
        Assert.Equal("authentication", Host.Risk.CallNames.Last(n => n != "SSTrack"));
        Assert.Empty(Host.Ads.Calls);

        // a second press cannot queue a second run behind the one that is waiting
        Assert.False(_screen.btnStart!.interactable);
        Press(_screen.btnStart);
        RunUntil(() => false, 30);
        Assert.Single(Host.Risk.CallNames, n => n == "init3rdSdk");
    }

    /// <summary>
    /// Each row gives the line to watch, the failure key that Arrange understands and the text the
    /// line must show. A line has several rows where different answers lead to different texts, as
    /// with a refused tourist login (DeviceForbidden) and one that throws (Other).
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        { "init3rd", "init3rdSdk fails", "未通过" },
        { "touristLogin", "tourist login refused 401006", "DeviceForbidden" },
        { "touristLogin", "tourist login throws", "Other" },
        { "init", "risk control fails", "未通过" },
        { "authenti", "authentication cancelled", "实名取消" },
        { "authenti", "authentication switched off", "实名关闭" },
        { "authenti", "authentication fails", "未通过" },
        { "about", "aboutUs throws", "未通过" },
        { "help", "help throws", "未通过" },
        { "splash", "splash does not load", "未通过" },
        { "reward", "reward does not load", "未通过" },
        { "reward", "reward closed before its reward", "未通过" },
        { "insertAd", "interstitial does not load", "未通过" },
        { "feedAd", "feed does not load", "未通过" },
        { "wxLogin", "WeChat login refused 401005", "UserForbidden" },
        { "withdrawal", "payout refused", "未通过" },
        { "cancel", "cancellation refused", "未通过" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_host_answer_shows_on_its_line(string line, string failure, string shown)
    {
        // The host has to be changed before the press, since the run starts calling it from there.
        Arrange(failure);
        Press(_screen.btnStart);
        // a line's outcome is final once the next check has started
        Assert.True(RunUntil(() => Line(line).Result != "未测试" && NextStarted(line)), failure + " never showed");

        Assert.Equal(shown, Line(line).Result);
        if (failure == "init3rdSdk fails") Assert.Contains(" Init3rdTask fail ", Errors);
        if (failure == "risk control fails") Assert.Contains(" Init fail ", Errors);
        // Texts other than the plain pass and fail, such as DeviceForbidden or 实名取消, are expected
        // in ResultColour.
        Assert.Equal(shown is "通过" ? OziRToggleEx.PassColour : shown is "未通过" ? OziRToggleEx.UnPassColour : OziRToggleEx.ResultColour, Line(line).txtResult!.color);
    }

    /// <summary>The check after <paramref name="line"/> in the run has started, or there is none.</summary>
    private bool NextStarted(string line)
    {
        // For example, cancel has index 12, so next is 13, the length of RunOrder, and the last
        // line counts as followed.
        var next = Array.IndexOf(RunOrder, line) + 1;
        return next >= RunOrder.Length || Line(RunOrder[next]).tog!.isOn;
    }

    /// <summary>
    /// Changes one host answer per failure key and leaves the others as the fake gives them, so the
    /// checks before the failing line can still pass.
    /// </summary>
    private void Arrange(string failure)
    {
        var risk = Host.Risk;
        var ads = Host.Ads;
        switch (failure)
        {
            case "init3rdSdk fails": risk.OnInit3rdSdk = cb => OffThread.Run(cb.onInitFail); break;
            case "tourist login refused 401006": risk.OnTouristLogin = cb => OffThread.Run(() => cb.onFail(FakeRiskCentre.FailAnswer("401006"))); break;
            // Here the host call itself throws and no callback is involved, unlike the refusals
            // that arrive through onFail.
            case "tourist login throws": risk.Throwing.Add("touristLogin"); break;
            case "risk control fails": risk.OnInit = cb => OffThread.Run(cb.OziRiskControlSystemFail); break;
            case "authentication cancelled": risk.OnAuthentication = cb => OffThread.Run(cb.AuthenticationCancle); break;
            case "authentication switched off": risk.OnAuthentication = cb => OffThread.Run(cb.AuthenticationClose); break;
            case "authentication fails": risk.OnAuthentication = cb => OffThread.Run(cb.AuthenticationFail); break;
            case "aboutUs throws": risk.Throwing.Add("aboutUs"); break;
            case "help throws": risk.Throwing.Add("help"); break;
            // The outcome is chosen per placement id, so only the splash fails and the other ads
            // still load.
            case "splash does not load": ads.LoadOutcome = id => id == "p634ea38844da0" ? FakeLoad.Fail : FakeLoad.Success; break;
            // Timeout instead of Fail, so that the second way a load can go wrong is covered as
            // well.
            case "reward does not load": ads.LoadOutcome = id => id == "p634e75be3b0c1" ? FakeLoad.Timeout : FakeLoad.Success; break;
            // This applies to shows of any placement, but the test only judges the reward line.
            case "reward closed before its reward": ads.ShowOutcome = FakeShow.ClosedEarly; break;
            case "interstitial does not load": ads.LoadOutcome = id => id == "p6353ba2c928b3" ? FakeLoad.Fail : FakeLoad.Success; break;
            case "feed does not load": ads.LoadOutcome = id => id == "p634ea18a787b7" ? FakeLoad.Fail : FakeLoad.Success; break;
            case "WeChat login refused 401005": risk.OnVchatLogin = cb => OffThread.Run(() => cb.onFail(FakeRiskCentre.FailAnswer("401005"))); break;
            case "payout refused": risk.OnVchatWithdrawal = cb => OffThread.Run(cb.onFail); break;
            case "cancellation refused": risk.OnCancleAccount = cb => OffThread.Run(cb.CancleAccountFail); break;
            // An unknown key must throw; otherwise the run would go through with a healthy host
            // and the row would test nothing.
            default: throw new ArgumentException(failure);
        }
    }

    [Theory]
    [InlineData("started", "通过")]
    [InlineData("failed", "未通过")]
    [InlineData("forced offline", "要求下线!")]
    public void The_anti_addiction_check_which_the_run_leaves_out_shows_each_outcome(string outcome, string shown)
    {
        // The task is pushed straight to the queue, without the run's own init check before it, so
        // risk control has to be initialised here.
        InitialiseRiskControl();
        Host.Risk.OnAntiAddiction = cb => OffThread.Run(outcome switch
        {
            "started" => cb.AntiAddictionInitSuccess,
            "failed" => cb.AntiAddictionInitFail,
            _ => cb.AntiAddictionForcedOffline,
        });
        OnceTaskQueue.Instance.PushTask(new AntiAddiTask(_screen.antiAddi!));

        // A task that has been pushed but not started still counts as pending, so the wait cannot
        // end before the check has run.
        Assert.True(RunUntil(() => Idle, 60));
        Assert.Equal(shown, _screen.antiAddi!.Result);
    }
}
