/*
 * Builds the node tree of the chip draw's prize dialog and hands its parts to the rest of the
 * class. Create attaches the component to a stretched node and returns it hidden; OnCreate runs
 * Load, which builds the children and stores the ones used later. Both prize blocks are built
 * together, and Init switches one on and the other off before filling it. Load has to finish
 * before OnCreate can hook the close button.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// How the chip draw's prize looks: a shade over the collection panel, turning light behind the prize, the
/// currency block (icon and "恭喜获得…") or the chip block (icon, name and count, the set's bar and the hint),
/// and the close button under it.
/// </summary>
public sealed partial class LotteryRewadPanel
{
    public const string Title = "恭喜获得";
    public const string CloseText = "收下";

    /// <summary>The prize's picture fills these squares whatever its own size.</summary>
    private const float IconSide = 128f, SmallIconSide = 64f;

    /// <summary>The sub-panel under <paramref name="parent"/> (the collection panel), hidden until a draw shows its prize.</summary>
    public static LotteryRewadPanel Create(Transform parent)
    {
        GameArt.RequireInterface();
        var root = Ui.Stretch(parent, "LotteryRewadPanel");
        var panel = root.AddComponent<LotteryRewadPanel>();
        root.SetActive(false);
        // Set only after the node is hidden, because OnEnable returns early while this is false.
        // Set any earlier, an enable during building at tutorial step 4 could point the guide at a
        // dialog nobody has opened.
        panel._built = true;
        return panel;
    }

    private void Load()
    {
        var t = transform;
        var shade = Ui.Stretch(t, "Shade");
        shade.AddComponent<Image>(i => { i.color = PanelChrome.ShadeColour; i.raycastTarget = true; });

        // Two nodes share the work: Init scales this outer one, while OnUpdate turns the rays
        // inside it. At scale 0.6 the 600-wide rays measure 360 for a currency, at 0.8 they
        // measure 480 for a chip.
        var light = Ui.Node(t, "obj_Light", new Vector2(600f, 600f), new Vector2(0f, 120f));
        var rays = Ui.Image(light.transform, "LightBg", GameArt.Sprite(ArtNames.LightRays), new Vector2(600f, 600f), Vector2.Zero);
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.8f);
        Ui.Image(t, "Header", GameArt.Sprite(ArtNames.TitleDay), new Vector2(460f, 132f), new Vector2(0f, 380f));
        Ui.Label(t, "Txt_Title", Title, 42, PanelChrome.TitleColour, new Vector2(300f, 60f), new Vector2(0f, 384f), outline: Color.FromHex("#1C5DAA"));

        var red = Ui.Node(t, "obj_LotteryRed", new Vector2(600f, 400f), new Vector2(0f, 60f));
        // Built without a sprite, since the prize is known only when Init runs. Offsets add up
        // through the parents: 60 + 60 puts this icon at 120, the centre of the light.
        var icon = Ui.Image(red.transform, "image_Icon", null, new Vector2(IconSide, IconSide), new Vector2(0f, 60f));
        var tips = Ui.Label(red.transform, "Txt_Tips", "", 44, Color.FromHex("#FFE27A"), new Vector2(560f, 64f), new Vector2(0f, -90f), outline: Color.FromHex("#8F1016"));

        var chip = Ui.Node(t, "obj_LotteryRewad", new Vector2(600f, 460f), new Vector2(0f, 40f));
        var chipIcon = Ui.Image(chip.transform, "image_RewadIcon", null, new Vector2(IconSide, IconSide), new Vector2(0f, 90f));
        var rewad = Ui.Label(chip.transform, "Txt_Rewad", "", 40, Color.FromHex("#FFE27A"), new Vector2(560f, 56f), new Vector2(0f, -10f), outline: Color.FromHex("#8F1016"));
        var inset = Ui.Image(chip.transform, "Progress", GameArt.Sprite(ArtNames.Inset), new Vector2(460f, 150f), new Vector2(0f, -140f), sliced: true);
        var small = Ui.Image(inset.transform, "img_Rewad", null, new Vector2(SmallIconSide, SmallIconSide), new Vector2(-180f, 20f));
        // The row is tightly packed: the bar spans -120 to 140 from the inset's middle and the
        // count's box starts at 141, so a wider bar needs the count moved.
        var bar = ProgressBar.Build(inset.transform, "slider", new Vector2(260f, 28f), new Vector2(10f, 20f));
        var count = Ui.Label(inset.transform, "Txt_Count", "", 26, PanelChrome.BodyText, new Vector2(90f, 34f), new Vector2(186f, 20f));
        var hint = PanelChrome.Text(inset.transform, "Txt_RewadTips", "", 26, new Vector2(420f, 40f), new Vector2(0f, -40f));

        var exit = PanelChrome.Button(t, "btn_Exit", CloseText, ButtonColour.Gold, new Vector2(320f, 104f), new Vector2(0f, -260f), fontSize: 40f);

        // This is the turning rays image, not its scaled parent, which goes into obj_Light.
        LightBg = rays.gameObject;
        obj_Light = light;
        obj_LotteryRed = red;
        obj_LotteryRewad = chip;
        image_Icon = icon;
        image_RewadIcon = chipIcon;
        img_Rewad = small;
        Txt_Tips = tips;
        Txt_Rewad = rewad;
        Txt_RewadTips = hint;
        Txt_Count = count;
        slider = bar;
        btn_Exit = exit;
    }
}
