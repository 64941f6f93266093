/*
 * Builds the prize dialog's widgets once and keeps references to them for Init, which fills them
 * in for each prize. Create makes the shade, runs Load while adding the component, then hides the
 * whole object until Init activates it. Load lays out the light, two alternative groups (currency
 * and chip) and the shared button; Init shows exactly one of the groups.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Activities;

/// <summary>How the prize dialog looks: a shade over the wheel, turning light rays behind the prize, the prize's line in gold, the chip's bar, and the button that takes it.</summary>
public sealed partial class GatherPrizeDialog
{
    public const string TakeText = "开心收下";

    /// <summary>The prize's picture is shown at this size whatever its picture's own size.</summary>
    private const float PrizeSide = 210f, SmallSide = 52f;

    /// <summary>
    /// Shared by the light and both large icons, so the rays stay centred on the picture whichever
    /// group is shown.
    /// </summary>
    private static readonly Vector2 PrizeAt = new(0f, 170f);

    /// <summary>
    /// These stay null until Load has run. Init writes to the texts and the slider without a null
    /// test, so Load has to come first.
    /// </summary>
    public GameObject? LightBg { get; private set; }
    public GameObject? obj_Light { get; private set; }
    public GameObject? obj_LotteryRed { get; private set; }
    public GameObject? obj_LotteryRewad { get; private set; }
    public Image? image_Icon { get; private set; }
    public Image? image_RewadIcon { get; private set; }
    public Image? img_Rewad { get; private set; }
    public Label? Txt_Tips { get; private set; }
    public Label? Txt_RewadTips { get; private set; }
    public Label? Txt_Rewad { get; private set; }
    public Label? Txt_Count { get; private set; }
    public Slider? slider { get; private set; }
    public Button? btn_Exit { get; private set; }

    /// <summary>The dialog, hidden, over the whole of <paramref name="parent"/>; its shade takes every tap it covers.</summary>
    public static GatherPrizeDialog Create(Transform parent)
    {
        var shade = Ui.Stretch(parent, "LotteryRewadPanel");
        shade.AddComponent<Image>(i => { i.color = PanelChrome.ShadeColour; i.raycastTarget = true; });
        var dialog = shade.AddComponent<GatherPrizeDialog>(d => d.Load());
        // Exit hides this same object, so one dialog serves draw after draw.
        shade.SetActive(false);
        return dialog;
    }

    private void Load()
    {
        var t = transform;
        // A separate parent for the rays: Init scales this node while the child spins. At scale
        // 0.6 the 640 square shows at 384, at 0.8 at 512.
        var light = Ui.Node(t, "obj_Light", new Vector2(640f, 640f), PrizeAt);
        var rays = Ui.Image(light.transform, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(640f, 640f), Vector2.Zero);
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.85f);
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 6f);

        var red = Ui.Node(t, "obj_LotteryRed", new Vector2(600f, 500f), Vector2.Zero);
        // Starts without a sprite; IconImage.Show sets it, then scales the longer side to
        // PrizeSide, so a 420 by 300 picture shows at 210 by 150.
        image_Icon = Ui.Image(red.transform, "image_Icon", null, new Vector2(PrizeSide, PrizeSide), PrizeAt);
        Txt_Tips = Ui.Label(red.transform, "Txt_Tips", "", 48, RedPacketPanel.AmountGold, new Vector2(580f, 70f), new Vector2(0f, -40f), outline: RedPacketPanel.DeepRed);

        var chip = Ui.Node(t, "obj_LotteryRewad", new Vector2(600f, 500f), Vector2.Zero);
        image_RewadIcon = Ui.Image(chip.transform, "image_RewadIcon", null, new Vector2(PrizeSide, PrizeSide), PrizeAt);
        Txt_Rewad = Ui.Label(chip.transform, "Txt_Rewad", "", 48, RedPacketPanel.AmountGold, new Vector2(580f, 70f), new Vector2(0f, -40f), outline: RedPacketPanel.DeepRed);
        // Icon, bar and count share one row at y -122. Measured from their centres, they span -216
        // to -164, -150 to 130 and 140 to 250, so widening one means moving its neighbours.
        img_Rewad = Ui.Image(chip.transform, "img_Rewad", null, new Vector2(SmallSide, SmallSide), new Vector2(-190f, -122f));
        slider = ProgressBar.Build(chip.transform, "slider", new Vector2(280f, 32f), new Vector2(-10f, -122f));
        Txt_Count = Ui.Label(chip.transform, "Txt_Count", "", 30, Color.white, new Vector2(110f, 40f), new Vector2(195f, -122f), outline: HudStyle.Brown);
        Txt_RewadTips = Ui.Label(chip.transform, "Txt_RewadTips", "", 30, RedPacketPanel.Cream, new Vector2(580f, 44f), new Vector2(0f, -185f), outline: HudStyle.Brown);

        btn_Exit = PanelChrome.Button(t, "btn_Exit", TakeText, ButtonColour.Gold, new Vector2(380f, 112f), new Vector2(0f, -310f), fontSize: 40f);
        // OnEnable hands the same Exit to the tutorial, so both ways of closing end the guide
        // step.
        btn_Exit.onClick.AddListener(Exit);

        LightBg = rays.gameObject;
        obj_Light = light;
        obj_LotteryRed = red;
        obj_LotteryRewad = chip;
    }
}
