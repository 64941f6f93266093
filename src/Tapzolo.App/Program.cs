/*
 * Turns the command line into one run and the run's result into the process exit code.
 * Process-wide settings (timing, logging, data folder, motion) are applied after parsing and
 * before any run starts. A diagnostics request is tested first, then board-only, and the full game
 * is what remains.
 */
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Art;

namespace Tapzolo.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Engine.MonoGame.Hosting.NativeHeap.ShareArenas();
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine("tapzolo: " + e.Message);
            return 64;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        StartupClock.Report = options.ReportTimings;
        StartupClock.Mark("main");
        // Only the exact value "1" turns logging on; an unset variable or "true" leaves it off.
        Log.Enabled = Environment.GetEnvironmentVariable("TAPZOLO_LOG") == "1";
        if (Log.Enabled) Log.Subscribe(new ConsoleLogSink().Write);
        var dataFolder = DataFolder.Configure(DiagnosticsRun.DataDir(options));
        Game.Shell.MotionSettings.Apply(options.ReduceMotion);
        try
        {
            // the embedded server first: everything after this line overlaps its start
            var server = options.BoardOnly ? null : FullGameRun.StartServer(options, dataFolder);
            // the art paints while the window and its fonts are being set up
            Game.Art.GameArt.PrepareInBackground();
            // Diagnostics combined with board-only receives a null server, because board-only
            // starts none.
            if (options.Diagnostics != null) return DiagnosticsRun.Run(options, dataFolder, server);
            if (options.BoardOnly) return options.Headless ? BoardOnlyRun.Headless(options) : BoardOnlyRun.Window(options);
            return FullGameRun.Run(options, dataFolder, server);
        }
        catch (Exception e) when (e is OptionException or FileNotFoundException)
        {
            Console.Error.WriteLine("tapzolo: " + e.Message);
            // Options can be rejected after parsing too, as ScreenshotMoments.ByName does for an
            // unknown name, and still exit with 64. A missing file gives 70; other exceptions pass
            // through.
            return e is OptionException ? 64 : 70;
        }
    }
}
