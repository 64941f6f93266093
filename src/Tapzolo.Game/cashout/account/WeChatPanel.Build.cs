using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.CashOut;

/// <summary>
/// How the WeChat panel looks: the chat mark over a line on where payouts go, the green login button, and under
/// it the consent box with its sentence and the two agreement links.
/// </summary>
public sealed partial class WeChatPanel
{
    public const string Title = "绑定微信";
    public const string LoginText = "微信登录";
    public const string WhyText = "提现将发放到您的微信零钱，请先绑定微信";

    public static readonly Vector2 WindowSize = new(600f, 640f);

    /// <summary>The panel's template: the window whose panel builds its children when it is created.</summary>
    public static GameObject Create()
    {
        var parts = PanelChrome.Window("WeChatPanel", Title, WindowSize);
        parts.Close!.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = LoadPanelType.WeChatPanel);
        parts.Root.AddComponent<WeChatPanel>();
        return parts.Root;
    }

    private void Load()
    {
        var content = transform.Find("Window")!.Find("Content")!;
        var badge = Ui.Image(content, "Badge", GameArt.Sprite(ArtNames.Button(ButtonColour.Green, ButtonState.Normal)), new Vector2(150f, 150f), new Vector2(0f, 160f), sliced: true);
        Ui.Image(badge.transform, "Icon", GameArt.Sprite(ArtNames.ChatMark), new Vector2(108f, 108f), new Vector2(0f, 6f));
        PanelChrome.Text(content, "Txt_Why", WhyText, 28, new Vector2(500f, 80f), new Vector2(0f, 40f));

        var login = PanelChrome.Button(content, "btn_Wechat", LoginText, ButtonColour.Green, new Vector2(420f, 110f), new Vector2(0f, -70f), fontSize: 40f);
        Ui.Image(login.transform, "Icon", GameArt.Sprite(ArtNames.ChatMark), new Vector2(58f, 58f), new Vector2(-140f, 4f));

        // the consent line: the box, then the sentence to its right, read as one line
        var consent = Ui.Node(content, "Consent", new Vector2(520f, 64f), new Vector2(0f, -165f));
        var box = AccountWidgets.CheckBox(consent.transform, "toggle", new Vector2(-228f, 0f));
        var tips = PanelChrome.Text(consent.transform, "Tips", "", 25, new Vector2(440f, 60f), new Vector2(30f, 0f), align: TextAlign.Left);
        tips.wordWrap = false;

        var privacy = AccountWidgets.Link(content, "btn_privacy", "《隐私政策》", new Vector2(180f, 50f), new Vector2(-100f, -220f));
        var user = AccountWidgets.Link(content, "btn_userUrl", "《用户协议》", new Vector2(180f, 50f), new Vector2(100f, -220f));

        toggle = box;
        Tips = tips;
        btn_Wechat = login;
        btn_privacy = privacy;
        btn_userUrl = user;
    }
}
