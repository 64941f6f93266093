using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Timing;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// The packet of a reached level-reward milestone: the player watches a rewarded video and the milestone is
/// claimed from the backend, whose answer refreshes the level-reward list and plays its burst. A feed shows
/// under the packet at its cadence; the close button shows three seconds after the packet.
/// </summary>
public sealed partial class LevelRedPanel : Component
{
    public const float ExitButtonDelay = 3f;

    public Button? btn_See { get; private set; }
    public Button? btn_Exit { get; private set; }
    public Button? btn_Click { get; private set; }
    public Label? Txt_Tips { get; private set; }

    /// <summary>The milestone's id, set by the level-reward row that opens the packet.</summary>
    public int id;

    /// <summary>The milestone's reward in yuan, set by the level-reward row.</summary>
    public int Rewad;

    /// <summary>Counts openings, so a delayed call or a video reward of an earlier opening does nothing in a later one.</summary>
    private int _opening;

    /// <summary>This opening's claim was sent; a second reward report of the same opening claims nothing.</summary>
    private bool _claimSent;

    private static IRedPacketPlayer Player => RedPacketLinks.Player;

    protected override void OnCreate()
    {
        Load();
        if (Txt_Tips != null) Txt_Tips.text = TipsText;
        btn_See?.onClick.AddListener(SeeAd);
        btn_Click?.onClick.AddListener(SeeAd);
        btn_Exit?.onClick.AddListener(Exit);
    }

    protected override void OnEnable()
    {
        _opening++;
        _claimSent = false;
        var opening = _opening;
        LevelRedAds.FeedOnOpening(() => IsOpen(opening));
        btn_Exit?.gameObject.SetActive(false);
        Scheduler.DaleyScheduler(ExitButtonDelay, () =>
        {
            if (IsOpen(opening)) btn_Exit?.gameObject.SetActive(true);
        });
    }

    /// <summary>The claim: a rewarded video, and the milestone is claimed only once its reward is verified.</summary>
    public void SeeAd()
    {
        TaAPIHelper.Track("level_task_reward_click", "level_task_id", id);
        var opening = _opening;
        LevelRedAds.PlayVideo(() =>
        {
            // a reward that arrives after this opening was resolved belongs to nothing
            if (IsOpen(opening) && !_claimSent) Claim();
        });
    }

    private void Claim()
    {
        _claimSent = true;
        TaAPIHelper.Track("level_task_reward_claim", new Dictionary<string, object>
        {
            ["user_level"] = Player.Lv,
            ["user_stage_pass"] = Player.Stage_num - 1,
            ["level_task_id"] = id,
            ["task_reward"] = Rewad,
            ["user_counts"] = PanelManager.Current?.FindPanel<ILevelRewadPanelInbox>()?.reward ?? 0,
        });
        LevelRedAds.RemoveFeed();
        PanelManager.Current?.FindPanel<ILevelRewadPanelInbox>()?.ClaimSent(id);
        Player.GetLevelTask(id);
        PanelManager.Current?.ClosePanel(LoadPanelType.LevelRedPanel);
    }

    /// <summary>The close button: the feed goes; the button's own close behaviour closes the packet.</summary>
    public void Exit() => LevelRedAds.RemoveFeed();

    private bool IsOpen(int opening) => !IsDestroyed && opening == _opening && gameObject.activeInHierarchy;
}
