using Tapzolo.Engine.Application;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.MonoGame.Hosting;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell;
using Tapzolo.Host;

namespace Tapzolo.App;

/// <summary>The full game: boot, login and play against the embedded server (or an external one), in the window or headless.</summary>
public static class FullGameRun
{
    /// <summary>The exit code of a headless run whose embedded server exited.</summary>
    public const int ServerExitedCode = 69;

    /// <summary>
    /// The embedded server, unless the options name an external one. It is started before anything else
    /// of the game: its start-up is the longest part of the game's, and everything after overlaps it.
    /// </summary>
    /// <exception cref="FileNotFoundException">The server was not built beside the game.</exception>
    public static EmbeddedServer? StartServer(AppOptions options, string dataFolder)
    {
        if (options.ProductionUrl is not null) return null;
        var server = EmbeddedServer.Start(dataFolder);
        server.StartAdNetwork(TimeSpan.FromSeconds(options.VideoLength));
        StartupClock.Mark("server started");
        return server;
    }

    public static int Run(AppOptions options, string dataFolder, EmbeddedServer? server)
    {
        var (production, staging) = Addresses(options, server);
        try
        {
            var ready = ScreenshotMoments.ByName(options.ScreenshotWhen);
            return options.Headless
                ? Headless(options, dataFolder, production, staging, server)
                : Window(options, dataFolder, production, staging, server, ready);
        }
        finally
        {
            if (options.ReportTimings && server != null) StartupClock.ReportServer(server.Output);
            server?.Dispose();
        }
    }

    /// <summary>The production and staging base URLs: the embedded server's for both, or the external ones the options name.</summary>
    public static (string Production, string Staging) Addresses(AppOptions options, EmbeddedServer? server) =>
        server != null ? (server.Url, server.Url) : (options.ProductionUrl!, options.StagingUrl ?? options.ProductionUrl!);

    /// <summary>The host settings for this run: its data folder, the chosen base URL and the ad network verifying its videos.</summary>
    public static HostSettings HostSettings(AppOptions options, string dataFolder, EmbeddedServer? server)
    {
        var (production, staging) = Addresses(options, server);
        return GameSession.HostSettingsFor(options, dataFolder, production, staging, server?.AdNetwork?.Url ?? options.AdNetworkUrl);
    }

    /// <summary>The boot waits for the server's health check.</summary>
    private static Func<bool>? Readiness(EmbeddedServer? server) => server == null ? null : () => server.IsReady;

    /// <summary>
    /// A server that exited stops the boot at once at the break-off panel, which says so with the exit code and
    /// the cause; the whole report goes to the console and the log, once.
    /// </summary>
    private static Func<string?>? ServerFailure(EmbeddedServer? server)
    {
        if (server == null) return null;
        var told = false;
        return () =>
        {
            if (server.Failure is not { } failure) return null;
            if (!told) Tell(failure);
            told = true;
            return PlayerMessage(server);
        };
    }

    public const string ServerStoppedText = "游戏服务已停止";

    /// <summary>What the break-off panel says: the server stopped, its exit code, and why.</summary>
    public static string PlayerMessage(EmbeddedServer server) =>
        ServerStoppedText + "（退出码 " + server.ExitCode + "）" + (server.Cause.Length > 0 ? "：\n" + server.Cause : "");

    private static void Tell(string failure)
    {
        Console.Error.WriteLine("tapzolo: " + failure);
        Log.Error(failure);
    }

    private static int Window(AppOptions options, string dataFolder, string production, string staging, EmbeddedServer? server, Func<bool> shotWhen)
    {
        var settings = WindowOpening.Settings(options);
        DesktopHost? desktop = null;
        var marked = false;
        try
        {
            return WindowHost.Run(settings, window =>
            {
                StartupClock.Mark("window ready");
                desktop = GameSession.Prepare(options, HostSettings(options, dataFolder, server), production, staging,
                    new WindowDialogs(GameSession.DesktopWeChatCode), new WindowAdPlayer(), Readiness(server), ServerFailure(server));
                GameSession.Start(options);
                // the game quits from inside (account removal, anti-addiction's forced offline) as closing the window does
                GameSession.OnQuit(window.Exit);
                if (options.Autoplay) WatchBot(window, options, new Autoplay.BotRun(options));
                var seen = new HashSet<string>();
                void Once(string milestone, bool reached)
                {
                    if (reached && seen.Add(milestone)) StartupClock.Mark(milestone);
                }
                if (options.ReportTimings)
                    Game.Boot.LoadPanel.PercentageShown += value => Once("bar " + value, value is 10 or 30 or 50 or 70 or 90 or 100);
                window.FramePresented += h =>
                {
                    if (options.ReportTimings && !marked)
                    {
                        Once("server answering", server is { IsReady: true });
                        Once("game screen built", Game.Shell.UITool.Instance != null);
                        Once("level banner", Game.Shell.UITool.Instance?.obj_TxtPass is { activeInHierarchy: true });
                        Once("fill started", Game.Board.CubeManger.Instance is { IsFilling: true });
                    }
                    if (!marked && GameReadiness.BoardTappable())
                    {
                        marked = true;
                        StartupClock.Mark("board tappable");
                        StartupClock.ReleaseStartupMemory();
                        if (options.ReportTimings) Console.WriteLine($"[memory] resident {ResidentMemory.Megabytes():F0} MB");
                    }
                    if (options.ReportTimings && h.FramesPerSecond > 0 && Engine.Time.frameCount % 120 == 0)
                        Console.WriteLine($"[frame] {h.FramesPerSecond} fps, resident {ResidentMemory.Megabytes():F0} MB");
                };
                if (options.ScreenshotPath is { } path)
                    window.ScreenshotWhen(shotWhen, new ScreenshotRequest(path, AfterSeconds: options.ScreenshotDelay, TimeoutSeconds: 90f));
                // timed by frames, not by the scheduler: the boot's count-up stops every scheduled call
                if (options.ExitAfter is { } seconds)
                    window.FramePresented += h => { if (Engine.Time.realtimeSinceStartup >= seconds) h.Exit(); };
            });
        }
        finally
        {
            desktop?.Dispose();
        }
    }

    private static int Headless(AppOptions options, string dataFolder, string production, string staging, EmbeddedServer? server)
    {
        var frames = new HeadlessHost();
        var serverFailure = ServerFailure(server);
        using var desktop = GameSession.Prepare(options, HostSettings(options, dataFolder, server), production, staging,
            new ScriptedDialogs(), new WindowAdPlayer(), Readiness(server), serverFailure);
        GameSession.Start(options);
        var bot = options.Autoplay ? new Autoplay.BotRun(options) : null;
        // a server that exited is given up at once: no board can come without it
        frames.UntilReal(() => GameReadiness.BoardTappable() || server?.Failure != null, TimeSpan.FromSeconds(60));
        if (serverFailure?.Invoke() is { } message && !GameReadiness.BoardTappable())
        {
            StartupClock.Mark("server exited");
            Console.WriteLine("the game cannot run: " + message.Replace("\n", " "));
            return ServerExitedCode;
        }
        var ready = GameReadiness.BoardTappable();
        StartupClock.Mark(ready ? "board tappable" : "board not ready");
        if (ready)
        {
            Console.WriteLine(BoardReport.Line());
            // a bot with levels to pass plays until it has passed them or gives up; otherwise the run lasts its time
            if (bot != null && options.AutoplayLevels != null) frames.UntilReal(() => bot.Over || AppInfo.IsQuitting, TimeSpan.FromSeconds(options.ExitAfter ?? 3600f));
            else frames.UntilReal(() => bot?.Over == true || AppInfo.IsQuitting, TimeSpan.FromSeconds(options.ExitAfter ?? 2f));
        }
        var player = PlayerManger.Instance;
        Console.WriteLine(ready
            ? $"level {player?.Stage_num}, balance {player?.Reward} 元, {player?.Gloden} ingots"
            : "the game did not reach a playable board");
        if (!ready) return 1;
        if (bot is { ExitCode: not 0 } stuck) return stuck.ExitCode;
        return bot != null && options.AutoplayLevels != null && !bot.Over ? 1 : 0;
    }

    /// <summary>In the window: the bot's screenshots at level starts and tips, and the window closing when the bot is done.</summary>
    private static void WatchBot(WindowHost window, AppOptions options, Autoplay.BotRun bot)
    {
        var due = new List<(float At, string Path)>();
        if (options.ScreenshotDir is { } folder)
        {
            var steps = 0;
            // a tutorial step is photographed once its hole has closed in and its tip shows; a level once its fill has landed
            void ShotLater(float seconds, string name) => due.Add((Engine.Time.realtimeSinceStartup + seconds, Path.Combine(folder, name)));
            bot.Bot.LevelReached += level => ShotLater(2.6f, $"level-{level:00}.png");
            bot.Bot.TutorialShown += () => ShotLater(0.75f, $"tutorial-{++steps:00}-level-{bot.Bot.Level:00}.png");
        }
        window.FramePresented += h =>
        {
            for (var i = due.Count - 1; i >= 0; i--)
            {
                if (due[i].At > Engine.Time.realtimeSinceStartup) continue;
                h.SaveScreenshot(due[i].Path);
                due.RemoveAt(i);
            }
            if (bot.Over && due.Count == 0) h.Exit(bot.ExitCode);
        };
    }
}
