using System.Collections;
using System.Globalization;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Routines;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// The shared reward flight: ingots fly to the HUD's gold counter and red bags to its cash counter, one after
/// another, with the "getmoney" sound after the last launch; a bonus first shows its banner for a second.
/// It outlives scenes, so a flight started as a panel closes still lands.
/// </summary>
public sealed partial class RedBagGoldAni : SingletonMono<RedBagGoldAni>, IRewardFlight
{
    public const int BonusFlight = 0, GoldFlight = 1, RedBagFlight = 2;

    public const float LaunchGap = 0.05f, DropTime = 0.5f, FlyTime = 0.5f, BannerTime = 1f;
    public const float DropDistance = 100f;

    public static readonly Vector3 RedBagStartScale = new(0.7f, 0.7f, 0f);

    public GameObject[] Gold = [];
    public Vector3[] GoldPos = [];
    public GameObject[] obj_RedBag = [];
    public Vector3[] RedBagPps = [];

    /// <summary>The cash button's own effect when a red bag lands; the HUD's cash counter gives a small bounce until the withdrawal button exists.</summary>
    public Action? redPackWithDraw;

    public GameObject? tool;
    public Label? Moneny;

    /// <summary>Where the ingots land; unset, the HUD's gold counter.</summary>
    public GameObject? btn_Gold;

    /// <summary>Where the red bags land; unset, the HUD's cash counter.</summary>
    public GameObject? btn_Red;

    private readonly Dictionary<GameObject, Sequence> _flights = new();
    private Sequence? _bounce;
    private bool _bannerUp;
    private Routine? _goldLaunch, _redLaunch;

    /// <summary>True while a banner shows or an icon is still in the air.</summary>
    public bool IsFlying => _bannerUp || Gold.Any(g => g.activeSelf) || obj_RedBag.Any(g => g.activeSelf);

    public override void Init()
    {
        if (Gold.Length == 0) Load();
    }

    protected override void OnStart()
    {
        GoldPos = Gold.Select(g => g.transform.localPosition).ToArray();
        RedBagPps = obj_RedBag.Select(g => g.transform.localPosition).ToArray();
        redPackWithDraw ??= BounceCashCounter;
    }

    public void PlayAni(int nType, float nMoneny)
    {
        switch (nType)
        {
            case BonusFlight: PlayRedGoldAni(nMoneny); break;
            case GoldFlight: Launch(ref _goldLaunch, Fly(Gold, GoldPos, Vector3.One, 0.95f, GoldTarget(), null)); break;
            case RedBagFlight: Launch(ref _redLaunch, Fly(obj_RedBag, RedBagPps, RedBagStartScale, 0.5f, RedTarget(), redPackWithDraw)); break;
        }
    }

    /// <summary>The bonus: its banner for a second, then both flights together.</summary>
    public void PlayRedGoldAni(float nMoneny)
    {
        if (tool != null)
        {
            tool.SetActive(true);
            if (Moneny != null) Moneny.text = "获得翻倍奖励+" + nMoneny.ToString(CultureInfo.InvariantCulture) + "元";
        }
        _bannerUp = true;
        Scheduler.DaleyScheduler(BannerTime, () =>
        {
            _bannerUp = false;
            tool?.SetActive(false);
            PlayAni(GoldFlight, nMoneny);
            PlayAni(RedBagFlight, nMoneny);
        });
    }

    private void Launch(ref Routine? launch, IEnumerator flight)
    {
        if (launch != null) StopRoutine(launch);
        launch = StartRoutine(flight);
    }

    private IEnumerator Fly(GameObject[] icons, Vector3[] starts, Vector3 startScale, float endScale, GameObject? target, Action? onArrival)
    {
        // a flight that starts while the last one is in the air takes its icons back to the start
        for (var i = 0; i < icons.Length; i++)
        {
            var t = icons[i].transform;
            if (_flights.Remove(icons[i], out var running)) running.Kill();
            icons[i].SetActive(true);
            t.localScale = startScale;
            if (i < starts.Length) t.localPosition = starts[i];
        }
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            var t = icon.transform;
            var drop = t.localPosition - new Vector3(0f, DropDistance, 0f);
            var end = target != null ? target.transform.position : t.position;
            _flights[icon] = Sequence.Create()
                .Append(t.LocalMoveTo(drop, DropTime))
                .Append(t.ScaleTo(endScale, FlyTime))
                .Join(t.MoveTo(end, FlyTime))
                .SetLink(this)
                .OnComplete(() =>
                {
                    _flights.Remove(icon);
                    icon.SetActive(false);
                    onArrival?.Invoke();
                });
            if (i < icons.Length - 1) yield return Wait.Seconds(LaunchGap);
        }
        AudioMgr.Play("getmoney");
    }

    private void BounceCashCounter()
    {
        var counter = RedTarget();
        if (counter == null) return;
        var t = counter.transform;
        _bounce?.Kill();
        _bounce = Sequence.Create().Append(t.ScaleTo(1.12f, 0.08f)).Append(t.ScaleTo(1f, 0.12f)).SetLink(counter);
    }

    private GameObject? GoldTarget() => btn_Gold ?? UITool.Instance?.Txt_Golden?.transform.parent?.gameObject;

    private GameObject? RedTarget() => btn_Red ?? UITool.Instance?.Txt_Moneny?.transform.parent?.gameObject;
}
