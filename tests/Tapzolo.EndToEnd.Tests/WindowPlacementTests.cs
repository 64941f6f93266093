/*
 * Starts the game three times on one data folder and checks through xdotool that a window
 * placement kept by the first run is used by the later ones. OpenWindow owns the game process and
 * its window id, WindowTool runs xdotool, and the two patterns pick the numbers out of its
 * geometry text. The order of the runs matters, since the second and third rely on what the first
 * left in the folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Storage;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>A window test that moves and resizes the game's window from outside, as a player's window manager does (with xdotool).</summary>
public sealed class WindowToolFactAttribute : FactAttribute
{
    public WindowToolFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: run the window tests under Xvfb (DISPLAY=:97, as .ci/run does)";
        else if (!WindowTool.Installed)
            Skip = "xdotool is not installed: it moves the window as a player would";
    }
}

/// <summary>The window moved and resized by the player opens there again on the next start.</summary>
public sealed partial class WindowPlacementTests
{
    [WindowToolFact]
    public void A_moved_and_resized_window_comes_back_at_that_place_and_size_and_the_window_option_still_sets_the_size()
    {
        var data = Directory.CreateTempSubdirectory("tapzolo-placement-");
        try
        {
            using (var first = new OpenWindow(data.FullName))
            {
                WindowTool.Run("windowmove", first.Id, "120", "60");
                WindowTool.Run("windowsize", first.Id, "600", "700");
                // The placement is kept while the game runs, so the store is opened anew on each
                // poll until it matches. This wait has to come before the block ends, because
                // Dispose kills the game.
                Assert.True(SpinWait.SpinUntil(() => WindowPlacement.Read(new KeyValueStore(data.FullName)) == new WindowPlacement(120, 60, 600, 700), TimeSpan.FromSeconds(10)),
                    $"the window's new place was not kept: {WindowPlacement.Read(new KeyValueStore(data.FullName))}");
            }

            using (var second = new OpenWindow(data.FullName))
                Assert.Equal(new WindowPlacement(120, 60, 600, 700), second.Placement());

            // The option replaces only the size: 600x700 gives way to 450x800, while the position
            // stays at 120,60.
            using (var third = new OpenWindow(data.FullName, "--window", "450x800"))
                Assert.Equal(new WindowPlacement(120, 60, 450, 800), third.Placement());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The board-only game in its window on a data folder, until disposed.</summary>
    private sealed class OpenWindow : IDisposable
    {
        private readonly Process _game;

        public OpenWindow(string folder, params string[] extra)
        {
            _game = AppProcess.Start(["--board-only", "--data-dir", folder, .. extra]);
            // The empty handlers throw the output away, but it must still be read: a full pipe
            // would block the game.
            _game.OutputDataReceived += (_, _) => { };
            _game.ErrorDataReceived += (_, _) => { };
            _game.BeginOutputReadLine();
            _game.BeginErrorReadLine();
            string? id = null;
            // An exit also ends the wait, so a game that dies early is reported by the next
            // assertion and not as a timeout.
            Assert.True(SpinWait.SpinUntil(() => (id = WindowTool.Find(_game.Id)) != null || _game.HasExited, TimeSpan.FromSeconds(30)), "the window never opened");
            Assert.False(_game.HasExited, "the game ended before its window opened");
            // the window is placed once its graphics are up; let it settle, and take the window that then shows
            Thread.Sleep(2000);
            // Searches again because the visible window may have changed meanwhile, and keeps the
            // earlier id if nothing is found now.
            Id = WindowTool.Find(_game.Id) ?? id!;
        }

        public string Id { get; }

        public WindowPlacement Placement()
        {
            var geometry = WindowTool.Run("getwindowgeometry", Id);
            var position = PositionLine().Match(geometry);
            var size = GeometryLine().Match(geometry);
            Assert.True(position.Success && size.Success, "no geometry in: " + geometry);
            // "Position: 120,60" and "Geometry: 600x700" become (120, 60, 600, 700).
            return new WindowPlacement(int.Parse(position.Groups[1].Value), int.Parse(position.Groups[2].Value), int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
        }

        public void Dispose()
        {
            if (!_game.HasExited) _game.Kill();
            // Kill returns before the process is gone; waiting keeps two runs from sharing the
            // folder and lets it be deleted afterwards.
            _game.WaitForExit();
            _game.Dispose();
        }
    }

    /// <summary>
    /// The minus signs are optional because a window can lie partly off the left or top edge.
    /// </summary>
    [GeneratedRegex(@"Position:\s*(-?\d+),(-?\d+)")]
    private static partial Regex PositionLine();

    [GeneratedRegex(@"Geometry:\s*(\d+)x(\d+)")]
    private static partial Regex GeometryLine();
}

/// <summary>xdotool, run as a player's tools would run it.</summary>
internal static class WindowTool
{
    public static bool Installed => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool")));

    public static string? Find(int processId)
    {
        // A search without a match makes xdotool exit with an error, which is normal while the
        // window is still opening, so failure is allowed and the empty output becomes null.
        var found = Run(allowFailure: true, "search", "--onlyvisible", "--pid", processId.ToString(), "--name", "^Tapzolo");
        return found.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
    }

    public static string Run(params string[] args) => Run(allowFailure: false, args);

    private static string Run(bool allowFailure, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0 && !allowFailure) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error}");
        return output;
    }
}
