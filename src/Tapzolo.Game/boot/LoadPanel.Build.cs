using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Boot;

/// <summary>How the loading screen looks: the sky, the game's emblem and name, and the bar with its percentage.</summary>
public sealed partial class LoadPanel
{
    /// <summary>Above the game screen and its panels, below the host's own dialogs and ad screen.</summary>
    public const int SortingOrder = 200;

    public const string Title = "Tapzolo";
    public const string Subtitle = "同色消除 · 闯关领红包";
    public const string LoadingText = "正在加载，请稍候…";

    private static readonly Color Cream = Color.FromHex("#FFF8E7");
    private static readonly Color DeepRed = Color.FromHex("#8F1016");

    /// <summary>The loading screen's template: its canvas, whose view builds the backdrop, emblem and bar when it is created.</summary>
    public static GameObject Create()
    {
        GameArt.Prepare();
        GameArt.RequireInterface();
        return Ui.Canvas("LoadScene", SortingOrder).gameObject.AddComponent<LoadPanel>().gameObject;
    }

    /// <summary>The sky backdrop, the game's emblem and name, the bar with its percentage and the line under it.</summary>
    private void Load()
    {
        var root = transform;

        var backdrop = Ui.Stretch(root, "Backdrop");
        backdrop.AddComponent<Image>(i => { i.sprite = GameArt.Sprite(ArtNames.Background); i.raycastTarget = true; });

        // the emblem: a red packet and an ingot in front of slowly turning light rays, cubes around them
        var emblem = Ui.Node(root, "Emblem", new Vector2(420, 420), new Vector2(0, 230));
        var rays = Ui.Image(emblem.transform, "LightRays", GameArt.Sprite(ArtNames.LightRays), new Vector2(560, 560), Vector2.Zero);
        rays.color = Color.white.WithAlpha(0.75f);
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 12f);
        Ui.Image(emblem.transform, "RedPacket", GameArt.Sprite(ArtNames.RedPacket), new Vector2(170, 210), new Vector2(-40, 10));
        Ui.Image(emblem.transform, "Ingot", GameArt.Sprite(ArtNames.Ingot), new Vector2(150, 118), new Vector2(80, -70));
        (CubeType Type, Vector2 At)[] cubes = [(CubeType.Red, new(-170, 120)), (CubeType.Blue, new(160, 130)), (CubeType.Yellow, new(-175, -110)), (CubeType.Purple, new(175, 40))];
        foreach (var (type, at) in cubes)
            Ui.Image(emblem.transform, "Cube" + type, GameArt.Sprite(ArtNames.Cube(type)), new Vector2(84, 84), at);

        Ui.Label(root, "Txt_Title", Title, 96, Color.white, new Vector2(620, 130), new Vector2(0, -40), outline: DeepRed);
        var plate = Ui.Image(root, "SubtitlePlate", GameArt.Sprite(ArtNames.GoldPill), new Vector2(470, 72), new Vector2(0, -130), sliced: true);
        Ui.Label(plate.transform, "Txt_Subtitle", Subtitle, 34, DeepRed, new Vector2(430, 60), new Vector2(0, 2));

        // the bar near the bottom, its percentage on it and a line of text under it
        var track = Ui.Image(root, "Slider", GameArt.Sprite(ArtNames.ProgressTrack), new Vector2(560, 44), new Vector2(0, 230), Ui.Bottom, sliced: true);
        var fillArea = Ui.Stretch(track.transform, "FillArea", 7f);
        var fill = Ui.Stretch(fillArea.transform, "Fill");
        fill.AddComponent<Image>(i => { i.sprite = GameArt.Sprite(ArtNames.ProgressFill); i.type = ImageType.Sliced; });
        var slider = track.gameObject.AddComponent<Slider>(s =>
        {
            s.interactable = false;
            s.transition = SelectableTransition.None;
            s.fillRect = fill.rectTransform;
            s.minValue = 0f;
            s.maxValue = 100f;
            s.wholeNumbers = true;
        });
        var percent = Ui.Label(track.transform, "Txt_Percent", "0%", 28, Color.white, new Vector2(200, 40), new Vector2(0, 1), outline: DeepRed);
        Ui.Label(root, "Txt_Loading", LoadingText, 28, Cream, new Vector2(560, 44), new Vector2(0, 175), Ui.Bottom, outline: DeepRed);
        var tip = Ui.Label(root, "Txt_Tip", "", 36, Color.white, new Vector2(560, 60), new Vector2(0, 330), Ui.Bottom, outline: DeepRed);
        tip.gameObject.SetActive(false);

        this.slider = slider;
        text = percent;
        Txt_Tip = tip;
    }
}
