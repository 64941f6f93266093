using System.Collections;
using Tapzolo.Engine.Json;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Net;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Backend;

/// <summary>
/// The one way the game talks to its backend. Each operation returns a routine that the caller starts on one
/// of its own components: it sends one request, waits without blocking the frame, and then hands the parsed
/// answer to <c>action</c> on the main thread. There is no queue, retry or de-duplication; callers chain
/// further requests from their callbacks. When the owning component goes away the routine ends silently
/// and the request is abandoned.
/// </summary>
/// <remarks>
/// Success is decided here alone: no network error, a status below 400, and no refusal in the envelope. A failure
/// runs <c>failcallback</c> when given, otherwise opens the break-off panel, and logs the failure. A refusal the
/// player met by playing (a 2xx whose envelope <c>status</c> is not 0, <see cref="ServerRefusal"/>) is no failure
/// of the connection: it is logged, its message goes to <see cref="RefusalRaised"/> for the HUD to show, and the
/// caller's <c>refused</c> callback runs, or else its fail callback, so the caller lifts its mask and frees its
/// buttons; the break-off panel and its restart never open for it, and the success callback never sees it. An answer whose
/// shape the callback does not expect (<see cref="JsonShapeException"/>) ends its handling where the read
/// failed, with an error line naming the path and the member; nothing is retried. When the player's flow
/// waits for that answer (<c>flowWaits</c>: the boot, the first refresh behind the loading cover, the level
/// end) an unreadable answer leaves no way forward, so it then takes the failure's way out as well: the fail
/// callback or the break-off panel and its restart. A body that is not JSON is logged and treated the same way.
/// </remarks>
public sealed class ReadJsondata : SingletonTemplate<ReadJsondata>
{
    private const string FailurePrefix = "发起网络请求失败： 确认过闸接口 -";
    public const string UnreadablePrefix = "接口返回的数据无法读取： 路径：";
    public const string RefusalPrefix = "接口拒绝了请求： 路径：";

    /// <summary>Where the bearer token comes from: the host's own, handed over by the app at start-up. Without
    /// one, requests go out without a bearer header.</summary>
    public static IAccessTokenSource? Credentials { get; set; }

    /// <summary>Raised with the message of a refusal the server answered; the HUD shows it as a red floating tip.</summary>
    public static event Action<string>? RefusalRaised;

    /// <summary>POSTs <paramref name="data"/> (a JSON text) to <paramref name="path"/>; no time limit.</summary>
    /// <param name="flowWaits">The player can go no further without this answer: one that cannot be read opens the restart.</param>
    /// <param name="refused">Run for a refusal instead of <paramref name="failcallback"/>, when the caller's way on after a "no"
    /// differs from its way out of a failure (the level end picks up at the server's stage).</param>
    public static IEnumerator SendWebRequest(string path, string data, Action<JsonTree>? action = null, Action? failcallback = null, bool flowWaits = false,
        Action? refused = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Exchange(CheckedPath(path), data, action, failcallback, flowWaits, refused);
    }

    /// <summary>GETs <paramref name="path"/>; an answer that takes longer than the settings' GET timeout (10 s) is a network error.</summary>
    /// <param name="flowWaits">The player can go no further without this answer: one that cannot be read opens the restart.</param>
    /// <param name="refused">Run for a refusal instead of <paramref name="failcallback"/>.</param>
    public static IEnumerator GetData(string path, Action<JsonTree>? action = null, Action? failcallback = null, bool flowWaits = false,
        Action? refused = null)
        => Exchange(CheckedPath(path), null, action, failcallback, flowWaits, refused);

    private static IEnumerator Exchange(string path, string? data, Action<JsonTree>? action, Action? failcallback, bool flowWaits, Action? refused)
    {
        // The user record, the token and the backend settings are read afresh for every request, so a new
        // login or other settings take effect on the next one.
        var user = SdkLocalCacal.Instance.GetSdkData();
        var secret = Credentials?.AccessToken ?? "";
        var url = (BackendSettings.Current?.BaseUrl() ?? "") + path;
        using var request = Create(url, data, user.id, user.version, secret, out var refusal);
        if (request is null)
        {
            Fail(refusal!, path, data, failcallback, secret);
            yield break;
        }
        request.Send();
        while (!request.IsDone) yield return null;

        if (request.Result != WebRequestResult.Success)
        {
            Fail(request.Error, path, data, failcallback, secret);
            yield break;
        }
        var text = request.Text;
        Log.Info(Scrubbed("接口参数：" + text + " 路径：" + path + "地址：" + url, secret));
        try
        {
            var answer = text.Length == 0 ? JsonTree.Empty : JsonText.Parse(text);
            if (ServerRefusal.Of(answer) is { } said) Refuse(said, path, refused ?? failcallback, secret);
            else action?.Invoke(answer);
        }
        catch (JsonShapeException unreadable)
        {
            // The answer is not what this callback reads: its handling ends here and is not retried. The line
            // says which member was missing or of another type, the one clue to a backend that changed.
            Log.Error(Scrubbed(UnreadablePrefix + path + " 字段：" + unreadable.Message, secret));
            if (flowWaits) GiveWayOut(failcallback);
        }
        catch (JsonParseException e)
        {
            Log.Error(Scrubbed("接口返回的不是JSON： 路径：" + path + " " + e.Message, secret));
            if (flowWaits) GiveWayOut(failcallback);
        }
    }

    private static WebRequest? Create(string url, string? data, string userId, string version, string token, out string? refusal)
    {
        refusal = null;
        if (BackendSettings.Current is null)
        {
            refusal = "no backend address is configured";
            return null;
        }
        var identity = BackendLinks.Identity;
        var headers = new List<(string, string)>(6);
        if (data is not null) headers.Add(("Content-Type", "application/json"));
        headers.Add(("productId", identity?.product_id ?? ""));
        headers.Add(("userId", userId));
        headers.Add(("channel", identity?.chanel ?? ""));
        headers.Add(("versions", version));
        // The protocol's own headers name a user but prove nothing; the server checks the login's token.
        if (token.Length > 0) headers.Add(("Authorization", "Bearer " + token));
        try
        {
            return data is null
                ? WebRequest.Get(url, headers, BackendSettings.Current.GetTimeout)
                : WebRequest.Post(url, data, headers);
        }
        catch (ArgumentException)
        {
            // A stored id or version with a line break cannot go into a header; the message would quote it.
            refusal = "a request header value is not sendable";
            return null;
        }
    }

    private static void Fail(string error, string path, string? data, Action? failcallback, string secret)
    {
        GiveWayOut(failcallback);
        var line = FailurePrefix + error + "接口地址" + path;
        if (data is not null) line += "数据" + data;
        Log.Error(Scrubbed(line, secret));
    }

    private static void Refuse(ServerRefusal refusal, string path, Action? then, string secret)
    {
        Log.Warning(Scrubbed(RefusalPrefix + path + " 状态：" + refusal.Status + " 消息：" + refusal.Message, secret));
        if (refusal.Message.Length > 0) RefusalRaised?.Invoke(refusal.Message);
        then?.Invoke();
    }

    /// <summary>The fail callback, or else the game screen's break-off panel with its restart.</summary>
    private static void GiveWayOut(Action? failcallback)
    {
        if (failcallback is not null) failcallback();
        else if (PanelManager.Current is { } panels) panels.LoadPanel(LoadPanelType.BreakOffPanel, false);
    }

    /// <summary>The access token never reaches a log line, whatever a body or an answer happens to echo.</summary>
    private static string Scrubbed(string line, string secret) =>
        secret.Length == 0 ? line : line.Replace(secret, "***", StringComparison.Ordinal);

    private static string CheckedPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!path.StartsWith('/')) throw new ArgumentException("a backend path starts with '/': " + path, nameof(path));
        return path;
    }
}
