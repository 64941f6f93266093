/*
 * Builds the bottom bar's widgets in code and stores those that change later in the component's
 * properties. Create makes the bar image and adds the component, whose OnCreate calls Load and
 * then attaches the daily red packet's click handler to the button Load stored. Each entry is a
 * holder with the rays and the icon button as siblings, so the per-frame turning moves the rays
 * without the icon. The update methods later write to the stored labels, slider and markers.
 */
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell;

/// <summary>How the bottom bar under the board looks: level reward, daily red packet and daily box, each over turning light rays.</summary>
public sealed partial class BottomTool
{
    public const float BarHeight = 196f;
    /// <summary>
    /// Height of the entries above the bar's lower edge, not its centre; Entry converts it.
    /// </summary>
    public const float EntryY = 112f;

    /// <summary>The bar along the bottom edge of <paramref name="root"/>; the bar builds its entries when it is created.</summary>
    public static BottomTool Create(Transform root)
    {
        var bar = Ui.Image(root, "BottomBar", GameArt.Sprite(ArtNames.BottomBar), new Vector2(720, BarHeight), new Vector2(0, BarHeight / 2), Ui.Bottom, sliced: true);
        return bar.gameObject.AddComponent<BottomTool>();
    }

    /// <summary>The three entries over their light rays, with their captions, counters and markers.</summary>
    private void Load()
    {

        var level = Entry(transform, "LevelRewad", ArtNames.LevelReward, -230, out var levelRays);
        level.gameObject.AddComponent<BtnLoadPanel>(b => b.LoadPanelType = LoadPanelType.LevelAwardPanel);
        var levelTips = Caption(level.transform, "Txt_LevelTips", "最高0元");

        // Unlike its two neighbours this button gets no panel opener: OnCreate binds its click to
        // the handler that starts the video.
        var dayRed = Entry(transform, "DayRed", ArtNames.DailyRedPacket, 0, out var dayRays);
        var dayReward = Ui.Label(dayRed.transform, "Txt_DayRewad", "0<size= 14>元</size>", 24, HudStyle.Gold, new Vector2(110, 30), new Vector2(0, -6), outline: HudStyle.DeepRed);
        // The maximum of 10 matches the "/10" in the counter, because UpdateDayInfo writes the
        // remaining count straight into the slider: 7 left fills seven tenths.
        var slider = ProgressBar.Build(dayRed.transform, "Slider", new Vector2(120, 22), new Vector2(0, -74), maxValue: 10f);
        var dayCount = Ui.Label(slider.transform, "Txt_DayCount", "0/10", 17, Engine.Rendering.Color.white, new Vector2(110, 22), Vector2.Zero, outline: HudStyle.Brown);
        var restTip = Ui.Image(dayRed.transform, "obj_RestTip", GameArt.Sprite(ArtNames.DarkPill), new Vector2(120, 30), new Vector2(0, 20), sliced: true);
        Ui.Label(restTip.transform, "Text", "明日再来", 18, HudStyle.Cream, new Vector2(110, 26), Vector2.Zero);
        // Stays hidden until UpdateDayInfo reports zero remaining.
        restTip.gameObject.SetActive(false);

        var dayBox = Entry(transform, "btn_Daybox", ArtNames.DayBox, 230, out var boxRays);
        dayBox.gameObject.AddComponent<BtnLoadPanel>(b => b.LoadPanelType = LoadPanelType.DayBoxPanel);
        var boxMarker = Ui.Image(dayBox.transform, "obj_BoxStage", GameArt.Sprite(ArtNames.ReadyDot), new Vector2(26, 26), new Vector2(40, 40));
        var boxStage = Caption(dayBox.transform, "Txt_BoxStage", "每日宝箱");
        boxMarker.gameObject.SetActive(false);

        Txt_LevelTips = levelTips;
        Txt_BoxStage = boxStage;
        Txt_DayCount = dayCount;
        Txt_DayRewad = dayReward;
        btn_Daybox = dayBox.gameObject;
        btn_DayRewad = dayRed;
        LightBg = dayRays;
        LevelLightBg = levelRays;
        DayBoxLightBg = boxRays;
        obj_RestTip = restTip.gameObject;
        obj_BoxStage = boxMarker.gameObject;
        Slider = slider;
        // The parent is the holder made in Entry, so switching an entry off hides its rays along
        // with the icon and caption; the button alone would leave the rays turning.
        LevelRewadEntry = level.transform.parent!.gameObject;
        DayBoxEntry = dayBox.transform.parent!.gameObject;
        DayRedEntry = dayRed.transform.parent!.gameObject;
    }

    /// <summary>An entry: its rays (turned by the bar), the icon that takes the press, a caption strip under it.</summary>
    private static Button Entry(Transform bar, string name, string icon, float x, out GameObject rays)
    {
        // Converts the height from the bar's lower edge to its centre: 112 - 98 + 2 = 16.
        var holder = Ui.Node(bar, name + "Entry", new Vector2(150, 170), new Vector2(x, EntryY - BarHeight / 2 + 2));
        var light = Ui.Image(holder.transform, "LightRays", GameArt.Sprite(ArtNames.LightRays), new Vector2(170, 170), new Vector2(0, 6));
        light.color = Engine.Rendering.Color.white.WithAlpha(0.8f);
        rays = light.gameObject;
        var button = Ui.Button(holder.transform, name, GameArt.Sprite(icon), new Vector2(104, 104), new Vector2(0, 6));
        return button;
    }

    private static Label Caption(Transform entry, string name, string text)
    {
        // The icon reaches 52 below its centre and this strip spans 55 to 85 below, which leaves a
        // gap of 3.
        var strip = Ui.Image(entry, name + "Strip", GameArt.Sprite(ArtNames.DarkPill), new Vector2(128, 30), new Vector2(0, -70), sliced: true);
        return Ui.Label(strip.transform, name, text, 19, HudStyle.Cream, new Vector2(120, 26), Vector2.Zero);
    }
}
