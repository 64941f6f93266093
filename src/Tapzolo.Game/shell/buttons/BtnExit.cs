using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Shell;

/// <summary>A button that closes its panel kind; a panel whose close has its own logic carries that beside this.</summary>
public sealed class BtnExit : Component
{
    public LoadPanelType LoadPanelType;

    protected override void OnCreate() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    public void OnClick()
    {
        PanelManager.Current?.ClosePanel(LoadPanelType);
        AudioMgr.Play("btn");
    }
}
