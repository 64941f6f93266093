using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Activities;

/// <summary>How a chip row looks: the chip card on the left with its name under it, the title, period and bar in the middle, the exchange button on the right.</summary>
public sealed partial class GatherItem
{
    public const float RowHeight = 160f;
    public const float RowWidth = 600f;
    public const string ExchangeText = "兑换";

    /// <summary>The card is shown at this size whatever its picture's own size.</summary>
    private const float IconSide = 92f;

    /// <summary>Row <paramref name="index"/> under the rows' parent, stacked down from its top.</summary>
    public static GatherItem Create(Transform parent, int index)
    {
        var plate = Ui.Image(parent, "GatherItem" + index, GameArt.Sprite(ArtNames.Inset), new Vector2(RowWidth, RowHeight - 12f),
            new Vector2(0f, -RowHeight / 2f - index * RowHeight), Ui.Top, sliced: true);
        return plate.gameObject.AddComponent<GatherItem>(row => row.Load());
    }

    private void Load()
    {
        var t = transform;
        image = Ui.Image(t, "image", null, new Vector2(IconSide, IconSide), new Vector2(-235f, 14f));
        Txt_Name = Ui.Label(t, "Txt_Name", "", 20, PanelChrome.BodyText, new Vector2(120f, 28f), new Vector2(-235f, -52f), bold: false);
        Txt_Title = Ui.Label(t, "Txt_Title", "", 30, PanelChrome.BodyText, new Vector2(300f, 40f), new Vector2(-5f, 40f), align: TextAlign.Left);
        Txt_Time = Ui.Label(t, "Txt_Time", "", 18, PanelChrome.MutedText, new Vector2(300f, 26f), new Vector2(-5f, 6f), align: TextAlign.Left, bold: false);
        slider = ProgressBar.Build(t, "slider", new Vector2(220f, 28f), new Vector2(-45f, -36f));
        Txt_Count = Ui.Label(t, "Txt_Count", "0/0", 24, PanelChrome.BodyText, new Vector2(80f, 30f), new Vector2(112f, -36f));
        btn_Click = PanelChrome.Button(t, "btn_Click", ExchangeText, ButtonColour.Gold, new Vector2(130f, 72f), new Vector2(222f, 0f), fontSize: 28f);
        btn_Click.onClick.AddListener(Exchange);
    }
}
