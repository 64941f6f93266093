using Tapzolo.Engine.Hosting;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Shell;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>
/// The payout outcome panels over a real HUD, with the fake host's ad network and stand-in player states that
/// record what the panels ask: the gold one (the ingot return, the gold records) and the cash one (the cash records).
/// </summary>
public abstract class OutcomePanelsTestBase : PanelsOverHudTestBase
{
    internal readonly FakeGoldPlayer Gold = new();
    internal readonly CashRecordsPlayer Cash = new();

    protected OutcomePanelsTestBase()
    {
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawScedPanel, WithDrawScedPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldWithDrawSur, WithDrawReturnPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawRecord, WithDrawRecordPanel.Create, bIsSub: true, bTowPanel: true));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldRecordPanel, GoldRecordPanel.Create, bIsSub: true, bTowPanel: true));
        GoldLinks.Player = Gold;
        WithdrawLinks.Player = Cash;
    }

    public override void Dispose()
    {
        GoldLinks.Reset();
        WithdrawLinks.Reset();
        base.Dispose();
    }

    protected void Tap(Tapzolo.Engine.Component c)
    {
        Frames.Tap(c.gameObject);
        Drain();
    }

    protected int Interstitials(string placement) =>
        Host.Ads.Calls.Count(c => c.Name == "InterstitialAdLoad" && Equals(c.Args[0], placement));

    /// <summary>A cash player state that only counts the record requests; nothing else is asked of it here.</summary>
    internal sealed class CashRecordsPlayer : IWithdrawPlayer
    {
        public int RecordRequests { get; private set; }

        public double Reward => 12.5;
        public int Lv => 3;
        public int Stage_num => 20;
        public int NextStage => 25;
        public int nGuideDrawId => 0;
        public float nDrawMoneny => 0f;

        public void GetWithDrawRecords() => RecordRequests++;

        public void GetWithDrawData() { }
        public void GetNextLevel() { }
        public void GetLotteryData() { }
        public void Refresh() { }
    }
}
