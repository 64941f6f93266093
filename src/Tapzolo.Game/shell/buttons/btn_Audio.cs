using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Shell;

/// <summary>Clicks audibly: the button sound for a press of its button or a change of its toggle.</summary>
public sealed class btn_Audio : Component
{
    public Button? btn;
    public Toggle? Toggle_Audio;

    protected override void OnCreate()
    {
        btn ??= GetComponent<Button>();
        Toggle_Audio ??= GetComponent<Toggle>();
        btn?.onClick.AddListener(Click);
        Toggle_Audio?.onValueChanged.AddListener(_ => Click());
    }

    private static void Click() => AudioMgr.Play("btn");
}
