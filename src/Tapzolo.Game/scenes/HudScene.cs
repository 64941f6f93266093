/*
 * Builds the whole HUD tree in one pass, from the canvas down to the tap mask, and returns a
 * UITool holding the parts that change during play. Build creates each part, then keeps the label,
 * image or object it will need in a local. The last step copies those locals into the UITool's
 * fields, so every part must exist by then. The level banner, score pop-up, praise banner, pass
 * banner and mask start inactive and appear only when something switches them on. The two motion
 * clips are static and shared by every HUD built here.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Particles;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Scenes;

/// <summary>The HUD canvas: top bar with money, level and score, the level banner, score pop-up, praise and pass banners, and the input mask.</summary>
public static class HudScene
{
    public static readonly Color Cream = Color.FromHex("#FFF8E7");
    public static readonly Color Brown = Color.FromHex("#7A3B12");
    public static readonly Color Gold = Color.FromHex("#FFE27A");

    /// <summary>
    /// The banner grows from 0.2 to 1.12 at time 0.3, settles at 1 by 0.42, holds until 1.15, then
    /// shrinks and fades out by 1.4. The number has its own alpha track with the same keys, so it
    /// appears and fades together with the plate. That track finds its target by the name
    /// Txt_Count, so renaming the label in Build means renaming it here too.
    /// </summary>
    private static readonly MotionClip LevelBannerClip = MotionClip.Create("TxtAni")
        .Scale((0f, 0.2f), new Keyframe(0.3f, 1.12f, Ease.OutBack), (0.42f, 1f), (1.15f, 1f), (1.4f, 0.9f))
        .Track(ClipProperty.Alpha, (0f, 0f), (0.15f, 1f), (1.15f, 1f), (1.4f, 0f))
        .Track("Txt_Count", ClipProperty.Alpha, (0f, 0f), (0.15f, 1f), (1.15f, 1f), (1.4f, 0f))
        .Build();

    /// <summary>
    /// Unlike the level banner, this one leaves by growing: scale goes from 1 to 1.1 while alpha
    /// falls from 1 to 0 between 1.0 and 1.25.
    /// </summary>
    private static readonly MotionClip PraiseClip = MotionClip.Create("Praise")
        .Scale((0f, 0.3f), new Keyframe(0.25f, 1.15f, Ease.OutBack), (0.4f, 1f), (1.0f, 1f), (1.25f, 1.1f))
        .Track(ClipProperty.Alpha, (0f, 0f), (0.12f, 1f), (1.0f, 1f), (1.25f, 0f))
        .Build();

    public static UITool Build()
    {
        // Keep this ahead of the first GameArt.Sprite call, since everything below draws on the
        // interface art.
        GameArt.RequireInterface();
        var canvas = Ui.Canvas("HUD", 0);
        var root = canvas.transform;

        // the top bar: cash on the left, ingots on the right, the level between them
        var bar = Ui.Image(root, "TopBar", GameArt.Sprite(ArtNames.TopBar), new Vector2(720, 150), new Vector2(0, -75), Ui.Top, sliced: true);
        var cashPill = Ui.Image(bar.transform, "Cash", GameArt.Sprite(ArtNames.DarkPill), new Vector2(190, 56), new Vector2(-235, 12), sliced: true);
        Ui.Image(cashPill.transform, "Icon", GameArt.Sprite(ArtNames.Cash), new Vector2(50, 50), new Vector2(-78, 2));
        // The box is 130 wide and centred at 18, so it runs from -47 to 83 inside a pill that
        // reaches from -95 to 95. The icon ends at -53, which leaves 6 units between them; a wider
        // icon or box would overlap.
        var money = Ui.Label(cashPill.transform, "Txt_Moneny", "0元", 28, Cream, new Vector2(130, 48), new Vector2(18, 0));
        var goldPill = Ui.Image(bar.transform, "Gold", GameArt.Sprite(ArtNames.DarkPill), new Vector2(190, 56), new Vector2(235, 12), sliced: true);
        Ui.Image(goldPill.transform, "Icon", GameArt.Sprite(ArtNames.Ingot), new Vector2(54, 42), new Vector2(-78, 2));
        var golden = Ui.Label(goldPill.transform, "Txt_Golden", "0", 28, Gold, new Vector2(130, 48), new Vector2(18, 0));
        var level = Ui.Label(bar.transform, "CustomsScore", "第1关", 40, Cream, new Vector2(220, 60), new Vector2(0, 16), outline: Brown);

        // the score line under the bar
        var scorePlate = Ui.Image(root, "ScorePlate", GameArt.Sprite(ArtNames.Plate), new Vector2(560, 58), new Vector2(0, -182), Ui.Top, sliced: true);
        // Both score labels are 250 wide and sit at -130 and 130, so they span -255 to -5 and 5 to
        // 255. That leaves a gap of 10 between them and fits the 560 wide plate.
        var score = Ui.Label(scorePlate.transform, "Score", "当前：0", 28, Brown, new Vector2(250, 50), new Vector2(-130, 0));
        var target = Ui.Label(scorePlate.transform, "TargetScore", "目标：0", 28, Brown, new Vector2(250, 50), new Vector2(130, 0));

        // the level banner that opens each level
        var banner = Ui.Image(root, "obj_TxtPass", GameArt.Sprite(ArtNames.LevelBanner), new Vector2(540, 190), new Vector2(0, 40));
        // The node name is the one the second alpha track of LevelBannerClip looks for.
        var count = Ui.Label(banner.transform, "Txt_Count", "第 1 关", 56, Color.white, new Vector2(420, 90), new Vector2(0, -8), outline: Color.FromHex("#9E1620"));
        banner.gameObject.AddComponent<ClipAnimator>(a => a.AddClip(LevelBannerClip));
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
            // Gravity pulls down at 700, so a piece shot straight up at the top speed of 520 peaks
            // after about 0.74 (520 / 700). The shortest lifetime is 0.8, so even that piece
            // starts to fall before it disappears.
            p.gravity = new Vector2(0f, -700f);
            p.lifetime = new FloatRange(0.8f, 1.3f);
            p.startSize = new FloatRange(14f, 22f);
            p.rotationSpeed = new FloatRange(-360f, 360f);
            // The last key has zero alpha, so pieces fade out over the second half of their life
            // instead of vanishing at full strength.
            p.colorOverLife = new ColorGradient((0f, Color.FromHex("#FFD23F")), (0.5f, Color.FromHex("#FF6B5E")), (1f, Color.FromHex("#4FB4FF").WithAlpha(0f)));
        });
        // Shares the fireworks' offset of (0, 120), so the burst opens from the middle of the
        // banner; move both together.
        var tips = Ui.Image(root, "Tips", GameArt.Sprite(ArtNames.Praise(1)), new Vector2(500, 220), new Vector2(0, 120));
        tips.gameObject.AddComponent<ClipAnimator>(a => a.defaultClip = PraiseClip);
        tips.gameObject.SetActive(false);

        // the pass banner that scales in when a level's play ends
        var pass = Ui.Image(root, "Pass", GameArt.Sprite(ArtNames.PassBanner), new Vector2(600, 300), new Vector2(0, 40));
        // This text is fixed: the label is not handed to the UITool, only the banner object is.
        Ui.Label(pass.transform, "Txt_Pass", "闯关成功", 46, Color.white, new Vector2(360, 70), new Vector2(0, -50), outline: Color.FromHex("#8F1016"));
        pass.gameObject.SetActive(false);

        // an invisible layer that takes taps while a clear runs
        var mask = Ui.Stretch(root, "Mask");
        // The colour is fully transparent, but raycastTarget makes the image catch taps all the
        // same.
        mask.AddComponent<Image>(i => { i.color = Color.clear; i.raycastTarget = true; });
        // Left active, the mask would take taps meant for the board, so it starts off.
        mask.SetActive(false);

        return canvas.gameObject.AddComponent<UITool>(t =>
        {
            t.Score = score;
            t.CustomsScore = level;
            t.TargetScore = target;
            t.Txt_Moneny = money;
            t.Txt_Golden = golden;
            t.Txt_Count = count;
            // The banners, pop-up and mask are handed over as game objects, because they are shown
            // and hidden as a whole; the labels are handed over as components, so their text can
            // be set.
            t.obj_TxtPass = banner.gameObject;
            t.obj_Score = pop.gameObject;
            t.Txt_Score = popText;
            // The same node as obj_Score, this time as its image, so the pop-up's look can be
            // changed as well as its visibility.
            t.Img_Score = pop;
            t.Tips = tips.gameObject;
            t.Fireworks = fireworks;
            t.PassBanner = pass.gameObject;
            t.MaskObject = mask;
        });
    }
}
