using Tapzolo.Engine.Application;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Boot;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Host;

namespace Tapzolo.App;

/// <summary>
/// What the full game needs before its boot scene starts, the same for the window, a headless run and the
/// end-to-end tests: the backend addresses, the desktop host over the server, the SDK facade and the
/// templates. <see cref="Start"/> then opens the boot scene.
/// </summary>
public static class GameSession
{
    /// <summary>The simulated WeChat authorisation hands this code back (the server makes the account from it).</summary>
    public const string DesktopWeChatCode = "desktop-wechat";

    /// <param name="adNetworkUrl">The ad network verifying rewarded views; without one no rewarded view is verified.</param>
    public static HostSettings HostSettingsFor(AppOptions options, string dataFolder, string productionUrl, string stagingUrl, string? adNetworkUrl = null) => new()
    {
        ServerUrl = options.Official ? productionUrl : stagingUrl,
        DataFolder = Path.Combine(dataFolder, "host"),
        AuthenticationEnabled = !options.NoRealName,
        Ads = new AdNetworkSettings
        {
            Url = adNetworkUrl,
            FillRate = options.AdFillRate,
            LoadLatency = TimeSpan.FromSeconds(options.AdLatency),
            LoadTimeout = TimeSpan.FromSeconds(options.AdTimeout),
            VideoLength = TimeSpan.FromSeconds(options.VideoLength),
            FailAll = options.AdFail,
        },
    };

    /// <summary>Points requests at the backend and installs the host; the caller disposes the host at exit (it flushes analytics).</summary>
    public static DesktopHost Prepare(AppOptions options, HostSettings hostSettings, string productionUrl, string stagingUrl,
        IHostDialogs dialogs, IAdPlayer adPlayer, Func<bool>? backendReady = null, Func<string?>? backendFailure = null)
    {
        LoadMgr.bIsOfficial = options.Official;
        BackendSettings.Current = new BackendSettings(productionUrl, stagingUrl) { Official = LoadMgr.bIsOfficial };
        var host = new DesktopHost(hostSettings, dialogs, adPlayer).Install();
        ReadJsondata.Credentials = host.Credentials;
        SdkMain.CreateInstance();
        SplashNetworkConfig.Current = new SplashNetworkConfig();
        BootScene.RegisterTemplates();
        BootRunner.BackendReady = backendReady;
        BootRunner.BackendFailure = backendFailure;
        return host;
    }

    public static LoadScene Start(AppOptions options) => BootScene.Start(options.Official);

    /// <summary>Quitting from inside the game (anti-addiction's forced offline) ends the run like closing the window.</summary>
    public static void OnQuit(Action quit) => AppInfo.QuitRequested += quit;
}
