using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Widgets;

/// <summary>
/// The one look every panel shares: a rounded cream window with a gold rim and a drop shadow, a ribbon
/// header carrying the title, a round close button on the top right corner, and a content area inside
/// the rim. Buttons are the painted pills with their own pressed and disabled pictures.
/// </summary>
public static class PanelChrome
{
    public static readonly Color TitleColour = Color.white;
    public static readonly Color TitleOutline = Color.FromHex("#8F1016");
    public static readonly Color BodyText = Color.FromHex("#7A3B12");
    public static readonly Color MutedText = Color.FromHex("#A8754A");
    public static readonly Color ButtonText = Color.white;

    /// <summary>The shade laid over the game under a panel or a host dialog; it takes every tap it covers.</summary>
    public static readonly Color ShadeColour = Color.FromHex("#000000").WithAlpha(0.62f);

    /// <summary>Space the rim and the header take from the window before the content starts.</summary>
    public const float Rim = 28f;
    public const float HeaderHeight = 70f;

    /// <summary>The parts of a built panel a template fills in.</summary>
    public sealed record Parts(GameObject Root, RectTransform Window, Label Title, Button? Close, Transform Content);

    /// <summary>
    /// A panel root that fills the screen (the manager places it at the origin) with a window of
    /// <paramref name="size"/> centred <paramref name="offset"/> from the middle.
    /// </summary>
    public static Parts Window(string name, string title, Vector2 size, bool closeButton = true, Vector2? offset = null)
    {
        GameArt.RequireInterface();
        var root = GameObject.CreateUi(name);
        root.rectTransform!.StretchToParent();

        var window = Ui.Image(root.transform, "Window", GameArt.Sprite(ArtNames.Window), size, offset ?? Vector2.Zero, sliced: true, raycast: true);
        var header = Ui.Image(window.transform, "Header", GameArt.Sprite(ArtNames.Header), new Vector2(Math.Min(size.X + 80f, 560f), 140f), new Vector2(0f, -6f), Ui.Top);
        var titleLabel = Ui.Label(header.transform, "Txt_Title", title, 38, TitleColour, new Vector2(300f, 60f), new Vector2(0f, -4f), outline: TitleOutline);

        Button? close = null;
        if (closeButton)
        {
            close = Ui.Button(window.transform, "btn_Close", GameArt.Sprite(ArtNames.Close), new Vector2(68f, 68f), new Vector2(-22f, -22f), Ui.TopRight);
            close.colors = PressedTint;
        }

        var content = Ui.Node(window.transform, "Content", new Vector2(size.X - 2 * Rim, size.Y - 2 * Rim - HeaderHeight), new Vector2(0f, -HeaderHeight / 2f));
        return new Parts(root, window.rectTransform, titleLabel, close, content.transform);
    }

    /// <summary>A painted button with its caption; pressed and disabled show their own pictures.</summary>
    public static Button Button(Transform parent, string name, string text, ButtonColour colour, Vector2 size, Vector2 offset, Vector2? anchor = null, float fontSize = 34f)
    {
        GameArt.RequireInterface();
        var button = Ui.Button(parent, name, GameArt.Sprite(ArtNames.Button(colour, ButtonState.Normal)), size, offset, anchor, sliced: true);
        button.transition = SelectableTransition.SpriteSwap;
        button.sprites = new StateSprites(
            Highlighted: null,
            Pressed: GameArt.Sprite(ArtNames.Button(colour, ButtonState.Pressed)),
            Disabled: GameArt.Sprite(ArtNames.Button(colour, ButtonState.Disabled)));
        // the caption sits on the pill's face, above its darker bottom edge
        Ui.Label(button.transform, "Text", text, fontSize, ButtonText, new Vector2(size.X - 36f, size.Y - 24f), new Vector2(0f, 3f),
            outline: OutlineFor(colour));
        return button;
    }

    /// <summary>Body text in the panel's brown, wrapped within <paramref name="size"/>.</summary>
    public static Label Text(Transform parent, string name, string text, float fontSize, Vector2 size, Vector2 offset, Vector2? anchor = null, TextAlign align = TextAlign.Center)
    {
        var label = Ui.Label(parent, name, text, fontSize, BodyText, size, offset, anchor, align, bold: false);
        label.wordWrap = true;
        return label;
    }

    /// <summary>The close button and other pictures that have no pressed picture darken while held.</summary>
    public static readonly StateColors PressedTint = StateColors.Default with
    {
        Pressed = Color.FromHex("#C8C8C8"),
        Disabled = Color.FromHex("#9A9A9A").WithAlpha(0.8f),
    };

    private static Color OutlineFor(ButtonColour colour) => colour switch
    {
        ButtonColour.Red => Color.FromHex("#8F1016"),
        ButtonColour.Gold => Color.FromHex("#A85A00"),
        ButtonColour.Green => Color.FromHex("#237A20"),
        _ => Color.FromHex("#1C5DAA"),
    };
}
