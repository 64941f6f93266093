/*
 * Builds the withdraw-chance window on top of the shared window chrome. Create makes the window
 * and attaches the component; Load then finds the chrome's nodes by name, adds the amount, balance
 * line and two buttons, and stores the parts that change or take taps.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>How the tips panel looks: the house window, the chance's amount in big figures over a cash icon, the balance line, and two buttons.</summary>
public sealed partial class LotteryTipsPanel
{
    public const string Title = "提现机会";
    public const string BalanceCaption = "当前余额：";
    public const string WithDrawText = "去提现";
    public const string StageText = "继续闯关";

    public static readonly Vector2 WindowSize = new(600f, 620f);

    public static GameObject Create()
    {
        var parts = PanelChrome.Window("LotteryTipsPanel", Title, WindowSize);
        // The component goes on after the window exists, because Load searches that tree for its
        // nodes.
        parts.Root.AddComponent<LotteryTipsPanel>();
        return parts.Root;
    }

    private void Load()
    {
        // Each lookup falls back to the node above it, so a missing name still leaves the contents
        // a parent, only placed from a different middle.
        var window = transform.Find("Window") ?? transform;
        var content = window.Find("Content") ?? window;
        Ui.Image(content, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(300f, 300f), new Vector2(0f, 130f)).color = Color.FromHex("#FFD76A").WithAlpha(0.6f);
        Ui.Image(content, "image_Icon", GameArt.Sprite(ArtNames.Cash), new Vector2(100f, 120f), new Vector2(0f, 130f));
        // Starts empty, as does the balance below, because neither figure is known while the
        // window is being built.
        var amount = Ui.Label(content, "Moneny", "", 50, PanelChrome.BodyText, new Vector2(500f, 70f), new Vector2(0f, 10f));
        var inset = Ui.Image(content, "BalanceBg", GameArt.Sprite(ArtNames.Inset), new Vector2(420f, 64f), new Vector2(0f, -70f), sliced: true);
        Ui.Label(inset.transform, "Txt_Caption", BalanceCaption, 28, PanelChrome.MutedText, new Vector2(180f, 48f), new Vector2(-90f, 0f), bold: false);
        var balance = Ui.Label(inset.transform, "TargetMoneny", "", 30, Color.FromHex("#C41E22"), new Vector2(200f, 48f), new Vector2(80f, 0f));
        // At 250 wide and 134 either side of the middle, the two buttons leave a gap of 18 and
        // reach 259, inside the window's half width of 300.
        var withdraw = PanelChrome.Button(content, "btn_WithDraw", WithDrawText, ButtonColour.Red, new Vector2(250f, 96f), new Vector2(-134f, -180f), fontSize: 34f);
        var stage = PanelChrome.Button(content, "btn_Stage", StageText, ButtonColour.Green, new Vector2(250f, 96f), new Vector2(134f, -180f), fontSize: 34f);

        Moneny = amount;
        TargetMoneny = balance;
        btn_WithDraw = withdraw;
        btn_Stage = stage;
        // The close button belongs to the chrome, so it is looked up rather than built, and stays
        // null if the window has no such child.
        btn_Exit = window.Find("btn_Close")?.gameObject.GetComponent<Button>();
    }
}
