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
/// How the tasks panel looks: a tall window under the task set's title ribbon; inside, a scrolling list whose top
/// is the lottery header (turning rays behind the wheel, the levels to go, the bar and its button) and under it
/// the task rows; the refresh note at the foot.
/// </summary>
public sealed partial class TaskPanel
{
    public const string DailyTitle = "每日任务";
    public const string LevelTitle = "闯关任务";
    public const string TipsToGo = "关后可抽提现";
    public const string TipsReady = "关 抽提现机会已到";

    public static readonly Vector2 WindowSize = new(690f, 1120f);
    public static readonly Vector2 ViewSize = new(658f, 930f);
    private const float ContentFoot = 30f;

    public Label? Txt_Level { get; private set; }
    public Label? Txt_Tips { get; private set; }
    public Label? Txt_Title { get; private set; }
    public Slider? slider { get; private set; }
    public Button? btn_Get { get; private set; }
    public Label? btn_GetLabel { get; private set; }
    public Button? btn_Exit { get; private set; }
    public GameObject? LevelTips1 { get; private set; }
    public GameObject? LevelTips2 { get; private set; }
    public Image? image { get; private set; }
    public GameObject? LightBg { get; private set; }
    public ScrollList? List { get; private set; }
    public RectTransform? Content { get; private set; }
    public TaskRedGetPanel? taskRedGetPanel { get; private set; }

    /// <summary>The panel's template: its root builds the window and the header when it is created; rows come with the first list.</summary>
    public static GameObject Create()
    {
        GameArt.RequireInterface();
        var parts = PanelChrome.Window("TaskPanel", DailyTitle, WindowSize, offset: new Vector2(0f, -30f));
        parts.Root.AddComponent<TaskPanel>(p => p._window = parts);
        return parts.Root;
    }

    private PanelChrome.Parts? _window;

    private void Load()
    {
        var window = _window!;
        var header = window.Title.transform.parent!.gameObject.GetComponent<Image>()!;
        header.sprite = GameArt.Sprite(ArtNames.TitleDay);

        var view = Ui.Node(window.Window, "Scroll View", ViewSize, new Vector2(0f, -12f));
        view.AddComponent<RectMask>();
        view.AddComponent<Image>(i => { i.color = Color.clear; i.raycastTarget = true; });
        var content = Ui.Node(view.transform, "Content", new Vector2(ViewSize.X, ViewSize.Y), new Vector2(0f, -ViewSize.Y / 2f), Ui.Top);
        content.rectTransform!.pivot = new Vector2(0.5f, 1f);
        content.rectTransform.anchoredPosition = Vector2.Zero;
        var list = view.AddComponent<ScrollList>(s => s.content = content.rectTransform);

        BuildHeader(content.transform);

        var tips = Ui.Label(window.Window, "Txt_Tips", "", 26, PanelChrome.MutedText, new Vector2(400f, 40f), new Vector2(0f, 44f), Ui.Bottom, bold: false);

        var exit = window.Close!;
        exit.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = LoadPanelType.Task);

        // the level reward opens over the whole panel, so it is made last
        taskRedGetPanel = TaskRedGetPanel.Create(transform);

        image = header;
        Txt_Title = window.Title;
        Txt_Tips = tips;
        btn_Exit = exit;
        List = list;
        Content = content.rectTransform;
    }

    /// <summary>The lottery header at the top of the list, above the first row slot.</summary>
    private void BuildHeader(Transform content)
    {
        var plate = Ui.Image(content, "Header", GameArt.Sprite(ArtNames.Inset), new Vector2(620f, 158f), new Vector2(329f, -92f), Ui.TopLeft, sliced: true);
        var p = plate.transform;
        var rays = Ui.Image(p, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(170f, 170f), new Vector2(-236f, 0f));
        rays.color = Color.FromHex("#FFC94A").WithAlpha(0.9f);
        Ui.Image(p, "Wheel", GameArt.Sprite(ArtNames.Wheel), new Vector2(104f, 104f), new Vector2(-236f, 0f));

        var pill = Ui.Image(p, "LevelPill", GameArt.Sprite(ArtNames.GoldPill), new Vector2(74f, 46f), new Vector2(-118f, 30f), sliced: true);
        var level = Ui.Label(pill.transform, "Txt_Level", "0", 32, Color.white, new Vector2(70f, 42f), Vector2.Zero, outline: Color.FromHex("#A85A00"));
        var toGo = Ui.Label(p, "LevelTips1", TipsToGo, 28, PanelChrome.BodyText, new Vector2(240f, 44f), new Vector2(42f, 30f), align: TextAlign.Left);
        var ready = Ui.Label(p, "LevelTips2", TipsReady, 28, PanelChrome.TitleOutline, new Vector2(240f, 44f), new Vector2(42f, 30f), align: TextAlign.Left);
        ready.gameObject.SetActive(false);
        var bar = ProgressBar.Build(p, "slider", new Vector2(300f, 26f), new Vector2(-4f, -28f));

        var button = Ui.Button(p, "btn_Get", GameArt.Sprite(ArtNames.RowEarn), TaskItem.ButtonSize, new Vector2(218f, 0f), sliced: true);
        button.colors = PanelChrome.PressedTint;
        var caption = Ui.Label(button.transform, "Text", RowButtonLook.Earn.Label, 30, PanelChrome.ButtonText, TaskItem.ButtonSize - new Vector2(30f, 22f), new Vector2(0f, 3f),
            outline: RowButtonLook.Earn.Outline);

        LightBg = rays.gameObject;
        Txt_Level = level;
        LevelTips1 = toGo.gameObject;
        LevelTips2 = ready.gameObject;
        slider = bar;
        btn_Get = button;
        btn_GetLabel = caption;
    }

    /// <summary>The list's length follows the slots made, so it scrolls to the last row and no further.</summary>
    private void FitContent(int slots)
    {
        var height = -FirstRowAt.Y + RowPitch * Math.Max(slots - 1, 0) + TaskItem.RowSize.Y / 2f + ContentFoot;
        Content!.sizeDelta = new Vector2(ViewSize.X, Math.Max(height, ViewSize.Y));
    }
}
