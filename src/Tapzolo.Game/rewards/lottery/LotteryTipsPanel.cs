using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// The withdraw chance the wheel gave: its amount beside the cash balance, a way to the withdrawal panel, and two
/// ways back to the board. Every way out closes the withdrawal panel's layer too, so the board is never left locked.
/// </summary>
public sealed partial class LotteryTipsPanel : Component
{
    public Label? Moneny { get; private set; }
    public Label? TargetMoneny { get; private set; }
    public Button? btn_WithDraw { get; private set; }
    public Button? btn_Stage { get; private set; }
    public Button? btn_Exit { get; private set; }

    private static ILotteryPlayer Player => LotteryLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_WithDraw?.onClick.AddListener(WithDraw);
        btn_Stage?.onClick.AddListener(ExitPanel);
        btn_Exit?.onClick.AddListener(ExitPanel);
    }

    public void Init(double nWithDrawMoneny)
    {
        if (Moneny != null) Moneny.text = LotteryTexts.TipsAmount(nWithDrawMoneny);
        ShowBalance();
    }

    // the wheel's reload of the balances answers after this panel opens; the balance line follows it
    protected override void OnUpdate() => ShowBalance();

    private void ShowBalance()
    {
        if (TargetMoneny != null) TargetMoneny.text = LotteryTexts.Balance(Player.Reward);
    }

    /// <summary>To the withdrawal panel, with its chance list asked for again.</summary>
    public void WithDraw()
    {
        AudioMgr.Play("btn");
        var panels = PanelManager.Current;
        panels?.ClosePanel(LoadPanelType.LotteryTipsPanel);
        if (panels?.CanOpen(LoadPanelType.WithDraw) != true)
        {
            // no withdrawal panel in this build: back to the board as the other buttons go
            panels?.ClosePanel(LoadPanelType.WithDraw);
            return;
        }
        panels.LoadPanel(LoadPanelType.WithDraw, false);
        Player.GetLotteryData();
    }

    public void ExitPanel()
    {
        AudioMgr.Play("btn");
        PanelManager.Current?.ClosePanel(LoadPanelType.LotteryTipsPanel);
        PanelManager.Current?.ClosePanel(LoadPanelType.WithDraw);
    }
}
