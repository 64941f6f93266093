/*
 * Feeds the desktop host faulty input from several sides and records what its callbacks hear.
 * Login, payout and link calls go to a loopback server with a fixed body, dialog calls meet
 * dialogs whose tasks fail, and ad calls meet a player that throws. Recorders turn each callback
 * into a short text, and the tests compare the whole list, so a missing answer fails as surely as
 * a repeated one. Since answers arrive asynchronously, tests wait for the work to end and then a
 * little longer before they compare.
 */
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Tests.Shared.Http;

namespace Tapzolo.Host.Tests;

/// <summary>
/// Whatever goes wrong inside the desktop host (an answer of the wrong shape, a failing dialog, a callback
/// that throws, an ad screen that fails), every call that answers through a callback answers exactly once.
/// </summary>
public sealed class HostFaultAnswerTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance, shared by the hosts that the test creates through Host.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapzolo-host-fault-" + Guid.NewGuid().ToString("N"));
    private readonly List<DesktopHost> _hosts = new();

    public void Dispose()
    {
        // Hosts are disposed before their data folder is deleted; an IOException from the delete,
        // such as a missing folder, does not fail the test.
        foreach (var host in _hosts) host.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Builds a host and registers it for Dispose, so tests need no using of their own. Without
    /// dialogs the host receives null for them.
    /// </summary>
    private DesktopHost Host(string serverUrl, IHostDialogs? dialogs = null)
    {
        var host = new DesktopHost(new HostSettings
        {
            ServerUrl = serverUrl, DataFolder = _folder, RequestTimeout = TimeSpan.FromSeconds(5), TrackFlushInterval = TimeSpan.FromMinutes(10),
        }, dialogs);
        _hosts.Add(host);
        return host;
    }

    /// <summary>A loopback server that answers every request with a 200 and this body.</summary>
    private static RecordingHttpServer Answering(string body) =>
        new((_, _) => Task.FromResult<byte[]?>(RecordingHttpServer.Response("200 OK", body, "Content-Type: application/json\r\n")));

    /// <summary>Waits for the host to finish its work, then a little more, so that a late second answer would be seen.</summary>
    private static string[] Settled(DesktopHost host, Answers answers)
    {
        // Polls until no risk call is running, for at most 15 s. The deadline does not throw: a
        // call that hangs shows up as a missing answer in the caller's comparison.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && host.Risk.Running > 0) Thread.Sleep(5);
        // A second answer could come just after the work count drops to zero, so 100 ms more are
        // allowed for it.
        Thread.Sleep(100);
        return answers.Heard;
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("\"x\"")]
    [InlineData("7")]
    [InlineData("null")]
    [InlineData("{\"data\":[1]}")]
    [InlineData("{\"data\":\"x\"}")]
    [InlineData("not json")]
    public void A_login_answer_of_the_wrong_shape_is_one_failed_login(string body)
    {
        using var server = Answering(body);
        var host = Host(server.Url);
        var answers = new Answers();

        // Both kinds of login get the same body and share one recorder, so two failures in total
        // mean one for each call.
        host.Risk.touristLogin(null, "tapzolo", "1.0", host.Risk.DeviceId, answers);
        host.Risk.vchatLogin(null, "wx", "tapzolo", "1.0", host.Risk.DeviceId, answers);

        var heard = Settled(host, answers);
        Assert.Equal(2, heard.Length);
        // The status has to be exactly six digits, the form in which the host passes failure codes
        // to the game.
        Assert.All(heard, h => Assert.Matches("^login fail [0-9]{6}$", h));
        Assert.False(host.Risk.Running > 0);
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("\"x\"")]
    public void A_payout_answer_that_is_no_envelope_is_one_failed_payout(string body)
    {
        using var server = Answering(body);
        var host = Host(server.Url);
        var payout = new Payout();

        host.Risk.vchatWithdrawal(null, "{\"withdraw_id\":\"3\"}", payout);

        // The same wait as in Settled, repeated because Payout is a recorder of its own type.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && host.Risk.Running > 0) Thread.Sleep(5);
        Thread.Sleep(100);
        Assert.Equal(new[] { "payout fail" }, payout.Heard);
    }

    /// <summary>
    /// Separate from Answers, whose onSuccess takes the same argument and would note a payout as a
    /// login or as links.
    /// </summary>
    private sealed class Payout : IVchatWithdrawalCallBack
    {
        private readonly List<string> _heard = new();
        public string[] Heard { get { lock (_heard) return _heard.ToArray(); } }
        public void onSuccess(IHostJsonObject result) { lock (_heard) _heard.Add("payout ok"); }
        public void onFail() { lock (_heard) _heard.Add("payout fail"); }
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("\"x\"")]
    [InlineData("{\"data\":[1]}")]
    [InlineData("{\"data\":\"x\"}")]
    [InlineData("{\"code\":0}")]
    public void Agreement_links_of_the_wrong_shape_are_one_failure(string body)
    {
        using var server = Answering(body);
        var host = Host(server.Url);
        var answers = new Answers();

        // The last case, {"code":0}, is a proper object without data, so the missing links alone
        // must lead to the failure.
        host.Risk.getUserAgreementUrl(null, "tapzolo", answers);

        Assert.Equal(new[] { "links fail" }, Settled(host, answers));
    }

    [Fact]
    public void Agreement_links_of_the_right_shape_still_arrive()
    {
        // The counterpart of the wrong shapes: with both links under data, the receiver gets them
        // as top-level fields, which shows that the failures above come from the body and not from
        // the call.
        using var server = Answering("{\"data\":{\"user_agreement_url\":\"https://a\",\"privacy_policy_url\":\"https://p\"}}");
        var host = Host(server.Url);
        var answers = new Answers();

        host.Risk.getUserAgreementUrl(null, "tapzolo", answers);

        Assert.Equal(new[] { "links https://a https://p" }, Settled(host, answers));
    }

    [Fact]
    public void A_dialog_that_fails_is_answered_with_the_calls_failure_once()
    {
        // The server answers with a well-formed body, so the dialogs are the only source of
        // failure here.
        using var server = Answering("{\"data\":{}}");
        var host = Host(server.Url, new FailingDialogs());
        var answers = new Answers();
        var risk = host.Risk;

        risk.vchatLogin(null, "wx", "tapzolo", "1.0", risk.DeviceId, answers);
        // authentication has a string and an object overload; both are called, which is why "auth
        // fail" is expected twice.
        risk.authentication(null, false, false, "{}", answers);
        risk.authentication(null, false, false, new HostJsonObject(), answers);
        risk.aboutUs(null, false, false, "tapzolo", answers);
        risk.help(null, false, false, "u", answers);
        risk.bindPhone(null, false, false, "u", answers);
        risk.cancleAccount(null, false, false, "u", "t", answers);

        // Seven calls give seven entries. They are sorted ordinally because the calls run
        // independently and their answers may come in any order.
        Assert.Equal(
            new[] { "about fail", "auth fail", "auth fail", "bind fail", "cancel fail", "help fail", "login fail " + HostFailureCodes.HostFault },
            Settled(host, answers).OrderBy(h => h, StringComparer.Ordinal));
    }

    [Fact]
    public void A_callback_that_throws_on_its_answer_is_not_answered_a_second_time()
    {
        using var server = Answering("{\"data\":{}}");
        var host = Host(server.Url);
        // Each success is noted and then throws, so a host that took the exception for a failed
        // call would add "init3rdSdk fail" or "refuse" to the list.
        var answers = new Answers { ThrowOnSuccess = true };

        host.Risk.init3rdSdk(null, "tapzolo", true, "{\"list\":[]}", answers);
        host.Risk.init3rdSdk(null, "tapzolo", true, new HostJsonObject(), answers);
        host.Risk.equipmentJudgment(null, host.Risk.DeviceId, false, answers);

        Assert.Equal(new[] { "allow", "init3rdSdk ok", "init3rdSdk ok" }, Settled(host, answers).OrderBy(h => h, StringComparer.Ordinal));
    }

    [Fact]
    public void An_ad_screen_that_fails_still_ends_each_ad_with_one_report()
    {
        var network = new SimulatedAdNetwork(new AdNetworkSettings { LoadLatency = TimeSpan.FromMilliseconds(10) }, new FailingAdPlayer());
        var feed = new RecordingAdCallBack();
        network.FeedAdLoad("p-feed", "{}", 100, 50, null, feed);
        // The load gives two reports, loading and loaded; waiting for both makes sure there is a
        // loaded ad before the show.
        Assert.True(feed.WaitFor(2));

        network.FeedAdShow("p-feed", null, 0, 0, 100, 50);
        // The third report is the failed show. Waiting for it before the removal fixes the order
        // of the last two entries.
        Assert.True(feed.WaitFor(3));
        network.RemveFeedView("p-feed", null);
        // RemoveFeed throws as well, yet the dismissal must still be reported, as the fourth
        // entry.
        Assert.True(feed.WaitFor(4));
        // Time for a surplus report to turn up before the exact comparison.
        Thread.Sleep(100);

        Assert.Equal(new[] { "loading", "loaded", "show-fail", "dismiss" }, feed.Reports);
    }

    [Fact]
    public void An_ad_callback_that_throws_on_its_loading_notice_still_hears_how_the_load_ended()
    {
        var network = new SimulatedAdNetwork(new AdNetworkSettings { LoadLatency = TimeSpan.FromMilliseconds(10) }, new ScriptedAdPlayer { TimeScale = 0 });
        var callback = new ThrowingOnLoading();

        network.RewardAdLoad("p-1", "{}", null, callback);
        // Waits for one recorded report, because the loading notice throws before it can be
        // recorded.
        Assert.True(callback.WaitFor(1));
        Thread.Sleep(100);

        // The load ends as a failure after the notice has thrown, and that ending is heard once,
        // with no success beside it.
        Assert.Equal(new[] { "fail" }, callback.Reports);
    }

    /// <summary>
    /// Passes each notice to an inner recorder except onAdLoading, which throws, so Reports holds
    /// only what came besides the loading notice.
    /// </summary>
    private sealed class ThrowingOnLoading : IAdCallBackEx
    {
        private readonly RecordingAdCallBack _inner = new();
        public string[] Reports => _inner.Reports;
        public bool WaitFor(int count) => _inner.WaitFor(count);
        public void onAdLoading(string adId) => throw new InvalidOperationException("the game could not take the notice");
        public void onAdClicked(string adId) => _inner.onAdClicked(adId);
        public void onAdShow(string adId) => _inner.onAdShow(adId);
        public void onAdDismiss(string adId) => _inner.onAdDismiss(adId);
        public void onAdLoadTimeout(string adId) => _inner.onAdLoadTimeout(adId);
        public void onAdLoadFail(string adId) => _inner.onAdLoadFail(adId);
        public void onAdLoadSuccess(string adId) => _inner.onAdLoadSuccess(adId);
        public void onRewardVerify(string adId) => _inner.onRewardVerify(adId);
        public void onAdShowFail(string adId) => _inner.onAdShowFail(adId);
    }

    /// <summary>
    /// Throws directly from the call, even from PlayAsync, so no task is ever returned; the network
    /// has to catch the exception at the call itself and not only when awaiting.
    /// </summary>
    private sealed class FailingAdPlayer : IAdPlayer
    {
        public Task<AdPlayOutcome> PlayAsync(AdKind kind, string adId, TimeSpan length) => throw new InvalidOperationException("no screen");
        public void ShowFeed(string adId, int x, int y, int width, int height) => throw new InvalidOperationException("no screen");
        public void RemoveFeed(string adId) => throw new InvalidOperationException("no screen");
    }

    private sealed class FailingDialogs : IHostDialogs
    {
        /// <summary>
        /// Hands back a task that has already failed, so the exception surfaces when the host
        /// awaits the dialog and not at the call.
        /// </summary>
        private static Task<T> Fails<T>() => Task.FromException<T>(new InvalidOperationException("the window is gone"));
        public Task<RealNameOutcome> AuthenticateAsync() => Fails<RealNameOutcome>();
        public Task<string?> AuthorizeWeChatAsync() => Fails<string?>();
        public Task<bool> ConfirmCancelAccountAsync() => Fails<bool>();
        public Task<string?> AskPhoneNumberAsync() => Fails<string?>();
        public Task<bool> ShowAboutAsync(string productId) => Fails<bool>();
        public Task<bool> ShowHelpAsync(string uid) => Fails<bool>();
        public Task ShowUserDialogAsync(string productId) => Fails<bool>();
    }

    /// <summary>
    /// One recorder for many callback interfaces, so a single ordered list shows the answers to
    /// different calls. Each text names its call, which tells apart answers that share the list.
    /// </summary>
    private sealed class Answers : IInitCallBack, IEquipmentControlCallBack, ITouristLoginCallBack, IWXCallBack, INotificationCallBack,
        IAuthenticationCompleteCallBack, IAboutUsCompleteCallBack, IHelpCompleteCallBack, IBindPhoneCompleteCallBack, ICancleAccountCompleteCallBack
    {
        private readonly List<string> _heard = new();

        /// <summary>Every success answer throws after it has been noted, as a broken receiver would.</summary>
        public bool ThrowOnSuccess { get; init; }

        public string[] Heard { get { lock (_heard) return _heard.ToArray(); } }

        /// <summary>
        /// Answers may come from several threads at once, so both writing and the copy in Heard
        /// take the lock.
        /// </summary>
        private void Note(string what) { lock (_heard) _heard.Add(what); }

        private void Success(string what)
        {
            // Noted before the throw; the other way round, the answer would be missing from the
            // list and could not be counted.
            Note(what);
            if (ThrowOnSuccess) throw new InvalidOperationException("the receiver failed");
        }

        public void onInitSuccess(string queryId, bool openPage) => Success("init3rdSdk ok");
        public void onInitFail() => Note("init3rdSdk fail");
        public void onInitOaid(string oaid) => Note("oaid");
        public void allowLogin() => Success("allow");
        public void refuseLogin() => Note("refuse");
        public void onSuccess(IHostJsonObject? result)
        {
            // Login and agreement links share this method, so the content decides: a null result
            // or one with "data" is a login, and anything else is read as links.
            if (result == null || result.has("data")) Success("login ok");
            else Success("links " + result.get("user_agreement_url") + " " + result.get("privacy_policy_url"));
        }
        public void onFail(IHostJsonObject? result)
        {
            // Login failures carry a "status" and are noted with it; a null result or one without
            // a status counts as a links failure.
            if (result != null && result.has("status")) Note("login fail " + result.getString("status"));
            else Note("links fail");
        }
        public void AuthenticationSuccess(int value) => Success("auth ok");
        public void AuthenticationFail() => Note("auth fail");
        public void AuthenticationCancle() => Note("auth cancel");
        public void AuthenticationClose() => Note("auth close");
        public void AboutUsSuccess() => Success("about ok");
        public void AboutUsFail() => Note("about fail");
        public void HelpSuccess() => Success("help ok");
        public void HelpFail() => Note("help fail");
        public void BindPhoneSuccess() => Success("bind ok");
        public void BindPhoneFail() => Note("bind fail");
        public void CancleAccountSuccess() => Success("cancel ok");
        public void CancleAccountFail() => Note("cancel fail");
    }
}
