using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Art.Sounds;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Shell.Effects;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// How the wheel looks: its own shade (the panel manager raises none for it), turning light rays behind a gold-rimmed
/// wheel whose six segments carry the prize captions, the pointer at the top, the chasing rim lights, the draw
/// button with its video badge under the wheel and the close button at the wheel's corner.
/// </summary>
public sealed partial class LotteryPanel
{
    public const string Title = "幸运大转盘";
    public const string StartText = "抽奖";
    public const string LuckyDrawSound = SoundNames.LuckyDraw;

    public static readonly Vector2 WheelOffset = new(0f, 90f);
    public const float WheelSize = 580f;
    public static readonly Vector2 PointerSize = new(LotteryPainter.PointerWidth * 0.8f, LotteryPainter.PointerHeight * 0.8f);

    /// <summary>How far from the wheel's centre the captions and the icons sit.</summary>
    public const float CaptionRadius = 196f, IconRadius = 122f;

    private static readonly Color CaptionOnRed = Color.FromHex("#FFF3C4");
    private static readonly Color CaptionOnCream = Color.FromHex("#C41E22");

    /// <summary>The pointer swings while the wheel turns.</summary>
    private static readonly MotionClip PointerSwing = MotionClip.Create("PointerSwing")
        .Track(ClipProperty.RotationZ, (0f, 0f), (0.08f, 10f), (0.16f, 0f), (0.24f, -10f), (0.32f, 0f))
        .Wrap(ClipWrap.Loop)
        .Build();

    /// <summary>The panel's template: a full-screen node whose panel builds its own children when it is created.</summary>
    public static GameObject Create()
    {
        GameArt.RequireInterface();
        RedBagGoldAni.Ensure();
        var root = GameObject.CreateUi("LotteryPanel");
        root.rectTransform!.StretchToParent();
        root.AddComponent<LotteryPanel>();
        return root;
    }

    private void Load()
    {
        var t = transform;
        var shade = Ui.Stretch(t, "Shade");
        shade.AddComponent<Image>(i => { i.color = PanelChrome.ShadeColour; i.raycastTarget = true; });

        var rays = Ui.Image(t, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(820f, 820f), WheelOffset);
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.55f);
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 12f);

        var header = Ui.Image(t, "Header", GameArt.Sprite(ArtNames.Header), new Vector2(560f, 164f), WheelOffset + new Vector2(0f, WheelSize / 2f + 112f));
        Ui.Label(header.transform, "Txt_Title", Title, 44, PanelChrome.TitleColour, new Vector2(340f, 64f), new Vector2(0f, -2f), outline: PanelChrome.TitleOutline);

        var wheel = Ui.Image(t, "RollPanel", GameArt.Sprite(ArtNames.LotteryWheel), new Vector2(WheelSize, WheelSize), WheelOffset);
        for (var k = 1; k <= LotteryWheel.Segments; k++) SegmentFace(wheel.transform, k);

        var lights = Ui.Image(t, "framesAnimation", GameArt.Sprite(ArtNames.LotteryLight(1)), new Vector2(WheelSize, WheelSize), WheelOffset);
        var frames = lights.gameObject.AddComponent<ImageAnimation>(a =>
        {
            a.image = lights;
            a.sprit_arr = [GameArt.Sprite(ArtNames.LotteryLight(1))!, GameArt.Sprite(ArtNames.LotteryLight(2))!];
            a.condition = ImageAnimation.State1.loop;
            a.frame_number = 6f;
        });
        lights.gameObject.SetActive(false);

        // the pointer turns about its hub, which sits just above the wheel's rim; its tip reaches the segments'
        // outer edge and leaves the caption under it readable
        var pointer = Ui.Image(t, "ResultUI", GameArt.Sprite(ArtNames.LotteryPointer), PointerSize, WheelOffset + new Vector2(0f, WheelSize / 2f + 26f));
        pointer.rectTransform.pivot = new Vector2(0.5f, 1f - LotteryPainter.PointerHub / LotteryPainter.PointerHeight);
        pointer.gameObject.AddComponent<ClipAnimator>(a => a.defaultClip = PointerSwing);

        var start = PanelChrome.Button(t, "btn_Start", StartText, ButtonColour.Gold, new Vector2(380f, 116f), WheelOffset + new Vector2(0f, -WheelSize / 2f - 100f), fontSize: 44f);
        Ui.Image(start.transform, "obj_Video", GameArt.Sprite(ArtNames.Video), new Vector2(52f, 52f), new Vector2(-104f, 4f));

        var exit = Ui.Button(t, "btn_Exit", GameArt.Sprite(ArtNames.Close), new Vector2(72f, 72f), WheelOffset + new Vector2(WheelSize / 2f - 20f, WheelSize / 2f + 40f));
        exit.colors = PanelChrome.PressedTint;
        exit.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = LoadPanelType.LotteryPanel);

        RollPanel = wheel.gameObject;
        ResultUI = pointer.gameObject;
        framesAnimation = frames;
        btn_Start = start;
        btn_Exit = exit;
    }

    /// <summary>Segment <paramref name="k"/>'s icon and caption, upright along its middle line, turning with the wheel.</summary>
    private static void SegmentFace(Transform wheel, int k)
    {
        var face = LotteryPrizes.Faces[k - 1];
        var centre = LotteryWheel.SegmentCentre(k) * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(centre), MathF.Cos(centre));
        var onRed = k % 2 == 1;
        var icon = face.Kind == LotteryPrizes.Gold ? ArtNames.Ingot : ArtNames.Cash;
        var iconSize = face.Kind == LotteryPrizes.Gold ? new Vector2(84f, 66f) : new Vector2(58f, 70f);
        var image = Ui.Image(wheel, "Icon_" + k, GameArt.Sprite(icon), iconSize, along * IconRadius);
        image.transform.localEulerAngles = new Vector3(0f, 0f, -LotteryWheel.SegmentCentre(k));
        var caption = Ui.Label(wheel, "Txt_Segment_" + k, face.Caption, 32, onRed ? CaptionOnRed : CaptionOnCream, new Vector2(170f, 48f), along * CaptionRadius,
            outline: onRed ? RedPacketPanel.DeepRed : null);
        caption.transform.localEulerAngles = new Vector3(0f, 0f, -LotteryWheel.SegmentCentre(k));
    }
}
