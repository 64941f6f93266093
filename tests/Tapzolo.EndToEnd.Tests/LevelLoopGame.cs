using Tapzolo.App;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.Storage;
using Tapzolo.Game.Board;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Board.Rules;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Host;
using Tapzolo.Tests.Shared;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The whole game in this process, headless at 60 frames a second: boot, login and play against the real
/// server as a child process, through the desktop host with scripted dialogs and an ad screen whose videos
/// end at once; the real ad network, a child process too, verifies them (its videos are a few milliseconds
/// long: the screen draws nothing that would keep the bot from tapping the packet again while one plays). A fresh data folder each time, so every run is a first launch.
/// </summary>
internal sealed class LevelLoopGame : IDisposable
{
    public readonly ServerProcess Server;
    public readonly AdNetworkProcess AdNetwork;
    public readonly HeadlessHost Frames = new();
    public readonly LevelLoopAdScreen AdScreen = new();
    public readonly DesktopHost Host;
    private readonly string _dataFolder;
    private readonly bool _ownsDataFolder;

    /// <param name="dataFolder">The device's data folder to start on (a second start of the same installation);
    /// without one a fresh folder makes a first launch, and it is deleted with the game.</param>
    public LevelLoopGame(ServerProcess server, Action<AdNetworkSettings>? ads = null, string? dataFolder = null)
    {
        Server = server;
        _ownsDataFolder = dataFolder == null;
        _dataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tapzolo-loop-" + Guid.NewGuid().ToString("N"));
        AdNetwork = new AdNetworkProcess(server, TimeSpan.FromMilliseconds(5));
        ResetStatics();
        Directory.CreateDirectory(_dataFolder);
        KeyValueStore.ConfigureShared(new KeyValueStore(_dataFolder));
        var options = new AppOptions { Official = true };
        var settings = new HostSettings
        {
            ServerUrl = server.Url,
            DataFolder = Path.Combine(_dataFolder, "host"),
            Ads = new AdNetworkSettings { Url = AdNetwork.Url, LoadLatency = TimeSpan.FromMilliseconds(30), VideoLength = TimeSpan.FromMilliseconds(50) },
        };
        ads?.Invoke(settings.Ads);
        Host = GameSession.Prepare(options, settings, server.Url, server.Url, new ScriptedDialogs(), AdScreen);
        GameSession.Start(options);
    }

    public CubeManger Board => CubeManger.Instance ?? throw new InvalidOperationException("no board yet");

    public PlayerManger Player => PlayerManger.Instance ?? throw new InvalidOperationException("no player state yet");

    public UITool Hud => UITool.Instance ?? throw new InvalidOperationException("no HUD yet");

    public RedPacketPanel? RedPacket => PanelManager.Current?.FindPanel<RedPacketPanel>();

    public bool RedPacketOpen => RedPacket is { gameObject.activeInHierarchy: true };

    /// <summary>Some panel shows over the board.</summary>
    public bool PanelOpen => GameManger.Instance?.LoadPanelDit.Values.Any(p => p.activeInHierarchy) == true;

    /// <summary>Runs real time until <paramref name="condition"/> holds; requests and ads take real time.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 30)
    {
        if (!Frames.UntilReal(condition, TimeSpan.FromSeconds(seconds))) throw new TimeoutException("waited in vain for " + what);
    }

    /// <summary>Until the level's board is filled and takes taps; on level two the floating packet's tip is followed first, as a player does.</summary>
    public void WaitForPlay(int stage)
    {
        Until(() => Playable(stage) || FloatingPacketTip, $"stage {stage} to become playable");
        if (!Playable(stage)) TakeFloatingPacketTip();
        Until(() => Playable(stage), $"stage {stage} to become playable");
    }

    private static bool Playable(int stage) =>
        CubeManger.Instance is { } b && PlayerManger.Instance?.Stage_num == stage && b.Grid.CubeCount > 0 && !b.IsFilling && b.bIsClick;

    /// <summary>Level two's tip frames the floating red packet and its finger shows.</summary>
    // the registered overlay only: asking for the instance would make one before the game has built its own
    public static bool FloatingPacketTip =>
        GuidePanel.Registered is { guideStage: GuideStage.Step3 } guide && guide.Txt_Tips?.text == BoardTutorial.RedPacketTipText && guide.GuideTips is { activeInHierarchy: true };

    /// <summary>Taps the framed packet, then the tutorial's tap area over the panel's claim, and waits for the panel to close.</summary>
    public void TakeFloatingPacketTip()
    {
        var packet = World.Current.FindObjectOfType<CostomsRedMove>() ?? throw new InvalidOperationException("no floating packet");
        Frames.Tap(packet.gameObject);
        Until(() => PanelManager.Current?.FindPanel<CostomsRedPanel>() is { gameObject.activeInHierarchy: true } p && p.transform.localScale.X >= 1f
            && GuidePanel.Instance.obj_event!.activeInHierarchy, "the floating packet's panel under the tutorial's claim");
        Frames.Tap(GuidePanel.Instance.obj_event!);
        Until(() => PanelManager.Current?.FindPanel<CostomsRedPanel>() is not { gameObject.activeInHierarchy: true }, "the guided claim to close the panel");
    }

    /// <summary>Taps the largest group until none is left; the level then ends by itself.</summary>
    public int PlayOutLevel()
    {
        var taps = 0;
        while (MoveCheck.HasMove(Board.Grid))
        {
            Until(() => Board.bIsClick || !MoveCheck.HasMove(Board.Grid), "the board to take a tap");
            if (!MoveCheck.HasMove(Board.Grid)) break;
            var cell = HintSearch.Choose(Board.Grid)[0];
            var cube = Board.Cubes[cell.Column, cell.Row]!;
            // the board takes taps before the last column's top cubes have landed; the bot waits for its cube
            Until(() => cube.MoveCompent?.moveRoutine == null, "the cube to land");
            // the floating packet may pass over the cube; a player waits for it to move on
            Until(() => Reachable(cube.gameObject), "the cube to be clear of the floating packet");
            Frames.Tap(cube.gameObject);
            taps++;
            Until(() => !Board.IsClearing, "a clear to finish");
        }
        return taps;
    }

    /// <summary>Level one played out and its packet claimed where the tutorial points, as a new player does; then level two is played.</summary>
    public void PassTheFirstLevel()
    {
        PlayTheFirstLevel();
        WaitForPlay(2);
    }

    /// <summary>Level one played out and its packet claimed where the tutorial points; level two's tutorial is left to the test.</summary>
    public void PlayTheFirstLevel()
    {
        WaitForPlay(1);
        Assert.True(PlayOutLevel() > 0);
        Until(() => RedPacketOpen && RedPacket!.transform.localScale.X >= 1f && GuidePanel.Instance.obj_event!.activeInHierarchy, "level one's packet under the tutorial's claim");
        Frames.Tap(GuidePanel.Instance.obj_event!);
    }

    /// <summary>WeChat bound the way the host's login binds it, for tests whose subject is what comes after the binding.</summary>
    public void BindWeChatOnTheHost()
    {
        var bound = false;
        OziRNative.Instance.vchatLogin(new WXCallBack(_ => bound = true, failure => throw new InvalidOperationException("WeChat login failed: " + failure)));
        Until(() => bound && SdkMain.Instance.IsWxLogined(), "the WeChat binding");
    }

    /// <summary>A tap at the object's centre would reach it: nothing (the floating packet, say) is on top of it.</summary>
    public static bool Reachable(GameObject obj)
    {
        try { HeadlessInput.TapPoint(obj); return true; }
        catch (InvalidOperationException) { return false; }
    }

    public void Dispose()
    {
        Host.Dispose();
        AdNetwork.Dispose();
        ResetStatics();
        if (!_ownsDataFolder) return;
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }

    private static void ResetStatics()
    {
        World.Reset();
        SingletonTemplates.DestroyAll();
        Scheduler.StopAllRoutine();
        BackendLinks.Reset();
        BoardLinks.Reset();
        RedPacketLinks.Reset();
        PanelManager.Current = null;
        LoadAD.Reset();
        AppInfo.Reset();
        BackendSettings.Current = null;
        ReadJsondata.Credentials = null;
        KeyValueStore.ConfigureShared(KeyValueStore.InMemory());
        ResourceLibrary.ConfigureShared(new ResourceLibrary());
        HostBridge.Uninstall();
    }
}
