using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Tweens;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.UI.Text;
using Tapzolo.Game.Art;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Activities;

/// <summary>
/// How the daily box looks: the panel window with the cash won and the refresh hour on top, the box-coin
/// balance on its bar with the payout button, and the two chests side by side with their buttons and counts.
/// The opened box covers the window with its light while the prize cards come out.
/// </summary>
public sealed partial class DayBoxPanel
{
    public const string Title = "每日宝箱";
    public const string CommonName = "普通宝箱", AdvancedName = "高级宝箱";
    public const string CommonOpenText = "免费开启", AdvancedOpenText = "看视频开启", GuidedOpenText = "免费开启";
    public const string DrawText = "提现";
    public const string CollectTip = "点击任意位置领取";

    public static readonly Vector2 WindowSize = new(660f, 980f);

    /// <summary>Chest centres on the window's content, left the common box and right the advanced one.</summary>
    public static readonly Vector2 CommonAt = new(-150f, -150f), AdvancedAt = new(150f, -150f);

    /// <summary>The three places of the prize cards on the opened box's overlay.</summary>
    public static readonly Vector2[] CardPlaces = [new(-200f, 200f), new(0f, 200f), new(200f, 200f)];

    /// <summary>Where the cards come out: the mouth of the opened chest.</summary>
    public static readonly Vector2 BoxMouth = new(0f, -150f);

    public const int FlyIcons = 8;

    private static readonly Vector2 FingerAt = AdvancedAt + new Vector2(96f, -236f);

    private static readonly Color Cream = Color.FromHex("#FFF8E7");
    private static readonly Color Muted = Color.FromHex("#A8754A");
    private static readonly Color BalanceRed = Color.FromHex("#E4312B");

    private Tween? _fingerBob;
    private Image? _openedChest;

    /// <summary>The opened chest takes the colour of the box that was opened.</summary>
    private void ShowOpenedChest(int boxType)
    {
        if (_openedChest != null) _openedChest.sprite = GameArt.Sprite(boxType == CommonBox ? ArtNames.DayBoxCommonOpened : ArtNames.DayBoxAdvancedOpened);
    }

    /// <summary>The panel's template: a full-screen node whose panel builds its own children when it is created.</summary>
    public static GameObject Create()
    {
        var parts = PanelChrome.Window("DayBoxPanel", Title, WindowSize, closeButton: false);
        parts.Root.AddComponent<DayBoxPanel>(p => p._parts = parts);
        return parts.Root;
    }

    private PanelChrome.Parts? _parts;

    private void Load()
    {
        var parts = _parts ?? throw new InvalidOperationException("the daily box is made by its template");
        var window = parts.Window;
        var content = parts.Content;

        var exit = Ui.Button(window, "btn_Exit", GameArt.Sprite(ArtNames.Close), new Vector2(68f, 68f), new Vector2(-22f, -22f), Ui.TopRight);
        exit.colors = PanelChrome.PressedTint;

        // the cash won in boxes and the daily refresh hour
        var top = Ui.Image(content, "CashPlate", GameArt.Sprite(ArtNames.Inset), new Vector2(560f, 92f), new Vector2(0f, 330f), sliced: true);
        Ui.Image(top.transform, "CashIcon", GameArt.Sprite(ArtNames.Cash), new Vector2(48f, 58f), new Vector2(-236f, 0f));
        PanelChrome.Text(top.transform, "CashCaption", "宝箱现金", 26, new Vector2(120f, 40f), new Vector2(-142f, 0f));
        var redCount = Ui.Label(top.transform, "Txt_RedCount", "0", 36, BalanceRed, new Vector2(130f, 50f), new Vector2(-18f, 0f), align: TextAlign.Left);
        var time = Ui.Label(top.transform, "Txt_TimeUpdate", "", 26, PanelChrome.BodyText, new Vector2(200f, 40f), new Vector2(160f, 0f), bold: false);

        // the box-coin balance against the payout threshold
        var coins = Ui.Image(content, "CoinPlate", GameArt.Sprite(ArtNames.Inset), new Vector2(560f, 210f), new Vector2(0f, 170f), sliced: true);
        Ui.Image(coins.transform, "CoinIcon", GameArt.Sprite(ArtNames.Coin), new Vector2(64f, 64f), new Vector2(-228f, 44f));
        PanelChrome.Text(coins.transform, "CoinCaption", "宝箱币", 26, new Vector2(100f, 40f), new Vector2(-140f, 44f));
        var withdraw = Ui.Label(coins.transform, "Txt_Withdraw", "0.000", 44, BalanceRed, new Vector2(170f, 56f), new Vector2(-2f, 44f), align: TextAlign.Right);
        Ui.Label(coins.transform, "CoinUnit", "元", 28, PanelChrome.BodyText, new Vector2(40f, 40f), new Vector2(102f, 40f), bold: false);
        var draw = PanelChrome.Button(coins.transform, "btn_Draw", DrawText, ButtonColour.Red, new Vector2(150f, 76f), new Vector2(190f, 44f), fontSize: 30f);
        var bar = ProgressBar.Build(coins.transform, "slider", new Vector2(500f, 30f), new Vector2(0f, -28f));
        var tips = Ui.Label(coins.transform, "Txt_DrawTips", "", 24, Muted, new Vector2(500f, 36f), new Vector2(0f, -70f), bold: false);

        // the two chests
        Chest(content, "CommonBox", ArtNames.DayBoxCommon, CommonName, CommonAt, out var normlCount);
        Chest(content, "AdvancedBox", ArtNames.DayBoxAdvanced, AdvancedName, AdvancedAt, out var luxuryCount);
        var boxClick = PanelChrome.Button(content, "btn_BoxClick", CommonOpenText, ButtonColour.Gold, new Vector2(240f, 88f), CommonAt + new Vector2(0f, -170f), fontSize: 30f);
        var showBox = PanelChrome.Button(content, "btn_ShowBoxClick", AdvancedOpenText, ButtonColour.Red, new Vector2(240f, 88f), AdvancedAt + new Vector2(0f, -170f), fontSize: 28f);
        var videoMark = Ui.Image(showBox.transform, "obj_Video", GameArt.Sprite(ArtNames.Video), new Vector2(42f, 42f), new Vector2(-82f, 3f));
        videoMark.transform.SetAsFirstSibling();
        var tipLuxury = Ui.Label(content, "Txt_TipLuxuryCount", "", 24, PanelChrome.BodyText, new Vector2(240f, 36f), AdvancedAt + new Vector2(0f, -242f), bold: false);
        PanelChrome.Text(content, "Txt_CommonTip", "每日免费", 24, new Vector2(240f, 36f), CommonAt + new Vector2(0f, -242f));

        // the tutorial frames the advanced chest with its button; the finger points at it otherwise
        var guideFrame = Ui.Node(content, "GuideTipsBg", new Vector2(270f, 400f), AdvancedAt + new Vector2(0f, -60f));
        var finger = Ui.Image(content, "obj_Finger", GameArt.Sprite(ArtNames.Finger), new Vector2(96f, 96f), FingerAt);
        finger.gameObject.SetActive(false);

        var opened = BuildOpenedBox(parts.Root.transform, out var mouth, out var collectTip, out var openedChest);
        Gold = FlyIconsOf(parts.Root.transform, "Gold", ArtNames.Coin, new Vector2(56f, 56f));
        obj_RedBag = FlyIconsOf(parts.Root.transform, "RedBag", ArtNames.Cash, new Vector2(52f, 62f));

        btn_Exit = exit;
        Txt_RedCount = redCount;
        Txt_TimeUpdate = time;
        Txt_Withdraw = withdraw;
        Txt_DrawTips = tips;
        btn_Draw = draw;
        slider = bar;
        Txt_NormlCount = normlCount;
        Txt_LuxuryCount = luxuryCount;
        btn_BoxClick = boxClick;
        btn_ShowBoxClick = showBox;
        _videoMark = videoMark.gameObject;
        _advancedLabel = showBox.transform.Find("Text")?.gameObject.GetComponent<Label>();
        Txt_TipLuxuryCount = tipLuxury;
        GuideTipsBg = guideFrame;
        obj_Finger = finger.gameObject;
        obj_BoxAni = opened;
        obj_Box = mouth;
        obj_CollectTip = collectTip;
        _openedChest = openedChest;
        pos = CardPlaces.ToArray();
    }

    private static GameObject Chest(Transform parent, string name, string sprite, string caption, Vector2 at, out Label count)
    {
        var plate = Ui.Image(parent, name, GameArt.Sprite(ArtNames.Inset), new Vector2(260f, 300f), at + new Vector2(0f, 10f), sliced: true);
        var rays = Ui.Image(plate.transform, "Rays", GameArt.Sprite(ArtNames.LightRays), new Vector2(260f, 260f), new Vector2(0f, 10f));
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.55f);
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 12f);
        Ui.Image(plate.transform, "Chest", GameArt.Sprite(sprite), new Vector2(190f, 190f), new Vector2(0f, 14f));
        PanelChrome.Text(plate.transform, "Txt_Name", caption, 28, new Vector2(220f, 40f), new Vector2(0f, 120f));
        var badge = Ui.Image(plate.transform, "CountBadge", GameArt.Sprite(ArtNames.DarkPill), new Vector2(86f, 44f), new Vector2(80f, -110f), sliced: true);
        count = Ui.Label(badge.transform, "Txt_Count", "X0", 28, Cream, new Vector2(80f, 40f), Vector2.Zero);
        return plate.gameObject;
    }

    /// <summary>The opened box's overlay: it covers the screen, so nothing else can be pressed while the prizes come out; a tap collects them once they have.</summary>
    private static GameObject BuildOpenedBox(Transform root, out GameObject mouth, out GameObject collectTip, out Image chestImage)
    {
        var overlay = Ui.Stretch(root, "obj_BoxAni");
        overlay.AddComponent<Image>(i => { i.color = PanelChrome.ShadeColour; i.raycastTarget = true; });
        overlay.AddComponent<Button>(b => { b.transition = SelectableTransition.None; b.enabled = false; });
        var rays = Ui.Image(overlay.transform, "Rays", GameArt.Sprite(ArtNames.LightRays), new Vector2(720f, 720f), new Vector2(0f, 60f));
        rays.color = Color.FromHex("#FFE9A8").WithAlpha(0.75f);
        rays.gameObject.AddComponent<Spin>(s => s.degreesPerSecond = 14f);
        var chest = Ui.Image(overlay.transform, "OpenedChest", GameArt.Sprite(ArtNames.DayBoxAdvancedOpened), new Vector2(320f, 320f), BoxMouth + new Vector2(0f, -60f));
        mouth = Ui.Node(overlay.transform, "obj_Box", new Vector2(10f, 10f), BoxMouth);
        var tip = Ui.Label(overlay.transform, "Txt_Collect", CollectTip, 34, Cream, new Vector2(600f, 50f), new Vector2(0f, -400f), outline: PanelChrome.TitleOutline);
        collectTip = tip.gameObject;
        chestImage = chest;
        collectTip.SetActive(false);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>Icons of a collection fly, hidden at the box's mouth until they fly, a little apart so they read as a handful.</summary>
    private static GameObject[] FlyIconsOf(Transform root, string name, string sprite, Vector2 size)
    {
        var icons = new GameObject[FlyIcons];
        for (var i = 0; i < FlyIcons; i++)
        {
            var angle = i * MathF.Tau / FlyIcons;
            var at = BoxMouth + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 60f;
            icons[i] = Ui.Image(root, name + i, GameArt.Sprite(sprite), size, at).gameObject;
            icons[i].SetActive(false);
        }
        return icons;
    }

    private void ShowFinger()
    {
        if (obj_Finger?.transform is not RectTransform finger) return;
        obj_Finger.SetActive(true);
        if (_fingerBob is { IsActive: true }) return;
        _fingerBob = finger.AnchoredMoveBy(new Vector2(-12f, 12f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(obj_Finger);
    }

    private void StopFinger()
    {
        _fingerBob?.Kill();
        _fingerBob = null;
        if (obj_Finger?.transform is RectTransform finger) finger.anchoredPosition = FingerAt;
        obj_Finger?.SetActive(false);
    }
}
