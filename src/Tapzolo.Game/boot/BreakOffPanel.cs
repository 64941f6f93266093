using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Boot;

/// <summary>
/// The one recovery screen: it names what failed and offers a single way on, a restart of the boot that
/// tears the game screen down and resumes at the failed step (or from the start after the network was lost
/// in the game). It cannot be dismissed any other way.
/// </summary>
public sealed partial class BreakOffPanel : Component
{
    public Button? btn_Exit { get; private set; }
    public Button? BreakOff { get; private set; }
    public Label? Txt_Tips { get; private set; }

    protected override void OnCreate()
    {
        Load();
        btn_Exit?.onClick.AddListener(InitGame);
        BreakOff?.onClick.AddListener(InitGame);
    }

    public void InitTips(ELoginFailStatus eLoginFailStatus) => InitTips(BreakOffTexts.For(eLoginFailStatus));

    public void InitTips(string cause)
    {
        if (Txt_Tips != null) Txt_Tips.text = cause;
    }

    public void InitGame()
    {
        // the game screen's own break-off panel goes down with the game screen
        UIMgr.DestroyInstance();
        var boot = LoadMgr.Instance;
        boot.CloseBreakOffPanel();
        boot.SetLoadPanel(true);
        boot.Init();
    }
}
