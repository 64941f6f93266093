using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Activities;

/// <summary>
/// The prize-card templates by prize type, named "DayBox/DayBoxType" + the type: type 0 is cash in yuan, every
/// other type is box coins (the only other kind the server draws).
/// </summary>
public static class DayBoxItemTemplates
{
    public const string PathPrefix = "DayBox/DayBoxType";
    public const int CashType = 0;

    public static readonly Vector2 CardSize = new(DayBoxArt.CardWidth, DayBoxArt.CardHeight);

    private static readonly Color AmountRed = Color.FromHex("#E4312B");

    public static string PathOf(int rewardType) => PathPrefix + rewardType.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A face-down card of <paramref name="rewardType"/> under <paramref name="parent"/>.</summary>
    public static DayBoxItem Create(Transform parent, int rewardType)
    {
        var cash = rewardType == CashType;
        var card = Ui.Image(parent, PathOf(rewardType), GameArt.Sprite(ArtNames.DayBoxCard), CardSize, Vector2.Zero);
        var icon = Ui.Image(card.transform, "img_Icon", GameArt.Sprite(cash ? ArtNames.Cash : ArtNames.Coin),
            cash ? new Vector2(70f, 84f) : new Vector2(78f, 78f), new Vector2(0f, 26f));
        var text = Ui.Label(card.transform, "Txt_Count", "", 30, AmountRed, new Vector2(136f, 44f), new Vector2(0f, -58f));
        var back = Ui.Image(card.transform, "obj_Back", GameArt.Sprite(ArtNames.DayBoxCardBack), CardSize, Vector2.Zero);
        icon.gameObject.SetActive(false);
        text.gameObject.SetActive(false);
        return card.gameObject.AddComponent<DayBoxItem>(item =>
        {
            item.Txt_Count = text;
            item.img_Icon = icon.gameObject;
            item.obj_Back = back.gameObject;
            item.StrFirst = "+";
            item.StrLast = cash ? "元" : "";
        });
    }
}
