using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Board;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Scenes;

/// <summary>
/// The game screen made when the boot ends (the template "Prefabs/UIMgr"): the board and camera, the HUD,
/// the panel layers with their manager, and the player state, all under one object so a restart removes
/// the lot. The tutorial overlay and the sound manager outlive it and are made once.
/// </summary>
public static class GameScreen
{
    /// <summary>
    /// Panels and their shade sit over the HUD even while it is raised for an open panel, so the shade dims the
    /// bars with the rest of the screen and no bar covers a panel's top; the reward flight that lands on the HUD
    /// has a canvas of its own above them.
    /// </summary>
    public const int PanelSortingOrder = GameManger.HudOrderWhileOpen + 20;

    public static GameObject Build()
    {
        GameArt.Prepare();
        var root = new GameObject("GameUi");
        CubeManger? board = null;
        Adopt(root.transform, () => board = BoardScene.Build());
        var hud = UITool.Create();
        hud.transform.SetParent(root.transform, worldPositionStays: false);
        if (GuidePanel.Registered == null) GuidePanel.Create();
        if (AudioMgr.Instance == null) AudioScene.Build();
        var panels = BuildPanels(root.transform, hud.GetComponent<Canvas>());
        // the floating red packet: the player state arms it, the panel manager re-arms it as its panel closes, the tutorial points at it
        var packet = CostomsRedMove.Create(root.transform);
        packet.board = board;
        panels.redMove = packet;
        board!.costomsRedMove = packet;
        // the HUD's cash-progress button opens the wheel for the ready chance's level
        if (hud.TopBar is { } top) top.OpenLottery = stage => panels.FindPanel<ILotteryPanelInbox>()?.Init(stage);
        // the player state goes last: it sends the login sync at once, and its answers need the HUD and the panels
        // it is handed the parts it drives, and the HUD shows its numbers, redrawing whenever it announces a change
        var ports = new PlayerPorts
        {
            Hud = hud,
            BottomBar = hud.BottomBar,
            TopTool = hud.TopBar,
            TopBullet = hud.FadingLine,
            TaskButton = hud.TaskButton,
            RewardFlight = RedBagGoldAni.Ensure(),
            Guide = GuidePanel.Registered,
            CostomsRedMove = packet,
        };
        var player = new GameObject("PlayerManger", parent: root.transform).AddComponent<PlayerManger>(p => p.Ports = ports);
        UITool.Data = player;
        hud.Flight = ports.RewardFlight;
        board!.Tool = hud;
        board.PlayerManger = player;
        // the level in progress survives a quit or a crash, kept for the player who is logged in
        board.Memory = new StoredBoardMemory(() => SdkLocalCacal.Instance.GetSdkData().id);
        return root;
    }

    internal static GameManger BuildPanels(Transform parent, Canvas? hudCanvas)
    {
        var canvas = Ui.Canvas("Panels", PanelSortingOrder);
        canvas.transform.SetParent(parent, worldPositionStays: false);
        var mask = Ui.Stretch(canvas.transform, "obj_Mask");
        mask.AddComponent<Image>(i => { i.color = PanelChrome.ShadeColour; i.raycastTarget = true; });
        mask.SetActive(false);
        var normal = Ui.Stretch(canvas.transform, "obj_Norml");
        var second = Ui.Stretch(canvas.transform, "obj_TwoPanel");
        var top = Ui.Stretch(canvas.transform, "obj_Top");
        return canvas.gameObject.AddComponent<GameManger>(m =>
        {
            m.obj_Mask = mask;
            m.obj_Norml = normal;
            m.obj_TwoPanel = second;
            m.obj_Top = top;
            m.HudCanvas = hudCanvas;
        });
    }

    /// <summary>Moves every root object <paramref name="build"/> made under <paramref name="parent"/>, keeping their world places.</summary>
    private static void Adopt(Transform parent, Action build)
    {
        var before = new HashSet<GameObject>(World.Current.Roots);
        build();
        foreach (var made in World.Current.Roots.Where(r => !before.Contains(r)).ToArray())
        {
            if (made != parent.gameObject) made.transform.SetParent(parent, worldPositionStays: true);
        }
    }
}
