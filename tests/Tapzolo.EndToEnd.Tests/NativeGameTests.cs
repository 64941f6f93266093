using System.Globalization;
using System.Text.RegularExpressions;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The natively compiled game plays as the runtime build does. What it lacks shows only when it runs: members
/// found by name or by reflection (the JSON records, the delayed calls) that the compiler did not keep, and
/// serialisation that needs code generated at run time.
/// </summary>
public sealed class NativeGameTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

    private static readonly Dictionary<string, string> Logged = new() { ["TAPZOLO_LOG"] = "1" };

    [NativeGameFact]
    public void The_native_game_plays_the_board_alone_and_four_levels_against_its_embedded_server()
    {
        var data = Directory.CreateTempSubdirectory("tapzolo-native-");
        try
        {
            var (boardCode, boardOutput) = AppProcess.RunProgram(NativeGame.Program, Limit, AppProcess.NoVariables,
                "--headless", "--board-only", "--seed", "5", "--exit-after", "3", "--data-dir", Path.Combine(data.FullName, "board"));
            Assert.True(boardCode == 0, $"the board alone exited with {boardCode}:\n{boardOutput}");
            Assert.Contains("level 1, ", boardOutput);

            // the server's answers read into records, the saved board written and read, the host's requests sent
            var (code, output) = AppProcess.RunProgram(NativeGame.Program, Limit, Logged,
                "--headless", "--no-real-name", "--data-dir", Path.Combine(data.FullName, "game"), "--seed", "5",
                "--autoplay", "--autoplay-levels", "4", "--autoplay-video-every", "0");
            Assert.True(code == 0, $"the game exited with {code}:\n{output}");
            Assert.Contains("[autoplay] level 5", output);
            var balance = Regex.Match(output, @"^level 5, balance (\d+\.\d+) 元", RegexOptions.Multiline);
            Assert.True(balance.Success && double.Parse(balance.Groups[1].Value, CultureInfo.InvariantCulture) > 0, "no level credits shown:\n" + output);
            // a call by name that finds no method, or a record that cannot be read, is logged and play goes on
            Assert.DoesNotContain("couldn't be called", output);
            Assert.DoesNotContain("[Error]", output);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [NativeGameFact(NeedsDisplay = true)]
    public void The_native_game_shows_its_first_board_in_a_window()
    {
        var data = Directory.CreateTempSubdirectory("tapzolo-native-window-");
        try
        {
            var shot = Path.Combine(data.FullName, "board.png");
            var (code, output) = AppProcess.RunProgram(NativeGame.Program, Limit, AppProcess.NoVariables,
                "--board-only", "--seed", "5", "--data-dir", data.FullName, "--screenshot", shot);
            Assert.True(code == 0, $"the window exited with {code}:\n{output}");
            Assert.True(new FileInfo(shot) is { Exists: true, Length: > 10_000 }, "no screenshot of the board:\n" + output);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
