using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Particles;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Widgets;
using Tapzolo.Game.Shell.Effects;

namespace Tapzolo.Game.Shell;

/// <summary>
/// How the HUD looks: the top bar with money, level, score and cash-out progress, the barrage, the bottom bar,
/// the level banner, score pop-up, praise and pass banners, the input mask and the loading cover.
/// </summary>
public sealed partial class UITool
{
    /// <summary>The top bar's component (cash-out progress, barrage), built with the HUD.</summary>
    public TopTool? TopBar { get; private set; }

    /// <summary>The bottom bar's component (level reward, daily box and daily red packet entries).</summary>
    public BottomTool? BottomBar { get; private set; }

    /// <summary>The task button at the right edge above the board.</summary>
    public MonenyWithDraw? TaskButton { get; private set; }

    /// <summary>The barrage line that fades in over the board's top.</summary>
    public TopBullet? FadingLine { get; private set; }

    private static readonly MotionClip LevelBannerMotion = MotionClip.Create(LevelBannerClip)
        .Scale((0f, 0.2f), new Keyframe(0.22f, 1.12f, Ease.OutBack), (0.32f, 1f), (0.64f, 1f), (0.8f, 0.9f))
        .Track(ClipProperty.Alpha, (0f, 0f), (0.1f, 1f), (0.64f, 1f), (0.8f, 0f))
        .Track("Txt_Count", ClipProperty.Alpha, (0f, 0f), (0.1f, 1f), (0.64f, 1f), (0.8f, 0f))
        .Build();

    private static readonly MotionClip PraiseClip = MotionClip.Create("Praise")
        .Scale((0f, 0.3f), new Keyframe(0.25f, 1.15f, Ease.OutBack), (0.4f, 1f), (1.0f, 1f), (1.25f, 1.1f))
        .Track(ClipProperty.Alpha, (0f, 0f), (0.12f, 1f), (1.0f, 1f), (1.25f, 0f))
        .Track("Txt_Praise", ClipProperty.Alpha, (0f, 0f), (0.12f, 1f), (1.0f, 1f), (1.25f, 0f))
        .Build();

    /// <summary>The HUD's template: its canvas, whose HUD builds the bars, banners, mask and cover when it is created.</summary>
    public static UITool Create()
    {
        GameArt.RequireInterface();
        TipTemplates.Register();
        return Ui.Canvas("HUD", 0).gameObject.AddComponent<UITool>();
    }

    /// <summary>The top bar and its barrage, the bottom bar, and the HUD's own banners, mask and cover.</summary>
    private void Load()
    {
        var root = transform;

        var topTool = TopTool.Create(gameObject);
        var top = topTool.Bar!;
        var fading = topTool.topBullet!;
        var bottom = BottomTool.Create(root);
        // under the input mask, which covers it with the rest of the HUD's buttons while a clear runs
        var taskButton = MonenyWithDraw.Create(root);

        // the level banner that opens each level
        var banner = Ui.Image(root, "obj_TxtPass", GameArt.Sprite(ArtNames.LevelBanner), new Vector2(540, 190), new Vector2(0, 40));
        var count = Ui.Label(banner.transform, "Txt_Count", "第 1 关", 56, Color.white, new Vector2(420, 90), new Vector2(0, -8), outline: HudStyle.DeepRed);
        banner.gameObject.AddComponent<ClipAnimator>(a => a.AddClip(LevelBannerMotion));
        banner.gameObject.SetActive(false);

        // the score pop-up after each clear
        var pop = Ui.Image(root, "obj_Score", GameArt.Sprite(ArtNames.CounterPill), new Vector2(170, 60), new Vector2(5.9f, -92.8f), sliced: true);
        var popText = Ui.Label(pop.transform, "Txt_Score", "+0", 34, Color.white, new Vector2(160, 56), Vector2.Zero, outline: Color.FromHex("#B45A00"));
        pop.gameObject.SetActive(false);

        // the praise banner for big groups, with fireworks behind it
        var fireworks = Ui.Node(root, "Fireworks", new Vector2(10, 10), new Vector2(0, 120)).AddComponent<ParticleBurst>(p =>
        {
            p.sprite = GameArt.Sprite(ArtNames.Confetti);
            p.burstCount = 40;
            p.speed = new FloatRange(260f, 520f);
            p.gravity = new Vector2(0f, -700f);
            p.lifetime = new FloatRange(0.8f, 1.3f);
            p.startSize = new FloatRange(14f, 22f);
            p.rotationSpeed = new FloatRange(-360f, 360f);
            p.colorOverLife = new ColorGradient((0f, Color.FromHex("#FFD23F")), (0.5f, Color.FromHex("#FF6B5E")), (1f, Color.FromHex("#4FB4FF").WithAlpha(0f)));
        });
        var tips = Ui.Image(root, "Tips", GameArt.Sprite(ArtNames.Praise(1)), new Vector2(500, 220), new Vector2(0, 120));
        // the painted ribbon carries no words: the praise is a label on it
        Ui.Label(tips.transform, "Txt_Praise", "", 50, Color.white, new Vector2(330, 70), new Vector2(0, -22), outline: Color.FromHex("#8F1016"));
        tips.gameObject.AddComponent<ClipAnimator>(a => a.defaultClip = PraiseClip);
        tips.gameObject.SetActive(false);

        // the pass banner that scales in when a level's play ends
        var pass = Ui.Image(root, "Pass", GameArt.Sprite(ArtNames.PassBanner), new Vector2(600, 300), new Vector2(0, 40));
        Ui.Label(pass.transform, "Txt_Pass", "闯关成功", 46, Color.white, new Vector2(360, 70), new Vector2(0, -50), outline: Color.FromHex("#8F1016"));
        pass.gameObject.SetActive(false);

        // an invisible layer over the HUD's buttons while a clear or a video request runs; it leaves the board
        // uncovered, which has a lock of its own, so a mask left up by a reward flow never hides the board's cubes
        var mask = Ui.Stretch(root, "Mask");
        var aboveBoard = 640f - ScreenLayout.BoardTopOnCanvas;
        var belowBoard = 640f + ScreenLayout.BoardBottomOnCanvas;
        Ui.Node(mask.transform, "AboveBoard", new Vector2(720, aboveBoard), new Vector2(0, -aboveBoard / 2f), Ui.Top)
            .AddComponent<Image>(i => { i.color = Color.clear; i.raycastTarget = true; });
        Ui.Node(mask.transform, "BelowBoard", new Vector2(720, belowBoard), new Vector2(0, belowBoard / 2f), Ui.Bottom)
            .AddComponent<Image>(i => { i.color = Color.clear; i.raycastTarget = true; });
        mask.SetActive(false);

        var loading = LoadingCover(root);

        CustomsScore = top.Level;
        Txt_Moneny = top.Money;
        Txt_Golden = top.Golden;
        Txt_LevelCount = top.LevelCount;
        RedLevel = top.RedLevel;
        Txt_Draw = top.Draw;
        Txt_Count = count;
        Txt_Pass = top.Pass;
        Txt_Score = popText;
        TargetScore = top.Target;
        Score = top.Score;
        Tips = tips.gameObject;
        Pass = pass.gameObject;
        Mask = mask;
        Panel_Load = loading;
        btn_Gather = top.Gather;
        slider = top.Progress;
        LevelTips1 = top.LevelTips1;
        LevelTips2 = top.LevelTips2;
        btn_Red = top.RedButton.gameObject;
        obj_TxtPass = banner.gameObject;
        Fireworks = fireworks;
        obj_Score = pop.gameObject;
        Img_Score = pop;
        WechatImage = top.Avatar;
        TopBar = topTool;
        BottomBar = bottom;
        FadingLine = fading;
        TaskButton = taskButton;
    }

    /// <summary>The cover over the game screen until the player's first data has arrived.</summary>
    private static GameObject LoadingCover(Transform root)
    {
        var cover = Ui.Stretch(root, "Panel_Load");
        cover.AddComponent<Image>(i => { i.color = Color.FromHex("#3B8FE0"); i.raycastTarget = true; });
        Ui.Label(cover.transform, "Text", "加载中…", 34, HudStyle.Cream, new Vector2(400, 60), Vector2.Zero, outline: HudStyle.Brown);
        cover.SetActive(false);
        return cover;
    }
}
