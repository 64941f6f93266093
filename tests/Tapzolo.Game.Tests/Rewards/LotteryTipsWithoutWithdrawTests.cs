using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>The tips panel in a build without a withdrawal panel: its withdraw button must not leave the board locked behind nothing.</summary>
public sealed class LotteryTipsWithoutWithdrawTests : LotteryTestBase
{
    [Fact]
    public void With_no_withdrawal_panel_the_withdraw_button_goes_back_to_the_board_as_the_others_do()
    {
        Panels.LoadPanel(LoadPanelType.LotteryTipsPanel, false);
        Panels.FindPanel<LotteryTipsPanel>()!.Init(0.5);
        Panels.Calls.Clear();
        Frames.Tap(Panels.FindPanel<LotteryTipsPanel>()!.btn_WithDraw!.gameObject);
        // closing the withdrawal kind is what lifts the shade and the board's lock in the panel manager
        Assert.Equal(["close LotteryTipsPanel", "close WithDraw"], Panels.Calls);
        Assert.True(Panels.CheckIsCubeClick());
        Assert.Equal(0, Lottery.ListRequests);
    }
}
