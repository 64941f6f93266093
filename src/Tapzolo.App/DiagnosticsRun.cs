using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.MonoGame.Hosting;
using Tapzolo.Game.Scenes;
using Tapzolo.Host;

namespace Tapzolo.App;

/// <summary>
/// An SDK check screen in the window, over the same desktop host, dialogs, ad screen and server as the game,
/// started the way the game starts them.
/// </summary>
public static class DiagnosticsRun
{
    /// <summary>Where a check run keeps its player unless a data folder is named: apart from the game's, so its account checks never touch the real player's account.</summary>
    public static string? DataDir(AppOptions options) =>
        options.DataDir ?? (options.Diagnostics != null ? Path.Combine(Engine.Application.AppInfo.PersistentDataPath, "diagnostics") : null);

    public static int Run(AppOptions options, string dataFolder, EmbeddedServer? server)
    {
        var name = options.Diagnostics!;
        // the check screens exist to show the SDK's log
        Log.Enabled = true;
        var (production, staging) = FullGameRun.Addresses(options, server);
        var settings = new WindowSettings { Size = options.WindowWidth is { } w ? (w, options.WindowHeight!.Value) : null };
        DesktopHost? desktop = null;
        try
        {
            return WindowHost.Run(settings, window =>
            {
                // the log screen is made first, so it shows the host's and the SDK's start as well
                var started = name == DiagnosticsScene.Logger;
                if (started) DiagnosticsScene.Start(name);
                desktop = GameSession.Prepare(options, FullGameRun.HostSettings(options, dataFolder, server), production, staging,
                    new WindowDialogs(GameSession.DesktopWeChatCode), new WindowAdPlayer());
                GameSession.OnQuit(window.Exit);
                window.FramePresented += h =>
                {
                    if (server?.Failure is { } failure)
                    {
                        Console.Error.WriteLine("tapzolo: " + failure);
                        h.Exit(FullGameRun.ServerExitedCode);
                        return;
                    }
                    // the checks talk to the server from their first press, so the screen waits for it to answer
                    if (started || server is { IsReady: false }) return;
                    started = true;
                    DiagnosticsScene.Start(name);
                };
                if (options.ScreenshotPath is { } path)
                    window.ScreenshotWhen(() => started, new ScreenshotRequest(path, AfterSeconds: options.ScreenshotDelay, TimeoutSeconds: 90f));
                if (options.ExitAfter is { } seconds)
                    window.FramePresented += h => { if (Engine.Time.realtimeSinceStartup >= seconds) h.Exit(); };
            });
        }
        finally
        {
            desktop?.Dispose();
            server?.Dispose();
        }
    }
}
