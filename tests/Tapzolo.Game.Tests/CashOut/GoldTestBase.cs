using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.RedPackets;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Tests.Shell;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>
/// The gold panels over a real HUD (for its tips), the fake host's ad network and payout, and a player state
/// that records requests: each test opens a panel the way the HUD does and plays the backend's answers.
/// </summary>
public abstract class GoldTestBase : PanelsOverHudTestBase
{
    internal readonly FakeGoldPlayer Player = new();

    protected GoldTestBase()
    {
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldWithDraw, GoldPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.GoldRecordPanel, GoldRecordPanel.Create));
        GoldLinks.Player = Player;
        BindWeChat(true);
    }

    public override void Dispose()
    {
        // stand-ins a test put in for panels that are not built here
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatPanel, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawScedPanel, null));
        GoldLinks.Reset();
        base.Dispose();
    }

    protected static void BindWeChat(bool bound)
    {
        var user = SdkLocalCacal.Instance.GetSdkData();
        user.wxLogined = bound;
        user.id = "u-7";
        user.nickname = "小明";
        SdkLocalCacal.Instance.SetSdkData(user);
    }

    protected GoldPanel Gold => Panels.FindPanel<GoldPanel>() ?? throw new InvalidOperationException("the gold panel was never opened");

    /// <summary>Opens the gold panel as the HUD's counter does and answers its tier request with <paramref name="tiers"/> the way the player state hands them over.</summary>
    protected GoldPanel OpenGold(params (int level, int id, int rate, int countLimit, int levelLimit)[] tiers)
    {
        Panels.LoadPanel(LoadPanelType.GoldWithDraw, false);
        var panel = Panels.FindPanel<IGoldPanelInbox>()!;
        (int level, int id, int rate, int countLimit, int levelLimit)? current = null;
        for (var i = 0; i < tiers.Length; i++)
        {
            var reached = Player.Stage_num >= tiers[i].level;
            if (reached) current = tiers[i];
            if (i < panel.goldExchangeItems.Count) panel.goldExchangeItems[i].Init(tiers[i].level, tiers[i].rate, reached);
        }
        panel.Init(current?.id ?? 0, current?.rate ?? 0, current?.levelLimit ?? 0, current?.countLimit ?? 0);
        Frames.Frame();
        return Gold;
    }

    protected void Tap(Component c)
    {
        Frames.Tap(c.gameObject);
        Drain();
    }

    /// <summary>The tips on screen now, with whether each is the gold style.</summary>
    protected List<(string Text, bool Gold)> Tips() =>
        World.Current.FindObjectsOfType<Label>()
            .Where(l => !l.IsDestroyed && l.transform.parent?.gameObject.name is "TxtTips" or "GoldTips")
            .Select(l => (l.text, l.transform.parent!.gameObject.name == "GoldTips")).ToList();

    protected IEnumerable<HostCall> Payouts => Host.Risk.Calls.Where(c => c.Name == "vchatWithdrawal");

    protected int Videos => Host.Ads.Count("RewardAdLoad");

    protected IEnumerable<(string Name, HostJsonObject Props)> Events =>
        Host.Risk.Tracked.Where(t => t.properties != null).Select(t => (t.name, (HostJsonObject)t.properties!));
}
