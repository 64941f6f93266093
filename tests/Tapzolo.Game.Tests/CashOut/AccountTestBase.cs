using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Board;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>
/// The account panels in the game's own panel manager and table, over a real HUD, a board to lock and the sound
/// manager, with the fake host answering and a player state that records what the panels ask of it.
/// Everything is pressed where it shows.
/// </summary>
public abstract class AccountTestBase : SdkTestBase
{
    private readonly Dictionary<LoadPanelType, LoadPanelTemplate> _registered = new();
    internal readonly FakeAccountPlayer Player = new();
    protected readonly UITool Hud;
    protected readonly GameManger Panels;
    protected readonly CubeManger Board;
    protected readonly AudioMgr Audio;
    protected readonly List<Uri> OpenedUrls = new();

    protected AccountTestBase()
    {
        foreach (var kind in Enum.GetValues<LoadPanelType>().Where(k => k != LoadPanelType.None))
            _registered[kind] = PanelTemplates.Find(kind) ?? new LoadPanelTemplate(kind, null);
        PanelRegistry.RegisterAll();
        BackendLinks.Reset();
        AccountLinks.Player = Player;
        AppInfo.UrlOpener = OpenedUrls.Add;
        GameArt.Prepare();
        Board = new GameObject("Board").AddComponent<CubeManger>();
        Hud = UITool.Create();
        Audio = AudioScene.Build();
        Panels = GameScreen.BuildPanels(new GameObject("GameUi").transform, Hud.GetComponent<Canvas>());
        PanelManager.Current = Panels;
        // the board starts free the way the game frees it: a main panel closing
        Panels.ClosePanel(LoadPanelType.Task);
        Frames.Frame();
    }

    public override void Dispose()
    {
        foreach (var entry in _registered.Values) PanelTemplates.Register(entry);
        PanelManager.Current = null;
        AccountLinks.Reset();
        BackendLinks.Reset();
        base.Dispose();
    }

    protected T Panel<T>() where T : class => Panels.FindPanel<T>() ?? throw new InvalidOperationException(typeof(T).Name + " was never opened");

    protected bool IsOpen(LoadPanelType kind) => Panels.IsOpen(kind);

    /// <summary>Presses a widget where it shows, then lets the host's answers arrive.</summary>
    protected void Tap(Component widget) => Tap(widget.gameObject);

    protected void Tap(GameObject widget)
    {
        Frames.Tap(widget);
        Drain();
    }

    /// <summary>The round close button on a panel's window.</summary>
    protected static GameObject CloseButton(Component panel) => panel.transform.Find("Window")!.Find("btn_Close")!.gameObject;

    /// <summary>Lets an opening's scale-in finish, so the panel stands where a player would press it.</summary>
    protected void Settle()
    {
        Frames.Seconds(0.4f);
        Drain();
    }

    /// <summary>The floating tips showing now.</summary>
    protected List<string> Tips() =>
        World.Current.FindObjectsOfType<Label>().Where(l => l.transform.parent?.gameObject.name is "TxtTips" or "GoldTips" && !l.IsDestroyed).Select(l => l.text).ToList();

    protected IEnumerable<(string Name, HostJsonObject Props)> Events =>
        Host.Risk.Tracked.Where(t => t.properties != null).Select(t => (t.name, (HostJsonObject)t.properties!));

    protected int HostCalls(string name) => Host.Risk.CallNames.Count(n => n == name);
}

/// <summary>The player state as the account panels reach it: a level to show, and a record of the requests.</summary>
internal sealed class FakeAccountPlayer : IAccountPlayer
{
    public int Lv { get; set; } = 7;
    public int TokenUpdates { get; private set; }
    public int ExpRequests { get; private set; }

    public void UpdateToken() => TokenUpdates++;

    public void GetPlayerExp() => ExpRequests++;
}
