using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Particles;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Board;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Shell.Effects;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Audio;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The HUD around the board: the money, level, score and cash-out labels, the level banner that starts each level,
/// the score pop-up after a clear, the praise banner for big groups, the pass banner, the input mask and the
/// floating tips. Every number it shows comes from <see cref="Data"/>.
/// </summary>
public sealed partial class UITool : Component, IBoardHud, IPlayerHud, IAdHud
{
    public const string LevelBannerClip = "TxtAni";
    public const string MainIconKey = "MainIcon";

    public static UITool? Instance { get; private set; }

    private static IHudData? s_data;

    /// <summary>
    /// Where the labels' numbers come from: the player the scene hands the HUD (the player state, or the board-only
    /// player). The HUD listens to its announcements and redraws; nothing pulls the player's numbers by itself.
    /// </summary>
    [AllowNull]
    public static IHudData Data
    {
        get => s_data ?? NoHudData.Instance;
        set
        {
            if (s_data != null) s_data.Changed -= Redraw;
            s_data = value;
            if (value != null) value.Changed += Redraw;
        }
    }

    private static void Redraw() => Instance?.UpdateData();

    /// <summary>Real seconds the counters wait for a flight at most, so a flight that never lands cannot freeze them.</summary>
    public const float MaxCounterHold = 4f;

    /// <summary>The reward flight whose landing the cash and gold counters wait for: a credit shows when its icons arrive.</summary>
    public IRewardFlight? Flight { get; set; }

    private bool _countersHeld;
    private float _heldSince;

    public Label? CustomsScore { get; private set; }
    public Label? Txt_Moneny { get; private set; }
    public Label? Txt_Golden { get; private set; }
    public Label? Txt_LevelCount { get; private set; }
    public Label? RedLevel { get; private set; }
    public Label? Txt_Draw { get; private set; }
    public Label? Txt_Count { get; private set; }
    public Label? Txt_Pass { get; private set; }
    public Label? Txt_Score { get; private set; }
    public Label? TargetScore { get; private set; }
    public Label? Score { get; private set; }
    public Label? Txt_Stage_num;
    public GameObject? Tips { get; private set; }
    public GameObject? Pass { get; private set; }
    public GameObject? Mask { get; private set; }
    public GameObject? Panel_Load { get; private set; }
    public GameObject? btn_Gather { get; private set; }
    public Slider? slider { get; private set; }
    public GameObject? LevelTips1 { get; private set; }
    public GameObject? LevelTips2 { get; private set; }
    public GameObject? btn_Red { get; private set; }
    public GameObject? obj_TxtPass { get; private set; }
    public ParticleBurst? Fireworks { get; private set; }
    public GameObject? obj_Score { get; private set; }
    public Image? WechatImage { get; private set; }
    public Dictionary<string, Image> ImageDict = new();

    /// <summary>The score pop-up's picture, faded with its text.</summary>
    public Image? Img_Score { get; private set; }

    private Tween? _scoreMove, _scoreFadeText, _scoreFadeImage;

    protected override void OnCreate()
    {
        Load();
        Instance = this;
        LoadAD.TipRaised += ShowAdTip;
        ReadJsondata.RefusalRaised += ShowRefusal;
        if (WechatImage != null) UpdateWechatImage(MainIconKey, WechatImage);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        LoadAD.TipRaised -= ShowAdTip;
        ReadJsondata.RefusalRaised -= ShowRefusal;
    }

    // the ad's loading tip keeps the plain tip's own colours
    private void ShowAdTip(string tip) => flyText(Vector3.Zero, null, tip, false);

    /// <summary>What the server refused, in the player's words, as a red tip.</summary>
    private void ShowRefusal(string message) => flyText(Vector3.Zero, HudStyle.WarningRed, message, false);

    /// <summary>Refreshes the labels and starts the next level behind the level banner.</summary>
    public void StartGame()
    {
        UpdateData();
        StartRoutine(LevelStart());
    }

    private IEnumerator LevelStart()
    {
        var board = CubeManger.Instance;
        if (board != null) board.bIsTips = false;
        var stage = Data.Stage_num;
        ClipAnimator? clip = null;
        if (obj_TxtPass != null)
        {
            obj_TxtPass.SetActive(true);
            clip = obj_TxtPass.GetComponent<ClipAnimator>();
            if (clip != null && !clip.Play(LevelBannerClip)) clip = null;
        }
        if (stage == 2) MarkFirstTips(stage);
        if (clip != null) yield return new WaitForEndOfAnim(clip[LevelBannerClip]);
        obj_TxtPass?.SetActive(false);
        CubeManger.Instance?.GameBegin();
    }

    /// <summary>The second level's first start is a tutorial milestone, counted once per install.</summary>
    private static void MarkFirstTips(int stage)
    {
        var ad = AdData.Read();
        if (ad.FirstTips != 0) return;
        ad.FirstTips = 1;
        TaAPIHelper.Track("freshman_step_3", "freshman_sop", stage);
        ad.Save();
    }

    public void UpdateData()
    {
        var d = Data;
        SetText(Score, "当前：" + HudTexts.Number(d.Current_source));
        SetText(CustomsScore, "第" + HudTexts.Number(d.Stage_num) + "关");
        SetText(TargetScore, "目标：" + HudTexts.Number(d.Target_source));
        UpdateCounters();
        SetText(Txt_LevelCount, HudTexts.Number(d.NextStage - d.Stage_num + 1));
        SetText(Txt_Draw, d.NextDraw_Tips);
        SetText(Txt_Count, "第 " + HudTexts.Number(d.Stage_num) + " 关");
        SetText(Txt_Stage_num, "目标:" + HudTexts.Number(d.Target_source));
        var pass = HudTexts.PassLine(d.Stage_num);
        if (Txt_Pass != null)
        {
            Txt_Pass.gameObject.SetActive(pass != null);
            if (pass != null) Txt_Pass.text = pass;
        }
        UpdateRedLottery();
    }

    /// <summary>The cash and gold counters, held while a reward flight is in the air and drawn once it has landed.</summary>
    private void UpdateCounters()
    {
        if (Flight is { IsFlying: true } && !(_countersHeld && Time.unscaledTime - _heldSince > MaxCounterHold))
        {
            if (!_countersHeld) _heldSince = Time.unscaledTime;
            _countersHeld = true;
            return;
        }
        _countersHeld = false;
        var d = Data;
        SetText(Txt_Moneny, HudTexts.Cash(d.Reward));
        SetText(Txt_Golden, HudTexts.Number(d.Gloden));
    }

    /// <summary>The cash-out progress: a ready lottery chance fills the bar, plays the button and shows its badge.</summary>
    public void UpdateRedLottery()
    {
        var d = Data;
        var progress = CashProgress.From(d.Stage_num, d.NextStage, d.NextStage_num);
        var animator = btn_Red?.GetComponent<ClipAnimator>();
        animator?.Stop();
        if (progress.Ready) animator?.Play();
        SetText(RedLevel, progress.Text);
        var badge = btn_Red is { transform.childCount: > 0 } ? btn_Red.transform.GetChild(0).gameObject : null;
        badge?.SetActive(progress.Full);
        if (!progress.Full && btn_Red != null) btn_Red.transform.RotateTo(Vector3.Zero, 0.5f).SetLink(this);
        LevelTips2?.SetActive(progress.Full);
        LevelTips1?.SetActive(!progress.Full);
        if (slider != null) slider.value = progress.Value;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }

    public void ShowLoading(bool visible) => Panel_Load?.SetActive(visible);

    public void SetMaskActive(bool active) => Mask?.SetActive(active);

    /// <summary>
    /// A floating tip over everything else, under the panel manager's object when there is one. Its text takes
    /// <paramref name="color"/>; without one it keeps the tip's own colours. <paramref name="pos"/> is not used:
    /// every tip flies from the same place.
    /// </summary>
    public void flyText(Vector3 pos, Color? color, string content, bool bIsGoldTips)
    {
        var parent = (PanelManager.Current as Component)?.transform ?? transform;
        if (bIsGoldTips) FlyText.GoldTips(parent, content, 1f, color);
        else FlyText.Instantiate(parent, content, 1f, color);
    }

    /// <summary>Registers an avatar picture under a new key, then fills every registered one with the player's avatar.</summary>
    public void UpdateWechatImage(string key, Image image)
    {
        ImageDict.TryAdd(key, image);
        UpdateAllImage();
    }

    public void UpdateAllImage()
    {
        foreach (var image in ImageDict.Values)
            if (!image.IsDestroyed) AsyncImageDownload.Instance.UpdateImage(image);
    }

    /// <summary>The score a clear earned rises from the board and fades.</summary>
    public void PlayCountAni(int nGameScore)
    {
        if (obj_Score == null) return;
        EndScorePopUp();
        obj_Score.SetActive(true);
        if (Txt_Score != null)
        {
            Txt_Score.text = "+" + HudTexts.Number(nGameScore);
            Txt_Score.color = Txt_Score.color.WithAlpha(1f);
        }
        if (Img_Score != null) Img_Score.color = Img_Score.color.WithAlpha(1f);
        if (obj_Score.transform is RectTransform rt) rt.anchoredPosition = new Vector2(5.9f, -92.8f);
        var rise = obj_Score.transform.position with { Y = WorldUnits.ToCanvas(2f) };
        _scoreMove = obj_Score.transform.MoveTo(rise, 0.5f).SetDelay(1f).SetLink(this).OnComplete(() => obj_Score.SetActive(false));
        if (Txt_Score != null) _scoreFadeText = Txt_Score.FadeTo(0f, 0.5f).SetDelay(1f).SetLink(this);
        if (Img_Score != null) _scoreFadeImage = Img_Score.FadeTo(0f, 0.5f).SetDelay(1f).SetLink(this);
    }

    /// <summary>A panel that opens over the board ends the last clear's pop-up at once: it would stand over the panel's own lines.</summary>
    protected override void OnLateUpdate()
    {
        if (obj_Score is { activeSelf: true } && !PanelManager.CheckIsCubeClick()) EndScorePopUp();
        if (_countersHeld) UpdateCounters();
    }

    public void EndScorePopUp()
    {
        _scoreMove?.Kill();
        _scoreFadeText?.Kill();
        _scoreFadeImage?.Kill();
        obj_Score?.SetActive(false);
    }

    /// <summary>The praise tier for a clear of <paramref name="nCount"/> cubes: 0 (none) to 4.</summary>
    public static int PraiseTier(int nCount) => nCount switch
    {
        < 5 => 0,
        <= 8 => 1,
        <= 15 => 2,
        <= 24 => 3,
        _ => 4,
    };

    /// <summary>The words on the praise ribbon, tier 1 to 4.</summary>
    public static readonly string[] PraiseWords = ["不错！", "真棒！", "太棒了！", "无敌了！"];

    public void PlayAni(int nCount, bool bPlay)
    {
        var k = PraiseTier(nCount);
        if (k == 0 || Tips == null) return;
        if (Tips.GetComponent<Image>() is { } image)
            image.sprite = ResourceLibrary.Shared.Load<Sprite>("Tips/Tips" + k) ?? image.sprite;
        if (Tips.transform.Find("Txt_Praise")?.gameObject.GetComponent<Label>() is { } words) words.text = PraiseWords[k - 1];
        Tips.SetActive(true);
        Tips.GetComponent<ClipAnimator>()?.Play();
        Fireworks?.Play();
        AudioMgr.Play("Audio" + k);
    }
}
