using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The bottom bar: the level-reward, daily box and daily red packet entries as the remote switches say, with
/// light rays turning behind them. The daily red packet is paid for a rewarded video, ten a day.
/// </summary>
public sealed partial class BottomTool : Component, IBottomBar
{
    public const float RayDegreesPerFrame = 0.2f;
    public const string NoneLeftTip = "今日次数已用完";
    public const string VideoReason = "RewardedVideo_daily_redpack";

    public static BottomTool? Instance { get; private set; }

    public Label? Txt_LevelTips { get; private set; }
    public Label? Txt_BoxStage { get; private set; }
    public Label? Txt_DayCount { get; private set; }
    public Label? Txt_DayRewad { get; private set; }
    public GameObject? btn_Daybox { get; private set; }
    public Button? btn_DayRewad { get; private set; }
    public GameObject? LightBg { get; private set; }
    public GameObject? LevelLightBg { get; private set; }
    public GameObject? DayBoxLightBg { get; private set; }
    public GameObject? obj_RestTip { get; private set; }
    public GameObject? obj_BoxStage { get; private set; }
    public Slider? Slider { get; private set; }
    public int remain_times;
    public double reward;

    public event Action? DayRedVideoWatched;

    /// <summary>The three entries the remote configuration switches: level reward, daily box, daily red packet.</summary>
    public GameObject? LevelRewadEntry { get; private set; }
    public GameObject? DayBoxEntry { get; private set; }
    public GameObject? DayRedEntry { get; private set; }

    /// <summary>Starts the daily red packet's video; the ad layer by default, a test's recorder otherwise.</summary>
    public Action<BottomTool>? StartVideo;

    protected override void OnCreate()
    {
        Load();
        Instance = this;
        btn_DayRewad?.onClick.AddListener(OnDayRewadClick);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnUpdate()
    {
        Turn(LevelLightBg);
        Turn(DayBoxLightBg);
        Turn(LightBg);
    }

    private static void Turn(GameObject? rays)
    {
        if (rays == null) return;
        var e = rays.transform.localEulerAngles;
        rays.transform.localEulerAngles = e with { Z = e.Z + RayDegreesPerFrame };
    }

    public void SetEntryVisible(BottomBarEntry entry, bool visible)
    {
        var target = entry switch
        {
            BottomBarEntry.LevelRewad => LevelRewadEntry,
            BottomBarEntry.DayBox => DayBoxEntry ?? btn_Daybox,
            BottomBarEntry.DayRed => DayRedEntry,
            _ => null,
        };
        target?.SetActive(visible);
    }

    public void UpdateLevelStage(int nLevelRewad)
    {
        if (Txt_LevelTips != null) Txt_LevelTips.text = "最高" + HudTexts.Number(nLevelRewad) + "元";
    }

    public void UpdateBoxStage(bool canOpen)
    {
        if (Txt_BoxStage != null) Txt_BoxStage.text = "可领取";
        obj_BoxStage?.SetActive(canOpen);
    }

    public void UpdateDayInfo(int remain_times, double reward)
    {
        if (Txt_DayCount != null) Txt_DayCount.text = HudTexts.Number(remain_times) + "/10";
        if (Txt_DayRewad != null) Txt_DayRewad.text = HudTexts.DayReward(reward);
        if (Slider != null) Slider.value = remain_times;
        obj_RestTip?.SetActive(remain_times == 0);
        this.remain_times = remain_times;
        this.reward = reward;
    }

    public void OnDayRewadClick()
    {
        AudioMgr.Play("btn");
        if (remain_times > 0)
        {
            if (StartVideo != null) StartVideo(this);
            else PlayDayRedVideo();
        }
        else UITool.Instance?.flyText(Vector3.Zero, null, NoneLeftTip, false);
    }

    /// <summary>
    /// The daily red packet's video: the mask stays up until the ad answers. Only a verified reward claims the
    /// packet; every way the video ends without one (a load that times out or fails, a show that fails, a video
    /// skipped or closed early) takes the mask down, so the HUD's buttons never stay dead behind it.
    /// </summary>
    public void PlayDayRedVideo()
    {
        TaAPIHelper.Track("daily_repack_click", new Dictionary<string, object>
        {
            ["redpack_reward"] = reward,
            ["reward_counts"] = remain_times,
        });
        SetMask(true);
        void Lift() => SetMask(false);
        LoadAD.LoadGromoreAd(VideoReason, AdData.Read().DayRedShowAd, AdTypeCode.Reward,
            onAdDismissCallback: Lift,
            onAdLoadTimeoutCallback: Lift,
            onAdLoadFailCallback: Lift,
            OnShowFailCallback: Lift,
            onRewardVerifyCallback: () =>
            {
                SetMask(false);
                DayRedVideoWatched?.Invoke();
            },
            bIsAutoShow: true);
    }

    public void ShowAdCallBack(string reward) =>
        TaAPIHelper.Track("daily_repack_reward", new Dictionary<string, object>
        {
            ["redpack_reward"] = reward,
            ["reward_counts"] = remain_times,
        });

    private static void SetMask(bool active) => UITool.Instance?.SetMaskActive(active);
}
