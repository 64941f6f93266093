using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Shell;

/// <summary>A button that opens its panel kind. A kind without a template opens nothing, so an entry can exist before its panel.</summary>
public sealed class BtnLoadPanel : Component
{
    public LoadPanelType LoadPanelType;

    protected override void OnCreate() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    public void OnClick()
    {
        PanelManager.Current?.LoadPanel(LoadPanelType, false);
        AudioMgr.Play("btn");
    }
}
