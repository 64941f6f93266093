using System.Globalization;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Timing;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// The red packet that ends every level: the level's cash reward, taken with a rewarded video for the bonus
/// or, after three seconds, plainly; the backend credits it, and its answer plays the reward flight and
/// starts the next level. On the first level the tutorial guides the claim and no video is needed.
/// </summary>
public sealed partial class RedPacketPanel : Component, IRedPacketPanelInbox
{
    /// <summary>Seconds before the plain claim is offered.</summary>
    public const float NextButtonDelay = 3f;

    /// <summary>Light-ray turn in degrees per second (a tenth of a degree per frame at 60 frames a second).</summary>
    public const float LightTurnSpeed = 6f;

    public const float SecondsPerDay = 86400f;

    /// <summary>Where the tutorial's finger points when it guides the first claim.</summary>
    public static readonly Vector2 GuideFingerPos = new(155f, -200f);

    public static readonly Vector2 GuidedLabelFrame = new(330f, 57.2f);
    public static readonly Vector2 VideoLabelFrame = new(276f, 57.2f);

    public Button? btn_Pack { get; private set; }
    public Button? btn_Next { get; private set; }
    public Button? btn_Click { get; private set; }
    public GameObject? LightBg { get; private set; }
    public GameObject? Bottom { get; private set; }
    public Label? Txt_Moneny { get; private set; }
    public Label? Txt_Level { get; private set; }
    public Label? Txt_Tips { get; private set; }
    public Label? Txt_Time { get; private set; }
    public float nTime;

    /// <summary>The plate the countdown stands on; it shows and hides with the countdown line.</summary>
    public GameObject? TimePlate { get; private set; }

    /// <summary>Counts openings, so a delayed call made for an earlier opening does nothing in a later one.</summary>
    private int _opening;

    /// <summary>A claim was sent and its answer has not come yet; further claims of this opening are ignored, so one level never pays or starts twice.</summary>
    private bool _claimSent;

    private static IRedPacketPlayer Player => RedPacketLinks.Player;

    protected override void OnCreate()
    {
        Load();
        btn_Pack?.onClick.AddListener(SeeAd);
        btn_Click?.onClick.AddListener(SeeAd);
        btn_Next?.onClick.AddListener(OnNext);
    }

    protected override void OnEnable()
    {
        _opening++;
        _claimSent = false;
        AudioMgr.Play("levelCompete");
        btn_Next?.gameObject.SetActive(false);
        UITool.Instance?.Mask?.SetActive(false);

        var stage = Player.Stage_num;
        if (stage < 6)
        {
            SetText(Txt_Tips, "还剩" + Player.NextLevel + "关可提现");
            ShowCountdown(true);
        }
        else
        {
            ShowCountdown(false);
            SetText(Txt_Tips, "恭喜获得奖励");
        }

        if (GuideStep2()) return;
        var opening = _opening;
        RedPacketAds.FeedOnOpening(() => IsOpen(opening));
    }

    private void ShowCountdown(bool visible)
    {
        Txt_Time?.gameObject.SetActive(visible);
        TimePlate?.SetActive(visible);
    }

    /// <summary>The level result: the level-up block and the countdown from the result's creation time.</summary>
    public void LevelCallBack(bool bIsLevel, int level, int create_time)
    {
        if (Bottom != null) Bottom.SetActive(bIsLevel);
        if (bIsLevel) SetText(Txt_Level, "Lv" + level);

        var elapsed = Math.Abs(DateTimeOffset.UtcNow.ToUnixTimeSeconds() - create_time);
        if (elapsed < SecondsPerDay) nTime = SecondsPerDay - elapsed;
        else SetText(Txt_Time, "0:00:00");
    }

    public void ShowMoneny(string text) => SetText(Txt_Moneny, text);

    protected override void OnUpdate()
    {
        if (LightBg != null) LightBg.transform.localRotationZ = (LightBg.transform.localRotationZ + LightTurnSpeed * Time.deltaTime) % 360f;
        if (nTime > 0f)
        {
            nTime -= Time.deltaTime;
            SetText(Txt_Time, FormatTime(nTime));
        }
    }

    /// <summary>The countdown text: "hh:mm:ss" with hours, "mm:ss" with minutes, else "00:ss".</summary>
    public static string FormatTime(float seconds)
    {
        var whole = (long)Math.Round((double)seconds, MidpointRounding.ToEven);
        var hours = whole / 3600;
        var minutes = whole % 3600 / 60;
        var secs = whole % 60;
        if (hours > 0) return $"{Two(hours)}:{Two(minutes)}:{Two(secs)}";
        if (minutes > 0) return $"{Two(minutes)}:{Two(secs)}";
        return "00:" + Two(secs);
    }

    /// <summary>
    /// On the first level the tutorial covers the claim button and claims without a video; otherwise the
    /// video badge shows and the plain claim appears after three seconds. True when the claim is guided.
    /// </summary>
    public bool GuideStep2()
    {
        var label = LabelFrame();
        if (GuidePanel.Stage == GuideStage.Step1)
        {
            GuidePanel.Instance.SetTipsEvent(btn_Pack?.gameObject, GuideFingerPos, GuideStepGet);
            VideoBadge()?.SetActive(false);
            if (label != null) label.sizeDelta = GuidedLabelFrame;
            return true;
        }
        if (label != null) label.sizeDelta = VideoLabelFrame;
        VideoBadge()?.SetActive(true);
        var opening = _opening;
        Scheduler.DaleyScheduler(NextButtonDelay, () =>
        {
            if (IsOpen(opening)) btn_Next?.gameObject.SetActive(true);
        });
        return false;
    }

    /// <summary>The guided first claim: credited as if the video had been watched.</summary>
    public void GuideStepGet()
    {
        if (!Claim(true)) return;
        GuidePanel.Instance.StopAni();
        TaAPIHelper.Track("freshman_step_2", "freshman_sop", 1);
        GuidePanel.Stage = GuideStage.Step2;
    }

    /// <summary>The bonus claim: a rewarded video, and the credit only once the video's reward is verified.</summary>
    public void SeeAd()
    {
        if (GuidePanel.Stage == GuideStage.Step1)
        {
            GuideStepGet();
            return;
        }
        if (_claimSent) return;
        var opening = _opening;
        RedPacketAds.PlayVideo(() =>
        {
            // a reward that arrives after this opening was resolved belongs to nothing
            if (opening != _opening || _claimSent) return;
            RedPacketAds.RemoveFeed();
            Claim(true);
        });
    }

    /// <summary>The plain claim: the packet closes, the interstitial may follow, and the plain reward is credited.</summary>
    public void OnNext()
    {
        if (_claimSent) return;
        PanelManager.Current?.ClosePanel(LoadPanelType.RedPacket);
        RedPacketAds.InterstitialOnNext(Player.Stage_num, () => Claim(false));
        RedPacketAds.RemoveFeed();
    }

    /// <summary>The credit answer: the reward flight, the next level, and the packet closes.</summary>
    public void Lottery(double Moneny, bool bIsSee, int golden)
    {
        if (!_claimSent) return;
        _claimSent = false;
        _opening++;
        var amount = Moneny.ToString(CultureInfo.InvariantCulture);
        var flight = RedBagGoldAni.Registered;
        if (bIsSee)
        {
            flight?.PlayAni(RedBagGoldAni.BonusFlight, (float)Moneny);
            UITool.Instance?.StartGame();
            if (Moneny > 0) TrackGain("red_pack_get", "ad_level_red_pack_add", amount, Player.Reward);
            if (golden > 0) TrackGain("golden_get", "ad_level_red_pack_add", golden, Player.Gloden);
        }
        else
        {
            TrackGain("red_pack_get", "level_pass_add", amount, Player.Reward);
            flight?.PlayAni(RedBagGoldAni.RedBagFlight, (float)Moneny);
            UITool.Instance?.StartGame();
        }
        PanelManager.Current?.ClosePanel(LoadPanelType.RedPacket);
    }

    private bool Claim(bool bIsSee)
    {
        if (_claimSent) return false;
        _claimSent = true;
        Player.GetCostm(bIsSee);
        return true;
    }

    private bool IsOpen(int opening) => !IsDestroyed && opening == _opening && gameObject.activeInHierarchy;

    private GameObject? VideoBadge() => Child(1)?.gameObject;

    private RectTransform? LabelFrame() => Child(2) as RectTransform;

    private Transform? Child(int index) =>
        btn_Pack != null && btn_Pack.transform.childCount > index ? btn_Pack.transform.GetChild(index) : null;

    private static void TrackGain(string eventName, string reason, object amount, object after) =>
        TaAPIHelper.Track(eventName, new Dictionary<string, object>
        {
            ["change_reason"] = reason,
            ["change_amount"] = amount,
            ["amount_after"] = after,
        });

    private static string Two(long value) => value.ToString("00", CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
