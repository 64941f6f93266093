/*
 * Covers what the desktop host does without a server to talk to: failure codes, the stored device
 * id, callback threads, a refused device and installation. The shared host points at a free local
 * port, so its requests fail as unreachable. The code tests run both halves of the chain, from
 * HTTP status to host code to the cause that the game reads from it. Callback tests collect
 * answers in a recorder and wait for the expected number before they compare.
 */
using Tapzolo.Tests.Shared;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host.Tests;

public sealed class HostWithoutServerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapzolo-host-unit-" + Guid.NewGuid().ToString("N"));
    private readonly DesktopHost _host;

    public HostWithoutServerTests()
    {
        _host = new DesktopHost(new HostSettings { ServerUrl = "http://127.0.0.1:" + ServerProcess.FreePort(), DataFolder = _folder, TrackFlushInterval = TimeSpan.FromMinutes(10) });
    }

    public void Dispose()
    {
        _host.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Status 0 and the 5xx cases count as network trouble, 400, 413 and 422 as a configuration
    /// error, and 401, 403 and 409 as a forbidden user.
    /// </summary>
    [Theory]
    [InlineData(0, ELoginFailStatus.NetError)]
    [InlineData(500, ELoginFailStatus.NetError)]
    [InlineData(503, ELoginFailStatus.NetError)]
    [InlineData(400, ELoginFailStatus.ConfigError)]
    [InlineData(413, ELoginFailStatus.ConfigError)]
    [InlineData(422, ELoginFailStatus.ConfigError)]
    [InlineData(401, ELoginFailStatus.UserForbidden)]
    [InlineData(403, ELoginFailStatus.UserForbidden)]
    [InlineData(409, ELoginFailStatus.UserForbidden)]
    public void Every_refused_login_becomes_a_code_the_game_maps_to_its_cause(int httpStatus, ELoginFailStatus cause)
    {
        // The status is turned into a six-digit code and back into a cause; 503, for instance,
        // must come out as NetError. A change on either side alone breaks the match.
        var code = HostFailureCodes.ForAnswer(new ServerAnswer(httpStatus, "", default));

        Assert.Matches("^[0-9]{6}$", code);
        Assert.Equal(cause, LoginFailCodes.CauseOf(code));
    }

    [Fact]
    public void The_hosts_own_codes_stand_for_the_causes_they_name()
    {
        // The lists are compared by position, so a new code needs its cause at the same index.
        Assert.Equal(
            new[] { ELoginFailStatus.ConfigError, ELoginFailStatus.ConfigError, ELoginFailStatus.UserForbidden, ELoginFailStatus.DeviceForbidden, ELoginFailStatus.Other },
            new[] { HostFailureCodes.UnreadableAnswer, HostFailureCodes.NoProduct, HostFailureCodes.WeChatDeclined, HostFailureCodes.DeviceRefused, HostFailureCodes.HostFault }.Select(LoginFailCodes.CauseOf));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept()
    {
        var first = _host.Risk.DeviceId;
        Assert.True(DeviceIdentity.IsValid(first));
        // Loading from the same folder gives the id that the running host already uses, so it is
        // read back and not made anew.
        Assert.Equal(first, DeviceIdentity.LoadOrCreate(_folder));

        // An id file with unusable content does not stop the load; a different id is returned in
        // its place.
        File.WriteAllText(Path.Combine(_folder, DeviceIdentity.FileName), "not a valid id!");
        Assert.NotEqual(first, DeviceIdentity.LoadOrCreate(_folder));
    }

    private sealed class Answers : IInitCallBack, IOziRiskControlSystemCompleteCallBack, IEquipmentControlCallBack, ITouristLoginCallBack, IAntiAddictionCompleteCallBack
    {
        /// <summary>
        /// The thread id is stored with each answer, so the test can check where it was delivered
        /// as well as what was said.
        /// </summary>
        public readonly List<(string what, int thread)> Heard = new();
        private void Note(string what) { lock (Heard) Heard.Add((what, Environment.CurrentManagedThreadId)); }
        public void onInitSuccess(string queryId, bool openPage) => Note("init3rdSdk ok " + queryId);
        public void onInitFail() => Note("init3rdSdk fail");
        public void onInitOaid(string oaid) => Note("oaid");
        public void OziRiskControlSystemSuccess() => Note("init ok");
        public void OziRiskControlSystemFail() => Note("init fail");
        public void allowLogin() => Note("allow");
        public void refuseLogin() => Note("refuse");
        public void onSuccess(IHostJsonObject result) => Note("login ok");
        public void onFail(IHostJsonObject result) => Note("login fail " + result.getString("status"));
        public void AntiAddictionInitSuccess() => Note("anti ok");
        public void AntiAddictionInitFail() => Note("anti fail");
        public void AntiAddictionForcedOffline() => Note("offline");

        public string[] WaitFor(int count)
        {
            // Gives up after 15 s without throwing and returns what has come so far, so a missing
            // answer appears as a difference in the caller's comparison.
            var deadline = DateTime.UtcNow.AddSeconds(15);
            while (DateTime.UtcNow < deadline)
            {
                lock (Heard) if (Heard.Count >= count) break;
                Thread.Sleep(5);
            }
            lock (Heard) return Heard.Select(h => h.what).ToArray();
        }
    }

    [Fact]
    public void Every_answer_comes_on_a_background_thread()
    {
        var risk = _host.Risk;
        var answers = new Answers();
        // Six calls, one answer each: the readable list succeeds, "not json" fails, the product
        // "nobody" fails, the device is allowed, the login finds no server and anti-addiction
        // reports failure.
        risk.init3rdSdk(null, "tapzolo", true, "{\"list\":[]}", answers);
        risk.init3rdSdk(null, "tapzolo", true, "not json", answers);
        risk.init(null, "nobody", answers);
        risk.equipmentJudgment(null, risk.DeviceId, false, answers);
        risk.touristLogin(null, "tapzolo", "1.0", risk.DeviceId, answers);
        risk.antiAddiction(null, false, false, answers);

        var heard = answers.WaitFor(6);

        Assert.Equal(new[] { "allow", "anti fail", "init fail", "init3rdSdk fail", "init3rdSdk ok " + risk.DeviceId, "login fail " + HostFailureCodes.Unreachable }, heard.OrderBy(h => h, StringComparer.Ordinal));
        // The calls were made on the test's thread, so none of the answers may carry its id;
        // receivers have to expect callbacks from elsewhere.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, answers.Heard.Select(h => h.thread));
        Assert.Equal("desktop", risk.getChannel());
    }

    [Fact]
    public void A_refused_device_is_refused()
    {
        // A second host with RefuseDevice set; the setting alone decides, as the device id passed
        // in is the host's own.
        using var host = new DesktopHost(new HostSettings { DataFolder = _folder, RefuseDevice = true });
        var answers = new Answers();
        host.Risk.equipmentJudgment(null, host.Risk.DeviceId, false, answers);

        Assert.Equal(new[] { "refuse" }, answers.WaitFor(1));
    }

    [Fact]
    public void Installing_makes_it_the_host_the_game_finds_and_disposing_takes_it_away()
    {
        // The block ends the host's life before the last assertion, which needs the disposal to
        // have happened.
        using (var host = new DesktopHost(new HostSettings { DataFolder = _folder }).Install())
        {
            Assert.Same(host, HostBridge.Installed);
            Assert.Equal(4, host.AndroidToHostHelper.dpToPx(null, 2));
        }
        Assert.Null(HostBridge.Installed);
    }
}
