using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Diagnostics;

/// <summary>
/// The plain look every check screen shares: a dark full-screen backdrop under its title, status lines of a
/// caption, a tick and a result, and the game's painted buttons.
/// </summary>
public static class DiagnosticsScreen
{
    /// <summary>Under the host's layer, so its dialogs and ads draw over a check screen as they do over the game.</summary>
    public const int SortingOrder = 100;

    public static readonly Color Backdrop = Color.FromHex("#1E2228");
    public static readonly Color TitleColour = Color.white;
    public static readonly Color CaptionColour = Color.FromHex("#E6E6E6");
    public static readonly Vector2 LineSize = new(660f, 60f);

    /// <summary>A screen-filling canvas with the backdrop and the title at the top; the screen's parts go under it.</summary>
    public static Transform Build(string name, string title)
    {
        GameArt.RequireInterface();
        var canvas = Ui.Canvas(name, SortingOrder);
        var back = Ui.Image(canvas.transform, "Backdrop", null, Vector2.Zero, Vector2.Zero);
        back.rectTransform.StretchToParent();
        back.color = Backdrop;
        Ui.Label(canvas.transform, "Txt_Title", title, 40, TitleColour, new Vector2(640f, 70f), new Vector2(0f, -60f), Ui.Top);
        return canvas.transform;
    }

    /// <summary>A status line centred <paramref name="offset"/> below the top of <paramref name="parent"/>: caption left, tick, result right.</summary>
    public static OziRToggleEx Line(Transform parent, string name, string caption, float top)
    {
        var row = Ui.Image(parent, name, GameArt.Sprite(ArtNames.DarkPill), LineSize, new Vector2(0f, -top), Ui.Top, sliced: true);
        var t = row.transform;
        Ui.Label(t, "Txt_Name", caption, 28, CaptionColour, new Vector2(300f, 50f), new Vector2(30f + 150f, 0f), new Vector2(0f, 0.5f), TextAlign.Left, bold: false);
        Ui.Image(t, "Box", GameArt.Sprite(ArtNames.CheckBox), new Vector2(40f, 40f), new Vector2(20f, 0f));
        var tick = Ui.Image(t, "Tick", GameArt.Sprite(ArtNames.CheckMark), new Vector2(40f, 40f), new Vector2(23f, 3f));
        // the tick reports progress; it is not the tester's to flip
        var tog = row.gameObject.AddComponent<Toggle>(x =>
        {
            x.graphic = tick;
            x.interactable = false;
        });
        var result = Ui.Label(t, "txtResult", "", 28, OziRToggleEx.ResultColour, new Vector2(220f, 50f), new Vector2(-30f - 110f, 0f), new Vector2(1f, 0.5f), TextAlign.Right);
        return row.gameObject.AddComponent<OziRToggleEx>(l =>
        {
            l.tog = tog;
            l.txtResult = result;
        });
    }

    public static Button Button(Transform parent, string name, string text, Vector2 size, Vector2 offset, Vector2? anchor = null, float fontSize = 30f) =>
        PanelChrome.Button(parent, name, text, ButtonColour.Blue, size, offset, anchor, fontSize);
}
