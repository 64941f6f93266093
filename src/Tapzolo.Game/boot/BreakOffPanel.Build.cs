using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Boot;

/// <summary>How the break-off panel looks: a window with the cause and one restart button; its close button restarts too.</summary>
public sealed partial class BreakOffPanel
{
    public const string Title = "网络异常";
    public const string RestartText = "重新连接";

    /// <summary>
    /// The way back from a lost connection draws on top and takes the taps, over the loading screen (the boot's
    /// copy sits inside it) as over a running tutorial.
    /// </summary>
    public const int SortingOrder = LoadPanel.SortingOrder + 10;

    /// <summary>The panel's template: the chrome's window, whose panel fills in its cause and restart when it is created.</summary>
    public static GameObject Create()
    {
        var parts = PanelChrome.Window("BreakOffPanel", Title, new Vector2(600, 460));
        parts.Root.AddComponent<Canvas>(c =>
        {
            c.sortingOrder = SortingOrder;
            c.overrideSorting = true;
        });
        parts.Close!.gameObject.name = "btn_Exit";
        parts.Root.AddComponent<BreakOffPanel>(p => p._window = parts);
        return parts.Root;
    }

    private PanelChrome.Parts? _window;

    private void Load()
    {
        if (_window is not { } parts) return;
        Txt_Tips = PanelChrome.Text(parts.Content, "Txt_Tips", BreakOffTexts.Network, 32, new Vector2(480, 150), new Vector2(0, 60));
        BreakOff = PanelChrome.Button(parts.Content, "BreakOff", RestartText, ButtonColour.Red, new Vector2(320, 104), new Vector2(0, -100));
        btn_Exit = parts.Close;
    }
}
