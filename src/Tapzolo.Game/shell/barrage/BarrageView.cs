using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The barrage's looks: the strip above the board where the top bar's lines cross, the line template, the
/// fading line above the bottom bar, and the line the level-end red packet panel places in itself.
/// </summary>
public static class BarrageView
{
    /// <summary>The strip between the progress row and the board, measured down from the top edge.</summary>
    public const float StripTop = 246f, StripBottom = 350f;

    /// <summary>
    /// The lines' parent is scaled so the three lanes fit the strip; its origin sits so a line placed at the
    /// lanes' start is just past the right edge and enters from there.
    /// </summary>
    public const float LaneScale = 0.78f;
    public const float ContentLeft = 186f, ContentBottom = 478f;

    public const float LineHeight = 34f;
    public const float LineFontSize = 23f;

    public static Transform Strip(Transform root)
    {
        var strip = Ui.Node(root, "Barrage", new Vector2(720, StripBottom - StripTop), new Vector2(0, -(StripTop + StripBottom) / 2), Ui.Top);
        strip.AddComponent<RectMask>();
        var content = Ui.Node(strip.transform, "Content", Vector2.Zero, Vector2.Zero, Ui.TopLeft);
        content.rectTransform!.anchoredPosition = new Vector2(ContentLeft, -(ContentBottom - StripTop));
        content.transform.localScale = new Vector3(LaneScale, LaneScale, 1f);
        return content.transform;
    }

    /// <summary>One scrolling line: avatar, masked name and amount on a dark strip, left edge at its position.</summary>
    public static Bullet Line()
    {
        var holder = GameObject.CreateUi("LineBuilder");
        var back = Ui.Image(holder.transform, "Bullet", GameArt.Sprite(ArtNames.DarkPill), new Vector2(330, LineHeight), Vector2.Zero, sliced: true);
        back.rectTransform.pivot = new Vector2(0f, 0.5f);
        back.color = Engine.Rendering.Color.white.WithAlpha(0.85f);
        var bullet = FillLine(back.transform, 330);
        back.transform.SetParent(null, false);
        GameObject.DestroyImmediate(holder);
        return bullet;
    }

    /// <summary>The HUD's fading line, centred above the bottom bar; it starts invisible and asks for its data itself.</summary>
    public static TopBullet FadingLine(Transform root, TopTool topTool)
    {
        var back = Ui.Image(root, "TopBullet", GameArt.Sprite(ArtNames.DarkPill), new Vector2(380, LineHeight), new Vector2(0, 221), Ui.Bottom, sliced: true);
        back.color = Engine.Rendering.Color.white.WithAlpha(0.85f);
        FillLine(back.transform, 380);
        return back.gameObject.AddComponent<TopBullet>(t => t.topTool = topTool);
    }

    /// <summary>The red packet panel's line: one rich-text row that pulses each time it changes.</summary>
    public static RedPackBullet RedPacketLine(Transform parent, Vector2 size, Vector2 offset)
    {
        var back = Ui.Image(parent, "RedPackBullet", GameArt.Sprite(ArtNames.DarkPill), size, offset, sliced: true);
        back.color = Engine.Rendering.Color.white.WithAlpha(0.6f);
        var text = Ui.Label(back.transform, "Txt_Moneny", "", 22, HudStyle.Cream, size - new Vector2(20, 4), Vector2.Zero);
        back.gameObject.AddComponent<ClipAnimator>(a => a.defaultClip = ClipShapes.Pulse("BulletPulse", 0.4f, 0.06f, 1));
        return back.gameObject.AddComponent<RedPackBullet>(b => b.Txt_Moneny = text);
    }

    private static Bullet FillLine(Transform back, float width)
    {
        var icon = Ui.Image(back, "Icon", GameArt.Sprite(ArtNames.Avatar), new Vector2(LineHeight - 4, LineHeight - 4), new Vector2(LineHeight / 2, 0), new Vector2(0f, 0.5f));
        const float h = LineHeight - 4, amountWidth = 70, verbWidth = 50;
        var nameWidth = width - LineHeight - verbWidth - amountWidth - 16;
        // the top bar's lanes are drawn at three quarters: the words are bold and a size up so they stay readable in a small window
        var name = Ui.Label(back, "Txt_Icon", "", LineFontSize, HudStyle.Cream, new Vector2(nameWidth, h), new Vector2(LineHeight + 4 + nameWidth / 2, 0), new Vector2(0f, 0.5f), TextAlign.Left);
        Ui.Label(back, "Withdrew", "提现", LineFontSize, HudStyle.Muted, new Vector2(verbWidth, h), new Vector2(-(amountWidth + 8 + verbWidth / 2), 0), new Vector2(1f, 0.5f));
        var amount = Ui.Label(back, "Txt_Moneny", "", LineFontSize, HudStyle.Gold, new Vector2(amountWidth, h), new Vector2(-(amountWidth / 2 + 4), 0), new Vector2(1f, 0.5f));
        return back.gameObject.AddComponent<Bullet>(b =>
        {
            b.Txt_Icon = name;
            b.Txt_Moneny = amount;
            b.Icon = icon.gameObject;
        });
    }
}
