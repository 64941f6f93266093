/*
 * Builds the gold panel's object tree and gives the rest of the class the controls it drives.
 * Create makes the window and attaches the panel component with the window's parts; when the
 * component is created, OnCreate runs Load, which fills the content, then collects the tier rows
 * and attaches the button listeners. Texts written here are only starting values: OnEnable puts in
 * the balance, and Init the yuan value and rate line once the tiers arrive.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// How the gold panel looks: the ingot balance and its yuan value on an inset plate, the rate line, the table
/// of four tiers with the reached ones lit, the payout button with its video badge, and the records link.
/// </summary>
public sealed partial class GoldPanel
{
    public const string Title = "元宝提现";
    public const string BalanceCaption = "我的元宝";
    public const string ValueCaption = "可提现";
    public const string PayoutText = "立即提现";
    public const string RecordText = "提现记录";
    /// <summary>
    /// Row spacing is fixed, so the count is tied to the layout: a fifth row would be centred at 82
    /// - 280 = -198 and reach down to -228, over the payout button, whose top edge is at -262 + 56
    /// = -206.
    /// </summary>
    public const int TierRows = 4;

    public static readonly Vector2 WindowSize = new(640f, 960f);
    public static readonly Color ReachedRow = Color.FromHex("#FFE3B0");
    public static readonly Color LockedRow = Color.FromHex("#E6EEF2");
    public static readonly Color ValueRed = Color.FromHex("#E8332E");

    /// <summary>The panel's template: the chrome's window, whose panel fills in its plate, table and buttons when it is created.</summary>
    public static GameObject Create()
    {
        var parts = PanelChrome.Window("GoldPanel", Title, WindowSize);
        parts.Close!.gameObject.name = "btn_Exit";
        parts.Close.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = LoadPanelType.GoldWithDraw);
        // The window is handed over in the callback because Load reads it during OnCreate; without
        // it the panel would stay empty.
        parts.Root.AddComponent<GoldPanel>(p => p._window = parts);
        return parts.Root;
    }

    private PanelChrome.Parts? _window;

    private void Load()
    {
        if (_window is not { } parts) return;
        var c = parts.Content;

        // Offsets of the plate's children count from the plate's centre, so the yuan value at -58
        // stands at 325 - 58 = 267 in the content.
        var plate = Ui.Image(c, "BalancePlate", GameArt.Sprite(ArtNames.Inset), new Vector2(540f, 210f), new Vector2(0f, 325f), sliced: true);
        var p = plate.transform;
        Ui.Image(p, "Icon", GameArt.Sprite(ArtNames.Ingot), new Vector2(110f, 88f), new Vector2(-170f, 40f));
        PanelChrome.Text(p, "Txt_BalanceCaption", BalanceCaption, 26, new Vector2(220f, 36f), new Vector2(50f, 72f));
        var gold = Ui.Label(p, "Txt_Gold", "0", 60, PanelChrome.BodyText, new Vector2(300f, 72f), new Vector2(50f, 22f));
        PanelChrome.Text(p, "Txt_ValueCaption", ValueCaption, 28, new Vector2(120f, 44f), new Vector2(-150f, -58f));
        var value = Ui.Label(p, "Txt_Moneny", Tips, 46, ValueRed, new Vector2(300f, 60f), new Vector2(50f, -58f));

        var stage = PanelChrome.Text(c, "Txt_StageTips", "", 26, new Vector2(540f, 40f), new Vector2(0f, 192f));

        Ui.Label(c, "Txt_TierHead", "关卡", 26, PanelChrome.MutedText, new Vector2(200f, 36f), new Vector2(-135f, 140f));
        Ui.Label(c, "Txt_RateHead", "汇率（元宝:元）", 26, PanelChrome.MutedText, new Vector2(260f, 36f), new Vector2(125f, 140f));
        // Rows are centred at 82, 12, -58 and -128; at 60 high, a step of 70 leaves gaps of 10.
        for (var i = 0; i < TierRows; i++) TierRow(c, i, new Vector2(0f, 82f - 70f * i));

        var payout = PanelChrome.Button(c, "WithDraw", PayoutText, ButtonColour.Gold, new Vector2(400f, 112f), new Vector2(0f, -262f), fontSize: 40f);
        Ui.Image(payout.transform, "Video", GameArt.Sprite(ArtNames.Video), new Vector2(50f, 50f), new Vector2(-140f, 4f));

        var record = Ui.Button(c, "btn_Record", GameArt.Sprite(ArtNames.Plate), new Vector2(200f, 52f), new Vector2(0f, -372f), sliced: true);
        record.colors = PanelChrome.PressedTint;
        Ui.Label(record.transform, "Text", RecordText, 26, PanelChrome.BodyText, new Vector2(180f, 44f), Vector2.Zero);

        // These must be set before Load returns, since OnCreate adds its listeners straight
        // afterwards and skips a null button silently.
        WithDraw = payout;
        btn_Exit = parts.Close;
        btn_Record = record;
        Txt_Gold = gold;
        Txt_StageTips = stage;
        Txt_Moneny = value;
    }

    /// <summary>A tier row, hidden until the tiers fill it.</summary>
    private static void TierRow(Transform parent, int index, Vector2 offset)
    {
        var backing = Ui.Image(parent, "GoldExchangeItem" + index, GameArt.Sprite(ArtNames.Inset), new Vector2(520f, 60f), offset, sliced: true);
        var t = backing.transform;
        var level = Ui.Label(t, "Txt_pass", "", 30, PanelChrome.BodyText, new Vector2(200f, 50f), new Vector2(-135f, 0f));
        var rate = Ui.Label(t, "Txt_Exchange", "", 32, PanelChrome.BodyText, new Vector2(240f, 50f), new Vector2(125f, 0f));
        backing.gameObject.AddComponent<GoldExchangeItem>(r =>
        {
            r.Txt_pass = level;
            r.Txt_Exchange = rate;
            r.Backing = backing;
        });
        // GoldExchangeItem.Init shows the row again; OnCreate searches with includeInactive so
        // that hidden rows are still collected.
        backing.gameObject.SetActive(false);
    }
}
