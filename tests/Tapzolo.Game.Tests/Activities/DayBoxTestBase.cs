using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Activities;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Effects;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Tests.RedPackets;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Tests.Shell;

namespace Tapzolo.Game.Tests.Activities;

/// <summary>
/// The daily box over a real HUD and tutorial overlay, with the fake host's ad network and a player state that
/// records what the panel asks for: each test opens the panel and hands it the backend's answers.
/// </summary>
public abstract class DayBoxTestBase : PanelsOverHudTestBase
{
    internal readonly FakeDayBoxPlayer Player = new();
    protected readonly GuidePanel Guide;

    protected DayBoxTestBase()
    {
        DayBoxLinks.Reset();
        Guide = GuidePanel.Create();
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.DayBoxPanel, DayBoxPanel.Create));
        DayBoxLinks.Player = Player;
        GuidePanel.Stage = GuideStage.Norml;
        // the tutorial's free box is spent unless a test says otherwise
        StoreAdData(d => d.DayBoxGuideCount = 1);
    }

    public override void Dispose()
    {
        DayBoxLinks.Reset();
        base.Dispose();
    }

    protected DayBoxPanel Panel => Panels.FindPanel<DayBoxPanel>() ?? throw new InvalidOperationException("the daily box was never opened");

    protected bool IsOpen => Panels.IsOpen(LoadPanelType.DayBoxPanel);

    /// <summary>Opens the panel and answers its state request as the backend would (100 box coins per yuan).</summary>
    protected DayBoxPanel Open(int coins = 250, int common = 5, int advanced = 3, int limit = 1000, int scale = 100, string reset = "0:00", double cash = 0.12)
    {
        Panels.LoadPanel(LoadPanelType.DayBoxPanel, false);
        Answer(coins, common, advanced, limit, scale, reset, cash);
        Frames.Frame();
        return Panel;
    }

    protected void Answer(int coins = 250, int common = 5, int advanced = 3, int limit = 1000, int scale = 100, string reset = "0:00", double cash = 0.12) =>
        Panels.FindPanel<IDayBoxPanelInbox>()!.InitData(coins, common, advanced, 8001, limit, scale, reset, cash);

    /// <summary>The backend's answer to an opening: its prizes as (type, amount).</summary>
    protected void Opened(params (int Type, double Amount)[] prizes) =>
        Panels.FindPanel<IDayBoxPanelInbox>()!.LotteryCallback(new BoxLotteryData
        {
            status = 200,
            data = new DayBoxLotterydata
            {
                user_reward = "0.2",
                user_box_coin = 300,
                list = prizes.Select(p => new DayBoxLottery { reward_type = p.Type, reward = p.Amount }).ToList(),
            },
        });

    protected void StoreAdData(Action<AdData> change)
    {
        var data = AdData.Read();
        change(data);
        data.Save();
    }

    protected int HostCalls(string name, string adId) => Host.Ads.Calls.Count(c => c.Name == name && Equals(c.Args[0], adId));

    protected IEnumerable<(string Name, HostJsonObject Props)> Events =>
        Host.Risk.Tracked.Where(t => t.properties != null).Select(t => (t.name, (HostJsonObject)t.properties!));

    /// <summary>The floating tip now shown, if any.</summary>
    protected static bool TipShown(string text) =>
        FlyText.bIsFly && World.Current.FindObjectsOfType<Label>().Any(l => l.text == text && l.isActiveAndEnabled);

    /// <summary>Lets any floating tip finish, so the next one can show.</summary>
    protected void TipGone()
    {
        for (var i = 0; i < 600 && FlyText.bIsFly; i++) Frames.Frame();
        Assert.False(FlyText.bIsFly);
    }

    protected void Seconds(float s) => Frames.Seconds(s);
}
