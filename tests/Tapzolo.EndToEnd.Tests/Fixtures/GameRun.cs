using System.Text.Json;
using Tapzolo.App;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.Storage;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Boot;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Host;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.EndToEnd.Tests.Fixtures;

/// <summary>
/// One launch of the full game in this process: the app's own start-up wiring, the desktop host with scripted
/// dialogs and ads, headless frames, against a real server on loopback. A launch with the data folder of an
/// earlier one is that player's next launch.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly List<LogMessage> _log = new();
    private readonly IDisposable _subscription;
    private readonly List<int> _progress = new();
    private bool _disposed;

    /// <param name="dialogs">The host's dialogs; the scripted ones, answering at once, unless a test draws them and taps them.</param>
    /// <param name="adPlayer">The ad screen; the scripted one unless a test plays ads on the host's layer.</param>
    public GameRun(string serverUrl, string dataFolder, Action<HostSettings>? configure = null, bool start = true,
        IHostDialogs? dialogs = null, IAdPlayer? adPlayer = null)
    {
        ResetProcessState();
        DataFolder = dataFolder;
        AppInfo.PersistentDataPath = dataFolder;
        DataFolders.Ensure(dataFolder);
        KeyValueStore.ConfigureShared(new KeyValueStore(dataFolder));
        LocalClock.FollowEngineTime(new DateTime(2026, 6, 1, 12, 0, 0));
        Log.Enabled = true;
        _subscription = Log.Subscribe(m => { lock (_log) _log.Add(m); });
        LoadPanel.PercentageShown += KeepProgress;

        var options = new AppOptions();
        var settings = GameSession.HostSettingsFor(options, dataFolder, serverUrl, serverUrl);
        settings.TrackFlushInterval = TimeSpan.FromMinutes(10);
        settings.Ads.LoadLatency = TimeSpan.FromMilliseconds(50);
        settings.Ads.VideoLength = TimeSpan.FromMilliseconds(200);
        configure?.Invoke(settings);
        Host = GameSession.Prepare(options, settings, serverUrl, serverUrl, dialogs ?? Dialogs, adPlayer ?? Ads);
        if (start) GameSession.Start(options);
    }

    public HeadlessHost Frames { get; } = new();
    public ScriptedDialogs Dialogs { get; } = new();
    public ScriptedAdPlayer Ads { get; } = new() { TimeScale = 0.05 };
    public DesktopHost Host { get; }
    public string DataFolder { get; }

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "tapzolo-e2e-" + Guid.NewGuid().ToString("N"));

    /// <summary>The values the loading bar showed, in order.</summary>
    public IReadOnlyList<int> Progress
    {
        get { lock (_progress) return _progress.ToArray(); }
    }

    public IReadOnlyList<string> LogLines
    {
        get { lock (_log) return _log.Select(m => m.Text).ToArray(); }
    }

    public string Errors => string.Join(" | ", LogLines.Where(l => l.Contains("失败") || l.Contains("fail", StringComparison.OrdinalIgnoreCase)).TakeLast(8));

    /// <summary>Runs frames (and real time) until the condition holds; fails the test when it does not in time.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 30) =>
        Assert.True(Frames.UntilReal(condition, TimeSpan.FromSeconds(seconds)), "timed out waiting for " + what + "; log: " + Errors);

    /// <summary>Keeps frames running for a while of real time.</summary>
    public void Idle(double seconds) => Frames.UntilReal(() => false, TimeSpan.FromSeconds(seconds));

    public static LoadMgr Boot => LoadMgr.Instance;

    public static bool GameScreenUp => UIMgr.Registered != null && PlayerManger.Instance != null;

    /// <summary>The player state has its stage from the server: the login sync and the first refresh answered.</summary>
    public static bool PlayerLoaded => PlayerManger.Instance is { Stage_num: > 0 };

    public static bool GameBreakOffShown => GameManger.Instance?.IsOpen(LoadPanelType.BreakOffPanel) == true;

    /// <summary>The boot's break-off panel's cause text, or null while it is hidden.</summary>
    public static string? BootBreakOffText =>
        LoadMgr.Registered?.panel is { activeInHierarchy: true } p ? p.GetComponent<BreakOffPanel>()?.Txt_Tips?.text : null;

    /// <summary>Taps the restart button of whichever break-off panel is showing, through the pointer as a player would.</summary>
    public static void Restart(HeadlessHost frames)
    {
        var panel = LoadMgr.Registered?.panel is { activeInHierarchy: true } boot
            ? boot.GetComponent<BreakOffPanel>()
            : GameManger.Instance?.FindPanel<BreakOffPanel>();
        Assert.NotNull(panel);
        var button = panel!.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "BreakOff");
        frames.Tap(button.gameObject);
    }

    /// <summary>The analytics reports written so far (the host writes its file when it flushes).</summary>
    public IReadOnlyList<(string Event, JsonElement Properties)> FlushedEvents()
    {
        Host.Tracking.FlushAsync().GetAwaiter().GetResult();
        return ReadEvents(DataFolder);
    }

    public static IReadOnlyList<(string Event, JsonElement Properties)> ReadEvents(string dataFolder)
    {
        var file = Path.Combine(dataFolder, "host", TrackBatcher.FileName);
        if (!File.Exists(file)) return [];
        return File.ReadAllLines(file).Where(l => l.Length > 0).Select(l =>
        {
            var root = JsonDocument.Parse(l).RootElement;
            return (root.GetProperty("event").GetString()!, root.GetProperty("properties").Clone());
        }).ToArray();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        LoadPanel.PercentageShown -= KeepProgress;
        Host.Dispose();
        _subscription.Dispose();
        ResetProcessState();
    }

    private void KeepProgress(int value)
    {
        lock (_progress) _progress.Add(value);
    }

    /// <summary>Everything a launch leaves in the process's static state goes, as when the app exits.</summary>
    private static void ResetProcessState()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        Scheduler.StopAllRoutine();
        LoadAD.Reset();
        AppInfo.Reset();
        FunctionAnalysis.Reset();
        BackendLinks.Reset();
        PanelManager.Current = null;
        BootRunner.BackendReady = null;
        BootRunner.BackendFailure = null;
        LocalClock.Reset();
        LoadMgr.bIsOfficial = true;
        ResourceLibrary.ConfigureShared(new ResourceLibrary());
    }
}
