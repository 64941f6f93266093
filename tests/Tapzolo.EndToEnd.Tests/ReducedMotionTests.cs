namespace Tapzolo.EndToEnd.Tests;

/// <summary>The built game played by the screen bot twice from a fresh install with the same seed, once with reduced motion.</summary>
public sealed class ReducedMotionTests
{
    [Fact]
    public void The_same_play_with_reduced_motion_reaches_the_same_levels_scores_and_balances()
    {
        var full = PlayFourLevels();
        var reduced = PlayFourLevels("--reduce-motion");

        Assert.Equal(full, reduced);
        Assert.Contains("[autoplay] level 5", full);
    }

    /// <summary>What the run reports that the server decided: each level reached and, at the end, the level and the balances.</summary>
    private static List<string> PlayFourLevels(params string[] extra)
    {
        var data = Directory.CreateTempSubdirectory("tapzolo-motion-");
        try
        {
            var (code, output) = AppProcess.Run(TimeSpan.FromMinutes(4),
                ["--headless", "--no-real-name", "--data-dir", data.FullName, "--seed", "5",
                 "--autoplay", "--autoplay-levels", "4", "--autoplay-video-every", "0", .. extra]);
            Assert.True(code == 0, $"the game exited with {code}:\n{output}");
            return output.Split('\n').Select(l => l.TrimEnd('\r'))
                .Where(l => l.StartsWith("[autoplay] level ", StringComparison.Ordinal) || l.StartsWith("level ", StringComparison.Ordinal) || l.StartsWith("board ", StringComparison.Ordinal))
                .ToList();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
