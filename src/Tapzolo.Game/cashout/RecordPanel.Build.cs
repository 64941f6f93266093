using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>How a record list looks: a window the size of the cash-out panel it covers, with the column heads and a scrolling list of rows, amount on the left and result on the right.</summary>
public abstract partial class RecordPanel
{
    public const string Title = "提现记录";
    public const string EmptyText = "暂无提现记录";

    public static readonly Vector2 WindowSize = GoldPanel.WindowSize;
    public static readonly Vector2 RowSize = new(520f, 88f);
    public static readonly Color PaidColour = Color.FromHex("#2E9A3A");
    public static readonly Color FailedColour = Color.FromHex("#E8332E");

    /// <summary>The template of a record list of kind <typeparamref name="T"/>, closed as <paramref name="kind"/>.</summary>
    protected static GameObject Create<T>(string name, LoadPanelType kind) where T : RecordPanel, new()
    {
        var parts = PanelChrome.Window(name, Title, WindowSize);
        parts.Close!.gameObject.name = "btn_Exit";
        parts.Close.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = kind);
        // it opens over a cash-out panel: a shade of its own keeps that one's header and buttons out of sight and out of reach
        var shade = Ui.Image(parts.Root.transform, "Shade", null, Vector2.Zero, Vector2.Zero, raycast: true);
        shade.rectTransform.StretchToParent();
        shade.color = PanelChrome.ShadeColour;
        shade.transform.SetAsFirstSibling();
        parts.Root.AddComponent<T>(p => p._window = parts);
        return parts.Root;
    }

    private PanelChrome.Parts? _window;

    public RectTransform? Content { get; private set; }
    public Label? Txt_Empty { get; private set; }

    /// <summary>How many rows this panel holds.</summary>
    public int RowCount => Content?.childCount ?? 0;

    /// <summary>Rows of the reply being read go above the rows shown before, in the reply's order (newest first).</summary>
    private int _insertAt;

    private void Load()
    {
        if (_window is not { } parts) return;
        var c = parts.Content;
        Ui.Label(c, "Txt_AmountHead", "金额", 26, PanelChrome.MutedText, new Vector2(200f, 36f), new Vector2(-130f, 390f));
        Ui.Label(c, "Txt_StateHead", "状态", 26, PanelChrome.MutedText, new Vector2(200f, 36f), new Vector2(130f, 390f));

        var view = Ui.Node(c, "Viewport", new Vector2(540f, 760f), new Vector2(0f, -20f));
        view.AddComponent<RectMask>();
        var list = view.AddComponent<ScrollList>();
        var content = Ui.Node(view.transform, "Content", new Vector2(540f, ContentHeight(0)), Vector2.Zero, Ui.Top);
        content.rectTransform!.pivot = new Vector2(0.5f, 1f);
        // the list's height follows the answer's record count, not the rows
        content.AddComponent<VerticalStack>(s =>
        {
            s.spacing = 12f;
            s.padding = new Padding(10f, 10f, 4f, 4f);
            s.fitHeight = false;
        });
        list.content = content.rectTransform;

        Txt_Empty = PanelChrome.Text(c, "Txt_Empty", EmptyText, 30, new Vector2(480f, 50f), new Vector2(0f, 120f));
        Content = content.rectTransform;
    }

    private void SetContentHeight(float height)
    {
        if (Content != null && Content.size.Y != height) Content.SetSize(Content.size with { Y = height });
    }

    private void AddRow(WithDrawRecordDataItem record)
    {
        if (Content == null) return;
        var row = Ui.Image(Content, "RecordItem", GameArt.Sprite(ArtNames.Inset), RowSize, Vector2.Zero, sliced: true);
        row.transform.SetSiblingIndex(Math.Min(_insertAt++, Content.childCount - 1));
        var t = row.transform;
        var amount = Ui.Label(t, "Txt_Moneny", "", 32, PanelChrome.BodyText, new Vector2(220f, 60f), new Vector2(-130f, 0f));
        var state = Ui.Label(t, "Txt_Sur", "", 30, PaidColour, new Vector2(220f, 60f), new Vector2(130f, 0f));
        var item = row.gameObject.AddComponent<RecordItem>(r =>
        {
            r.Txt_Moneny = amount;
            r.Txt_Sur = state;
        });
        item.Init(record.amount ?? "", record.status ?? "");
        if (state.text == RecordItem.FailedText) state.color = FailedColour;
    }
}
