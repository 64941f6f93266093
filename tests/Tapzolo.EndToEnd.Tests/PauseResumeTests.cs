using Tapzolo.EndToEnd.Tests.Fixtures;
using Tapzolo.Game.Ads;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>Leaving the game and coming back: an absence of more than ten seconds brings the app-open ad.</summary>
public sealed class PauseResumeTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, false)]
    [InlineData(11f, true)]
    [InlineData(180f, true)]
    public void Coming_back_after_an_absence_shows_the_app_open_ad_only_past_ten_seconds(float seconds, bool shown)
    {
        using var run = new GameRun(server.Url, GameRun.NewDataFolder());
        run.Until(() => GameRun.GameScreenUp && GameRun.PlayerLoaded, "the game screen");
        // an ad that loaded counts as showing, and its own screen's pauses are not the player leaving
        run.Until(() => !LoadAD.bIsShow, "no ad on the screen");
        var before = SplashLoads(run);

        run.Frames.SimulatePause(seconds);
        run.Idle(0.3);

        Assert.Equal(shown ? before + 1 : before, SplashLoads(run));
    }

    private static int SplashLoads(GameRun run)
    {
        var appOpen = AdData.Read().AppOpen;
        return run.LogLines.Count(l => l.StartsWith("LoadAd:", StringComparison.Ordinal) && l.Contains(appOpen));
    }
}
