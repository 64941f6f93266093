using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Boot;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Hud;

/// <summary>
/// The game screen's canvases as a player sees them with a panel open: the HUD raised for the panel, the panels
/// and their shade over it, the tutorial over the panels, the break-off panel over all of the game, and the reward
/// flight over the panels.
/// </summary>
public sealed class ScreenLayersTests : SdkTestBase
{
    private readonly LoadPanelTemplate? _task = PanelTemplates.Find(LoadPanelType.Task);
    private readonly LoadPanelTemplate? _breakOff = PanelTemplates.Find(LoadPanelType.BreakOffPanel);
    private readonly UITool _hud;
    private readonly Canvas _hudCanvas;
    private readonly GameManger _panels;
    private readonly GameObject _guide, _flight;

    public ScreenLayersTests()
    {
        BackendLinks.Reset();
        GameArt.Prepare();
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.Task, () => GameObject.CreateUi("TaskPanel")));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.BreakOffPanel, BreakOffPanel.Create, bIsNotAni: true, bTowPanel: true));
        _hud = UITool.Create();
        _hudCanvas = _hud.GetComponent<Canvas>()!;
        _guide = GuidePanel.Create().GuideTips!;
        _flight = RedBagGoldAni.Ensure().Gold[0];
        _panels = GameScreen.BuildPanels(new GameObject("GameUi").transform, _hudCanvas);
        Frames.Frame();
    }

    public override void Dispose()
    {
        if (_task != null) PanelTemplates.Register(_task);
        if (_breakOff != null) PanelTemplates.Register(_breakOff);
        base.Dispose();
    }

    private static int OrderOf(GameObject drawn) => drawn.GetComponentInParent<Canvas>()!.EffectiveSortingOrder;

    [Fact]
    public void With_a_panel_open_its_shade_covers_the_raised_hud_and_the_tutorial_break_off_and_flight_stay_above()
    {
        _panels.LoadPanel(LoadPanelType.Task, false);
        var hud = OrderOf(_hud.Txt_Moneny!.gameObject);
        var shade = OrderOf(_panels.obj_Mask!);
        var panel = OrderOf(_panels.LoadPanelDit[LoadPanelType.Task]);

        Assert.Equal(GameManger.HudOrderWhileOpen, _hudCanvas.sortingOrder);
        Assert.True(_panels.obj_Mask!.activeSelf);
        Assert.True(hud < shade && shade == panel, $"HUD {hud}, shade {shade}, panel {panel}");
        Assert.True(OrderOf(_guide) > panel, "the tutorial's finger would hide under the panel it points into");
        Assert.True(OrderOf(_flight) > panel, "the reward flight would hide under the panel");

        _panels.LoadPanel(LoadPanelType.BreakOffPanel, false);
        var breakOff = OrderOf(_panels.LoadPanelDit[LoadPanelType.BreakOffPanel]);
        Assert.True(breakOff > OrderOf(_guide) && breakOff > BootScene.SortingOrder, $"break-off panel at {breakOff}");
    }

    [Fact]
    public void The_last_clears_score_pop_up_ends_when_a_panel_opens_and_not_before()
    {
        _hud.PlayCountAni(3380);
        Frames.Seconds(0.5f);
        Assert.True(_hud.obj_Score!.activeSelf);

        _panels.LoadPanel(LoadPanelType.Task, false);
        Frames.Frame();
        Assert.False(_hud.obj_Score.activeSelf);

        // its rise, which would have hidden it a second later, is gone too: the next clear's pop-up is not cut short
        _panels.ClosePanel(LoadPanelType.Task);
        _hud.PlayCountAni(120);
        Frames.Seconds(0.9f);
        Assert.True(_hud.obj_Score.activeSelf);
        Assert.Equal("+120", _hud.Txt_Score!.text);
    }
}
