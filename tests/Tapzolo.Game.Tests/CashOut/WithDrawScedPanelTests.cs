/*
 * Opens the panel shown after a successful withdrawal, taps its buttons and checks the effects.
 * Open loads the panel, fills it through its inbox contract and runs a frame; Tap then plays a
 * button. The results are read from the Gold and Cash request counters, from the interstitial
 * count of one placement and from the saved AdData.
 */
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>The success panel: what it shows, that both buttons close it, and what the close of each payout kind does.</summary>
public sealed class WithDrawScedPanelTests : OutcomePanelsTestBase
{
    /// <summary>
    /// The panel has to be loaded before its inbox can be found, and a frame runs before the panel
    /// is handed to the test.
    /// </summary>
    private WithDrawScedPanel Open(string tips, bool gold)
    {
        Panels.LoadPanel(LoadPanelType.WithDrawScedPanel, true);
        Panels.FindPanel<IWithDrawScedPanelInbox>()!.Init(tips, gold);
        Frames.Frame();
        return Panels.FindPanel<WithDrawScedPanel>()!;
    }

    /// <summary>
    /// Any name but btn_Go gives the exit button, so a further button needs a case of its own.
    /// </summary>
    private static Tapzolo.Engine.UI.Button Button(WithDrawScedPanel panel, string name) => name == "btn_Go" ? panel.btn_Go! : panel.btn_Exit!;

    [Theory]
    [InlineData(true, "btn_Exit")]
    [InlineData(true, "btn_Go")]
    [InlineData(false, "btn_Exit")]
    [InlineData(false, "btn_Go")]
    public void Either_button_closes_the_panel_and_only_a_gold_payout_claims_the_ingot_return(bool gold, string button)
    {
        var panel = Open(gold ? "1.54元" : "0.3元", gold);
        Assert.Equal(gold ? "1.54元" : "0.3元", panel.Txt_Moneny!.text);

        Tap(Button(panel, button));

        Assert.False(Panels.IsOpen(LoadPanelType.WithDrawScedPanel));
        Assert.Equal(gold ? 1 : 0, Gold.ReturnClaims);
    }

    [Fact]
    public void A_cash_opening_after_a_gold_one_never_claims_a_return_even_when_its_opener_sets_nothing()
    {
        Tap(Open("1.54元", gold: true).btn_Go!);
        Assert.Equal(1, Gold.ReturnClaims);

        // an opener that shows the panel without setting it: nothing of the gold payout before is left
        Panels.LoadPanel(LoadPanelType.WithDrawScedPanel, true);
        // Init is skipped on purpose here, so what the panel shows is its own state on opening.
        Frames.Frame();
        var panel = Panels.FindPanel<WithDrawScedPanel>()!;
        Assert.Equal("", panel.Txt_Moneny!.text);
        Tap(panel.btn_Exit!);

        Tap(Open("0.3元", gold: false).btn_Go!);
        Assert.Equal(1, Gold.ReturnClaims);
    }

    [Fact]
    public void The_cash_close_shows_the_success_interstitial_every_second_time_at_a_cadence_of_two()
    {
        var data = AdData.Read();
        // Saved before the first opening, so that all four closes below work with a cadence of
        // two.
        data.WithdrawSurPlayCount = 2;
        data.Save();

        var shown = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Tap(Open("0.3元", gold: false).btn_Go!);
            shown.Add(Interstitials(Ids.RedWithdrawSur));
        }

        // The counts are running totals: closes two and four each add one, closes one and three
        // add none.
        Assert.Equal([0, 1, 1, 2], shown);
        Assert.Equal(1, AdData.Read().WithdrawSurCount);
        // a gold close shows no success interstitial and leaves its counter alone
        Tap(Open("1.54元", gold: true).btn_Go!);
        Assert.Equal(2, Interstitials(Ids.RedWithdrawSur));
        Assert.Equal(1, AdData.Read().WithdrawSurCount);
    }

    [Fact]
    public void The_cadence_of_zero_never_shows_the_interstitial()
    {
        // No cadence is set, so the test depends on the value AdData starts with.
        for (var i = 0; i < 3; i++) Tap(Open("0.3元", gold: false).btn_Exit!);
        Assert.Equal(0, Interstitials(Ids.RedWithdrawSur));
    }

    [Theory]
    [InlineData(false, LoadPanelType.WithDrawRecord)]
    [InlineData(true, LoadPanelType.GoldRecordPanel)]
    public void The_records_link_opens_the_list_of_the_payout_kind_over_the_panel(bool gold, LoadPanelType list)
    {
        var panel = Open("1元", gold);
        Tap(panel.btn_Record!);

        Assert.True(Panels.IsOpen(list));
        Assert.True(Panels.IsOpen(LoadPanelType.WithDrawScedPanel));
        // Following the link is not a close, so even a gold payout claims nothing yet.
        Assert.Equal(0, Gold.ReturnClaims);
        Assert.Equal((gold ? 0 : 1, gold ? 1 : 0), (Cash.RecordRequests, Gold.RecordRequests));
    }
}
