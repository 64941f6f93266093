using Tapzolo.Game.Backend;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>The ingot return panel: the ingots returned, and either button flies the gold to the HUD and closes it once.</summary>
public sealed class WithDrawReturnPanelTests : OutcomePanelsTestBase
{
    [Theory]
    [InlineData("btn_Get")]
    [InlineData("btn_Exit")]
    public void Either_button_flies_the_gold_to_the_hud_counter_and_closes_the_panel_once(string button)
    {
        Panels.LoadPanel(LoadPanelType.GoldWithDrawSur, false);
        Panels.FindPanel<IWithDrawReturnPanelInbox>()!.Init("+400");
        Frames.Frame();
        var panel = Panels.FindPanel<WithDrawReturnPanel>()!;
        Assert.Equal("+400", panel.Txt_Moneny!.text);
        var flight = RedBagGoldAni.Instance;
        Assert.False(flight.IsFlying);

        Tap(button == "btn_Get" ? panel.btn_Get! : panel.btn_Exit!);
        Frames.Frame();

        Assert.All(flight.Gold, g => Assert.True(g.activeSelf));
        Assert.All(flight.obj_RedBag, g => Assert.False(g.activeSelf));
        Assert.False(Panels.IsOpen(LoadPanelType.GoldWithDrawSur));
        // one close: the manager's interstitial cadence for this panel counts it once
        Assert.Single(Panels.Calls, c => c == "close " + LoadPanelType.GoldWithDrawSur);
    }
}
