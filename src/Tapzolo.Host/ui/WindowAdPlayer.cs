using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Scenes;

namespace Tapzolo.Host;

/// <summary>
/// The simulated ad network's screen in the game window: a full-screen ad counts down and can be closed
/// early; a feed is a card at its screen rectangle until removed.
/// </summary>
public sealed class WindowAdPlayer : IAdPlayer
{
    private const float CanvasWidth = 720f, CanvasHeight = 1280f;
    private static readonly Color Backdrop = new(0.08f, 0.08f, 0.12f, 0.96f);
    private static readonly Color Light = new(1f, 1f, 1f);
    private static readonly Color FeedCard = new(0.95f, 0.93f, 0.85f);

    private readonly Dictionary<string, GameObject> _feeds = new();

    public Task<AdPlayOutcome> PlayAsync(AdKind kind, string adId, TimeSpan length)
    {
        var answer = new TaskCompletionSource<AdPlayOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Run(() =>
        {
            var root = Ui.Stretch(HostLayer.Root(), "Ad_" + adId);
            var back = root.AddComponent<Tapzolo.Engine.UI.Image>(i => i.raycastTarget = true);
            back.color = Backdrop;
            Ui.Label(root.transform, "Title", Title(kind), 44, Light, new Vector2(600, 100), Vector2.Zero);
            var countdown = Ui.Label(root.transform, "Countdown", "", 32, Light, new Vector2(200, 60), new Vector2(-120, -60), Ui.TopRight);
            var screen = root.AddComponent<AdScreen>(s =>
            {
                s.answer = answer;
                s.countdown = countdown;
                s.remaining = length.TotalSeconds;
            });
            var close = Ui.Button(root.transform, "Close", null, new Vector2(140, 60), new Vector2(-90, -140), Ui.TopRight);
            close.GetComponent<Tapzolo.Engine.UI.Image>()!.color = new Color(1f, 1f, 1f, 0.25f);
            Ui.Label(close.transform, "Text", "关闭", 28, Light, new Vector2(140, 60), Vector2.Zero);
            close.onClick.AddListener(() => screen.End(AdPlayOutcome.ClosedEarly));
        });
        return answer.Task;
    }

    public void ShowFeed(string adId, int x, int y, int width, int height) => MainThread.Run(() =>
    {
        RemoveNow(adId);
        // The feed's rectangle is in screen pixels from the top-left; the layer is the reference canvas, centred, y up.
        var sx = CanvasWidth / Math.Max(1, AppInfo.ScreenWidth);
        var sy = CanvasHeight / Math.Max(1, AppInfo.ScreenHeight);
        var centre = new Vector2((x + width / 2f) * sx - CanvasWidth / 2, CanvasHeight / 2 - (y + height / 2f) * sy);
        var card = Ui.Image(HostLayer.Root(), "Feed_" + adId, null, new Vector2(width * sx, height * sy), centre);
        card.color = FeedCard;
        Ui.Label(card.transform, "Text", "推荐内容 · 广告", 30, new Color(0.3f, 0.3f, 0.3f), new Vector2(width * sx, height * sy), Vector2.Zero);
        _feeds[adId] = card.gameObject;
    });

    public void RemoveFeed(string adId) => MainThread.Run(() => RemoveNow(adId));

    private void RemoveNow(string adId)
    {
        if (_feeds.Remove(adId, out var old) && !old.IsDestroyed) GameObject.Destroy(old);
    }

    private static string Title(AdKind kind) => kind switch
    {
        AdKind.Reward => "激励视频广告",
        AdKind.Splash => "开屏广告",
        _ => "插屏广告",
    };
}
