using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Boot;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Scenes;

/// <summary>The break-off panel: a window with the cause and one restart button; its close button restarts too.</summary>
public static class BreakOffPanelTemplate
{
    public const string Title = "网络异常";
    public const string RestartText = "重新连接";

    /// <summary>
    /// The way back from a lost connection draws on top and takes the taps, over the loading screen (the boot's
    /// copy sits inside it) as over a running tutorial.
    /// </summary>
    public const int SortingOrder = BootScene.SortingOrder + 10;

    public static GameObject Build()
    {
        var parts = PanelChrome.Window("BreakOffPanel", Title, new Vector2(600, 460));
        parts.Root.AddComponent<Canvas>(c =>
        {
            c.sortingOrder = SortingOrder;
            c.overrideSorting = true;
        });
        var tips = PanelChrome.Text(parts.Content, "Txt_Tips", BreakOffTexts.Network, 32, new Vector2(480, 150), new Vector2(0, 60));
        var restart = PanelChrome.Button(parts.Content, "BreakOff", RestartText, ButtonColour.Red, new Vector2(320, 104), new Vector2(0, -100));
        parts.Close!.gameObject.name = "btn_Exit";
        parts.Root.AddComponent<BreakOffPanel>(p =>
        {
            p.btn_Exit = parts.Close;
            p.BreakOff = restart;
            p.Txt_Tips = tips;
        });
        return parts.Root;
    }
}
