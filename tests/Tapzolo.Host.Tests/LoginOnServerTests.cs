/*
 * Drives a whole desktop game client against the shared server process and checks what the login,
 * authentication and cancellation paths tell the game. Each test builds a DesktopGame, scripts its
 * dialogs or settings first, then calls Login, which hands back a list that fills while Until
 * waits on a condition. The list's exact content and order is the main evidence, backed by the
 * static CachedUser and by the host's Risk and Credentials state. Since CachedUser and
 * SdkMain.Instance are static, each login overwrites what the one before it left there.
 */
using Tapzolo.Tests.Shared;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Host.Tests;

/// <summary>
/// Joining the collection supplies the constructor's server and keeps xUnit from running this class
/// in parallel with the collection's other classes.
/// </summary>
[Collection(ServerCollection.Name)]
public sealed class LoginOnServerTests
{
    private readonly ServerProcess _server;

    public LoginOnServerTests(ServerProcess server) => _server = server;

    [Fact]
    public void A_new_player_is_complete_at_once_and_again_after_authentication_and_is_then_remembered_as_an_authenticated_adult()
    {
        // The test holds the folder itself because the second game must open the same data to be
        // recognised as the same device.
        var folder = DesktopGame.NewDataFolder();
        using (var game = new DesktopGame(_server.Url, folder))
        {
            var reports = game.Login();
            // Login returns before the reports are in, so the list is only worth comparing once
            // the wait has ended.
            game.Until(() => reports.Count == 2, what: "two completions");

            Assert.Equal(new[] { ESdkLoginCode.LoginComplate, ESdkLoginCode.LoginComplate }, reports);
            // The first session ends as an adult with real_name_authenticated still false; the
            // flag turns true only with the second game's login below.
            Assert.Equal((1, true, false), (DesktopGame.CachedUser.loginType, DesktopGame.CachedUser.whether_asult, DesktopGame.CachedUser.real_name_authenticated));
            Assert.Equal(1, game.Dialogs.Asked);
            Assert.Equal(game.Host.Risk.DeviceId, SdkMain.Instance.queryID);
            Assert.Equal("desktop", SdkMain.Instance.chanel);
        }

        using (var again = new DesktopGame(_server.Url, folder))
        {
            var reports = again.Login();
            again.Until(() => reports.Count == 1, what: "one completion");
            // The extra half second gives an unwanted second completion time to arrive, so the
            // one-element comparison below really means one.
            again.Idle(0.5);

            Assert.Equal(new[] { ESdkLoginCode.LoginComplate }, reports);
            Assert.Equal(0, again.Dialogs.Asked);
            Assert.True(DesktopGame.CachedUser.real_name_authenticated);
            // The play time watch runs for a minor only; a remembered adult must not start it.
            Assert.False(again.Host.Risk.Watch.Running);
        }
        // Both games are disposed by now, so neither is still working in the folder when it goes.
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_minor_is_admitted_watched_and_forced_offline_when_the_play_time_limit_has_passed()
    {
        // The limit is cut to 600 ms so that the forced logout falls within the wait, yet leaves
        // time to see the watch running after the second completion.
        using var game = new DesktopGame(_server.Url, configure: s => s.MinorPlayLimit = TimeSpan.FromMilliseconds(600));
        // The answer has to be scripted before Login, because the dialog is asked during it.
        game.Dialogs.RealName = RealNameOutcome.Minor;

        var reports = game.Login();
        game.Until(() => reports.Count == 2, what: "two completions");
        Assert.True(game.Host.Risk.Watch.Running);
        Assert.False(DesktopGame.CachedUser.whether_asult);

        game.Until(() => reports.Count == 3, what: "the forced logout");
        // TooYoung comes third: the minor gets both completions first and is put out only
        // afterwards.
        Assert.Equal(new[] { ESdkLoginCode.LoginComplate, ESdkLoginCode.LoginComplate, ESdkLoginCode.TooYoung }, reports);
    }

    [Theory]
    [InlineData(RealNameOutcome.Cancelled, true, ESdkLoginCode.AuthenticationCancel)]
    [InlineData(RealNameOutcome.Adult, false, ESdkLoginCode.AuthenticationClose)]
    public void Authentication_cancelled_or_switched_off_is_reported_after_the_first_completion(RealNameOutcome answer, bool enabled, ESdkLoginCode code)
    {
        // With authentication switched off the scripted Adult answer goes unused: the code is
        // AuthenticationClose and the dialog count stays 0.
        using var game = new DesktopGame(_server.Url, configure: s => s.AuthenticationEnabled = enabled);
        game.Dialogs.RealName = answer;

        var reports = game.Login();
        game.Until(() => reports.Count == 2, what: "the authentication outcome");

        Assert.Equal(new[] { ESdkLoginCode.LoginComplate, code }, reports);
        Assert.Equal(enabled ? 1 : 0, game.Dialogs.Asked);
    }

    /// <summary>How a tourist login fails: the server refuses a malformed product id, the build names none, the server is gone.</summary>
    [Theory]
    [InlineData("bad product!", false, ELoginFailStatus.ConfigError)]
    [InlineData("", false, ELoginFailStatus.ConfigError)]
    [InlineData("tapzolo", true, ELoginFailStatus.NetError)]
    public void Each_tourist_login_failure_reaches_the_game_as_its_cause(string productId, bool serverGone, ELoginFailStatus cause)
    {
        // A free port has no listener behind it, so the connection itself fails and the cause is
        // NetError rather than a refusal by the server.
        var url = serverGone ? "http://127.0.0.1:" + ServerProcess.FreePort() : _server.Url;
        using var game = new DesktopGame(url, productId: productId);
        var heard = new List<ELoginFailStatus>();
        // This calls the native layer directly, below the SDK login, because only here is the
        // precise cause still visible.
        OziRNative.Instance.touristLogin(new TouristLoginCallBack(null, heard.Add));
        game.Until(() => heard.Count == 1, what: "the login failure");
        Assert.Equal(new[] { cause }, heard);

        // The same failure through the full login reaches the game as plain LoginFail, whichever
        // of the three causes lay behind it.
        var reports = game.Login();
        game.Until(() => reports.Count == 1, what: "the login report");
        Assert.Equal(new[] { ESdkLoginCode.LoginFail }, reports);
    }

    [Fact]
    public void The_access_token_stays_with_the_host_which_cancels_its_own_login_whatever_the_call_hands_back()
    {
        using var game = new DesktopGame(_server.Url);
        var reports = game.Login();
        game.Until(() => reports.Count == 2, what: "the login");

        Assert.NotEqual("", game.Host.Credentials.AccessToken);
        Assert.Equal("", DesktopGame.CachedUser.access_token);

        var heard = new List<string>();
        // The id and token passed here belong to nobody, so a "cancelled" answer shows that the
        // host used the credentials it holds and ignored the arguments.
        game.Host.Risk.cancleAccount(null, false, false, "someone-else", "not-a-token",
            new CancleAccountCompleteCallBack(() => heard.Add("cancelled"), () => heard.Add("failed")));
        game.Until(() => heard.Count == 1, what: "the cancellation");

        Assert.Equal(new[] { "cancelled" }, heard);
        Assert.Equal("", game.Host.Credentials.AccessToken);
    }

    [Fact]
    public void A_cancelled_account_is_gone_and_the_device_starts_a_new_one()
    {
        using var game = new DesktopGame(_server.Url);
        var reports = game.Login();
        game.Until(() => reports.Count == 2);
        // The id must be copied before the cancellation, since the next login replaces CachedUser.
        var firstId = DesktopGame.CachedUser.id;

        var cancelled = false;
        OziRNative.Instance.cancleAccount(new CancleAccountCompleteCallBack(() => cancelled = true, null));
        game.Until(() => cancelled, what: "the cancellation");

        reports = game.Login();
        // One completion is enough, because the new id is already cached by the first; the list is
        // a fresh one, not the earlier login's.
        game.Until(() => reports.Count >= 1);
        Assert.NotEqual(firstId, DesktopGame.CachedUser.id);
    }
}
