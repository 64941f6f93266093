/*
 * Builds the withdraw panel's scrolling page and publishes the controls the panel works with.
 * Create makes the chrome window and attaches the component with the window kept in _window; Load
 * turns the window's content into a masked scroll view and stacks the blocks on one page at fixed
 * offsets from its top. The options share one explanation block: WireExplanation points an option
 * at the block's labels and slider, and ShowExplanation shows or hides the whole block. Load has
 * to come before WireExplanation, which copies the references as they are at that moment.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// How the withdraw panel looks: one scrolling page in the chrome's window with the account plate (avatar, ID,
/// level, balance, records link), the row of amount options, the explanation of the selected one (or the
/// newcomer block), the withdraw button with its cooldown line, the next withdrawal chance, the notes, and the
/// lottery's chance rows below them.
/// </summary>
public sealed partial class WithDrawPanel
{
    public const string Title = "提现";
    public const string PickAmount = "选择提现金额";
    public const string WithdrawText = "立即提现";
    public const string RecordText = "提现记录";
    public const string GoText = "去闯关";
    public const string GuideGoText = "去完成";
    public const string NotesTitle = "注意事项";
    public const string LotteryTitle = "幸运抽奖提现机会";
    /// <summary>
    /// The option row is laid out for four: a fifth at the same step would be centred at x 380,
    /// outside the row's half width of 300.
    /// </summary>
    public const int OptionSlots = 4;

    /// <summary>What the explanation's "注意事项" refers to; the amounts and conditions themselves come from the server.</summary>
    public static readonly string[] Notes =
    [
        "1. 每个金额有各自的提现条件和次数，满足全部条件后即可提现。",
        "2. 每次提现前需观看一段视频，观看完成后发起提现。",
        "3. 提现将打入已绑定的微信账户，请先绑定微信。",
        "4. 同一金额提现后需等待冷却结束才能再次提现。",
        "5. 通关越多，可提现的金额越多，请继续加油！",
    ];

    public static readonly Vector2 WindowSize = new(680f, 1200f);
    public static readonly Color ValueRed = Color.FromHex("#E8332E");

    /// <summary>
    /// The controls below are null until Load has run, and stay null if it finds no window.
    /// </summary>
    public Button? btn_WithDraw { get; private set; }
    public Label? Txt_Cd { get; private set; }
    public Button? btnGet { get; private set; }
    public Button? btn_Exit { get; private set; }
    public Button? btn_Go { get; private set; }
    public Button? btn_Record { get; private set; }
    public Slider? slider { get; private set; }
    public Label? Txt_Stage_num { get; private set; }
    public Label? Txt_Reward { get; private set; }
    public Label? Txt_Id { get; private set; }
    public Label? Txt_Lv { get; private set; }
    public Transform? LotteryObj { get; private set; }
    public GameObject? GuideTips { get; private set; }
    public GameObject? OtherTips { get; private set; }
    public Label? Txt_GuideTips { get; private set; }
    public Label? Txt_GuidePross { get; private set; }
    public Image? WechatImage { get; private set; }
    public ScrollList? Scroll { get; private set; }
    public RectTransform? Content { get; private set; }

    // the selected option's explanation
    public GameObject? Explanation { get; private set; }
    /// <summary>
    /// These labels and the slider belong to the block, not to one option, so they hold whatever
    /// was written last.
    /// </summary>
    public Label? Txt_Tips { get; private set; }
    public Label? Txt_Draw { get; private set; }
    public Label? Txt_NowMoneny { get; private set; }
    public Label? Txt_Pross { get; private set; }
    public Slider? OptionSlider { get; private set; }

    /// <summary>The panel's template: the chrome's window, whose panel builds its page when it is created.</summary>
    public static GameObject Create()
    {
        var parts = PanelChrome.Window("WithDrawPanel", Title, WindowSize, offset: new Vector2(0f, -20f));
        parts.Close!.gameObject.name = "btn_Exit";
        // The callback tells BtnExit which panel this close button belongs to.
        parts.Close.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = LoadPanelType.WithDraw);
        parts.Root.AddComponent<WithDrawPanel>(p => p._window = parts);
        return parts.Root;
    }

    private PanelChrome.Parts? _window;

    private void Load()
    {
        if (_window is not { } parts) return;
        // The view's size is read first because the page takes its width from it; the height is
        // the page's own, so it can be taller than the view and scroll.
        var viewSize = ((RectTransform)parts.Content).sizeDelta;
        var view = parts.Content.gameObject;
        view.AddComponent<RectMask>();
        // The image is invisible but takes raycasts, so a drag that starts between the blocks
        // still hits the view.
        view.AddComponent<Image>(i => { i.color = Color.clear; i.raycastTarget = true; });
        var content = Ui.Node(parts.Content, "Content", new Vector2(viewSize.X, FixedContentHeight), Vector2.Zero, Ui.Top);
        // With the pivot on the top edge, an anchored position of zero puts the page's top at the
        // view's top, and a change of height moves only the bottom edge.
        content.rectTransform!.pivot = new Vector2(0.5f, 1f);
        content.rectTransform.anchoredPosition = Vector2.Zero;
        Scroll = view.AddComponent<ScrollList>(s => s.content = content.rectTransform);
        Content = content.rectTransform;
        var c = content.transform;

        AccountPlate(c);
        PanelChrome.Text(c, "Txt_Pick", PickAmount, 28, new Vector2(560f, 40f), new Vector2(0f, -236f), Ui.Top);
        // One group is passed to all the option toggles, which ties them together as a single
        // choice.
        var group = c.gameObject.AddComponent<ToggleGroup>();
        var options = Ui.Node(c, "ToggleGroup", new Vector2(600f, 130f), new Vector2(0f, -330f), Ui.Top);
        // The toggles are 152 apart and centred on the row: x is -228, -76, 76 and 228.
        for (var i = 0; i < OptionSlots; i++)
            WithDrawToggle.Create(options.transform, i, new Vector2(-228f + 152f * i, 0f), group);
        ExplanationBlock(c);
        WithdrawButton(c);
        NextChance(c);
        NotesBlock(c);

        PanelChrome.Text(c, "Txt_LotteryTitle", LotteryTitle, 30, new Vector2(560f, 44f), new Vector2(0f, -1452f), Ui.Top).bold = true;
        // An empty anchor for the lottery's rows, 40 under their title. It is the lowest thing
        // Load places, so rows put under it run down the page without meeting a fixed block.
        LotteryObj = Ui.Node(c, "LotteryObj", new Vector2(600f, 10f), new Vector2(0f, -1492f), Ui.Top).transform;

        btn_Exit = parts.Close;
    }

    private void AccountPlate(Transform c)
    {
        var plate = Ui.Image(c, "AccountPlate", GameArt.Sprite(ArtNames.Inset), new Vector2(600f, 196f), new Vector2(0f, -110f), Ui.Top, sliced: true);
        var p = plate.transform;
        WechatImage = Ui.Image(p, "WechatImage", GameArt.Sprite(ArtNames.Avatar), new Vector2(120f, 120f), new Vector2(-214f, 14f));
        // The level pill touches the avatar's lower edge: the avatar ends at 14 - 60 = -46 and the
        // pill starts at -66 + 20 = -46.
        Txt_Lv = Ui.Label(Ui.Image(p, "LvPill", GameArt.Sprite(ArtNames.GoldPill), new Vector2(96f, 40f), new Vector2(-214f, -66f), sliced: true).transform,
            "Txt_Lv", "Lv", 24, PanelChrome.BodyText, new Vector2(84f, 32f), new Vector2(0f, 2f));
        Txt_Id = Ui.Label(p, "Txt_Id", "ID: ", 26, PanelChrome.MutedText, new Vector2(300f, 36f), new Vector2(6f, 54f), align: TextAlign.Left, bold: false);
        Txt_Reward = Ui.Label(p, "Txt_Reward", "", 30, PanelChrome.BodyText, new Vector2(400f, 70f), new Vector2(56f, -14f), align: TextAlign.Left);
        // A long balance runs on past its box at full size.
        Txt_Reward.overflow = TextOverflow.Overflow;
        // Anchored to the plate's top right corner, so its offsets count inwards from there,
        // unlike those of its neighbours.
        var record = Ui.Button(p, "btn_Record", GameArt.Sprite(ArtNames.Plate), new Vector2(150f, 48f), new Vector2(-86f, -24f), Ui.TopRight, sliced: true);
        record.colors = PanelChrome.PressedTint;
        Ui.Label(record.transform, "Text", RecordText, 24, PanelChrome.BodyText, new Vector2(134f, 40f), Vector2.Zero);
        btn_Record = record;
    }

    private void ExplanationBlock(Transform c)
    {
        // The block holds two pages of the same size in the same place, OtherTips for an ordinary
        // option and GuideTips for the newcomer one, so only one of them should be active at a
        // time.
        var block = Ui.Image(c, "Explanation", GameArt.Sprite(ArtNames.Inset), new Vector2(600f, 300f), new Vector2(0f, -560f), Ui.Top, sliced: true);
        var b = block.transform;
        var other = Ui.Node(b, "OtherTips", new Vector2(600f, 300f), Vector2.Zero);
        var o = other.transform;
        Txt_Tips = Ui.Label(o, "Txt_Tips", "", 32, PanelChrome.BodyText, new Vector2(540f, 46f), new Vector2(0f, 112f));
        Txt_Draw = PanelChrome.Text(o, "Txt_Draw", "", 26, new Vector2(540f, 100f), new Vector2(0f, 38f), align: TextAlign.Left);
        Txt_NowMoneny = PanelChrome.Text(o, "Txt_NowMoneny", "", 26, new Vector2(540f, 40f), new Vector2(0f, -40f), align: TextAlign.Left);
        // This bar is the selected option's progress. It shares the object name "slider" with the
        // next chance's bar, so use the OptionSlider and slider properties to tell them apart.
        OptionSlider = ProgressBar.Build(o, "slider", new Vector2(380f, 28f), new Vector2(-70f, -100f));
        Txt_Pross = Ui.Label(o, "Txt_Pross", "", 26, PanelChrome.BodyText, new Vector2(170f, 36f), new Vector2(200f, -100f), bold: false);

        var guide = Ui.Node(b, "GuideTips", new Vector2(600f, 300f), Vector2.Zero);
        var g = guide.transform;
        Ui.Image(g, "Icon", GameArt.Sprite(ArtNames.RedPacket), new Vector2(92f, 112f), new Vector2(-220f, 36f));
        Txt_GuideTips = PanelChrome.Text(g, "Txt_GuideTips", "", 30, new Vector2(420f, 90f), new Vector2(50f, 70f), align: TextAlign.Left);
        Txt_GuideTips.bold = true;
        Txt_GuidePross = PanelChrome.Text(g, "Txt_GuidePross", "", 26, new Vector2(420f, 40f), new Vector2(50f, 4f), align: TextAlign.Left);
        btnGet = PanelChrome.Button(g, "btnGet", GuideGoText, ButtonColour.Green, new Vector2(200f, 76f), new Vector2(0f, -90f), fontSize: 28f);
        // The ordinary page is the one left active at the start.
        guide.SetActive(false);

        Explanation = block.gameObject;
        OtherTips = other;
        GuideTips = guide;
        // The whole block stays hidden until ShowExplanation(true), since its texts are still
        // empty.
        block.gameObject.SetActive(false);
    }

    private void WithdrawButton(Transform c)
    {
        var button = PanelChrome.Button(c, "btn_WithDraw", WithdrawText, ButtonColour.Red, new Vector2(420f, 112f), new Vector2(0f, -790f), Ui.Top, fontSize: 40f);
        Ui.Image(button.transform, "Video", GameArt.Sprite(ArtNames.Video), new Vector2(50f, 50f), new Vector2(-150f, 4f));
        // The cooldown line is a child of the button, so it moves and hides with it. Its centre is
        // 80 under the button's, which puts its top edge 6 below the button: 80 - 18 - 56.
        Txt_Cd = Ui.Label(button.transform, "Txt_Cd", WithdrawTexts.AutoWithdraw, 26, PanelChrome.MutedText, new Vector2(420f, 36f), new Vector2(0f, -80f), bold: false);
        btn_WithDraw = button;
    }

    private void NextChance(Transform c)
    {
        var plate = Ui.Image(c, "NextChance", GameArt.Sprite(ArtNames.Inset), new Vector2(600f, 150f), new Vector2(0f, -990f), Ui.Top, sliced: true);
        var p = plate.transform;
        // wide enough that the line never shrinks: a shrunk line would draw its coloured count over the words
        Txt_Stage_num = PanelChrome.Text(p, "Txt_Stage_num", "", 26, new Vector2(400f, 44f), new Vector2(-86f, 28f), align: TextAlign.Left);
        // Progress towards the next chance, apart from the selected option's OptionSlider.
        slider = ProgressBar.Build(p, "slider", new Vector2(380f, 28f), new Vector2(-90f, -30f));
        btn_Go = PanelChrome.Button(p, "btn_Go", GoText, ButtonColour.Green, new Vector2(170f, 84f), new Vector2(200f, 0f), fontSize: 30f);
    }

    private static void NotesBlock(Transform c)
    {
        var block = Ui.Image(c, "Notes", GameArt.Sprite(ArtNames.Inset), new Vector2(600f, 340f), new Vector2(0f, -1245f), Ui.Top, sliced: true);
        var b = block.transform;
        Ui.Label(b, "Txt_NotesTitle", NotesTitle, 30, PanelChrome.BodyText, new Vector2(540f, 44f), new Vector2(0f, 136f));
        // Lines are 54 apart from y 80 down. The fifth sits at 80 - 216 = -136 and ends at -162,
        // just inside the plate's edge at -170, so a sixth needs a taller plate and everything
        // under it moved down.
        for (var i = 0; i < Notes.Length; i++)
            PanelChrome.Text(b, "Txt_Note" + i, Notes[i], 23, new Vector2(550f, 52f), new Vector2(0f, 80f - 54f * i), align: TextAlign.Left);
    }

    /// <summary>Every option writes its explanation into the panel's one block.</summary>
    private void WireExplanation(WithDrawToggle option)
    {
        // Run this for an option after Load and before it writes its texts. As the targets are
        // shared, the option that writes last is the one the player reads.
        option.withDrawPanel = this;
        option.Txt_Tips = Txt_Tips;
        option.Txt_Draw = Txt_Draw;
        option.Txt_NowMoneny = Txt_NowMoneny;
        option.Txt_Pross = Txt_Pross;
        option.slider = OptionSlider;
    }

    /// <summary>The explanation shows while an option is there to explain.</summary>
    private void ShowExplanation(bool shown) => Explanation?.SetActive(shown);
}
