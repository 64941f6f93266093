using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Scenes;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Host;

/// <summary>
/// The simulated ad network's screen in the game window: a full-screen ad counts down and can be closed
/// early; a feed is a card in the panels' look at its screen rectangle until removed.
/// </summary>
public sealed class WindowAdPlayer : IAdPlayer
{
    private const float CanvasWidth = 720f, CanvasHeight = 1280f;

    private readonly Dictionary<string, GameObject> _feeds = new();

    public Task<AdPlayOutcome> PlayAsync(AdKind kind, string adId, TimeSpan length)
    {
        var answer = new TaskCompletionSource<AdPlayOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Run(() => AdScreenView.Build(HostLayer.Root(), kind, adId, length, answer));
        return answer.Task;
    }

    public void ShowFeed(string adId, int x, int y, int width, int height) => MainThread.Run(() =>
    {
        RemoveNow(adId);
        GameArt.RequireInterface();
        // The feed's rectangle is in screen pixels from the top-left; the layer is the reference canvas, centred, y up.
        var sx = CanvasWidth / Math.Max(1, AppInfo.ScreenWidth);
        var sy = CanvasHeight / Math.Max(1, AppInfo.ScreenHeight);
        var size = new Vector2(width * sx, height * sy);
        var centre = new Vector2((x + width / 2f) * sx - CanvasWidth / 2, CanvasHeight / 2 - (y + height / 2f) * sy);
        var card = Ui.Image(HostLayer.Root(), Game.Shell.Contracts.HostLayerNames.FeedPrefix + adId, GameArt.Sprite(ArtNames.Window), size, centre, sliced: true);
        var tag = Ui.Image(card.transform, "Tag", GameArt.Sprite(ArtNames.DarkPill), new Vector2(80f, 36f), new Vector2(64f, -40f), Ui.TopLeft, sliced: true);
        Ui.Label(tag.transform, "Text", "广告", 22, HudStyle.Cream, new Vector2(70f, 32f), Vector2.Zero);
        PanelChrome.Text(card.transform, "Text", "精彩内容推荐", 30, size - new Vector2(80f, 60f), new Vector2(0f, -6f));
        _feeds[adId] = card.gameObject;
    });

    public void RemoveFeed(string adId) => MainThread.Run(() => RemoveNow(adId));

    private void RemoveNow(string adId)
    {
        if (_feeds.Remove(adId, out var old) && !old.IsDestroyed) GameObject.Destroy(old);
    }
}
