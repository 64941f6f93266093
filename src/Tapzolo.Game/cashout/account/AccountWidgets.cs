using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>The pieces the account panels share: a tick box with a generous tap area, a text link, a sound switch.</summary>
internal static class AccountWidgets
{
    public static readonly Color LinkColour = Color.FromHex("#EF923D");

    /// <summary>A box that ticks when tapped; the tap area is wider than the box so a thumb finds it.</summary>
    public static Toggle CheckBox(Transform parent, string name, Vector2 offset, float box = 40f)
    {
        var hit = Ui.Image(parent, name, null, new Vector2(box + 24f, box + 24f), offset, raycast: true);
        hit.color = Color.white.WithAlpha(0f);
        Ui.Image(hit.transform, "Box", GameArt.Sprite(ArtNames.CheckBox), new Vector2(box, box), Vector2.Zero);
        var tick = Ui.Image(hit.transform, "Tick", GameArt.Sprite(ArtNames.CheckMark), new Vector2(box, box), new Vector2(3f, 3f));
        return hit.gameObject.AddComponent<Toggle>(t => t.graphic = tick);
    }

    /// <summary>Words in the link colour that open something when tapped.</summary>
    public static Button Link(Transform parent, string name, string text, Vector2 size, Vector2 offset, float fontSize = 26f)
    {
        var hit = Ui.Image(parent, name, null, size, offset, raycast: true);
        hit.color = Color.white.WithAlpha(0f);
        Ui.Label(hit.transform, "Text", text, fontSize, LinkColour, size, Vector2.Zero, bold: true);
        return hit.gameObject.AddComponent<Button>(b => b.colors = PanelChrome.PressedTint);
    }

    /// <summary>
    /// A mute switch: its first child, the lit "开" pill, shows while the sound plays; the toggle's own mark, the
    /// "关" caption, shows while it is on, that is while the sound is muted.
    /// </summary>
    public static Toggle SoundSwitch(Transform parent, string name, Vector2 offset)
    {
        var back = Ui.Image(parent, name, GameArt.Sprite(ArtNames.DarkPill), new Vector2(120f, 48f), offset, sliced: true, raycast: true);
        var lit = Ui.Image(back.transform, "On", GameArt.Sprite(ArtNames.GoldPill), new Vector2(120f, 48f), Vector2.Zero, sliced: true);
        Ui.Label(lit.transform, "Text", "开", 24, HudStyle.Brown, new Vector2(100f, 40f), Vector2.Zero);
        var off = Ui.Label(back.transform, "Off", "关", 24, HudStyle.Muted, new Vector2(100f, 40f), Vector2.Zero);
        return back.gameObject.AddComponent<Toggle>(t => t.graphic = off);
    }

    /// <summary>A row of the player panel: a light plate with its caption on the left.</summary>
    public static Transform Row(Transform parent, string name, string caption, Vector2 size, Vector2 offset)
    {
        var plate = Ui.Image(parent, name, GameArt.Sprite(ArtNames.Inset), size, offset, sliced: true);
        PanelChrome.Text(plate.transform, "Caption", caption, 28, new Vector2(size.X * 0.55f, size.Y - 8f), new Vector2(28f, 0f), new Vector2(0f, 0.5f), TextAlign.Left)
            .rectTransform!.pivot = new Vector2(0f, 0.5f);
        return plate.transform;
    }
}
