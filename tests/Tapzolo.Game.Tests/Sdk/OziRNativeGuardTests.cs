/*
 * Checks what OziRNative does when a call cannot go through normally: risk control is not
 * initialised, an argument is empty or null, the host throws, or no host is installed. Tests call
 * Native directly, then look at three things: the logged Errors, the calls the fake host recorded,
 * and the callbacks that were heard. Timing matters as well, since some failures are heard inside
 * the call and others only after frames have run. Operations guarded by risk control need
 * InitialiseRiskControl first, or they are refused before reaching the host.
 */
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Sdk;

public sealed class OziRNativeGuardTests : SdkTestBase
{
    /// <summary>
    /// Counts callbacks of whatever outcome, so 0 means that nobody heard back and 1 that exactly
    /// one outcome was delivered.
    /// </summary>
    private int _answers;

    private void Heard() => _answers++;

    /// <summary>
    /// These names select a case in Ask. "authenticationObject" is not a host call; it picks the
    /// authentication overload that takes a JSON object.
    /// </summary>
    public static TheoryData<string> RiskControlGuarded => new() { "equipmentJudgment", "authentication", "authenticationObject", "antiAddiction", "bindPhone" };

    /// <summary>
    /// Wires every outcome of the chosen operation to Heard, so a test learns whether an answer
    /// came, not which one.
    /// </summary>
    private void Ask(string operation)
    {
        switch (operation)
        {
            case "equipmentJudgment": Native.equipmentJudgment(new EquipmentControlCallBack(Heard, Heard)); break;
            case "authentication": Native.authentication(new AuthenticationJsonData { uid = "u" }, new AuthenticationCompleteCallBack(_ => Heard(), Heard, Heard, Heard)); break;
            case "authenticationObject": Native.authentication(new HostJsonObject(("uid", "u")), new AuthenticationCompleteCallBack(_ => Heard(), Heard, Heard, Heard)); break;
            case "antiAddiction": Native.antiAddiction(new AntiAddictionCompleteCallBack(Heard, Heard, Heard)); break;
            case "bindPhone": Native.bindPhone(new BindPhoneCompleteCallBack(Heard, Heard)); break;
            // A name without a case fails the test, where falling through would let the "no
            // answer" checks pass for nothing.
            default: throw new ArgumentOutOfRangeException(operation);
        }
    }

    [Theory]
    [MemberData(nameof(RiskControlGuarded))]
    public void Before_risk_control_has_initialised_the_call_is_refused_and_nobody_ever_hears_back(string operation)
    {
        Ask(operation);
        // Runs some frames so that an answer delivered late would still be counted before the zero
        // is checked.
        Frames.Frames(5);

        Assert.Contains("风控SDK初始化失败！", Errors);
        Assert.Equal(0, _answers);
        // The prefix test lets "authenticationObject" match a recorded "authentication" call,
        // which an equality test would miss.
        Assert.DoesNotContain(Host.Risk.CallNames, n => operation.StartsWith(n));
    }

    [Theory]
    [MemberData(nameof(RiskControlGuarded))]
    public void Once_risk_control_has_initialised_the_same_call_goes_through(string operation)
    {
        InitialiseRiskControl();
        Ask(operation);
        Drain();

        // Several callbacks lead to Heard, so this also rules out two outcomes for one call.
        Assert.Equal(1, _answers);
        Assert.DoesNotContain("风控SDK初始化失败！", Errors);
    }

    [Fact]
    public void Empty_or_missing_payout_requests_are_refused_without_an_answer()
    {
        var callback = new VchatWithdrawalCallBack(_ => Heard(), Heard);
        Native.vchatWithdrawal("", callback);
        // The casts on these null arguments choose the overload; a bare null would be ambiguous.
        // With the empty string above, the four calls give the four log lines counted below.
        Native.vchatWithdrawal((string?)null, callback);
        Native.vchatWithdrawal((WxWithdrawData?)null, callback);
        Native.vchatWithdrawal((IHostJsonObject?)null, callback);
        Frames.Frames(5);

        Assert.Equal(4, Errors.Count(e => e == "vchatWithdrawal var1 is null"));
        Assert.Equal(0, _answers);
        Assert.DoesNotContain("vchatWithdrawal", Host.Risk.CallNames);
    }

    [Fact]
    public void Other_argument_guards_log_their_own_texts_and_stop_the_call()
    {
        // The text overload stops on an empty placement string, while the object overload given
        // null only logs and carries on, as the next test shows.
        Native.init3rdSdk(true, "", new OziRiskControlSystemInitCallBack((_, _) => Heard(), Heard, null));
        Native.authentication((AuthenticationJsonData?)null, new AuthenticationCompleteCallBack(_ => Heard(), Heard, Heard, Heard));
        Native.SSTrack("", "{}");
        Frames.Frames(3);

        // The full list is compared, so each guard must log once, in call order, with its text
        // exact down to the leading and double spaces.
        Assert.Equal(new[] { " init3rdSdk  adparam is null", "authentication  jsonData is null", "SSTrack name is null" }, Errors);
        Assert.Empty(Host.Risk.Calls);
        Assert.Equal(0, _answers);
    }

    [Fact]
    public void A_missing_placement_object_is_logged_but_the_host_is_still_asked()
    {
        Native.init3rdSdk(true, (IHostJsonObject?)null, new OziRiskControlSystemInitCallBack((_, _) => Heard(), Heard, null));
        Drain();

        Assert.Contains(" init3rdSdk  adparam is null", Errors);
        Assert.Equal(new[] { "init3rdSdk" }, Host.Risk.CallNames);
        // Logging the missing argument is not an outcome: the single answer comes from the host
        // call that went ahead.
        Assert.Equal(1, _answers);
    }

    /// <summary>Each operation, the host throwing, and what the caller hears: which action, and whether at once (no frame) or a frame later.</summary>
    public static TheoryData<string, string, bool> ThrowingHost => new()
    {
        { "init3rdSdk", "fail", false },
        { "init", "fail", false },
        { "touristLogin", "fail:Other", true },
        { "vchatLogin", "fail:Other", true },
        { "equipmentJudgment", "refuse", false },
        { "authentication", "fail", false },
        { "antiAddiction", "init-fail", false },
        { "bindPhone", "fail", true },
        { "aboutUs", "fail", false },
        { "help", "fail", false },
        { "cancleAccount", "fail", false },
        { "vchatWithdrawal", "fail", false },
        { "getUserAgreementUrl", "fail:none", false },
    };

    [Theory]
    [MemberData(nameof(ThrowingHost))]
    public void A_host_call_that_throws_is_logged_with_its_name_and_becomes_the_failure_outcome(string operation, string expected, bool atOnce)
    {
        // Without this the guarded operations would be refused early and the throwing host never
        // reached.
        InitialiseRiskControl();
        // From here on the fake throws when this operation is called.
        Host.Risk.Throwing.Add(operation);
        var heard = new List<string>();
        switch (operation)
        {
            case "init3rdSdk": Native.init3rdSdk(true, "{\"list\":[]}", new OziRiskControlSystemInitCallBack((_, _) => heard.Add("success"), () => heard.Add("fail"), null)); break;
            case "init": Native.init(new OziRiskControlSystemCompleteCallBack(() => heard.Add("success"), () => heard.Add("fail"))); break;
            // The login callbacks pass a code with the failure, so it is added to the text:
            // "fail:Other".
            case "touristLogin": Native.touristLogin(new TouristLoginCallBack(_ => heard.Add("success"), s => heard.Add("fail:" + s))); break;
            case "vchatLogin": Native.vchatLogin(new WXCallBack(_ => heard.Add("success"), s => heard.Add("fail:" + s))); break;
            case "equipmentJudgment": Native.equipmentJudgment(new EquipmentControlCallBack(() => heard.Add("allow"), () => heard.Add("refuse"))); break;
            case "authentication": Native.authentication(new AuthenticationJsonData(), new AuthenticationCompleteCallBack(_ => heard.Add("success"), () => heard.Add("fail"), null, null)); break;
            case "antiAddiction": Native.antiAddiction(new AntiAddictionCompleteCallBack(() => heard.Add("success"), () => heard.Add("init-fail"), null)); break;
            case "bindPhone": Native.bindPhone(new BindPhoneCompleteCallBack(() => heard.Add("success"), () => heard.Add("fail"))); break;
            case "aboutUs": Native.aboutUs(new AboutUsCompleteCallBack(() => heard.Add("success"), () => heard.Add("fail"))); break;
            case "help": Native.help(new HelpCompleteCallBack(() => heard.Add("success"), () => heard.Add("fail"))); break;
            case "cancleAccount": Native.cancleAccount(new CancleAccountCompleteCallBack(() => heard.Add("success"), () => heard.Add("fail"))); break;
            case "vchatWithdrawal": Native.vchatWithdrawal("{\"withdraw_id\":1}", new VchatWithdrawalCallBack(_ => heard.Add("success"), () => heard.Add("fail"))); break;
            // The failure callback receives an object, and "fail:none" records that it was null.
            case "getUserAgreementUrl": Native.getUserAgreementUrl(new NotificationCallBack(_ => heard.Add("success"), o => heard.Add(o == null ? "fail:none" : "fail"))); break;
        }

        // Looks before any frame has run. For "bindPhone" the list already holds "fail"; for
        // "init" it is still empty and gets its "fail" only from the Drain below.
        Assert.Equal(atOnce ? new[] { expected } : Array.Empty<string>(), heard);
        Drain();
        // Checked again after draining so that a failure delivered at once is not followed by a
        // second one.
        Assert.Equal(new[] { expected }, heard);
        Assert.Contains(Errors, e => e.StartsWith(operation + " :") && e.Contains(operation + " is down"));
    }

    [Fact]
    public void A_channel_the_host_cannot_tell_is_the_text_exception_and_is_what_the_facade_keeps()
    {
        Host.Risk.Throwing.Add("getChannel");
        // Starting from null tells "never called back" apart from "called back with false".
        var started = (bool?)null;

        // getChannel gives back the text "exception" and does not throw, so start-up goes on to
        // report true and keeps that text as the channel.
        Main.InitSdk(ok => started = ok, new Tapzolo.Game.Ads.AdParamList());
        Drain();

        Assert.True(started);
        Assert.Equal("exception", Main.chanel);
        Assert.Equal("query-7", Main.queryID);
        Assert.Contains(Errors, e => e.StartsWith("getChannel :"));
    }

    [Fact]
    public void Host_calls_carry_the_configuration_the_facade_and_the_cached_user_as_they_are_at_call_time()
    {
        // Set before the call because touristLogin passes on the query ID it finds at that moment.
        Main.queryID = "q-9";
        Native.touristLogin(new TouristLoginCallBack(null, null));
        var user = CachedUser;
        user.id = "u-55";
        user.access_token = "t-55";
        // Stores the changed user between the calls, so init and cancleAccount must read "u-55"
        // from the cache when they are called.
        SdkLocalCacal.Instance.SetSdkData(user);
        Native.init(new OziRiskControlSystemCompleteCallBack(null, null));
        Native.cancleAccount(new CancleAccountCompleteCallBack(null, null));
        Drain();

        // ToDictionary throws on a repeated name, so this also requires each operation to have
        // reached the host only once.
        var calls = Host.Risk.Calls.ToDictionary(c => c.Name);
        Assert.Equal(new object?[] { Host.Activity, "p-1", "1.0", "q-9" }, calls["touristLogin"].Args);
        Assert.Equal(new object?[] { Host.Activity, "u-55" }, calls["init"].Args);
        Assert.Equal(new object?[] { Host.Activity, false, false, "u-55", "t-55" }, calls["cancleAccount"].Args);
    }

    [Fact]
    public void With_no_host_installed_every_call_takes_its_fallback()
    {
        HostBridge.Uninstall();
        OziRNative.DestroyInstance(); // the facade made it with the fake host
        var heard = new List<string>();

        Native.touristLogin(new TouristLoginCallBack(null, s => heard.Add("login:" + s)));
        // With no callback to report through, the fallback is the return value.
        Assert.Equal("exception", Native.getChannel());
        // pass has neither a callback nor a result here, so its log line is the only trace of the
        // failure.
        Native.pass();

        // No Drain comes before this, because a failed touristLogin is heard inside the call
        // itself.
        Assert.Equal(new[] { "login:Other" }, heard);
        Assert.Contains(Errors, e => e.StartsWith("touristLogin :") && e.Contains(nameof(HostUnavailableException)));
        Assert.Contains(Errors, e => e.StartsWith("pass :"));
    }
}
