/*
 * Plays two launches on one data folder, which carries the splash counter from the first to the
 * second. The first launch sets the counter to its threshold, is driven to the break-off panel by
 * a failed request and restarts, which must leave both the counter and the number of splash loads
 * alone. The second launch must then load the splash once.
 */
using Tapzolo.EndToEnd.Tests.Fixtures;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The boot splash belongs to launches: a restart from the break-off panel runs the boot again without it.</summary>
public sealed class RestartSplashTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Fact]
    public void A_restart_neither_shows_the_boot_splash_nor_counts_towards_it_and_the_next_launch_still_shows_it()
    {
        var folder = GameRun.NewDataFolder();
        using (var run = new GameRun(server.Url, folder))
        {
            run.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the game screen");
            // the next start of the app is the one that shows the splash
            var data = AdData.Read();
            Assert.True(data.SpreadPlayCount > 0, "the remote configuration switched the splash off");
            // At the threshold the splash is due, so a restart that wrongly behaved like a launch
            // would show up below.
            data.SpreadCount = data.SpreadPlayCount;
            data.Save();
            var splashes = SplashLoads(run);

            // The failure has to be armed before UpdatePanel, whose request is the one meant to
            // hit it.
            server.FailNext("/elimination/stages");
            PlayerManger.Instance!.UpdatePanel(false, false);
            run.Until(() => GameRun.GameBreakOffShown, "the game screen's break-off panel");
            GameRun.Restart(run.Frames);
            run.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded && !GameRun.GameBreakOffShown, "the rebuilt game screen");

            Assert.Equal(splashes, SplashLoads(run));
            Assert.Equal(data.SpreadPlayCount, AdData.Read().SpreadCount);
        }

        // The first run is disposed by now, so two games never hold the folder together.
        using var next = new GameRun(server.Url, folder);
        next.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the next launch's game screen");
        Assert.Equal(1, SplashLoads(next));
        // The count starts over at 1, not 0, once the splash has been shown.
        Assert.Equal(1, AdData.Read().SpreadCount);
    }

    private static int SplashLoads(GameRun run)
    {
        var appOpen = AdData.Read().AppOpen;
        return run.LogLines.Count(l => l.StartsWith("LoadAd:", StringComparison.Ordinal) && l.Contains(appOpen));
    }
}
