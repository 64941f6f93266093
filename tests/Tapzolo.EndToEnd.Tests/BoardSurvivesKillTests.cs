using System.Diagnostics;
using System.Text.Json;
using Tapzolo.App;
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Board;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The built game killed in the middle of a level, as a crash or a power cut ends it, and started again on the
/// same data folder: the level comes back as the last clear left it, unless the server's stage has moved on.
/// </summary>
public sealed class BoardSurvivesKillTests
{
    private static readonly string[] Quiet = ["--headless", "--no-real-name"];

    [Fact]
    public void A_level_killed_after_its_clears_comes_back_on_the_next_start_unless_the_servers_stage_moved_on()
    {
        var data = Directory.CreateTempSubdirectory("tapzolo-kill-");
        try
        {
            var kept = PlayUntilKilled(data.FullName);

            // the next start shows the board the kill interrupted: the same cells, the same score, the same stage
            var (code, output) = AppProcess.Run(TimeSpan.FromMinutes(2), [.. Quiet, "--data-dir", data.FullName, "--exit-after", "0"]);
            Assert.True(code == 0, $"the restarted game exited with {code}:\n{output}");
            var shown = FirstBoard(output);
            Assert.Equal($"level {kept.Stage}, score {kept.Score}: {kept.Rows}", shown);
            Assert.True(kept.Cubes < 100, "the kept board had no clear in it");

            // the level is played to its end, so the server's stage moves on; then the old board is put back, as a
            // copy of the data folder from before that play would have it
            // (the bot counts levels by their number: it quits once the level after the kept one shows)
            var (passed, passOutput) = AppProcess.Run(TimeSpan.FromMinutes(3),
                [.. Quiet, "--data-dir", data.FullName, "--autoplay", "--autoplay-levels", kept.Stage.ToString(), "--autoplay-video-every", "0"]);
            Assert.True(passed == 0, $"the bot did not pass the picked-up level ({passed}):\n{passOutput}");
            PutBack(data.FullName, kept.Stored);

            (code, output) = AppProcess.Run(TimeSpan.FromMinutes(2), [.. Quiet, "--data-dir", data.FullName, "--exit-after", "0"]);
            Assert.True(code == 0, $"the third start exited with {code}:\n{output}");
            shown = FirstBoard(output);
            Assert.StartsWith($"level {kept.Stage + 1}, score 0: ", shown);
            Assert.Equal(100, shown[(shown.IndexOf(": ", StringComparison.Ordinal) + 2)..].Count(c => c is not '.' and not '/'));
            Assert.Null(Kept(data.FullName));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>A kept board as the data folder holds it: its stored text and what the test compares.</summary>
    private sealed record KeptBoard(string Stored, int Stage, int Score, string Rows)
    {
        public int Cubes => Rows.Count(c => c != '.' && c != '/');
    }

    /// <summary>
    /// Lets the screen bot play until a board from stage 2 on has been kept after two clears of the same level,
    /// then kills the game outright (SIGKILL: nothing of the game runs after it) and reads what the kill left.
    /// </summary>
    private static KeptBoard PlayUntilKilled(string folder)
    {
        using var game = AppProcess.Start([.. Quiet, "--data-dir", folder, "--autoplay", "--autoplay-video-every", "0", "--exit-after", "600"]);
        var output = new StringWriter();
        game.OutputDataReceived += (_, e) => { lock (output) output.WriteLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (output) output.WriteLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        KeptBoard? first = null;
        try
        {
            while (clock.Elapsed < TimeSpan.FromMinutes(4))
            {
                if (game.HasExited) break;
                if (Kept(folder) is { Stage: >= 2 } now)
                {
                    if (first == null || first.Stage != now.Stage) first = now;
                    else if (now.Cubes < first.Cubes) break;
                }
                Thread.Sleep(50);
            }
            Assert.False(game.HasExited, $"the game ended before it was killed:\n{Snapshot(output)}");
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(4), $"no level from stage 2 on was kept after two clears:\n{Snapshot(output)}");
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
        }
        // the game's server and ad network end with it; give them a moment to let go of the data folder
        Thread.Sleep(1500);
        return Kept(folder) ?? throw new Xunit.Sdk.XunitException("the kill left no kept board");
    }

    private static string Snapshot(StringWriter output)
    {
        lock (output) return output.ToString();
    }

    private static KeptBoard? Kept(string folder)
    {
        var text = new KeyValueStore(folder).GetString(StoredBoardMemory.Key);
        if (text.Length == 0) return null;
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        var rows = string.Join('/', root.GetProperty("rows").EnumerateArray().Select(r => r.GetString()));
        return new KeptBoard(text, root.GetProperty("stage").GetInt32(), root.GetProperty("score").GetInt32(), rows);
    }

    private static void PutBack(string folder, string stored)
    {
        var store = new KeyValueStore(folder);
        store.SetString(StoredBoardMemory.Key, stored);
        Assert.True(store.Save());
    }

    private static string FirstBoard(string output) =>
        output.Split('\n').Select(l => l.TrimEnd('\r')).FirstOrDefault(l => l.StartsWith(BoardReport.Prefix, StringComparison.Ordinal))?[BoardReport.Prefix.Length..]
        ?? throw new Xunit.Sdk.XunitException("the game printed no board:\n" + output);
}
