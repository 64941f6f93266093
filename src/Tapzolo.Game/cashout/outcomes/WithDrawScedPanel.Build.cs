/*
 * Builds the payout-success window and hands its parts to the panel component. Create makes the
 * window, puts the turning rays behind it and attaches the component with the window kept in
 * _window. OnCreate then runs Load, which adds the content and publishes the amount label and the
 * three buttons before their listeners are attached. The amount starts empty because Init writes
 * it for the payout being shown.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// How the success panel looks: light rays turning behind the window, the WeChat mark on its green badge, the
/// amount large in red, the wallet line, the gold button that closes, and the records link under it.
/// </summary>
public sealed partial class WithDrawScedPanel
{
    public const string Title = "提现成功";
    public const string WalletText = "已到账微信零钱，请注意查收";
    public const string GoText = "开心收下";
    public const string RecordText = "查看提现记录";

    public static readonly Vector2 WindowSize = new(580f, 740f);
    public static readonly Vector2 WindowOffset = new(0f, 30f);
    public static readonly Color AmountRed = Color.FromHex("#E8332E");

    public static GameObject Create()
    {
        var parts = PanelChrome.Window("WithDrawScedPanel", Title, WindowSize, offset: WindowOffset);
        parts.Close!.gameObject.name = "btn_Exit";
        // The rays hang on the root, not on the window's content, and reach past the window: 900
        // units wide against its 580, centred at y 30 + 250 = 280.
        var rays = Ui.Image(parts.Root.transform, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(900f, 900f), WindowOffset + new Vector2(0f, 250f));
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.55f);
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 12f);
        // The rays were added after the children Window made, so they move to first place to be
        // drawn behind them.
        rays.transform.SetAsFirstSibling();
        parts.Root.AddComponent<WithDrawScedPanel>(p => p._window = parts);
        return parts.Root;
    }

    private PanelChrome.Parts? _window;

    private void Load()
    {
        if (_window is not { } parts) return;
        var c = parts.Content;
        var badge = Ui.Image(c, "Badge", GameArt.Sprite(ArtNames.Button(ButtonColour.Green, ButtonState.Normal)), new Vector2(140f, 140f), new Vector2(0f, 205f), sliced: true);
        Ui.Image(badge.transform, "Icon", GameArt.Sprite(ArtNames.ChatMark), new Vector2(100f, 100f), new Vector2(0f, 6f));

        var plate = Ui.Image(c, "AmountPlate", GameArt.Sprite(ArtNames.Inset), new Vector2(480f, 150f), new Vector2(0f, 45f), sliced: true);
        // The label is a child of the plate, so its offset counts from the plate: y 45 + 2 = 47 in
        // the content.
        var amount = Ui.Label(plate.transform, "Txt_Moneny", "", 80, AmountRed, new Vector2(460f, 110f), new Vector2(0f, 2f));
        PanelChrome.Text(c, "Txt_Wallet", WalletText, 28, new Vector2(500f, 44f), new Vector2(0f, -65f));

        var go = PanelChrome.Button(c, "btn_Go", GoText, ButtonColour.Gold, new Vector2(400f, 112f), new Vector2(0f, -160f), fontSize: 40f);

        var record = Ui.Button(c, "btn_Record", GameArt.Sprite(ArtNames.Plate), new Vector2(220f, 52f), new Vector2(0f, -258f), sliced: true);
        record.colors = PanelChrome.PressedTint;
        Ui.Label(record.transform, "Text", RecordText, 26, PanelChrome.BodyText, new Vector2(200f, 44f), Vector2.Zero);

        Txt_Moneny = amount;
        btn_Exit = parts.Close;
        btn_Go = go;
        btn_Record = record;
    }
}
