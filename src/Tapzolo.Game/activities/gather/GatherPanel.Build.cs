/*
 * Builds the widget tree of the collection panel and keeps the references through which the
 * panel's logic fills and listens to it. Create makes the window and hands its chrome to the
 * component; OnCreate then calls Load before it attaches any listener. Load sets up the scrolling
 * content, runs the Build methods from top to bottom and ends with the row area. Texts start empty
 * and icons without a picture until Init brings the backend's state. LayOutRows runs again from
 * FillRows whenever the number of chips may have changed.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Activities;

/// <summary>
/// How the collection panel looks: a tall window that scrolls, the featured chip's line at its top, the wheel
/// with its pointer and centre button, the score draw and the free draw side by side with their numbers
/// under them, then one row per chip.
/// </summary>
public sealed partial class GatherPanel
{
    public const string Title = "集碎片";
    public const string ScoreDrawText = "积分抽奖";
    public const string FreeDrawText = "免费抽奖";
    public const string HubText = "抽奖";
    public const string RowsTitle = "我的碎片";

    public static readonly Vector2 WindowSize = new(680f, 1150f);
    public static readonly Vector2 WindowOffset = new(0f, -40f);

    public const float WheelDiameter = 480f;
    private const float WheelCentreY = -335f;
    /// <summary>
    /// Measured from the wheel's centre, a 74-unit icon at radius 128 covers 91 to 165, clear of
    /// the centre button's radius of 66. The 26-unit-high label at 176 ends at 189, inside the
    /// disc's 240. Change these together.
    /// </summary>
    private const float IconRadius = 128f, LabelRadius = 176f, IconSide = 74f, FeaturedIconSide = 56f;
    /// <summary>
    /// Offsets run downwards from the content's top edge, so they are negative: -335 - 240 - 72 =
    /// -647. Moving or resizing the wheel therefore moves the draws and the rows with it.
    /// </summary>
    private const float ButtonsY = WheelCentreY - WheelDiameter / 2f - 72f;
    /// <summary>
    /// Comes to -647 - 168 = -815, which leaves room for the buttons, the two number lines and the
    /// rows' title. LayOutRows uses the same value for the scroll height.
    /// </summary>
    private const float RowsTop = ButtonsY - 168f;

    private Parts? _parts;

    /// <summary>
    /// One image per sector in sector order; FillWheel pairs entry i with prize i of the backend's
    /// list, so the order must not change.
    /// </summary>
    public List<Image> images { get; } = [];
    /// <summary>The prize's line under each wheel icon, in the same order.</summary>
    public List<Label> sectorLabels { get; } = [];
    public GameObject? obj_Icon { get; private set; }
    public GameObject? obj_Item { get; private set; }
    public Image? img_Icon { get; private set; }
    public Label? Txt_Tips { get; private set; }
    /// <summary>
    /// Holds the price of a score draw (star_score), while Txt_ScoreClose holds the score the
    /// player has (source). Both stay visible whichever look the button has.
    /// </summary>
    public Label? Txt_Score { get; private set; }
    public Label? Txt_ScoreClose { get; private set; }
    public Label? Txt_Count { get; private set; }
    public Label? Txt_CountClose { get; private set; }
    public Button? btn_Click { get; private set; }
    public Button? btn_ScoreClick { get; private set; }
    public Button? btn_ScoreNotClick { get; private set; }
    public Button? btn_AdClick { get; private set; }
    public Button? btn_AdNotClick { get; private set; }
    public Button? btn_Exit { get; private set; }
    public GameObject? obj_Score_Click { get; private set; }
    public GameObject? obj_ScoreNot_Click { get; private set; }
    public GameObject? obj_Ad_Click { get; private set; }
    public GameObject? obj_AdNot_Click { get; private set; }
    public Transform? RollPanel { get; private set; }
    public LotteryRewadPanel? rewadPanel { get; private set; }
    /// <summary>
    /// The tutorial turns its vertical scrolling off while it frames the wheel, and ScoreDraw turns
    /// it on again.
    /// </summary>
    public ScrollList? scroll { get; private set; }
    public RectTransform? scrollContent { get; private set; }

    private sealed record Parts(PanelChrome.Parts Chrome);

    /// <summary>The panel's template: the window and its chrome; the panel builds the rest when it is created.</summary>
    public static GameObject Create()
    {
        var chrome = PanelChrome.Window("GatherPanel", Title, WindowSize, offset: WindowOffset);
        // The chrome has to be handed over in this callback, because Load reads _parts without a
        // null check.
        chrome.Root.AddComponent<GatherPanel>(p => p._parts = new Parts(chrome));
        return chrome.Root;
    }

    private void Load()
    {
        var chrome = _parts!.Chrome;
        btn_Exit = chrome.Close;

        var viewport = (RectTransform)chrome.Content;
        viewport.gameObject.AddComponent<RectMask>();
        var content = Ui.Node(viewport, "Content", new Vector2(viewport.sizeDelta.X, viewport.sizeDelta.Y), Vector2.Zero, Ui.Top);
        var contentRect = content.rectTransform!;
        // With the pivot on the top edge, a new height from LayOutRows extends the content
        // downwards and leaves the wheel and the draws where they are.
        contentRect.pivot = Ui.Top;
        contentRect.anchoredPosition = Vector2.Zero;
        scrollContent = contentRect;
        // the list takes drags anywhere in the window, buttons still take taps
        var dragArea = viewport.gameObject.AddComponent<Image>(i => { i.color = Color.clear; i.raycastTarget = true; });
        // The content was added earlier, so the clear drag image would otherwise come after it and
        // take the taps meant for the buttons.
        dragArea.transform.SetAsFirstSibling();
        scroll = viewport.gameObject.AddComponent<ScrollList>(s => { s.content = contentRect; s.viewport = viewport; });

        var c = content.transform;
        BuildFeatured(c);
        BuildWheel(c);
        BuildDraws(c);
        Ui.Label(c, "Txt_RowsTitle", RowsTitle, 32, PanelChrome.BodyText, new Vector2(400f, 44f), new Vector2(0f, RowsTop + 26f), Ui.Top);
        obj_Item = Ui.Node(c, "obj_Item", new Vector2(GatherItem.RowWidth, 0f), new Vector2(0f, RowsTop), Ui.Top);
        obj_Item.rectTransform!.pivot = Ui.Top;
        obj_Item.rectTransform.anchoredPosition = new Vector2(0f, RowsTop);

        // Parented to the panel and not to the content, so the prize dialog neither scrolls with
        // the list nor is clipped by its mask. OnEnable hides it and ShowPrize brings it up.
        rewadPanel = LotteryRewadPanel.Create(transform);
        // Gives the content a valid height before the first answer; it needs obj_Item and
        // scrollContent, so it comes last.
        LayOutRows(0);
    }

    /// <summary>
    /// Stays blank until FillWheel meets a prize with collection_sign 1 whose chip is in the
    /// catalogue; when several qualify, the last one is shown.
    /// </summary>
    private void BuildFeatured(Transform c)
    {
        var plate = Ui.Image(c, "Featured", GameArt.Sprite(ArtNames.Plate), new Vector2(560f, 70f), new Vector2(0f, -44f), Ui.Top, sliced: true);
        img_Icon = Ui.Image(plate.transform, "img_Icon", null, new Vector2(60f, 60f), new Vector2(-230f, 0f));
        Txt_Tips = Ui.Label(plate.transform, "Txt_Tips", "", 30, HudStyle.DeepRed, new Vector2(440f, 50f), new Vector2(30f, 0f));
    }

    private void BuildWheel(Transform c)
    {
        // The holder stands still and only RollPanel turns. Icons and labels hang under RollPanel
        // to travel with the disc, while the pointer and the centre button hang under the holder.
        var holder = Ui.Node(c, "Wheel", new Vector2(WheelDiameter, WheelDiameter), new Vector2(0f, WheelCentreY), Ui.Top);
        var roll = Ui.Image(holder.transform, "RollPanel", GameArt.Sprite(GatherWheelPainter.Disc), new Vector2(WheelDiameter, WheelDiameter), Vector2.Zero);
        RollPanel = roll.transform;
        obj_Icon = Ui.Node(roll.transform, "obj_Icon", new Vector2(WheelDiameter, WheelDiameter), Vector2.Zero);
        var labels = Ui.Node(roll.transform, "obj_Label", new Vector2(WheelDiameter, WheelDiameter), Vector2.Zero);
        for (var i = 0; i < GatherWheel.Sectors; i++)
        {
            var clockwise = GatherWheel.SectorMiddle(i);
            images.Add(OnSector(Ui.Image(obj_Icon.transform, "Icon" + i, null, new Vector2(IconSide, IconSide), Vector2.Zero), clockwise, IconRadius));
            var label = Ui.Label(labels.transform, "Txt_Prize" + i, "", 20, HudStyle.DeepRed, new Vector2(120f, 26f), Vector2.Zero);
            sectorLabels.Add(OnSector(label, clockwise, LabelRadius));
        }
        Ui.Image(holder.transform, "Pointer", GameArt.Sprite(GatherWheelPainter.Pointer), new Vector2(66f, 88f), new Vector2(0f, WheelDiameter / 2f - 6f));
        btn_Click = Ui.Button(holder.transform, "btn_Click", GameArt.Sprite(GatherWheelPainter.Hub), new Vector2(132f, 132f), Vector2.Zero);
        btn_Click.colors = PanelChrome.PressedTint;
        Ui.Label(btn_Click.transform, "Text", HubText, 34, Color.white, new Vector2(110f, 50f), new Vector2(0f, 2f), outline: RedPackets.RedPacketPanel.DeepRed);
    }

    /// <summary>Puts a wheel child in the middle of its sector, <paramref name="clockwise"/> degrees from the top, upright along the radius.</summary>
    private static T OnSector<T>(T child, float clockwise, float radius) where T : Component
    {
        // Sine gives x and cosine gives y because the angle starts at the top and runs clockwise.
        // For example, 90 degrees at radius 128 gives (128, 0) with a rotation of -90, so the
        // child's top faces outwards.
        var a = clockwise * MathF.PI / 180f;
        var rt = (RectTransform)child.transform;
        rt.anchoredPosition = new Vector2(radius * MathF.Sin(a), radius * MathF.Cos(a));
        rt.localRotationZ = -clockwise;
        return child;
    }

    private void BuildDraws(Transform c)
    {
        var size = new Vector2(270f, 104f);
        var score = new Vector2(-150f, ButtonsY);
        var free = new Vector2(150f, ButtonsY);

        // Each draw has two nodes in the same place, one available and one grey; Init activates
        // exactly one of the pair.
        obj_Score_Click = Ui.Node(c, "obj_Score_Click", size, score, Ui.Top);
        btn_ScoreClick = PanelChrome.Button(obj_Score_Click.transform, "btn_ScoreClick", ScoreDrawText, ButtonColour.Gold, size, Vector2.Zero, fontSize: 34f);
        obj_ScoreNot_Click = Ui.Node(c, "obj_ScoreNot_Click", size, score, Ui.Top);
        btn_ScoreNotClick = GreyButton(obj_ScoreNot_Click.transform, "btn_ScoreNotClick", ScoreDrawText, size);

        obj_Ad_Click = Ui.Node(c, "obj_Ad_Click", size, free, Ui.Top);
        btn_AdClick = PanelChrome.Button(obj_Ad_Click.transform, "btn_AdClick", FreeDrawText, ButtonColour.Red, size, Vector2.Zero, fontSize: 34f);
        VideoBadge(btn_AdClick);
        // This number belongs to a node that Init may hide, so the grey look carries its own copy
        // and Init writes the same text to both.
        Txt_Count = NumberSlot(obj_Ad_Click.transform, "免费次数", "Txt_Count", -82f);
        obj_AdNot_Click = Ui.Node(c, "obj_AdNot_Click", size, free, Ui.Top);
        btn_AdNotClick = GreyButton(obj_AdNot_Click.transform, "btn_AdNotClick", FreeDrawText, size);
        VideoBadge(btn_AdNotClick);
        Txt_CountClose = NumberSlot(obj_AdNot_Click.transform, "免费次数", "Txt_CountClose", -82f);

        // A node of its own keeps the price and the held score visible when Init swaps the score
        // button's look.
        var numbers = Ui.Node(c, "ScoreNumbers", size, score, Ui.Top);
        Txt_Score = NumberSlot(numbers.transform, "消耗积分", "Txt_Score", -82f);
        Txt_ScoreClose = NumberSlot(numbers.transform, "我的积分", "Txt_ScoreClose", -114f);
    }

    /// <summary>A caption and its number on one line under a draw button; the number is its own label so it can be read and set alone.</summary>
    private static Label NumberSlot(Transform parent, string caption, string name, float y)
    {
        // The right-aligned caption ends at x = 8 and the left-aligned number starts at x = 10, so
        // they read as one line whatever their lengths.
        Ui.Label(parent, name + "Caption", caption, 24, PanelChrome.MutedText, new Vector2(120f, 32f), new Vector2(-52f, y), align: TextAlign.Right, bold: false);
        return Ui.Label(parent, name, "", 26, HudStyle.DeepRed, new Vector2(120f, 32f), new Vector2(70f, y), align: TextAlign.Left);
    }

    /// <summary>The not-available look: the same button greyed out, still tappable so it can say why.</summary>
    private static Button GreyButton(Transform parent, string name, string text, Vector2 size)
    {
        var button = PanelChrome.Button(parent, name, text, ButtonColour.Gold, size, Vector2.Zero, fontSize: 34f);
        // Only the picture changes and the button stays interactable. SetButtonsOn leaves the grey
        // buttons out, so during a spin it is the bIsExit check in ScoreDraw and FreeDraw that
        // turns their taps away.
        button.GetComponent<Image>()!.sprite = GameArt.Sprite(ArtNames.Button(ButtonColour.Gold, ButtonState.Disabled));
        return button;
    }

    private static void VideoBadge(Button button) =>
        Ui.Image(button.transform, "Video", GameArt.Sprite(ArtNames.Video), new Vector2(42f, 42f), new Vector2(-104f, 4f));

    /// <summary>The rows' parent is as tall as its rows and the list scrolls over everything down to the last one.</summary>
    private void LayOutRows(int rows)
    {
        if (obj_Item?.rectTransform is { } items) items.sizeDelta = new Vector2(GatherItem.RowWidth, GatherItem.RowHeight * rows);
        if (scrollContent != null)
        {
            // RowsTop is negative, so its negation is the height above the rows, and 24 is the
            // margin below the last one. No rows give 815 + 24 = 839; three give 815 + 480 + 24 =
            // 1319.
            var height = -RowsTop + GatherItem.RowHeight * rows + 24f;
            scrollContent.sizeDelta = new Vector2(scrollContent.sizeDelta.X, height);
        }
    }
}
