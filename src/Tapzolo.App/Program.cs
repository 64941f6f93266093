using Tapzolo.Engine.Logging;

namespace Tapzolo.App;

public static class Program
{
    public static int Main(string[] args)
    {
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
        Log.Enabled = Environment.GetEnvironmentVariable("TAPZOLO_LOG") == "1";
        if (Log.Enabled) Log.Subscribe(new ConsoleLogSink().Write);
        DataFolder.Configure(options.DataDir);
        // the art paints while the window and its fonts are being set up
        Game.Scenes.GameArt.PrepareInBackground();

        // the full boot flow (login, backend, rewards) comes with the shell; until then the board plays on its own
        return options.Headless ? BoardOnlyRun.Headless(options) : BoardOnlyRun.Window(options);
    }
}
