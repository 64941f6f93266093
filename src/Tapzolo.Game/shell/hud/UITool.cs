using System.Collections;
using System.Globalization;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Particles;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Resources;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Board;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The HUD around the board: the level, score and money labels, the level banner that starts each level,
/// the score pop-up after a clear, the praise banner for big groups, the pass banner and the input mask.
/// </summary>
public sealed class UITool : Component, IBoardHud
{
    public static UITool? Instance { get; private set; }

    /// <summary>Where the labels' numbers come from; with none, the board's own level runs with zeros.</summary>
    public static IHudData? Data { get; set; }

    public Label? Score;
    public Label? CustomsScore;
    public Label? TargetScore;
    public Label? Txt_Moneny;
    public Label? Txt_Golden;
    public Label? Txt_Count;
    public GameObject? obj_TxtPass;
    public GameObject? obj_Score;
    public Label? Txt_Score;
    public Image? Img_Score;
    public GameObject? Tips;
    public ParticleBurst? Fireworks;
    public GameObject? PassBanner;
    public GameObject? MaskObject;

    public GameObject? Pass => PassBanner;
    public GameObject? Mask => MaskObject;

    private Tween? _scoreMove, _scoreFadeText, _scoreFadeImage;

    protected override void OnCreate()
    {
        Instance = this;
        BoardLinks.Hud = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        if (BoardLinks.Hud == this) BoardLinks.Hud = null;
    }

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
        if (obj_TxtPass != null)
        {
            obj_TxtPass.SetActive(true);
            var clip = obj_TxtPass.GetComponent<ClipAnimator>();
            if (clip != null && clip.Play("TxtAni")) yield return new WaitForClip(clip["TxtAni"]);
            obj_TxtPass.SetActive(false);
        }
        CubeManger.Instance?.GameBegin();
    }

    public void UpdateData()
    {
        var d = Data;
        var stage = d?.Stage_num ?? 1;
        var target = d?.Target_source ?? 0;
        SetText(Score, "当前：" + (d?.Current_source ?? 0));
        SetText(CustomsScore, "第" + stage + "关");
        SetText(TargetScore, "目标：" + target);
        SetText(Txt_Moneny, (d?.Reward ?? 0d).ToString(CultureInfo.InvariantCulture) + "元");
        SetText(Txt_Golden, (d?.Gloden ?? 0).ToString(CultureInfo.InvariantCulture));
        SetText(Txt_Count, "第 " + stage + " 关");
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>The score a clear earned rises from the board and fades.</summary>
    public void PlayCountAni(int nGameScore)
    {
        if (obj_Score == null) return;
        _scoreMove?.Kill();
        _scoreFadeText?.Kill();
        _scoreFadeImage?.Kill();
        obj_Score.SetActive(true);
        if (Txt_Score != null)
        {
            Txt_Score.text = "+" + nGameScore;
            Txt_Score.color = Txt_Score.color.WithAlpha(1f);
        }
        if (Img_Score != null) Img_Score.color = Img_Score.color.WithAlpha(1f);
        if (obj_Score.transform is RectTransform rt) rt.anchoredPosition = new Vector2(5.9f, -92.8f);
        var rise = obj_Score.transform.position with { Y = obj_Score.transform.position.Y + 200f };
        _scoreMove = obj_Score.transform.MoveTo(rise, 0.5f).SetDelay(1f).SetLink(this).OnComplete(() => obj_Score.SetActive(false));
        if (Txt_Score != null) _scoreFadeText = Txt_Score.FadeTo(0f, 0.5f).SetDelay(1f).SetLink(this);
        if (Img_Score != null) _scoreFadeImage = Img_Score.FadeTo(0f, 0.5f).SetDelay(1f).SetLink(this);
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

    public void PlayAni(int nCount, bool bPlay)
    {
        var k = PraiseTier(nCount);
        if (k == 0 || Tips == null) return;
        if (Tips.GetComponent<Image>() is { } image)
        {
            image.sprite = ResourceLibrary.Shared.Load<Sprite>("Tips/Tips" + k) ?? image.sprite;
        }
        Tips.SetActive(true);
        Tips.GetComponent<ClipAnimator>()?.Play();
        Fireworks?.Play();
        AudioMgr.Play("Audio" + k);
    }
}
