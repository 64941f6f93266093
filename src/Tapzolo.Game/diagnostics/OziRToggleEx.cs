using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;

namespace Tapzolo.Game.Diagnostics;

/// <summary>
/// One status line of a check screen: a tick that is on once the check has started, and the check's result,
/// "未测试" until it has one.
/// </summary>
public sealed class OziRToggleEx : Component
{
    public const string UnTestText = "未测试";
    public const string PassText = "通过";
    public const string UnPassText = "未通过";

    public static readonly Color PassColour = Color.FromHex("#2E9A3A");
    public static readonly Color UnPassColour = Color.FromHex("#E8332E");
    public static readonly Color ResultColour = Color.FromHex("#8C8C8C");

    public Toggle? tog;
    public Label? txtResult;

    protected override void OnCreate() => SetUnTest();

    public void SetIsOn(bool isOn) => tog?.SetIsOnWithoutNotify(isOn);

    public void SetPass() => Show(PassText, PassColour);

    public void SetUnPass() => Show(UnPassText, UnPassColour);

    /// <summary>Any other outcome, such as the name of a login failure's cause.</summary>
    public void SetResult(string text) => Show(text, ResultColour);

    public void SetUnTest() => Show(UnTestText, ResultColour);

    public string Result => txtResult?.text ?? "";

    private void Show(string text, Color colour)
    {
        if (txtResult == null) return;
        txtResult.text = text;
        txtResult.color = colour;
    }
}
