using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>How a chance row looks: a cream inset with the wheel icon, the line and the countdown over a bar, and the button on the right.</summary>
public sealed partial class LotteryItem
{
    public const string ChanceTips = "幸运抽奖机会，剩余时间：";
    public static readonly Vector2 RowSize = new(600f, 132f);

    /// <summary>A row under <paramref name="parent"/>, <paramref name="offset"/> from its middle.</summary>
    public static LotteryItem Create(Transform parent, Vector2 offset)
    {
        GameArt.RequireInterface();
        var row = Ui.Image(parent, "LotteryItem", GameArt.Sprite(ArtNames.Inset), RowSize, offset, sliced: true);
        return row.gameObject.AddComponent<LotteryItem>();
    }

    private void Load()
    {
        var t = transform;
        var left = -RowSize.X / 2f;
        Ui.Image(t, "image_Icon", GameArt.Sprite(ArtNames.Wheel), new Vector2(96f, 96f), new Vector2(left + 66f, 0f));
        var tips = Ui.Label(t, "Txt_Tips", ChanceTips, 26, PanelChrome.BodyText, new Vector2(300f, 40f), new Vector2(left + 276f, 28f), align: TextAlign.Left);
        var bar = ProgressBar.Build(t, "slider", new Vector2(230f, 26f), new Vector2(left + 241f, -24f));
        var time = Ui.Label(t, "Txt_Time", "", 26, Color.FromHex("#C41E22"), new Vector2(110f, 34f), new Vector2(left + 420f, -24f));
        var button = PanelChrome.Button(t, "btn_Draw", LotteryTexts.DrawLabel, ButtonColour.Red, new Vector2(150f, 80f), new Vector2(-RowSize.X / 2f + RowSize.X - 90f, 0f), fontSize: 30f);

        Txt_Tips = tips;
        Txt_Time = time;
        slider = bar;
        btn_Draw = button;
    }
}
