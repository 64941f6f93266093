/*
 * Builds the window in which the returned ingots are shown and hands its parts to the panel
 * component. Create makes the chrome window and attaches the component with that window kept in
 * _window. OnCreate then runs Load, which fills the window's content and publishes the amount
 * label and both buttons, and only after that adds the click listeners. The label starts empty and
 * is left to Init.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>How the return panel looks: the ingot on turning light rays, the ingots returned large in gold, a line on why, and the take button.</summary>
public sealed partial class WithDrawReturnPanel
{
    public const string Title = "元宝返还";
    public const string WhyText = "提现成功，返还部分元宝";
    public const string GetText = "收下";

    public static readonly Vector2 WindowSize = new(540f, 600f);
    public static readonly Color AmountGold = Color.FromHex("#F5A300");

    public static GameObject Create()
    {
        // Get plays the gold flight through RedBagGoldAni.Registered and skips it when that is
        // null, so Ensure runs before there is a button to press.
        RedBagGoldAni.Ensure();
        var parts = PanelChrome.Window("WithDrawReturnPanel", Title, WindowSize);
        parts.Close!.gameObject.name = "btn_Exit";
        parts.Root.AddComponent<WithDrawReturnPanel>(p => p._window = parts);
        return parts.Root;
    }

    private PanelChrome.Parts? _window;

    private void Load()
    {
        // Without a window nothing is built; OnCreate and Init skip the null buttons and label.
        if (_window is not { } parts) return;
        var c = parts.Content;
        var rays = Ui.Image(c, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(340f, 340f), new Vector2(0f, 120f));
        rays.color = Color.FromHex("#FFD25A").WithAlpha(0.7f);
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 12f);
        Ui.Image(c, "Icon", GameArt.Sprite(ArtNames.Ingot), new Vector2(170f, 136f), new Vector2(0f, 120f));

        var amount = Ui.Label(c, "Txt_Moneny", "", 76, AmountGold, new Vector2(460f, 96f), new Vector2(0f, -35f), outline: Color.FromHex("#A85A00"));
        PanelChrome.Text(c, "Txt_Why", WhyText, 28, new Vector2(460f, 44f), new Vector2(0f, -105f));

        var get = PanelChrome.Button(c, "btn_Get", GetText, ButtonColour.Gold, new Vector2(360f, 108f), new Vector2(0f, -195f), fontSize: 40f);

        Txt_Moneny = amount;
        btn_Exit = parts.Close;
        btn_Get = get;
    }
}
