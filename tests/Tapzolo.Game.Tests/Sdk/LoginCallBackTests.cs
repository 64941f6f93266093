/*
 * Follows host answers through the callback objects into the cached user and the action the test
 * supplied. A typical test scripts an answer on Host.Risk, calls an operation on Native, which
 * returns with the answer already queued, and runs one frame before checking what was heard and
 * stored. The authentication tests initialise risk control first. The remaining tests check the
 * failure-code mapping, the timing of unbinding on cancellation, and the status queries on Main.
 */
using Tapzolo.Engine;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Sdk;

public sealed class LoginCallBackTests : SdkTestBase
{
    /// <summary>
    /// Codes are matched whole, not by range or after trimming: 401010 is a ConfigError while its
    /// neighbour 401011 falls to Other, and a leading space turns 401006 from DeviceForbidden into
    /// Other.
    /// </summary>
    [Theory]
    [InlineData("410001", ELoginFailStatus.NetError)]
    [InlineData("401004", ELoginFailStatus.NetError)]
    [InlineData("400001", ELoginFailStatus.ConfigError)]
    [InlineData("400004", ELoginFailStatus.ConfigError)]
    [InlineData("401010", ELoginFailStatus.ConfigError)]
    [InlineData("401005", ELoginFailStatus.UserForbidden)]
    [InlineData("401009", ELoginFailStatus.UserForbidden)]
    [InlineData("410000", ELoginFailStatus.UserForbidden)]
    [InlineData("401006", ELoginFailStatus.DeviceForbidden)]
    [InlineData("", ELoginFailStatus.Other)]
    [InlineData("401011", ELoginFailStatus.Other)]
    [InlineData(" 401006", ELoginFailStatus.Other)]
    public void Six_digit_failure_codes_map_to_their_causes(string code, ELoginFailStatus cause)
    {
        Assert.Equal(cause, SdkMain.analysisErroCode(code));
        // Looks for a complete log line, so the code has to be logged unaltered, leading space
        // included.
        Assert.Contains("code :" + code, Infos);
    }

    [Fact]
    public void A_tourist_login_lands_in_the_cached_user_on_the_main_thread_before_the_success_action()
    {
        TouristLoginJsonData? heard = null;
        var cachedWhenHeard = "";
        // Copies the cached id inside the action, because a check made after the frame could not
        // tell whether the cache was written before or after the action ran.
        Native.touristLogin(new TouristLoginCallBack(d => { heard = d; cachedWhenHeard = CachedUser.id; }, null));

        Assert.Equal("", CachedUser.id); // answered on a host thread, nothing written there
        Frames.Frame();

        Assert.Equal("u-1001", heard!.id);
        Assert.Equal("u-1001", cachedWhenHeard);
        var user = CachedUser;
        Assert.Equal(("token-1001", "幸运星", 1, true, false), (user.access_token, user.nickname, user.loginType, user.whether_asult, user.wxLogined));
    }

    [Fact]
    public void A_wechat_login_marks_the_user_as_a_wechat_login_with_wechat_bound()
    {
        // Both actions are null, which the callback must accept while still updating the cache.
        Native.vchatLogin(new WXCallBack(null, null));
        Frames.Frame();

        // Login type 2 stands for this route, against 1 for the tourist login above.
        Assert.Equal((2, true), (CachedUser.loginType, CachedUser.wxLogined));
        // The app and product ids come from Config and the version from AppInfo. Single also
        // requires that the host was called just once.
        Assert.Equal(new object?[] { Host.Activity, "wx-app", "p-1", "1.0", "" }, Host.Risk.Calls.Single().Args);
    }

    [Fact]
    public void A_login_failure_reads_its_status_and_hands_the_cause_to_the_main_thread()
    {
        Host.Risk.OnTouristLogin = cb => OffThread.Run(() => cb.onFail(FakeRiskCentre.FailAnswer("401006")));
        var heard = new List<(ELoginFailStatus, int)>();
        // Records the thread as well as the cause, to prove that the failure action runs on the
        // main thread.
        Native.touristLogin(new TouristLoginCallBack(null, s => heard.Add((s, Environment.CurrentManagedThreadId))));
        Frames.Frame();

        Assert.Equal(new[] { (ELoginFailStatus.DeviceForbidden, World.MainThreadId) }, heard);
        // A failed login must leave the cached login type at 0.
        Assert.Equal(0, CachedUser.loginType);
    }

    /// <summary>
    /// Covers malformed text, a number where id should be a string, and an answer with no "data"
    /// key at all, which is what null produces below.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"id\":5}")]
    [InlineData(null)]
    public void A_login_success_whose_result_cannot_be_read_is_heard_as_a_failure(string? data)
    {
        Host.Risk.OnTouristLogin = cb => OffThread.Run(() => cb.onSuccess(data == null ? new HostJsonObject() : new HostJsonObject(("data", data))));
        var heard = new List<string>();
        Native.touristLogin(new TouristLoginCallBack(_ => heard.Add("success"), s => heard.Add("fail:" + s)));
        Frames.Frame();

        // Exactly one failure and no success may be heard, so the game is not left waiting or told
        // twice.
        Assert.Equal(new[] { "fail:Other" }, heard);
        Assert.Equal(0, CachedUser.loginType);
    }

    /// <summary>
    /// A value above zero means adult: 1 and 18 give true, 0 and -1 give false.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(18, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void An_authentication_success_records_whether_the_user_is_an_adult(int value, bool adult)
    {
        InitialiseRiskControl();
        Host.Risk.OnAuthentication = cb => OffThread.Run(() => cb.AuthenticationSuccess(value));
        // Matches none of the test values, so an action that never ran fails the comparison.
        var heard = -99;
        Native.authentication(new AuthenticationJsonData(), new AuthenticationCompleteCallBack(v => heard = v, null, null, null));
        Frames.Frame();

        Assert.Equal(value, heard);
        Assert.Equal(adult, CachedUser.whether_asult);
        Assert.Contains(" AuthenticationSuccess ", Infos);
    }

    [Fact]
    public void The_authentication_request_travels_as_json_text_of_the_record()
    {
        InitialiseRiskControl();
        Native.authentication(new AuthenticationJsonData { uid = "u-1", product_id = "p-1" }, new AuthenticationCompleteCallBack(null, null, null, null));

        // Last skips the earlier init call. Index 3 is the request, and the cast fails unless the
        // text overload was used.
        var json = (string)Host.Risk.Calls.Last().Args[3]!;
        // The comparison is on exact text, so field order matters and unset fields must be written
        // as empty strings.
        Assert.Equal("{\"uid\":\"u-1\",\"main_product_id\":\"\",\"main_product_name\":\"\",\"product_id\":\"p-1\",\"product_name\":\"\"}", json);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("{\"order_id\":\"o-7\",\"redeem_num\":\"0.3\"}", "o-7")]
    [InlineData("{broken", null)]
    public void A_payout_success_hands_on_its_record_or_none(string data, string? orderId)
    {
        Host.Risk.OnVchatWithdrawal = cb => OffThread.Run(() => cb.onSuccess(new HostJsonObject(("data", data))));
        var heard = new List<WithdrawSuccessInfo?>();
        Native.vchatWithdrawal(new WxWithdrawData { uid = "u" }, new VchatWithdrawalCallBack(heard.Add, null));
        Frames.Frame();

        // The success action must run once even when the payout text is unreadable; the record is
        // then null, and so is the order id.
        Assert.Equal(orderId, Assert.Single(heard)?.order_id);
        Assert.StartsWith("{\"uid\":\"u\"", (string)Host.Risk.Calls.Single().Args[1]!);
    }

    [Fact]
    public void After_a_cancellation_is_sent_wechat_counts_as_unbound_before_the_host_confirms()
    {
        // Binds first, so that the false at the end can only come from the cancellation.
        var user = CachedUser;
        user.wxLogined = true;
        SdkLocalCacal.Instance.SetSdkData(user);
        // The host takes the request and never answers, so the unbinding must come from sending
        // it.
        Host.Risk.OnCancleAccount = _ => { };

        Native.cancleAccount(new CancleAccountCompleteCallBack(null, null));

        Assert.False(Main.IsWxLogined());
    }

    [Fact]
    public void A_cancellation_the_host_refused_to_take_leaves_wechat_bound()
    {
        var user = CachedUser;
        user.wxLogined = true;
        SdkLocalCacal.Instance.SetSdkData(user);
        // The fake throws before it reaches the callback. The exception must not escape
        // cancleAccount, and the bound flag must survive.
        Host.Risk.Throwing.Add("cancleAccount");

        Native.cancleAccount(new CancleAccountCompleteCallBack(null, null));

        Assert.True(Main.IsWxLogined());
    }

    [Fact]
    public void Status_queries_read_the_cached_user_afresh()
    {
        var user = CachedUser;
        (user.loginType, user.real_name_authenticated, user.whether_asult, user.version) = (2, true, true, "1.0");
        SdkLocalCacal.Instance.SetSdkData(user);

        // IsLogin returns the login type, here 2, rather than a yes or no. The version matches
        // because the base class sets AppInfo.Version to "1.0".
        Assert.Equal((2, true, true, true), (Main.IsLogin(), Main.IsAuthenticated(), Main.IsWhetherAsult(), Main.IsVersionEquals()));
        // Versions are compared as text, so "1.0.0" does not equal "1.0".
        user.version = "1.0.0";
        SdkLocalCacal.Instance.SetSdkData(user);
        Assert.False(Main.IsVersionEquals());
    }
}
