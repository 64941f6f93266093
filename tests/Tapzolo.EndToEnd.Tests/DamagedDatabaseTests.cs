using System.Diagnostics;
using Tapzolo.App;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The built game started as a player starts it, over a data folder whose database file is damaged.</summary>
public sealed class DamagedDatabaseTests
{
    [Fact]
    public void A_damaged_database_ends_the_run_soon_with_the_servers_exit_code_and_cause()
    {
        var data = Directory.CreateTempSubdirectory("tapzolo-damaged-");
        try
        {
            var server = Directory.CreateDirectory(Path.Combine(data.FullName, "server"));
            var garbage = new byte[8192];
            new Random(26).NextBytes(garbage);
            File.WriteAllBytes(Path.Combine(server.FullName, "tapzolo.db"), garbage);

            var clock = Stopwatch.StartNew();
            var (code, output) = AppProcess.Run(TimeSpan.FromSeconds(90), "--headless", "--data-dir", data.FullName);
            clock.Stop();

            // the server gives up at once; the game must not sit out its own wait for the board
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"the failure took {clock.Elapsed.TotalSeconds:F1} s to report:\n{output}");
            Assert.Equal(FullGameRun.ServerExitedCode, code);
            Assert.Contains(FullGameRun.ServerStoppedText + "（退出码 ", output);
            Assert.Contains("the embedded server exited with code", output);
            Assert.Contains("file is not a database", output);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
