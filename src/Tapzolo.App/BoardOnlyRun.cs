/*
 * Both entry points create their host first, then build the scene through BoardOnlyGame.Start with
 * the seed from the options; no server, login or data folder is set up here. Window does its setup
 * in the callback given to WindowHost.Run and leaves the rest to a per-frame handler, while
 * Headless runs a fixed span and prints a summary. Both read the board through
 * CubeManger.Instance, which may be null.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.MonoGame.Hosting;
using Tapzolo.Game.Board;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.App;

/// <summary>The board played on its own: in the window, or headless for a number of seconds.</summary>
public static class BoardOnlyRun
{
    /// <summary>The first level's board is in place and its tap tip is showing: what a window test photographs.</summary>
    public static bool BoardReady() =>
        CubeManger.Instance is { IsFilling: false } board && board.Grid.CubeCount == 100 &&
        GuidePanel.Registered?.obj_GuideTips is { activeInHierarchy: true };

    public static int Window(AppOptions options)
    {
        var settings = WindowOpening.Settings(options);
        // The frame handler captures both flags, so they outlast a frame and each milestone is
        // reported once.
        var reportedFirst = false;
        var reportedCubes = false;
        return WindowHost.Run(settings, host =>
        {
            StartupClock.Mark("window ready");
            BoardOnlyGame.Start(options.Seed);
            StartupClock.Mark("scene built");
            host.FramePresented += h =>
            {
                if (!reportedFirst)
                {
                    reportedFirst = true;
                    StartupClock.Mark("first board frame");
                    StartupClock.MarkWork("first board frame");
                }
                // Tested apart from the first frame, since a frame can be presented while the grid
                // is still empty.
                if (!reportedCubes && CubeManger.Instance is { } b && b.Grid.CubeCount > 0)
                {
                    reportedCubes = true;
                    StartupClock.Mark("first cubes on screen");
                    StartupClock.ReleaseStartupMemory();
                }
                // Frames 120, 240 and so on print a line, unless the rate still reads zero.
                if (options.ReportTimings && h.FramesPerSecond > 0 && Engine.Time.frameCount % 120 == 0)
                    Console.WriteLine($"[frame] {h.FramesPerSecond} fps, resident {ResidentMemory.Megabytes():F0} MB");
            };
            if (options.ScreenshotPath is { } path)
                host.ScreenshotWhen(BoardReady, new ScreenshotRequest(path, AfterSeconds: options.ScreenshotDelay, TimeoutSeconds: 60f));
            // A scheduled call serves here; the full game counts frames instead because its boot
            // stops scheduled calls.
            if (options.ExitAfter is { } seconds) Scheduler.DaleyScheduler(seconds, () => host.Exit());
        });
    }

    public static int Headless(AppOptions options)
    {
        var host = new HeadlessHost();
        BoardOnlyGame.Start(options.Seed);
        host.Seconds(options.ExitAfter ?? 10f);
        // With no board the line reads level 1, 0 cubes, and the exit code is still 0.
        Console.WriteLine($"level {CubeManger.Instance?.PlayerManger?.Stage_num ?? 1}, {CubeManger.Instance?.Grid.CubeCount ?? 0} cubes on the board");
        return 0;
    }
}
