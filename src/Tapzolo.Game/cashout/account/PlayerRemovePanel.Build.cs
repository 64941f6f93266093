/*
 * Builds the account removal panel: Create makes the window and adds the component, and Load,
 * called from OnCreate, adds the warning, the tick boxes and the removal button. The boxes are not
 * stored here; OnCreate collects the toggles among the children once Load is done, so an added
 * confirmation becomes one more required tick.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>How the removal panel looks: a warning, one tick box per consequence, and the red removal button.</summary>
public sealed partial class PlayerRemovePanel
{
    public const string Title = "注销账号";
    public const string WarningText = "注销后账号将无法恢复，请确认以下事项：";
    public const string RemoveText = "确认注销";

    /// <summary>What the player confirms, one box each.</summary>
    public static readonly string[] Confirmations =
    [
        "账号内的现金、元宝与提现记录将全部清空",
        "已绑定的微信将解除绑定",
        "注销后将退出游戏，再次进入视为新用户",
    ];

    public static readonly Vector2 WindowSize = new(620f, 640f);

    public static GameObject Create()
    {
        var parts = PanelChrome.Window("PlayerRemovePanel", Title, WindowSize);
        // The close button is handed over in the initialiser because OnCreate hooks Back to it.
        var panel = parts.Root.AddComponent<PlayerRemovePanel>(p => p.btn_Close = parts.Close);
        return panel.gameObject;
    }

    private void Load()
    {
        var content = transform.Find("Window")!.Find("Content")!;
        PanelChrome.Text(content, "Txt_Warning", WarningText, 28, new Vector2(540f, 60f), new Vector2(0f, 200f));
        for (var i = 0; i < Confirmations.Length; i++)
        {
            // Three lines sit at 110, 24 and -62; a fourth at -148 would overlap the removal
            // button, whose top edge is at -133.
            var line = Ui.Node(content, "Confirm" + i, new Vector2(540f, 76f), new Vector2(0f, 110f - i * 86f));
            AccountWidgets.CheckBox(line.transform, "Toggle", new Vector2(-238f, 0f));
            PanelChrome.Text(line.transform, "Text", Confirmations[i], 25, new Vector2(450f, 70f), new Vector2(34f, 0f), align: TextAlign.Left);
        }
        btn_Remove = PanelChrome.Button(content, "btn_Remove", RemoveText, ButtonColour.Red, new Vector2(360f, 104f), new Vector2(0f, -185f), fontSize: 36f);
    }
}
