using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Animation;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell;

/// <summary>
/// The top of the HUD, from the screen's top edge down to the board: the bar with cash, level and ingots, the
/// score line, and the cash-out progress row. Heights are measured down from the top edge.
/// </summary>
public static class TopBarView
{
    public const float BarHeight = 140f;
    public const float ScoreRowY = -166f;
    public const float ProgressRowY = -222f;
    public const float AvatarSize = 60f;

    /// <summary>What the top bar hands to the HUD and the top-bar component.</summary>
    public sealed class Parts
    {
        public Label Money = null!, Golden = null!, Level = null!, Pass = null!, Draw = null!;
        public Label Score = null!, Target = null!;
        public Button RedButton = null!;
        public Label RedLevel = null!, LevelCount = null!;
        public Slider Progress = null!;
        public GameObject LevelTips1 = null!, LevelTips2 = null!, Gather = null!, Bubble = null!;
        public Toggle BulletToggle = null!;
        public Image Avatar = null!;
    }

    private static readonly MotionClip Wiggle = MotionClip.Create("Wiggle")
        .Track(ClipProperty.RotationZ, (0f, 0f), (0.1f, 12f), (0.2f, -12f), (0.3f, 8f), (0.4f, -8f), (0.5f, 0f), (1.2f, 0f))
        .Wrap(ClipWrap.Loop)
        .Build();

    public static Parts Build(Transform root)
    {
        var p = new Parts();
        var bar = Ui.Image(root, "TopBar", GameArt.Sprite(ArtNames.TopBar), new Vector2(720, BarHeight), new Vector2(0, -BarHeight / 2), Ui.Top, sliced: true);

        // cash on the left: the withdrawal entry, with the next withdrawal's condition under it
        var cash = Ui.Button(bar.transform, "Cash", GameArt.Sprite(ArtNames.DarkPill), new Vector2(176, 52), new Vector2(-262, 16), sliced: true);
        cash.gameObject.AddComponent<BtnLoadPanel>(b => b.LoadPanelType = LoadPanelType.WithDraw);
        Ui.Image(cash.transform, "Icon", GameArt.Sprite(ArtNames.Cash), new Vector2(42, 50), new Vector2(-66, 2));
        p.Money = Ui.Label(cash.transform, "Txt_Moneny", "0元", 26, HudStyle.Cream, new Vector2(118, 46), new Vector2(20, 0));
        // the condition's amounts are red: on a cream plate they read, on the red bar they would not
        var drawPlate = Ui.Image(bar.transform, "DrawPlate", GameArt.Sprite(ArtNames.Plate), new Vector2(184, 46), new Vector2(-258, -36), sliced: true);
        p.Draw = Ui.Label(drawPlate.transform, "Txt_Draw", "", 17, HudStyle.Brown, new Vector2(170, 44), Vector2.Zero, bold: false);
        p.Draw.lineSpacing = 0.95f;

        // ingots on the right: the gold exchange entry, with the collection and barrage switches under it
        var gold = Ui.Button(bar.transform, "Gold", GameArt.Sprite(ArtNames.DarkPill), new Vector2(176, 52), new Vector2(262, 16), sliced: true);
        gold.gameObject.AddComponent<BtnLoadPanel>(b => b.LoadPanelType = LoadPanelType.GoldWithDraw);
        Ui.Image(gold.transform, "Icon", GameArt.Sprite(ArtNames.Ingot), new Vector2(50, 40), new Vector2(-64, 2));
        p.Golden = Ui.Label(gold.transform, "Txt_Golden", "0", 26, HudStyle.Gold, new Vector2(118, 46), new Vector2(20, 0));
        var gather = Ui.Button(bar.transform, "btn_Gather", GameArt.Sprite(ArtNames.Chips), new Vector2(46, 46), new Vector2(200, -36));
        gather.gameObject.AddComponent<BtnLoadPanel>(b => b.LoadPanelType = LoadPanelType.GatherPanel);
        p.Gather = gather.gameObject;
        p.BulletToggle = BulletToggle(bar.transform, new Vector2(290, -36));

        // the player's avatar beside the level: the painted face until the player's own picture has loaded; it opens the player panel
        var avatar = Ui.Button(bar.transform, "WechatImage", GameArt.Sprite(ArtNames.Avatar), new Vector2(AvatarSize, AvatarSize), new Vector2(-128, 18));
        avatar.colors = PanelChrome.PressedTint;
        avatar.gameObject.AddComponent<BtnLoadPanel>(b => b.LoadPanelType = LoadPanelType.Player);
        p.Avatar = avatar.GetComponent<Image>()!;

        // the level in the middle, and the levels left before the first withdrawal under it
        p.Level = Ui.Label(bar.transform, "CustomsScore", "第1关", 38, HudStyle.Cream, new Vector2(200, 56), new Vector2(0, 18), outline: HudStyle.Brown);
        // a cream plate under the line: its red parts would vanish on the red bar
        var passPlate = Ui.Image(bar.transform, "Txt_Pass", GameArt.Sprite(ArtNames.Plate), new Vector2(196, 34), new Vector2(0, -34), sliced: true);
        p.Pass = passPlate.gameObject.AddComponent<Label>(l =>
        {
            l.fontSize = 21;
            l.color = HudStyle.Brown;
            l.alignment = Engine.UI.Text.TextAlign.Center;
            l.bold = true;
            l.overflow = Engine.UI.Text.TextOverflow.Shrink;
            l.minFontSize = 14;
        });

        // the score line
        var plate = Ui.Image(root, "ScorePlate", GameArt.Sprite(ArtNames.Plate), new Vector2(480, 44), new Vector2(0, ScoreRowY), Ui.Top, sliced: true);
        p.Score = Ui.Label(plate.transform, "Score", "当前：0", 25, HudStyle.Brown, new Vector2(220, 40), new Vector2(-112, 0));
        p.Target = Ui.Label(plate.transform, "TargetScore", "目标：0", 25, HudStyle.Brown, new Vector2(220, 40), new Vector2(112, 0));

        BuildProgressRow(root, p);
        return p;
    }

    private static void BuildProgressRow(Transform root, Parts p)
    {
        var row = Ui.Node(root, "CashProgress", new Vector2(720, 48), new Vector2(0, ProgressRowY), Ui.Top);
        var button = Ui.Button(row.transform, "btn_Red", GameArt.Sprite(ArtNames.CashOutButton), new Vector2(58, 58), new Vector2(-300, 0));
        var badge = Ui.Image(button.transform, "Badge", GameArt.Sprite(ArtNames.ReadyDot), new Vector2(24, 24), new Vector2(24, 24));
        badge.gameObject.SetActive(false);
        button.gameObject.AddComponent<ClipAnimator>(a => a.defaultClip = Wiggle);
        p.RedButton = button;

        p.Progress = ProgressBar.Build(row.transform, "slider", new Vector2(330, 28), new Vector2(-74, 0));
        var track = p.Progress.transform;
        p.RedLevel = Ui.Label(track, "RedLevel", "0/0", 19, Engine.Rendering.Color.white, new Vector2(200, 26), Vector2.Zero, outline: HudStyle.Brown);

        var tips1 = Ui.Node(row.transform, "LevelTips1", new Vector2(200, 40), new Vector2(208, 0));
        // the count reads with its words as one line: right-aligned against the words that follow it
        p.LevelCount = Ui.Label(tips1.transform, "Txt_LevelCount", "0", 24, HudStyle.Gold, new Vector2(44, 36), new Vector2(-64, 0), align: Engine.UI.Text.TextAlign.Right, outline: HudStyle.Brown);
        Ui.Label(tips1.transform, "Hint", "关后抽提现", 21, HudStyle.Cream, new Vector2(150, 36), new Vector2(33, 0), align: Engine.UI.Text.TextAlign.Left, outline: HudStyle.Brown);
        p.LevelTips1 = tips1;
        var tips2 = Ui.Label(row.transform, "LevelTips2", "可抽提现啦", 22, HudStyle.Gold, new Vector2(200, 40), new Vector2(208, 0), outline: HudStyle.Brown);
        tips2.gameObject.SetActive(false);
        p.LevelTips2 = tips2.gameObject;

        // the bubble rises from the middle of the screen, over the board
        var bubble = Ui.Image(root, "obj_Tips", GameArt.Sprite(ArtNames.Bubble), new Vector2(300, 64), Vector2.Zero, sliced: true);
        Ui.Label(bubble.transform, "Text", "", 26, HudStyle.Cream, new Vector2(280, 56), Vector2.Zero, outline: HudStyle.Brown);
        bubble.gameObject.SetActive(false);
        p.Bubble = bubble.gameObject;
    }

    /// <summary>The barrage switch: child 0 lights while the barrage runs (the toggle off).</summary>
    private static Toggle BulletToggle(Transform parent, Vector2 at)
    {
        var back = Ui.Image(parent, "Toggle_Bullet", GameArt.Sprite(ArtNames.DarkPill), new Vector2(96, 36), at, sliced: true, raycast: true);
        var lit = Ui.Image(back.transform, "On", GameArt.Sprite(ArtNames.GoldPill), new Vector2(96, 36), Vector2.Zero, sliced: true);
        Ui.Label(lit.transform, "Text", "弹幕开", 19, HudStyle.Brown, new Vector2(88, 32), Vector2.Zero);
        var off = Ui.Label(back.transform, "Off", "弹幕关", 19, HudStyle.Muted, new Vector2(88, 32), Vector2.Zero);
        // the toggle's own mark is the "off" caption: it shows while the toggle is on, that is while the barrage is hidden
        return back.gameObject.AddComponent<Toggle>(t => t.graphic = off);
    }
}
