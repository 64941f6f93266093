using System.Collections;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Tapzolo.Engine.Application;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Net;
using Tapzolo.Engine.Rendering;
using Tapzolo.Engine.Storage;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Backend;

/// <summary>
/// Shows the player's WeChat avatar. The first load downloads it (or, on a later start, reads the copy kept
/// in the cache folder); from then on the same picture is handed out with no file or network access, even
/// when the stored address changes.
/// </summary>
public sealed class AsyncImageDownload : SingletonMono<AsyncImageDownload>
{
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The avatar once loaded; shared by every later request.</summary>
    public Sprite? myWXPic;

    /// <summary>The cache folder, under the app's data folder.</summary>
    public string path => Path.Combine(AppInfo.PersistentDataPath, "ImageCache") + Path.DirectorySeparatorChar;

    /// <summary>Makes sure the cache folder exists.</summary>
    public override void Init() => DataFolders.Ensure(path);

    /// <summary>Puts the cached user's avatar into <paramref name="image"/>; nothing happens while the user has none.</summary>
    public void UpdateImage(Image image)
    {
        var url = SdkLocalCacal.Instance.GetSdkData().headimgurl;
        if (string.IsNullOrEmpty(url)) return;
        if (myWXPic is not null)
        {
            image.sprite = myWXPic;
            return;
        }
        Init();
        SetAsyncImage(url, image);
    }

    public void SetAsyncImage(string url, Image image)
    {
        if (myWXPic is not null)
        {
            image.sprite = myWXPic;
            return;
        }
        // The address comes from the login server; only a web address is fetched, never a local file or another scheme.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error("avatar not loaded: its address is not an http or https address");
            return;
        }
        var file = CacheFile(url);
        StartRoutine(File.Exists(file) ? LoadLocal(file, image) : Download(url, file, image));
    }

    /// <summary>The cache file of an address: a hash of it, so the name is stable across runs and reveals nothing of the address.</summary>
    public string CacheFile(string url) =>
        path + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));

    private IEnumerator Download(string url, string file, Image image)
    {
        using var request = WebRequest.Get(url, timeout: DownloadTimeout);
        request.Send();
        while (!request.IsDone) yield return null;
        if (request.Result != WebRequestResult.Success)
        {
            Log.Error("avatar download failed: " + request.Error);
            yield break;
        }
        var texture = AvatarPicture.Decode(request.Bytes, "WXPic");
        if (texture is null)
        {
            Log.Error("avatar download is not a readable picture");
            yield break;
        }
        try
        {
            AtomicFile.WriteAllBytes(file, AvatarPicture.EncodePng(texture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The picture is still shown; the next start downloads it again.
            Log.Error("avatar not kept in the cache:", e);
        }
        Show(texture, image);
    }

    private IEnumerator LoadLocal(string file, Image image)
    {
        var address = "file:///" + file;
        Log.Info("getting local image:" + address);
        using var request = WebRequest.Get(address);
        request.Send();
        while (!request.IsDone) yield return null;
        var texture = request.Result == WebRequestResult.Success ? AvatarPicture.Decode(request.Bytes, "WXPic") : null;
        if (texture is null)
        {
            // A damaged copy would block the avatar on every start; without it the next request downloads afresh.
            Log.Error("cached avatar could not be read, dropping it: " + request.Error);
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error("cached avatar not dropped:", e); }
            yield break;
        }
        Show(texture, image);
    }

    private void Show(Texture texture, Image image)
    {
        // Pivot at the picture's lower-left corner (y runs downwards in sprite space).
        myWXPic = new Sprite("WXPic", texture, pivot: new Vector2(0f, 1f));
        if (!image.IsDestroyed) image.sprite = myWXPic;
    }
}
