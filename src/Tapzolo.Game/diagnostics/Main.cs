using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Diagnostics;

/// <summary>
/// The analytics check: the user button sends an (empty) set of user properties and counts its presses; the
/// event and super-property buttons are placeholders that do nothing.
/// </summary>
public sealed class Main : Component
{
    public const string Title = "埋点测试";
    public const string UserText = "用户属性";

    public Button? btnUser, btnEvent, btnSuper;
    public Label? txtCount;

    /// <summary>Presses of the user button so far.</summary>
    public int userCount { get; private set; }

    public static Main Create()
    {
        var screen = DiagnosticsScreen.Build(nameof(Main), Title);
        return screen.gameObject.AddComponent<Main>();
    }

    protected override void OnCreate()
    {
        var t = transform;
        btnUser = DiagnosticsScreen.Button(t, "btnUser", UserText, new Vector2(400f, 96f), new Vector2(0f, -200f), Ui.Top);
        btnEvent = DiagnosticsScreen.Button(t, "btnEvent", "事件", new Vector2(400f, 96f), new Vector2(0f, -320f), Ui.Top);
        btnSuper = DiagnosticsScreen.Button(t, "btnSuper", "公共属性", new Vector2(400f, 96f), new Vector2(0f, -440f), Ui.Top);
        txtCount = Ui.Label(t, "txtCount", CountText(0), 30, DiagnosticsScreen.CaptionColour, new Vector2(600f, 50f), new Vector2(0f, -540f), Ui.Top, bold: false);
        btnUser.onClick.AddListener(UserSet);
    }

    protected override void OnStart() => SdkMain.CreateInstance();

    public static string CountText(int count) => "用户属性已发送 " + count + " 次";

    private void UserSet()
    {
        userCount++;
        if (txtCount != null) txtCount.text = CountText(userCount);
        TaAPIHelper.UserSet(new Dictionary<string, object>());
    }
}
