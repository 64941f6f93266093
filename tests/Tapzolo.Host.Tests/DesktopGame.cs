/*
 * Sets up the game's SDK layer on a real DesktopHost and hands tests the means to drive it. The
 * constructor replaces the process-wide state (world, singletons, store, resources, app info),
 * installs the host and then creates SdkMain. Tests call Login or an SDK method and then Until,
 * which runs frames until the answer has arrived. Dispose undoes the setup, so only one instance
 * should be alive at a time.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Host.Tests;

/// <summary>
/// The game's SDK layer on the desktop host, driven by headless frames: a fresh world and store, the shipped
/// product id, and a host whose data folder (and so device) the test chooses.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    private readonly List<LogMessage> _log = new();
    private readonly IDisposable _subscription;
    private readonly bool _ownsFolder;

    public DesktopGame(string serverUrl, string? dataFolder = null, Action<HostSettings>? configure = null, string productId = "tapzolo")
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        Scheduler.StopAllRoutine();
        // An in-memory store keeps saved values from passing between tests or onto the disk.
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
        var resources = new ResourceLibrary(Path.Combine(Path.GetTempPath(), "tapzolo-no-assets"));
        // The config is registered as a value, so the library's folder needs to hold no such
        // asset.
        resources.RegisterValue("SdkConfig", new SdkConfig { product_id = productId, WxAppId = "wx", sdk_version = "1", AdEnable = true, MaxLoad = 3 });
        ResourceLibrary.ConfigureShared(resources);
        AppInfo.Reset();
        AppInfo.Version = "1.0.0";
        LoadAD.Reset();
        _subscription = Log.Subscribe(m => { lock (_log) _log.Add(m); });
        // A folder passed in belongs to the caller and outlives this object, so a second game can
        // be started on the same device; a generated one is deleted in Dispose.
        _ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? NewDataFolder();
        Settings = new HostSettings
        {
            ServerUrl = serverUrl,
            DataFolder = DataFolder,
            RequestTimeout = TimeSpan.FromSeconds(10),
            TrackFlushInterval = TimeSpan.FromMinutes(10),
        };
        // Runs after the defaults and before the host is built, so a test can override any
        // setting, as with TrackBatchSize = 3.
        configure?.Invoke(Settings);
        // The host is installed before SdkMain is created, so it is already in place when the SDK
        // starts.
        Host = new DesktopHost(Settings, Dialogs).Install();
        SdkMain.CreateInstance();
    }

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "tapzolo-host-test-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Frames { get; } = new();
    public ScriptedDialogs Dialogs { get; } = new();
    public HostSettings Settings { get; }
    public DesktopHost Host { get; }
    public string DataFolder { get; }

    public static SdkDataSet CachedUser => SdkLocalCacal.Instance.GetSdkData();

    public IEnumerable<string> Errors
    {
        // ToArray copies inside the lock; a lazy query would be enumerated after its release,
        // while messages may still be added.
        get { lock (_log) return _log.Where(m => m.Level == LogLevel.Error).Select(m => m.Text).ToArray(); }
    }

    /// <summary>Runs frames (and real time) until the condition holds; fails the test when it does not within the time.</summary>
    public void Until(Func<bool> condition, double seconds = 15, string? what = null) =>
        Assert.True(Frames.UntilReal(condition, TimeSpan.FromSeconds(seconds)), "timed out waiting for " + (what ?? "the condition") + "; errors: " + string.Join(" | ", Errors));

    /// <summary>Keeps frames running for a while of real time, for "nothing more arrives" checks.</summary>
    public void Idle(double seconds) => Frames.UntilReal(() => false, TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Returns at once with a list that fills as reports come in, so callers must run frames, for
    /// example with Until, before reading it.
    /// </summary>
    public List<ESdkLoginCode> Login()
    {
        var reports = new List<ESdkLoginCode>();
        SdkMain.Instance.OziRLogin(reports.Add, new AdParamList().Add(new AdParamBuilder().SetAdId("p634e75be3b0c1")));
        return reports;
    }

    public void Dispose()
    {
        _subscription.Dispose();
        // The host goes before the state it works with is reset, and the folder is deleted last,
        // once the host is disposed.
        Host.Dispose();
        Scheduler.StopAllRoutine();
        SingletonTemplates.DestroyAll();
        World.Reset();
        ResourceLibrary.ConfigureShared(new ResourceLibrary());
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
        AppInfo.Reset();
        if (!_ownsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
