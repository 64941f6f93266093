/*
 * Gives the SDK tests a clean start and clears up after them. The world, singletons, scheduler,
 * store, resources and host bridge are reached through static members, so the constructor resets
 * them and installs this test's versions, and Dispose takes them down again. Tests call the SDK
 * through Main and Native, then step Frames to let posted answers run, and check CachedUser or the
 * captured log.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.Tests.Sdk.Fakes;

/// <summary>
/// A fresh world with the fake host installed, an in-memory store, a configuration with ads on, the
/// dispatcher and the SDK facade made, and every log line captured.
/// </summary>
public abstract class SdkTestBase : IDisposable
{
    protected readonly HeadlessHost Frames = new();
    protected readonly FakeHost Host = new();
    protected readonly SdkConfig Config = new() { product_id = "p-1", WxAppId = "wx-app", sdk_version = "3.2", AdEnable = true, MaxLoad = 3 };
    /// <summary>
    /// Points at a folder that nothing here creates; the configuration is registered by value in
    /// the constructor instead of being loaded from disk.
    /// </summary>
    protected readonly ResourceLibrary Resources = new(Path.Combine(Path.GetTempPath(), "tapzolo-no-assets"));
    private readonly List<LogMessage> _log = new();
    private readonly IDisposable _logSubscription;

    /// <summary>
    /// Order matters: old state goes first, then the store, configuration and host are put in
    /// place, and SdkMain is created last so that it starts with all of them available.
    /// </summary>
    protected SdkTestBase()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        Scheduler.StopAllRoutine();
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
        Resources.RegisterValue("SdkConfig", Config);
        ResourceLibrary.ConfigureShared(Resources);
        AppInfo.Reset();
        AppInfo.Version = "1.0";
        LoadAD.Reset();
        FunctionAnalysis.Reset();
        HostBridge.Install(Host);
        lock (OffThread.AnsweringThreads) OffThread.AnsweringThreads.Clear();
        // Subscribed before SdkMain is created, so lines logged during its creation are captured
        // too. The lock is needed because host threads may log.
        _logSubscription = Log.Subscribe(m => { lock (_log) _log.Add(m); });
        SdkMain.CreateInstance();
    }

    /// <summary>
    /// An override must call this base method, or the static state set up here stays in place for
    /// the next test.
    /// </summary>
    public virtual void Dispose()
    {
        _logSubscription.Dispose();
        Scheduler.StopAllRoutine();
        HostBridge.Uninstall();
        SingletonTemplates.DestroyAll();
        World.Reset();
        ResourceLibrary.ConfigureShared(new ResourceLibrary());
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
        AppInfo.Reset();
        LoadAD.Reset();
    }

    protected static SdkMain Main => SdkMain.Instance;

    protected static OziRNative Native => OziRNative.Instance;

    /// <summary>
    /// Asks the cache on each access. Tests that change a field hand the record back through
    /// SetSdkData.
    /// </summary>
    protected static SdkDataSet CachedUser => SdkLocalCacal.Instance.GetSdkData();

    protected IReadOnlyList<LogMessage> LogLines { get { lock (_log) return _log.ToArray(); } }

    protected IEnumerable<string> Errors => LogLines.Where(m => m.Level == LogLevel.Error).Select(m => m.Text);

    protected IEnumerable<string> Infos => LogLines.Where(m => m.Level == LogLevel.Info).Select(m => m.Text);

    /// <summary>Marks risk control as initialised, as a successful init would.</summary>
    protected void InitialiseRiskControl()
    {
        Native.init(new OziRiskControlSystemCompleteCallBack(null, null));
        // The answer has set the flag and posted its action by the time init returns; this frame
        // empties the queue, so the test's next answer gets the next frame.
        Frames.Frame();
        Assert.True(Main.isInitOk);
    }

    /// <summary>Runs frames until every posted host answer has been handled.</summary>
    protected void Drain(int atMost = 200)
    {
        // The limit ends the loop if actions keep posting new ones; reaching it raises no error.
        for (var i = 0; i < atMost && HostMainThreadTask.Instance.PendingCount > 0; i++) Frames.Frame();
    }
}
