/*
 * Runs Main.OziRLogin against the fake host and checks the exact, ordered list of ESdkLoginCode
 * values that the caller's listener hears. A test first scripts Host.Risk, with UserIs for the
 * account flags and hooks such as OnAuthentication for the answers, because Login starts the run
 * and drains it before returning. The hooks answer through OffThread.Run, so the reports also have
 * to make their way back from there. The listener fills _reports, while Host.Risk.CallNames shows
 * how far the sequence got.
 */
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Sdk;

public sealed class OziRLoginTests : SdkTestBase
{
    private readonly List<ESdkLoginCode> _reports = new();

    private void Login()
    {
        Main.OziRLogin(_reports.Add, new AdParamList().Add(new AdParamBuilder().SetAdId("p-a")));
        Drain();
    }

    /// <summary>
    /// Changes the user held by the fake host, so it has to run before Login for the flags to take
    /// part in that run.
    /// </summary>
    private void UserIs(bool authenticated, bool adult)
    {
        Host.Risk.User.real_name_authenticated = authenticated;
        Host.Risk.User.whether_asult = adult;
    }

    [Fact]
    public void An_authenticated_adult_is_complete_once_and_is_neither_authenticated_nor_watched()
    {
        UserIs(authenticated: true, adult: true);
        Login();

        Assert.Equal(new[] { ESdkLoginCode.LoginComplate }, _reports);
        // The whole list is compared, so this also proves that neither authentication nor
        // antiAddiction was asked for.
        Assert.Equal(new[] { "init3rdSdk", "getChannel", "touristLogin", "init" }, Host.Risk.CallNames);
        Assert.Equal(("query-7", "desk", true), (Main.queryID, Main.chanel, Main.isInitOk));
        // Placements reach the host as JSON in the fourth argument. Fields that were not set are
        // written as empty strings or zeros, not left out, so adding, renaming or reordering a
        // field changes this text.
        Assert.Equal("{\"list\":[{\"ad_type\":\"\",\"ad_scenes_name\":\"\",\"adpos_name\":\"\",\"ad_pos_type\":\"\",\"ad_pos_type_name\":\"\",\"ad_type_name\":\"\",\"ad_style\":\"\",\"mPlacementId\":\"p-a\",\"ad_code_id\":\"\",\"viewSize\":{\"x\":0,\"y\":0,\"width\":0,\"height\":0}}]}",
            Host.Risk.Calls[0].Args[3]);
        Assert.Contains("init3rdSdk 成功! queryID:query-7,chanel:desk", Infos);
    }

    [Fact]
    public void A_new_adult_is_complete_at_once_and_again_when_authentication_succeeds()
    {
        UserIs(authenticated: false, adult: false);
        // The answer 1 makes the user an adult: UserIs said false, yet the cached user ends with
        // whether_asult true.
        Host.Risk.OnAuthentication = cb => OffThread.Run(() => cb.AuthenticationSuccess(1));
        Login();

        Assert.Equal(new[] { ESdkLoginCode.LoginComplate, ESdkLoginCode.LoginComplate }, _reports);
        Assert.DoesNotContain("antiAddiction", Host.Risk.CallNames);
        Assert.True(CachedUser.whether_asult);
    }

    [Fact]
    public void A_new_minor_is_complete_at_once_and_again_only_once_anti_addiction_has_started()
    {
        UserIs(authenticated: false, adult: false);
        // The answer 0 means a minor, so antiAddiction follows and the second completion waits for
        // its callback.
        Host.Risk.OnAuthentication = cb => OffThread.Run(() => cb.AuthenticationSuccess(0));
        Host.Risk.OnAntiAddiction = cb => OffThread.Run(() =>
        {
            // This call yields the second LoginComplate and the next one yields TooYoung, which
            // fixes their order in the expected list.
            cb.AntiAddictionInitSuccess();
            cb.AntiAddictionForcedOffline();
        });
        Login();

        Assert.Equal(new[] { ESdkLoginCode.LoginComplate, ESdkLoginCode.LoginComplate, ESdkLoginCode.TooYoung }, _reports);
        Assert.Equal("antiAddiction", Host.Risk.CallNames.Last());
    }

    [Fact]
    public void An_authenticated_minor_is_watched_but_complete_at_once_and_hears_when_the_watch_cannot_start()
    {
        UserIs(authenticated: true, adult: false);
        // The first completion does not wait for the watch, so the failure arrives as a second
        // report, AntiInvalid.
        Host.Risk.OnAntiAddiction = cb => OffThread.Run(cb.AntiAddictionInitFail);
        Login();

        Assert.Equal(new[] { ESdkLoginCode.LoginComplate, ESdkLoginCode.AntiInvalid }, _reports);
        Assert.DoesNotContain("authentication", Host.Risk.CallNames);
    }

    [Theory]
    [InlineData("cancel", ESdkLoginCode.AuthenticationCancel)]
    [InlineData("close", ESdkLoginCode.AuthenticationClose)]
    public void Authentication_cancelled_or_switched_off_follows_the_first_completion(string outcome, ESdkLoginCode code)
    {
        // Being an adult does not skip authentication; the missing real-name flag is enough to
        // have it asked for.
        UserIs(authenticated: false, adult: true);
        Host.Risk.OnAuthentication = cb => OffThread.Run(outcome == "cancel" ? cb.AuthenticationCancle : cb.AuthenticationClose);
        Login();

        Assert.Equal(new[] { ESdkLoginCode.LoginComplate, code }, _reports);
    }

    [Theory]
    [InlineData("410001", ESdkLoginCode.LoginFail)]
    [InlineData("400004", ESdkLoginCode.LoginFail)]
    [InlineData("401009", ESdkLoginCode.Forbidden)]
    [InlineData("401006", ESdkLoginCode.DeviceForbidden)]
    [InlineData("123456", ESdkLoginCode.Forbidden)]
    public void Each_tourist_login_failure_is_reported_as_its_login_code(string status, ESdkLoginCode code)
    {
        Host.Risk.OnTouristLogin = cb => OffThread.Run(() => cb.onFail(FakeRiskCentre.FailAnswer(status)));
        Login();

        Assert.Equal(new[] { code }, _reports);
        // Whole names are compared, so the earlier "init3rdSdk" call does not count as "init".
        Assert.DoesNotContain("init", Host.Risk.CallNames);
    }

    [Fact]
    public void Failed_initialisations_stop_the_sequence_with_their_codes()
    {
        Host.Risk.OnInit3rdSdk = cb => OffThread.Run(cb.onInitFail);
        Login();
        Assert.Equal(new[] { ESdkLoginCode.InitFail }, _reports);
        Assert.Contains("  init3rdSdk  失败! ", Errors);

        // Both runs report into the same list, so it is emptied to let the second assertion see
        // only the second run.
        _reports.Clear();
        // The first step must now succeed, or the sequence would stop before reaching init.
        Host.Risk.OnInit3rdSdk = cb => OffThread.Run(() => cb.onInitSuccess("q", false));
        Host.Risk.OnInit = cb => OffThread.Run(cb.OziRiskControlSystemFail);
        Login();
        Assert.Equal(new[] { ESdkLoginCode.InitSdkFail }, _reports);
        Assert.Contains("Sdk初始化失败!", Errors);
        Assert.False(Main.isInitOk);
    }

    [Fact]
    public void A_second_run_takes_over_the_listener_for_the_reports_still_to_come()
    {
        UserIs(authenticated: false, adult: true);
        Tapzolo.Game.Sdk.Host.IAuthenticationCompleteCallBack? first = null;
        // Keeps only the first run's callback and answers nobody yet, so both runs are left
        // waiting on authentication.
        Host.Risk.OnAuthentication = cb => first ??= cb;
        var firstReports = new List<ESdkLoginCode>();
        Main.OziRLogin(firstReports.Add, new AdParamList().Add(new AdParamBuilder()));
        Drain();

        Main.OziRLogin(_reports.Add, new AdParamList().Add(new AdParamBuilder()));
        Drain();
        // The answer goes to the first run's callback but is reported to the second listener:
        // firstReports stays at one entry and _reports grows from one to two.
        OffThread.Run(() => first!.AuthenticationSuccess(1));
        Drain();

        Assert.Equal(new[] { ESdkLoginCode.LoginComplate }, firstReports);
        Assert.Equal(new[] { ESdkLoginCode.LoginComplate, ESdkLoginCode.LoginComplate }, _reports);
    }

    [Fact]
    public void Each_step_is_timed_under_its_label()
    {
        // An unauthenticated user is needed here, otherwise there would be no authentication step
        // to time.
        UserIs(authenticated: false, adult: true);
        Login();

        foreach (var label in new[] { "init3rdSdk", "touristLogin", "init", "authentication" })
        {
            // The space after the label keeps "init" from matching the lines written for
            // "init3rdSdk".
            Assert.Contains(Infos, l => l.StartsWith("性能分析-> " + label + " 开始时间 :"));
            Assert.Contains(Infos, l => l.StartsWith("性能分析-> " + label + " 结束时间 :"));
        }
        Assert.Contains(Infos, l => l.StartsWith("性能分析-> equipmentJudgment 结束时间 :"));
    }
}
