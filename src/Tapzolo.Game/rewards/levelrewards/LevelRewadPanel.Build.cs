using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// How the level-reward list looks: the shared panel window, a pot card at the top with the level, the pot in
/// big red figures, the payout button and its limit, and under it the scrolling milestone rows. The burst's red
/// bags wait hidden above everything.
/// </summary>
public sealed partial class LevelRewadPanel
{
    public const string Title = "等级奖励";
    public const string DrawText = "提现";
    public const int RedBagCount = 5;

    public static readonly Vector2 WindowSize = new(660f, 1040f);
    public static readonly Color PotRed = Color.FromHex("#E8352B");

    /// <summary>The panel's template: the window is built at once; the panel fills its widgets when it is created.</summary>
    public static GameObject Create()
    {
        RedPackets.RedBagGoldAni.Ensure();
        var parts = PanelChrome.Window("LevelRewadPanel", Title, WindowSize, offset: new Vector2(0f, -10f));
        parts.Close!.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = LoadPanelType.LevelAwardPanel);
        parts.Root.AddComponent<LevelRewadPanel>(p => p.btn_Exit = parts.Close);
        return parts.Root;
    }

    private void Load()
    {
        var content = transform.Find("Window")!.Find("Content")!;
        var width = ((RectTransform)content).sizeDelta.X;
        var height = ((RectTransform)content).sizeDelta.Y;

        const float potHeight = 250f;
        var pot = Ui.Image(content, "PotCard", GameArt.Sprite(ArtNames.Inset), new Vector2(width, potHeight), new Vector2(0f, -potHeight / 2f), Ui.Top, sliced: true);
        pot.color = Color.FromHex("#FFF1D6");
        var p = pot.transform;
        var level = PanelChrome.Text(p, "Txt_Level", "", 26, new Vector2(300f, 36f), new Vector2(-128f, 84f), align: TextAlign.Left);
        Ui.Image(p, "PotIcon", GameArt.Sprite(ArtNames.Cash), new Vector2(70f, 84f), new Vector2(-230f, 8f));
        var balance = Ui.Label(p, "Txt_Balance", "", 72, PotRed, new Vector2(250f, 96f), new Vector2(-50f, 8f), align: TextAlign.Left, outline: Color.white);
        var draw = PanelChrome.Button(p, "btn_Draw", DrawText, ButtonColour.Red, new Vector2(190f, 88f), new Vector2(180f, 8f), fontSize: 38f);
        var tips = Ui.Label(p, "Txt_DrawTips", "", 24, PanelChrome.MutedText, new Vector2(width - 40f, 34f), new Vector2(0f, -86f), bold: false);

        const float gap = 14f;
        var listHeight = height - potHeight - gap;
        var view = Ui.Node(content, "List", new Vector2(width, listHeight), new Vector2(0f, -potHeight - gap - listHeight / 2f), Ui.Top);
        view.AddComponent<RectMask>();
        var rows = Ui.Node(view.transform, "Content", Vector2.Zero, Vector2.Zero, Ui.Top);
        var rowsRect = rows.rectTransform!;
        rowsRect.anchorMin = new Vector2(0f, 1f);
        rowsRect.anchorMax = new Vector2(1f, 1f);
        rowsRect.pivot = new Vector2(0.5f, 1f);
        rowsRect.sizeDelta = Vector2.Zero;
        rowsRect.anchoredPosition = Vector2.Zero;
        rows.AddComponent<VerticalStack>(s => s.fitHeight = false);
        view.AddComponent<ScrollList>(s =>
        {
            s.content = rowsRect;
            s.viewport = view.rectTransform;
        });

        var bags = new GameObject[RedBagCount];
        for (var i = 0; i < RedBagCount; i++)
        {
            bags[i] = Ui.Image(transform, "RedBag_" + i, GameArt.Sprite(ArtNames.Cash), new Vector2(60f, 72f), BagStart(i)).gameObject;
            bags[i].SetActive(false);
        }

        Txt_Level = level;
        Txt_Balance = balance;
        Txt_DrawTips = tips;
        btn_Draw = draw;
        Content = rowsRect;
        obj_RedBag = bags;
    }

    /// <summary>The bags start in a shallow arc across the middle of the list.</summary>
    private static Vector2 BagStart(int i)
    {
        var x = (i - (RedBagCount - 1) / 2f) * 110f;
        return new Vector2(x, 120f - MathF.Abs(x) * 0.35f);
    }
}
