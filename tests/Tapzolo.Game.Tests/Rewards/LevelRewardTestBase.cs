using Tapzolo.Engine;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.RedPackets;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>
/// The level-reward list and its packet on a real canvas over the HUD, with the fake host's ads and payouts and
/// player states that only record requests: each test opens the list as the HUD entry does and hands it the
/// backend's answer.
/// </summary>
public abstract class LevelRewardTestBase : RedPacketTestBase
{
    internal readonly FakeLevelRewadPlayer Rewards = new();

    protected LevelRewardTestBase()
    {
        LevelRewadLinks.Reset();
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LevelAwardPanel, LevelRewadPanel.Create));
        PanelTemplates.Register(new LoadPanelTemplate(LoadPanelType.LevelRedPanel, LevelRedPanel.Create, bIsSub: true, bTowPanel: true));
        LevelRewadLinks.Player = Rewards;
    }

    public override void Dispose()
    {
        LevelRewadLinks.Reset();
        base.Dispose();
    }

    protected LevelRewadPanel List => Panels.FindPanel<LevelRewadPanel>() ?? throw new InvalidOperationException("the list was never opened");

    protected bool ListOpen => Panels.IsOpen(LoadPanelType.LevelAwardPanel);

    protected LevelRedPanel Packet => Panels.FindPanel<LevelRedPanel>() ?? throw new InvalidOperationException("the packet was never opened");

    protected bool PacketOpen => Panels.IsOpen(LoadPanelType.LevelRedPanel);

    protected static LevelRewaditem Milestone(int id, int stage, int money, int status, int unlock = 0, int level = 4) =>
        new() { level_task_id = id, reward_stage = stage, money_counts = money, status = status, is_unlock = unlock, reward_level = level };

    protected static LevelRewadData Answer(int passed, int pot, int limit, params LevelRewaditem[] list) =>
        new() { data = new LevelRewaddata { stage_num = passed, reward = pot, withdraw_limit = limit, withdraw_id = 9001, list = [.. list] } };

    /// <summary>Opens the list as the HUD entry does and hands it the backend's list; the rows are laid out after a frame.</summary>
    protected LevelRewadPanel Open(LevelRewadData answer)
    {
        Panels.LoadPanel(LoadPanelType.LevelAwardPanel, false);
        return Show(answer);
    }

    /// <summary>A later answer of the backend (after a claim, or a reopening).</summary>
    protected LevelRewadPanel Show(LevelRewadData answer)
    {
        Panels.FindPanel<ILevelRewadPanelInbox>()!.InitData(answer);
        Frames.Frame();
        Drain();
        return List;
    }

    protected IEnumerable<LevelRewadItem> VisibleRows => List.LevelRewadItem.Where(r => r.gameObject.activeSelf);

    protected static bool IsTip(string text) => World.Current.FindObjectsOfType<Engine.UI.Label>().Any(l => l.text == text && l.gameObject.activeInHierarchy);
}
