using Tapzolo.Game.Sdk;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>Stand-ins for the HUD, bottom bar, tutorial and host, each writing what it was told into one shared journal.</summary>
internal sealed class FakeLinks : IPlayerHud, IBottomBar, ITaskButton, IRewardFlight, ICostomsRedMove, IGuideStageHolder, ILevelPassReporter, IRequestIdentity
{
    public List<string> Journal { get; } = [];

    public string product_id => "tapzolo";
    public string chanel => "desktop";

    public bool bFirstMove { get; set; }

    private GuideStage _stage;

    public GuideStage guideStage
    {
        get => _stage;
        set
        {
            _stage = value;
            Journal.Add("guide " + value);
        }
    }

    /// <summary>Whether the tutorial says its steps can be shown (their panels are built).</summary>
    public bool StepsShowable { get; set; } = true;

    public bool CanShow(GuideStage step) => StepsShowable;

    public BulletRoot? TopToolBarrage { get; private set; }

    public void Install()
    {
        BackendLinks.Identity = this;
        BackendLinks.RiskControl = this;
        Ports = new PlayerPorts
        {
            Hud = this,
            BottomBar = this,
            TaskButton = this,
            RewardFlight = this,
            CostomsRedMove = this,
            Guide = this,
            TopTool = new Line(root => { TopToolBarrage = root; Journal.Add("top tool barrage"); }),
        };
    }

    /// <summary>What a player state made in these tests is handed: this recorder in every part's place.</summary>
    public PlayerPorts Ports { get; private set; } = new();

    public int Count(string entry) => Journal.Count(e => e == entry);

    public void ShowLoading(bool visible) => Journal.Add("loading " + (visible ? "shown" : "hidden"));
    public void StartGame() => Journal.Add("start game");
    public void UpdateData() => Journal.Add("hud labels");

    /// <summary>Redraws its labels whenever the player announces a change, as the HUD does.</summary>
    public void Watch(Tapzolo.Game.Shell.Contracts.IHudData player) => player.Changed += UpdateData;
    public void SetMaskActive(bool active) => Journal.Add("mask " + active);
    public void SetEntryVisible(BottomBarEntry entry, bool visible) => Journal.Add($"entry {entry} {visible}");
    public void UpdateLevelStage(int nLevelRewad) => Journal.Add("level reward " + nLevelRewad);
    public void UpdateBoxStage(bool canOpen) => Journal.Add("box can open " + canOpen);
    public void UpdateDayInfo(int remain_times, double reward) => Journal.Add($"day red {remain_times} {reward}");
    public void ShowAdCallBack(string reward) => Journal.Add("day red credited " + reward);

    public event Action? DayRedVideoWatched;

    /// <summary>As the bottom bar does when the daily red packet's video was watched to the end.</summary>
    public void WatchDayRedVideo() => DayRedVideoWatched?.Invoke();
    public void Init(bool bIsPlay) => Journal.Add("task dot " + bIsPlay);
    public void PlayAni(int nType, float nMoneny) => Journal.Add($"flight {nType} {nMoneny}");

    public bool IsFlying => false;
    public void pass() => Journal.Add("pass reported");

    private sealed class Line(Action<BulletRoot> received) : IBulletLine
    {
        public void Init(BulletRoot root) => received(root);
    }
}
