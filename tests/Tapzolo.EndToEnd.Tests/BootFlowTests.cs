/*
 * Boots the whole game in-process against the real server that the class fixture shares, and
 * checks both the normal boot and the ways it can break off. Each test creates a GameRun on a data
 * folder, advances it with Until to a known state, then compares bar values, log lines and
 * reported events. The recovery tests cause a failure, wait for a break-off panel, call
 * GameRun.Restart and wait for the game screen again. How far back a restart went is read from the
 * log: a count taken beforehand is compared with the count afterwards, because the lines of one
 * run accumulate.
 */
using Tapzolo.EndToEnd.Tests.Fixtures;
using Tapzolo.Engine.Application;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Boot;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>Launches of the full game against the real server: the boot steps, their bar, the first-launch events and the recovery screen.</summary>
public sealed class BootFlowTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Each of these must occur exactly once, both in the first launch's own events and in the data
    /// folder after two launches.
    /// </summary>
    private static readonly string[] FirstLaunchEvents = ["first_enter_loading", "user_first_visitor_login", "first_finish_loading"];

    [Fact]
    public void First_launch_shows_every_step_on_the_bar_and_reports_the_first_launch_once_second_launch_reports_nothing()
    {
        // Both launches use this one folder, which is what makes the second a returning player.
        // The first run is disposed before the second opens it.
        var data = GameRun.NewDataFolder();
        using (var first = new GameRun(server.Url, data))
        {
            first.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the game screen with the player's stage");
            // a new player is not authenticated yet: the check asks the host and sets 50 before the configuration's 70
            Assert.Equal([10, 30, 50, 70, 90, 91, 92, 93, 94, 95, 96, 97, 98, 99, 100], first.Progress);
            Assert.False(GameRun.Boot.LoadScene!.activeSelf);
            var events = first.FlushedEvents();
            foreach (var name in FirstLaunchEvents) Assert.Single(events, e => e.Event == name);
            Assert.Equal("0", events.Single(e => e.Event == "user_first_visitor_login").Properties.GetProperty("user_first_visitor_login").GetString());
        }

        using (var second = new GameRun(server.Url, data))
        {
            second.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the second launch's game screen");
            // now authenticated, the check itself asks for the configuration (70) before risk control's 50 is
            // reported; the bar stays at 70 rather than going back
            Assert.Equal([10, 30, 70, 90, 91, 92, 93, 94, 95, 96, 97, 98, 99, 100], second.Progress);
        }
        // Read after both runs are disposed, so it covers the two launches together: a repeat by
        // the second would make two entries and fail Assert.Single.
        var all = GameRun.ReadEvents(data);
        foreach (var name in FirstLaunchEvents) Assert.Single(all, e => e.Event == name);
    }

    [Fact]
    public void A_refused_device_at_the_tourist_login_shows_its_cause_and_the_restart_logs_in_again()
    {
        using var run = new GameRun(server.Url, GameRun.NewDataFolder());
        var refusals = RefusingLogin.Install(times: 1, code: "401006");
        run.Until(() => GameRun.BootBreakOffText != null, "the boot break-off panel");
        Assert.Equal("设备异常，请重新尝试", GameRun.BootBreakOffText);
        Assert.Equal(1, GameRun.Boot.loadPanel!.nStep);
        Assert.Contains(run.LogLines, l => l == LoadPanel.LoginFailedTip || l.Contains("登录失败"));
        // The property carries the outcome: "1" for this refused login, where the successful first
        // launch reports "0".
        var failedLogin = run.FlushedEvents().Single(e => e.Event == "user_first_visitor_login");
        Assert.Equal("1", failedLogin.Properties.GetProperty("user_first_visitor_login").GetString());

        GameRun.Restart(run.Frames);
        run.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the game after the second login");
        // Two calls are the refused login and the one made by the restart, so the restart did not
        // skip the login step.
        Assert.Equal(2, refusals.Calls);
        // the first answer of the install was the failure; the later success reports nothing
        Assert.Single(run.FlushedEvents(), e => e.Event == "user_first_visitor_login");
    }

    [Fact]
    public void No_network_during_boot_stops_it_and_the_restart_resumes_at_the_recorded_step()
    {
        using var run = new GameRun(server.Url, GameRun.NewDataFolder());
        // the login hangs while the network is gone, as it would on a phone
        var logins = RefusingLogin.Swallow(times: 1);
        // The network may only go once the login call has been made; cut earlier, the break-off
        // would not catch a login in progress.
        run.Until(() => run.Progress.Contains(10) && logins.Calls == 1, "the tourist login under way");
        AppInfo.ForceReachability = InternetReachability.NotReachable;
        run.Until(() => GameRun.BootBreakOffText != null, "the break-off panel from the boot's watch", seconds: 10);
        Assert.Equal("当前网络错误，请检查网络后重试", GameRun.BootBreakOffText);
        Assert.False(GameRun.Boot.bRefresh);
        // no step failed yet, so the recorded step is still the first
        Assert.Equal(0, GameRun.Boot.loadPanel!.nStep);
        var sdkStarts = run.LogLines.Count(l => l.StartsWith("预加载广告数埋点为"));

        // The override is lifted before the restart, so that the second boot runs with a network.
        AppInfo.ForceReachability = null;
        GameRun.Restart(run.Frames);
        run.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the game after the restart");
        Assert.Equal(sdkStarts + 1, run.LogLines.Count(l => l.StartsWith("预加载广告数埋点为")));
        Assert.Equal(2, logins.Calls);
    }

    [Fact]
    public void A_failing_game_request_opens_the_game_break_off_panel_and_the_restart_resumes_at_the_configuration()
    {
        using var run = new GameRun(server.Url, GameRun.NewDataFolder());
        run.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the game screen");
        // Stage and login count are taken before the failure; the restart must leave both
        // unchanged.
        var stage = PlayerManger.Instance!.Stage_num;
        var logins = run.LogLines.Count(l => l == "游客登录！");

        // The failure is armed first, so that the stage request made by UpdatePanel is the one
        // that meets it.
        server.FailNext("/elimination/stages");
        PlayerManger.Instance.UpdatePanel(false, false);
        run.Until(() => GameRun.GameBreakOffShown, "the game screen's break-off panel");
        Assert.False(GameManger.Instance!.CheckIsCubeClick());

        var configLoads = run.LogLines.Count(l => l == "加载配置表");
        GameRun.Restart(run.Frames);
        // The panel must also be gone: the old game screen already met the first two conditions
        // before the restart, so they alone could end the wait too early.
        run.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded && !GameRun.GameBreakOffShown, "the rebuilt game screen");
        Assert.Equal(logins, run.LogLines.Count(l => l == "游客登录！"));
        Assert.Equal(configLoads + 1, run.LogLines.Count(l => l == "加载配置表"));
        Assert.Equal(stage, PlayerManger.Instance!.Stage_num);
    }

    [Fact]
    public void Losing_the_network_in_the_game_opens_its_break_off_panel_and_the_restart_begins_at_the_sdk()
    {
        using var run = new GameRun(server.Url, GameRun.NewDataFolder());
        run.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the game screen");
        AppInfo.ForceReachability = InternetReachability.NotReachable;
        run.Until(() => GameRun.GameBreakOffShown, "the game screen's break-off panel", seconds: 10);
        Assert.True(GameRun.Boot.bIsRestStep);

        AppInfo.ForceReachability = null;
        var logins = run.LogLines.Count(l => l == "游客登录！");
        GameRun.Restart(run.Frames);
        // Checked straight after the restart, before Until waits for the new game screen: the old
        // UI is unregistered and the loading scene is back.
        Assert.Null(UIMgr.Registered);
        Assert.True(GameRun.Boot.LoadScene!.activeSelf);
        run.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the game after the full login");
        // One more login shows that the boot went back past the login, unlike the restart after a
        // failed request, which adds none.
        Assert.Equal(logins + 1, run.LogLines.Count(l => l == "游客登录！"));
    }
}
