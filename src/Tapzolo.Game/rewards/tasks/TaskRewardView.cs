/*
 * Lays out the look of a task reward under a given transform and hands back the four controls its
 * owner drives. Nothing here listens for a click or knows the reward: TaskRedGetPanel.OnCreate
 * stores the parts and wires the buttons, and TaskRewardPanel.Open later writes the amount into
 * the label, which starts empty.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// How a task reward looks: light rays behind a red envelope with the reward in gold, the video claim under it
/// with its badge, and the close button at the envelope's corner.
/// </summary>
public static class TaskRewardView
{
    public const string Title = "任务奖励";

    public static readonly Vector2 EnvelopeSize = new(340f, 430f);
    public static readonly Vector2 EnvelopeOffset = new(0f, 130f);

    public sealed record Parts(Button Envelope, Label Amount, Button See, Button Exit);

    public static Parts Build(Transform t, string seeText)
    {
        // The rays take the envelope's own offset so that both share one centre, and they are made
        // first so that the envelope lies over them.
        var rays = Ui.Image(t, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(700f, 700f), EnvelopeOffset);
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.8f);
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 12f);

        var envelope = Ui.Button(t, "btn_Click", GameArt.Sprite(ArtNames.RedPacket), EnvelopeSize, EnvelopeOffset);
        envelope.colors = PanelChrome.PressedTint;
        Ui.Label(envelope.transform, "Txt_Title", Title, 34, RedPacketPanel.Cream, new Vector2(300f, 50f), new Vector2(0f, 150f), outline: RedPacketPanel.DeepRed);
        var amount = Ui.Label(envelope.transform, "Txt_Moneny", "", 72, RedPacketPanel.AmountGold, new Vector2(320f, 88f), new Vector2(0f, -60f), outline: RedPacketPanel.DeepRed);

        var see = PanelChrome.Button(t, "btn_See", seeText, ButtonColour.Gold, new Vector2(400f, 112f), new Vector2(0f, -190f), fontSize: 40f);
        Ui.Image(see.transform, "Video", GameArt.Sprite(ArtNames.Video), new Vector2(50f, 50f), new Vector2(-150f, 4f));

        // Offsets are measured between centres, so adding half the size gives the envelope's top
        // right corner: (0, 130) + (170, 215) = (170, 345). The close button is centred 10 further
        // out each way, at (180, 355).
        var top = EnvelopeOffset + EnvelopeSize / 2f;
        var exit = Ui.Button(t, "btn_Exit", GameArt.Sprite(ArtNames.Close), new Vector2(68f, 68f), top + new Vector2(10f, 10f));
        exit.colors = PanelChrome.PressedTint;
        return new Parts(envelope, amount, see, exit);
    }
}
