using Tapzolo.App;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The built game started as a player starts it: its own server and its own ad network, sharing a key the game never reads.</summary>
public sealed class EmbeddedAdNetworkTests
{
    [Fact]
    public void The_game_starts_its_ad_network_beside_its_server_and_a_watched_video_is_credited()
    {
        var data = Directory.CreateTempSubdirectory("tapzolo-adnet-");
        try
        {
            // level 3's packet is claimed with its video; unverified, the packet would stay open and the bot would be stuck
            var (code, output) = AppProcess.Run(TimeSpan.FromMinutes(3), "--headless", "--no-real-name", "--data-dir", data.FullName,
                "--autoplay", "--autoplay-levels", "3", "--autoplay-video-every", "3", "--video-length", "0.5");
            Assert.True(code == 0, $"the game exited with {code}:\n{output}");
            Assert.Contains("[autoplay] level 4", output);

            var keyFile = Path.Combine(data.FullName, "server", ReportKeyFile.FileName);
            Assert.True(File.Exists(keyFile), "no key file in the server's data folder");
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
            var key = File.ReadAllText(keyFile).Trim();
            Assert.True(key.Length >= 32, "the key is too short");
            Assert.DoesNotContain(key, output);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
