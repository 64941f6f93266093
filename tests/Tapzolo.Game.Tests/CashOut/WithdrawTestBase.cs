using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.CashOut;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Tests.Shell;

namespace Tapzolo.Game.Tests.CashOut;

/// <summary>
/// The withdraw panel over a real HUD (for its tips), the fake host's ad network and payout, a player state
/// that records requests and a local clock that follows the frames: each test opens the panel as the HUD
/// does and plays the backend's answers.
/// </summary>
public abstract class WithdrawTestBase : PanelsOverHudTestBase
{
    internal readonly FakeWithdrawPlayer Player = new();

    protected WithdrawTestBase()
    {
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDraw, WithDrawPanel.Create));
        WithdrawLinks.Player = Player;
        LocalClock.FollowEngineTime(new DateTime(2026, 6, 1, 12, 0, 0));
        BindWeChat(true);
    }

    public override void Dispose()
    {
        // stand-ins a test put in for panels that are not built here
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WeChatPanel, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawScedPanel, null));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.WithDrawRecord, null));
        WithdrawLinks.Reset();
        LocalClock.Reset();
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

    /// <summary>An amount everybody meets unless a test says otherwise.</summary>
    protected static WithDrawItem Item(int id = 12, double reward = 0.5, int level = 1, int loginDays = 1, int today = 0, int total = 0,
        int remain = 3, int cd = 0) =>
        new()
        {
            money_id = id, reward = reward, user_level = level, login_days = loginDays, redeem_level_pass = today,
            level_complete = total, remain_times = remain, remain_cd = cd,
        };

    /// <summary>A newcomer amount already used up, so the options show their own terms.</summary>
    protected static WithDrawItem SpentNewcomer => Item(id: 1, reward: 0.3, remain: 0);

    protected static WithdrawData Counters(int loginDays = 1, int today = 5, int total = 20, params WithDrawItem[] list) =>
        new() { user_login_logs = loginDays, daily_stage_num = today, acc_stage_num = total, list = [.. list] };

    protected WithDrawPanel Panel => Panels.FindPanel<WithDrawPanel>() ?? throw new InvalidOperationException("the withdraw panel was never opened");

    /// <summary>Opens the panel as the HUD's cash button does and answers its list request with <paramref name="data"/>.</summary>
    protected WithDrawPanel OpenWithdraw(WithdrawData data)
    {
        Panels.LoadPanel(LoadPanelType.WithDraw, false);
        Frames.Frame();
        Panel.InitWithDrawData(new WithDrawRoot { data = data, status = 200 });
        Frames.Frame();
        return Panel;
    }

    protected WithDrawToggle Option(int index) => Panel.withDrawToggles[index];

    protected void Tap(Component c)
    {
        Frames.Tap(c.gameObject);
        Drain();
    }

    /// <summary>The tips on screen now.</summary>
    protected List<string> Tips() =>
        World.Current.FindObjectsOfType<Label>()
            .Where(l => !l.IsDestroyed && l.transform.parent?.gameObject.name is "TxtTips" or "GoldTips")
            .Select(l => l.text).ToList();

    protected IEnumerable<HostCall> Payouts => Host.Risk.Calls.Where(c => c.Name == "vchatWithdrawal");

    protected int Videos => Host.Ads.Count("RewardAdLoad");

    protected IEnumerable<(string Name, HostJsonObject Props)> Events =>
        Host.Risk.Tracked.Where(t => t.properties != null).Select(t => (t.name, (HostJsonObject)t.properties!));
}
