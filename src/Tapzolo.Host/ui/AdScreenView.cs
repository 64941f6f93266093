using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Host;

/// <summary>
/// The simulated network's full-screen ad, drawn with the game's panel pieces on an opaque backdrop: the ad tag,
/// the countdown and the close or skip button along the top, and a window with the ad's title on its ribbon,
/// the playing picture over turning light rays, what closing costs, and the progress bar.
/// The title, countdown and close button are the screen's own children, where tools look for them.
/// </summary>
internal static class AdScreenView
{
    public static readonly Color Backdrop = Color.FromHex("#3A1016");
    public static readonly Color RaysTint = Color.FromHex("#FFD76A").WithAlpha(0.35f);
    public static readonly Vector2 WindowSize = new(620f, 760f);
    public static readonly Vector2 WindowOffset = new(0f, -50f);
    private const float TopRowY = -74f;

    public static AdScreen Build(Transform layer, AdKind kind, string adId, TimeSpan length, TaskCompletionSource<AdPlayOutcome> answer)
    {
        GameArt.RequireInterface();
        var root = Ui.Stretch(layer, Game.Shell.Contracts.HostLayerNames.AdScreenPrefix + adId);
        root.AddComponent<Image>(i => { i.color = Backdrop; i.raycastTarget = true; });
        var t = root.transform;

        // the ad itself: a window like the game's panels, its picture playing over light rays
        var rays = Ui.Image(t, "LightRays", GameArt.Sprite(ArtNames.LightRays), new Vector2(900f, 900f), WindowOffset + new Vector2(0f, 90f));
        rays.color = RaysTint;
        var window = Ui.Image(t, "Window", GameArt.Sprite(ArtNames.Window), WindowSize, WindowOffset, sliced: true);
        var w = window.transform;
        var header = Ui.Image(t, "Header", GameArt.Sprite(ArtNames.Header), new Vector2(560f, 140f), WindowOffset + new Vector2(0f, WindowSize.Y / 2f - 64f));
        Ui.Label(t, "Title", Title(kind), 38, PanelChrome.TitleColour, new Vector2(300f, 60f), header.rectTransform.anchoredPosition + new Vector2(0f, -4f),
            outline: PanelChrome.TitleOutline);

        var screen = Ui.Image(w, "Screen", GameArt.Sprite(ArtNames.Inset), new Vector2(520f, 360f), new Vector2(0f, 70f), sliced: true);
        Ui.Image(screen.transform, "Play", GameArt.Sprite(ArtNames.AdPlay), new Vector2(160f, 160f), new Vector2(0f, 30f));
        PanelChrome.Text(screen.transform, "Caption", Caption(kind), 28, new Vector2(480f, 44f), new Vector2(0f, -112f));
        PanelChrome.Text(w, "Hint", Hint(kind), 28, new Vector2(540f, 44f), new Vector2(0f, -178f)).color = PanelChrome.MutedText;
        var progress = ProgressBar.Build(w, "Progress", new Vector2(500f, 30f), new Vector2(0f, -262f));

        // along the top: what this is on the left, how long it runs and the way out on the right
        var tag = Ui.Image(t, "Tag", GameArt.Sprite(ArtNames.Plate), new Vector2(104f, 46f), new Vector2(82f, TopRowY), Ui.TopLeft, sliced: true);
        Ui.Label(tag.transform, "Text", "广告", 26, HudStyle.Brown, new Vector2(90f, 40f), Vector2.Zero);
        Ui.Image(t, "CountdownPlate", GameArt.Sprite(ArtNames.Plate), new Vector2(140f, 56f), new Vector2(-250f, TopRowY), Ui.TopRight, sliced: true);
        var countdown = Ui.Label(t, "Countdown", AdScreen.CountdownText(length.TotalSeconds), 30, HudStyle.Brown, new Vector2(124f, 50f), new Vector2(-250f, TopRowY), Ui.TopRight);
        var close = PanelChrome.Button(t, "Close", CloseText(kind), ButtonColour.Blue, new Vector2(150f, 76f), new Vector2(-98f, TopRowY), Ui.TopRight, fontSize: 30f);

        var view = root.AddComponent<AdScreen>(s =>
        {
            s.answer = answer;
            s.countdown = countdown;
            s.progress = progress;
            s.rays = rays.transform;
            s.length = length.TotalSeconds;
            s.remaining = length.TotalSeconds;
        });
        close.onClick.AddListener(() => view.End(AdPlayOutcome.ClosedEarly));
        return view;
    }

    public static string Title(AdKind kind) => kind switch
    {
        AdKind.Reward => "激励视频广告",
        AdKind.Splash => "开屏广告",
        _ => "插屏广告",
    };

    /// <summary>A rewarded video is skipped at the cost of its reward; the others are simply closed.</summary>
    private static string CloseText(AdKind kind) => kind == AdKind.Interstitial ? "关闭" : "跳过";

    private static string Caption(AdKind kind) => kind == AdKind.Reward ? "精彩视频播放中…" : "精彩内容推荐";

    private static string Hint(AdKind kind) => kind switch
    {
        AdKind.Reward => "看完视频即可领取奖励，跳过则没有奖励",
        AdKind.Splash => "广告结束后进入游戏",
        _ => "可随时关闭广告，继续游戏",
    };
}
