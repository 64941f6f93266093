/*
 * Runs the avatar loader against a scripted loopback server and a temporary data folder, inside a
 * headless world. The constructor stores a user whose picture address points at that server; a
 * test then requests the picture for a new image, runs frames and looks at the sprite. The
 * server's request list, the cache folder and the log tell a download from a cache read or a
 * picture already held in memory.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Tapzolo.Engine;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Art;

namespace Tapzolo.Game.Tests.Backend;

public sealed class AsyncImageDownloadTests : IDisposable
{
    private static readonly byte[] Png = PaintAvatar();
    /// <summary>
    /// A new name per instance, and so per test, keeps one test from finding a picture that another
    /// has cached.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "tapzolo-avatar-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedServer _server = new();
    private readonly BackendScope _scope;
    private readonly string _url;

    public AsyncImageDownloadTests()
    {
        // The scope comes first because its constructor resets the world, the singletons and the
        // backend settings; the user is stored only after that.
        _scope = new BackendScope(_server.Url);
        AppInfo.PersistentDataPath = _dataFolder;
        _server.Answer = r => r.Path == "/head/1.png" ? new ScriptedReply(200, "") { Raw = Png } : ScriptedReply.Json("", 404);
        _url = _server.Url + "/head/1.png";
        SdkLocalCacal.Instance.SetSdkData(new SdkDataSet { id = "1001", headimgurl = _url });
    }

    public void Dispose()
    {
        _scope.Dispose();
        _server.Dispose();
        AppInfo.Reset();
        // The folder goes after the world and the server have been shut down. Directory.Delete
        // throws on a missing folder, hence the check for tests that never wrote one.
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    private static Image NewImage() => GameObject.CreateUi("avatar").AddComponent<Image>();

    /// <summary>3 × 2 pixels, one of them half transparent, so straight alpha can be told from premultiplied.</summary>
    private static byte[] PaintAvatar()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.SetPixel(0, 0, new SKColor(200, 100, 50, 128));
        bitmap.SetPixel(2, 1, new SKColor(10, 20, 30, 255));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private Image LoadOnce()
    {
        var image = NewImage();
        AsyncImageDownload.Instance.UpdateImage(image);
        // The logged errors become the failure message, so a load that times out reports its
        // cause.
        Assert.True(_scope.Until(() => image.sprite != null), string.Join(" | ", _scope.Errors));
        return image;
    }

    [Fact]
    public void The_first_load_downloads_the_avatar_as_straight_alpha_and_keeps_it_under_a_hashed_name()
    {
        var image = LoadOnce();

        var texture = image.sprite!.Texture;
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // Premultiplied by 128/255, this pixel would read about 100, 50, 25 instead.
        Assert.Equal(new byte[] { 200, 100, 50, 128 }, texture.Pixels[..4]);
        // Pixel (2, 1) in rows of 3 starts at byte (1 * 3 + 2) * 4 = 20.
        Assert.Equal(new byte[] { 10, 20, 30, 255 }, texture.Pixels[20..24]);
        var cached = Assert.Single(Directory.GetFiles(AsyncImageDownload.Instance.path));
        Assert.Matches("^[0-9a-f]{64}$", Path.GetFileName(cached));
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void The_huds_avatar_shows_the_players_own_picture_once_it_has_loaded()
    {
        Tapzolo.Game.Art.GameArt.Prepare();
        // BackendScope does not reset this static, so the finally block has to clear it, or later
        // tests would see the fake data.
        UITool.Data = new Hud.FakeHudData();
        try
        {
            var avatar = Tapzolo.Game.Shell.UITool.Create().WechatImage!;
            Assert.True(_scope.Until(() => avatar.sprite == AsyncImageDownload.Instance.myWXPic), string.Join(" | ", _scope.Errors));
            Assert.Equal((3, 2), (avatar.sprite!.Texture.Width, avatar.sprite.Texture.Height));
        }
        finally { UITool.Data = null; }
    }

    [Fact]
    public void A_second_start_loads_the_avatar_from_the_cache_without_asking_the_network()
    {
        var first = LoadOnce().sprite!.Texture.Pixels;
        // Resetting the world plays the part of a restart while the data folder stays. With the
        // server stopped as well, only the cached file can supply the picture. The class's Dispose
        // stops the server again, so a second call has to be harmless.
        World.Reset();
        _server.Dispose();

        var again = LoadOnce();

        Assert.Equal(first, again.sprite!.Texture.Pixels);
        Assert.Contains(_scope.LogLines, m => m.Text == "getting local image:file:///" + AsyncImageDownload.Instance.CacheFile(_url));
    }

    [Fact]
    public void After_the_first_load_the_same_picture_is_handed_out_at_once_whatever_the_stored_address_says()
    {
        var first = LoadOnce().sprite;
        // Takes away the other sources: the cached file is gone, and the new address would get a
        // 404. Only the picture in memory is left.
        Directory.Delete(AsyncImageDownload.Instance.path, recursive: true);
        SdkLocalCacal.Instance.SetSdkData(new SdkDataSet { id = "1001", headimgurl = _server.Url + "/head/2.png" });

        var later = NewImage();
        AsyncImageDownload.Instance.UpdateImage(later);

        // No frames run between the request and this check, so the sprite must be set within
        // UpdateImage itself.
        Assert.Same(first, later.sprite);
        Assert.Single(_server.Requests);
        Assert.False(Directory.Exists(AsyncImageDownload.Instance.path));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.invalid/a.png")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_fetched(string url)
    {
        SdkLocalCacal.Instance.SetSdkData(new SdkDataSet { id = "1001", headimgurl = url });
        var image = NewImage();

        AsyncImageDownload.Instance.UpdateImage(image);
        // Waits a little real time so that a load started by mistake could still show itself
        // before the sprite is checked.
        _scope.Settle(0.2);

        Assert.Null(image.sprite);
        Assert.Contains(_scope.Errors, e => e.Contains("not an http or https address"));
    }

    [Fact]
    public void A_damaged_cache_file_is_dropped_so_the_next_request_downloads_again()
    {
        Directory.CreateDirectory(AsyncImageDownload.Instance.path);
        var cache = AsyncImageDownload.Instance.CacheFile(_url);
        // Three bytes that cannot be decoded as a picture, stored under the name the loader will
        // look for.
        File.WriteAllBytes(cache, [1, 2, 3]);
        var image = NewImage();

        AsyncImageDownload.Instance.UpdateImage(image);
        Assert.True(_scope.Until(() => !File.Exists(cache)));
        Assert.Null(image.sprite);

        LoadOnce();
        // One request in total shows that the failed attempt did not turn to the network itself;
        // the download belongs to the second call.
        Assert.Single(_server.Requests);
    }
}
