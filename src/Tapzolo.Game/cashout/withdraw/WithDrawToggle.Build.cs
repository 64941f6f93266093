using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// How an amount option looks: a cream tile with the amount, gold while selected with a tick in its corner,
/// and the count bubble over its top edge. The explanation it writes when selected is the panel's block.
/// </summary>
public sealed partial class WithDrawToggle
{
    public static readonly Vector2 TileSize = new(140f, 110f);
    public static readonly Color AmountRed = Color.FromHex("#E8332E");

    public Toggle? toggle { get; private set; }

    /// <summary>The tick shown on the selected option (the first child of the toggle's check graphic).</summary>
    public GameObject? Highlight { get; private set; }
    public Label? Txt_Moneny { get; private set; }
    public Image? img_Withdraw { get; private set; }
    public Label? Txt_Bubble { get; private set; }

    // the panel's explanation block, written by whichever option is selected
    public Label? Txt_Tips { get; internal set; }
    public Label? Txt_Pross { get; internal set; }
    public Label? Txt_Draw { get; internal set; }
    public Label? Txt_NowMoneny { get; internal set; }
    public Slider? slider { get; internal set; }

    private ToggleGroup? _group;

    /// <summary>An option under <paramref name="parent"/> in <paramref name="group"/>, hidden until the list gives it an amount.</summary>
    public static WithDrawToggle Create(Transform parent, int index, Vector2 offset, ToggleGroup group)
    {
        var tile = Ui.Image(parent, "WithDrawToggle" + index, GameArt.Sprite(ArtNames.WithdrawOption), TileSize, offset, sliced: true, raycast: true);
        var option = tile.gameObject.AddComponent<WithDrawToggle>(o => o._group = group);
        tile.gameObject.SetActive(false);
        return option;
    }

    private void Load()
    {
        var t = transform;
        var check = Ui.Image(t, "Checkmark", GameArt.Sprite(ArtNames.WithdrawOptionOn), TileSize, Vector2.Zero, sliced: true);
        var tick = Ui.Image(check.transform, "Highlight", GameArt.Sprite(ArtNames.CheckMark), new Vector2(34f, 34f), new Vector2(-18f, 18f), new Vector2(1f, 0f));
        tick.gameObject.SetActive(false);
        var amount = Ui.Label(t, "Txt_Moneny", "", 40, AmountRed, new Vector2(TileSize.X - 12f, 60f), new Vector2(0f, -6f));
        var bubble = Ui.Image(t, "img_Withdraw", GameArt.Sprite(ArtNames.WithdrawBubble), new Vector2(108f, 40f), new Vector2(12f, 4f), Ui.Top, sliced: true);
        var count = Ui.Label(bubble.transform, "Text", "", 22, Color.white, new Vector2(100f, 32f), new Vector2(0f, 2f));

        var tg = gameObject.AddComponent<Toggle>(x =>
        {
            x.graphic = check;
            x.targetGraphic = GetComponent<Image>();
        });
        tg.group = _group;

        toggle = tg;
        Highlight = tick.gameObject;
        Txt_Moneny = amount;
        img_Withdraw = bubble;
        Txt_Bubble = count;
    }
}
