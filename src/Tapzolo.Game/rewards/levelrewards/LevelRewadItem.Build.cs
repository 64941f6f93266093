using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Rewards;

/// <summary>
/// How a milestone row looks: a cream card (warm gold once unlocked) with the player's avatar and the level it
/// names, a small red packet with the reward, the reward line, the progress bar with its count and the tip,
/// and the row's button on the right.
/// </summary>
public sealed partial class LevelRewadItem
{
    /// <summary>Each row's slot height in the list.</summary>
    public const float RowHeight = 148f;

    public static readonly Color RewardRed = Color.FromHex("#E8352B");
    public static readonly Color UnlockedGlow = Color.FromHex("#FFE3A0");

    /// <summary>A row under <paramref name="content"/>, as wide as the list and one slot high.</summary>
    public static LevelRewadItem Create(Transform content)
    {
        GameArt.RequireInterface();
        var row = Ui.Node(content, "LevelRewadItem", new Vector2(0f, RowHeight), Vector2.Zero, Ui.Top);
        return row.AddComponent<LevelRewadItem>();
    }

    private void Load()
    {
        var card = Ui.Stretch(transform, "Card", 4f);
        card.AddComponent<Image>(i =>
        {
            i.sprite = GameArt.Sprite(ArtNames.Inset);
            i.type = ImageType.Sliced;
        });
        var glow = Ui.Stretch(card.transform, "img_bg", 6f).AddComponent<Image>(i =>
        {
            i.sprite = GameArt.Sprite(ArtNames.Inset);
            i.type = ImageType.Sliced;
            i.color = UnlockedGlow;
        });

        var c = card.transform;
        var icon = Ui.Image(c, "img_Icon", GameArt.Sprite(ArtNames.Avatar), new Vector2(92f, 92f), new Vector2(-235f, 12f));
        var locked = Ui.Image(icon.transform, "obj_Tips", GameArt.Sprite(ArtNames.Avatar), new Vector2(92f, 92f), Vector2.Zero);
        locked.color = Color.FromHex("#3A2A1E").WithAlpha(0.45f);
        var levelPill = Ui.Image(c, "LevelPill", GameArt.Sprite(ArtNames.GoldPill), new Vector2(104f, 32f), new Vector2(-235f, -46f), sliced: true);
        var level = Ui.Label(levelPill.transform, "Txt_Level", "", 20, Color.white, new Vector2(96f, 28f), Vector2.Zero, outline: HudStyle.Brown);

        var packet = Ui.Image(c, "RedPacket", GameArt.Sprite(ArtNames.RedPacket), new Vector2(68f, 86f), new Vector2(-140f, 4f));
        var money = Ui.Label(packet.transform, "Txt_Moneny", "", 20, HudStyle.Gold, new Vector2(64f, 28f), new Vector2(0f, -16f), outline: HudStyle.DeepRed);

        var reward = Ui.Label(c, "Txt_Rewad", "", 32, RewardRed, new Vector2(230f, 40f), new Vector2(20f, 38f), align: TextAlign.Left);
        var bar = ProgressBar.Build(c, "slider", new Vector2(230f, 28f), new Vector2(20f, -2f));
        var count = Ui.Label(bar.transform, "Txt_Silder", "", 18, Color.white, new Vector2(220f, 26f), Vector2.Zero, outline: HudStyle.Brown);
        var tips = PanelChrome.Text(c, "Txt_Tips", "", 20, new Vector2(230f, 30f), new Vector2(20f, -40f), align: TextAlign.Left);

        var button = Ui.Button(c, "btn_GetRewad", GameArt.Sprite(RowButtonLook.Go.Sprite!), new Vector2(140f, 66f), new Vector2(214f, 0f), sliced: true);
        button.colors = PanelChrome.PressedTint;
        var caption = Ui.Label(button.transform, "Txt_btn", RowButtonLook.Go.Label, 28, Color.white, new Vector2(120f, 46f), new Vector2(0f, 3f), outline: RowButtonLook.Go.Outline);

        img_bg = glow;
        img_Icon = icon;
        obj_Tips = locked.gameObject;
        Txt_Level = level;
        Txt_Moneny = money;
        Txt_Rewad = reward;
        slider = bar;
        Txt_Silder = count;
        Txt_Tips = tips;
        btn_GetRewad = button;
        Txt_btn = caption;
    }
}
