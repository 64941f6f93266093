using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// How the level-end red packet looks: turning light rays behind a red envelope with a gold clasp, the amount in
/// big gold figures, the level-up block and the countdown on the envelope, a line of another player's
/// withdrawal across its top, the hint line under it, the video claim and the plain claim. Everything stays above
/// the bottom quarter, where the feed ad shows.
/// </summary>
public sealed partial class RedPacketPanel
{
    public static readonly Color Cream = Color.FromHex("#FFF3C4");
    public static readonly Color AmountGold = Color.FromHex("#FFE27A");
    public static readonly Color DeepRed = Color.FromHex("#8F1016");

    /// <summary>The envelope's place and size; its clasp sits 42 % down from its top.</summary>
    public static readonly Vector2 EnvelopeSize = new(380f, 481f);
    public static readonly Vector2 EnvelopeOffset = new(0f, 170f);

    /// <summary>The envelope is drawn a little smaller than its picture, so that it clears the HUD's bars above and the
    /// buttons clear the feed ad's strip along the bottom quarter.</summary>
    public const float EnvelopeScale = 0.85f;

    /// <summary>The panel's template: a full-screen node whose panel builds its own children when it is created.</summary>
    public static GameObject Create()
    {
        GameArt.RequireInterface();
        RedBagGoldAni.Ensure();
        var root = GameObject.CreateUi("RedPacketPanel");
        root.rectTransform!.StretchToParent();
        root.AddComponent<RedPacketPanel>();
        return root;
    }

    /// <summary>The envelope, its figures and lines, and the two claims, under this panel's object.</summary>
    private void Load()
    {
        var t = transform;

        var rays = Ui.Image(t, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(760f, 760f), EnvelopeOffset + new Vector2(0f, 30f));
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.85f);

        var envelope = Ui.Button(t, "btn_Click", GameArt.Sprite(ArtNames.RedPacket), EnvelopeSize, EnvelopeOffset);
        envelope.colors = PanelChrome.PressedTint;
        envelope.transform.localScale = new Vector3(EnvelopeScale);
        var e = envelope.transform;
        Ui.Label(e, "Txt_Title", "恭喜获得现金红包", 34, Cream, new Vector2(300f, 50f), new Vector2(0f, 170f), outline: DeepRed);
        var amount = Ui.Label(e, "Txt_Moneny", "0元", 72, AmountGold, new Vector2(330f, 88f), new Vector2(0f, -68f), outline: DeepRed);

        var levelUp = Ui.Image(e, "Bottom", GameArt.Sprite(ArtNames.DarkPill), new Vector2(240f, 48f), new Vector2(0f, -140f), sliced: true);
        Ui.Label(levelUp.transform, "Txt_LevelUp", "等级提升", 26, Cream, new Vector2(120f, 40f), new Vector2(-45f, 0f));
        var level = Ui.Label(levelUp.transform, "Txt_Level", "Lv1", 28, AmountGold, new Vector2(90f, 40f), new Vector2(62f, 0f));
        levelUp.gameObject.SetActive(false);

        var timePlate = Ui.Image(e, "TimePlate", GameArt.Sprite(ArtNames.DarkPill), new Vector2(190f, 40f), new Vector2(0f, -192f), sliced: true);
        var time = Ui.Label(timePlate.transform, "Txt_Time", "00:00", 26, Cream, new Vector2(170f, 36f), Vector2.Zero);

        var bullet = BarrageLine(t);

        var tips = Ui.Label(t, "Txt_Tips", "", 32, Color.white, new Vector2(600f, 50f), new Vector2(0f, -70f), outline: HudStyle.Brown);

        var pack = PanelChrome.Button(t, "btn_Pack", "翻倍领取", ButtonColour.Gold, new Vector2(420f, 116f), new Vector2(0f, -165f), fontSize: 40f);
        ArrangeClaimButton(pack);

        var next = PanelChrome.Button(t, "btn_Next", "直接领取", ButtonColour.Red, new Vector2(260f, 76f), new Vector2(0f, -268f), fontSize: 30f);
        next.gameObject.SetActive(false);

        btn_Pack = pack;
        btn_Next = next;
        btn_Click = envelope;
        LightBg = rays.gameObject;
        Bottom = levelUp.gameObject;
        Txt_Moneny = amount;
        Txt_Level = level;
        Txt_Tips = tips;
        Txt_Time = time;
        TimePlate = timePlate.gameObject;
    }

    /// <summary>The line telling of another player's withdrawal: a ribbon across the envelope's top edge, under the HUD's bars.</summary>
    private static RedPackBullet BarrageLine(Transform parent)
    {
        var top = EnvelopeOffset.Y + EnvelopeSize.Y * EnvelopeScale / 2f;
        var holder = Ui.Node(parent, "RedPackBullet", new Vector2(460f, 40f), new Vector2(0f, top - 8f));
        var plate = Ui.Image(holder.transform, "Line", GameArt.Sprite(ArtNames.DarkPill), new Vector2(460f, 40f), Vector2.Zero, sliced: true);
        plate.color = Color.white.WithAlpha(0.9f);
        var line = Ui.Label(plate.transform, "Txt_Moneny", "", 22, Cream, new Vector2(440f, 36f), Vector2.Zero, bold: false);
        line.overflow = Engine.UI.Text.TextOverflow.Shrink;
        line.minFontSize = 14;
        plate.gameObject.SetActive(false);
        holder.AddComponent<ClipAnimator>(a => a.defaultClip = BarrageLineIn);
        return holder.AddComponent<RedPackBullet>(b =>
        {
            b.Txt_Moneny = line;
            b.obj_Line = plate.gameObject;
        });
    }

    private static readonly MotionClip BarrageLineIn = MotionClip.Create("BulletIn")
        .Track("Line", ClipProperty.Alpha, (0f, 0f), (0.3f, 1f))
        .Track("Line/Txt_Moneny", ClipProperty.Alpha, (0f, 0f), (0.3f, 1f))
        .Track(ClipProperty.OffsetY, (0f, -12f), (0.3f, 0f))
        .Build();

    /// <summary>The claim button's children in the panel's order: a glint, the video badge, the caption's frame.</summary>
    private static void ArrangeClaimButton(Button pack)
    {
        var b = pack.transform;
        var caption = b.Find("Text")!;
        var badge = Ui.Image(b, "Video", GameArt.Sprite(ArtNames.Video), new Vector2(50f, 50f), new Vector2(-150f, 4f));
        badge.gameObject.SetActive(true);
        var frame = Ui.Node(b, "Frame", RedPacketPanel.VideoLabelFrame, new Vector2(20f, 4f));
        frame.rectTransform!.pivot = new Vector2(0.5f, 0.5f);
        caption.SetParent(frame.transform, worldPositionStays: false);
        if (caption is RectTransform rt)
        {
            rt.StretchToParent();
        }
        var glint = Ui.Image(b, "Glint", GameArt.Sprite(ArtNames.Spark), new Vector2(34f, 34f), new Vector2(170f, 30f));
        glint.color = Color.white.WithAlpha(0.9f);
        glint.transform.SetAsFirstSibling();
    }
}
