using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.RedPackets;

/// <summary>
/// How the level-reward packet looks: a shade over the list under it, light rays behind a red envelope that carries the hint line, the claim
/// button with its video badge under it, and the close button at the envelope's corner.
/// </summary>
public sealed partial class LevelRedPanel
{
    /// <summary>The hint line: "watch a video to get a red packet", the packet in gold.</summary>
    public static readonly string TipsText = "观看视频获得" + HudTexts.Colour("#FAE14E", "红包");

    public static readonly Vector2 EnvelopeSize = new(340f, 430f);
    public static readonly Vector2 EnvelopeOffset = new(0f, 120f);

    /// <summary>The panel's template: a full-screen node whose panel builds its own children when it is created.</summary>
    public static GameObject Create()
    {
        GameArt.RequireInterface();
        var root = GameObject.CreateUi("LevelRedPanel");
        root.rectTransform!.StretchToParent();
        root.AddComponent<LevelRedPanel>();
        return root;
    }

    private void Load()
    {
        var t = transform;
        // the packet opens over the level-reward list: its shade dims the list and keeps its buttons from taps
        Ui.Stretch(t, "Shade").AddComponent<Image>(i =>
        {
            i.color = PanelChrome.ShadeColour;
            i.raycastTarget = true;
        });
        var rays = Ui.Image(t, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(680f, 680f), EnvelopeOffset);
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.8f);
        rays.gameObject.AddComponent<Spin>();

        var envelope = Ui.Button(t, "btn_Click", GameArt.Sprite(ArtNames.RedPacket), EnvelopeSize, EnvelopeOffset);
        envelope.colors = PanelChrome.PressedTint;
        var tips = Ui.Label(envelope.transform, "Txt_Tips", "", 40, Color.white, new Vector2(300f, 70f), new Vector2(0f, -60f), outline: RedPacketPanel.DeepRed);

        var see = PanelChrome.Button(t, "btn_See", CostomsRedPanel.ClaimText, ButtonColour.Gold, new Vector2(380f, 110f), new Vector2(0f, -200f), fontSize: 40f);
        Ui.Image(see.transform, "obj_Video", GameArt.Sprite(ArtNames.Video), new Vector2(50f, 50f), new Vector2(-110f, 4f));

        var top = EnvelopeOffset + EnvelopeSize / 2f;
        var exit = Ui.Button(t, "btn_Exit", GameArt.Sprite(ArtNames.Close), new Vector2(68f, 68f), top + new Vector2(10f, 10f));
        exit.colors = PanelChrome.PressedTint;
        exit.gameObject.AddComponent<BtnExit>(b => b.LoadPanelType = LoadPanelType.LevelRedPanel);
        exit.gameObject.SetActive(false);

        btn_See = see;
        btn_Click = envelope;
        btn_Exit = exit;
        Txt_Tips = tips;
    }
}
