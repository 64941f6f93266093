using System.Collections.Concurrent;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Board;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Boot;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>
/// A fresh headless world for one backend test: an in-memory store, the backend addresses, a recording panel
/// manager, analytics and log, and the player's links. Everything static is put back on dispose.
/// </summary>
internal sealed class BackendScope : IDisposable
{
    private readonly IDisposable _logSubscription;
    private readonly ConcurrentQueue<LogMessage> _log = new();

    public BackendScope(string productionUrl, string? stagingUrl = null, TimeSpan? getTimeout = null)
    {
        ResetStatics();
        Host = new HeadlessHost();
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
        BackendSettings.Current = new BackendSettings(productionUrl, stagingUrl ?? productionUrl, getTimeout);
        PanelManager.Current = Panels;
        Links.Install();
        PlayerAnalytics.Sink = (name, properties) => Tracked.Add((name, new Dictionary<string, object>(properties)));
        Log.Enabled = true;
        _logSubscription = Log.Subscribe(_log.Enqueue);
    }

    public HeadlessHost Host { get; }

    public FakePanels Panels { get; } = new();

    public FakeLinks Links { get; } = new();

    public List<(string Name, Dictionary<string, object> Properties)> Tracked { get; } = [];

    public IReadOnlyList<LogMessage> LogLines => _log.ToArray();

    public IEnumerable<string> Errors => LogLines.Where(m => m.Level == LogLevel.Error).Select(m => m.Text);

    /// <summary>Caches the user and lets the transport find the login's token, as the host holds it.</summary>
    public static SdkDataSet StoreUser(string id = "1001", string token = "tok-0123456789abcdef", string version = "2.1")
    {
        var user = new SdkDataSet { id = id, version = version, product_id = "tapzolo", nickname = "幸运星", loginType = 1 };
        SdkLocalCacal.Instance.SetSdkData(user);
        ReadJsondata.Credentials = new HeldToken(token);
        return user;
    }

    /// <summary>A component in the scene to start requests on.</summary>
    public static Caller NewCaller() => new GameObject("caller").AddComponent<Caller>();

    public bool Until(Func<bool> condition, double seconds = 10) => Host.UntilReal(condition, TimeSpan.FromSeconds(seconds));

    /// <summary>Runs frames for a while of real time, so answers that should not come have had the chance to.</summary>
    public void Settle(double seconds = 0.3) => Host.UntilReal(() => false, TimeSpan.FromSeconds(seconds));

    public void Dispose()
    {
        _logSubscription.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        BackendLinks.Reset();
        BoardLinks.Reset();
        BackendSettings.Current = null;
        ReadJsondata.Credentials = null;
        LoadMgr.bIsOfficial = false;
        PanelManager.Current = null;
        PlayerAnalytics.Sink = TaAPIHelper.Track;
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
    }
}

internal sealed class Caller : Component
{
}
