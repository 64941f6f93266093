using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Shell;

/// <summary>How the tutorial overlay looks: the dark layer with its hole and frame, the finger, the tap area and the tip box.</summary>
public sealed partial class GuidePanel
{
    /// <summary>Above the HUD and the panels, since the tutorial also points at a panel's button (the first red packet's claim).</summary>
    public const int SortingOrder = GameManger.HudOrderWhileOpen + 50;

    /// <summary>The overlay on its own canvas; the panel builds its layers when it is created.</summary>
    public static GuidePanel Create() => Ui.Canvas("Guide", SortingOrder).gameObject.AddComponent<GuidePanel>();

    /// <summary>The dark layer with its hole and frame, the finger, the tap area and the tip box.</summary>
    private void Load()
    {
        var canvas = GetComponent<Canvas>()!;
        var root = transform;

        var maskObject = Ui.Stretch(root, "Mask");
        var mask = maskObject.AddComponent<GuideMask>(m => m.HoleCircle = GameArt.Sprite(ArtNames.HoleCircle));
        mask.enabled = false;
        maskObject.AddComponent<CircleGuide>();
        maskObject.AddComponent<RectGuide>();
        var frame = Ui.Image(root, "Frame", GameArt.Sprite(ArtNames.GuideFrame), new Vector2(100, 100), Vector2.Zero, sliced: true);
        frame.gameObject.SetActive(false);
        maskObject.AddComponent<GuideController>(c => { c.mask = mask; c.frame = frame.rectTransform; });

        var tapArea = Ui.Node(root, "obj_event", new Vector2(100, 100), Vector2.Zero);
        tapArea.AddComponent<Image>(i => { i.color = Color.clear; i.raycastTarget = true; });
        tapArea.AddComponent<Button>();
        tapArea.SetActive(false);

        var finger = Ui.Button(root, "GuideTips", GameArt.Sprite(ArtNames.Finger), new Vector2(110, 110), Vector2.Zero);
        finger.gameObject.SetActive(false);

        var box = Ui.Image(root, "obj_GuideTips", GameArt.Sprite(ArtNames.TipBox), new Vector2(600, 110), Vector2.Zero, sliced: true);
        // the tip's position names its lower edge, so the low positions the tutorial uses stay on screen
        box.rectTransform.pivot = new Vector2(0.5f, 0f);
        var text = Ui.Label(box.transform, "Txt_Tips", "", 30, HudStyle.Brown, new Vector2(560, 90), Vector2.Zero, align: TextAlign.Center);
        text.wordWrap = true;
        box.gameObject.SetActive(false);

        this.canvas = canvas;
        GuideTips = finger.gameObject;
        obj_event = tapArea;
        obj_GuideTips = box.gameObject;
        Txt_Tips = text;
        guideController = maskObject.GetComponent<GuideController>();
        finger.gameObject.AddComponent<GuideFinger>(f => f.panel = this);
    }
}
