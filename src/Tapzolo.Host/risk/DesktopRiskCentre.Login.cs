/*
 * Logs the player in as a tourist or through WeChat, records the real-name outcome and starts the
 * play-time limit for minors. Both logins go through LoginAsync, which stores the credentials and
 * the adult flag that later calls depend on. AuthenticateAsync can update that flag, and
 * antiAddiction refuses to start without credentials and reads the flag to decide whether to watch
 * the player. A login therefore has to come before antiAddiction, and so does authentication if
 * its outcome is to count.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.Engine.Logging;
using Tapzolo.Game.Sdk.Host;

namespace Tapzolo.Host;

// Logins, real-name authentication and anti-addiction.
public sealed partial class DesktopRiskCentre
{
    /// <summary>
    /// HostFault is given only when the work throws or ends unanswered; failures with a known cause
    /// are given inside the work with their own code.
    /// </summary>
    public void touristLogin(IHostActivity? context, string product_id, string version, string queryID, ITouristLoginCallBack callback) =>
        Answer("touristLogin", () => callback.onFail(Status(HostFailureCodes.HostFault)), async answer =>
        {
            var failure = await LoginAsync(answer, "/host/tourist_login", new JsonObject
            {
                ["product_id"] = product_id, ["query_id"] = DeviceOr(queryID), ["version"] = version, ["channel"] = _settings.Channel,
            }, product_id, callback.onSuccess).ConfigureAwait(false);
            // On success LoginAsync has already answered, so only a failure code is left to pass
            // on.
            if (failure != null) answer.Give(() => callback.onFail(Status(failure)));
        });

    public void vchatLogin(IHostActivity? context, string WxAppId, string product_id, string version, string queryID, IWXCallBack callback) =>
        Answer("vchatLogin", () => callback.onFail(Status(HostFailureCodes.HostFault)), async answer =>
        {
            // The dialog comes first because its code is part of the login request; without one
            // the server is not asked.
            var code = await _dialogs.AuthorizeWeChatAsync().ConfigureAwait(false);
            if (code == null)
            {
                answer.Give(() => callback.onFail(Status(HostFailureCodes.WeChatDeclined)));
                return;
            }
            // With the current player's credentials the WeChat identity is bound to that account.
            var failure = await LoginAsync(answer, "/host/wechat_login", new JsonObject
            {
                ["product_id"] = product_id, ["code"] = code, ["query_id"] = DeviceOr(queryID), ["version"] = version, ["channel"] = _settings.Channel,
            }, product_id, callback.onSuccess).ConfigureAwait(false);
            if (failure != null) answer.Give(() => callback.onFail(Status(failure)));
        });

    /// <summary>Logs in through the server; answers null after handing the login result to <paramref name="succeeded"/>, else the failure code.</summary>
    private async Task<string?> LoginAsync(OneAnswer answer, string path, JsonObject body, string productId, Action<IHostJsonObject> succeeded)
    {
        // Checked before the request, so a build with no product gets its own code without asking
        // the server.
        if (string.IsNullOrEmpty(productId)) return HostFailureCodes.NoProduct;
        var reply = await _server.PostAsync(path, body).ConfigureAwait(false);
        if (!reply.Ok)
        {
            Log.Error($"login refused: {reply.Code} {reply.Message}");
            return HostFailureCodes.ForAnswer(reply);
        }
        // Without a usable id and token the login fails here, and the credentials of an earlier
        // login stay in force.
        if (!TryReadLogin(reply.Data, out var id, out var token, out var authenticated, out var adult))
        {
            Log.Error("login answer unreadable: " + reply.DataText);
            return HostFailureCodes.UnreadableAnswer;
        }
        // Credentials and login state are set before the answer, so a call the game makes from its
        // success callback, such as antiAddiction, already finds them.
        _server.SetCredentials(id, token);
        _login.Set(authenticated, adult);
        var result = WithoutToken(reply.Data);
        answer.Give(() => succeeded(new HostJsonObject(("data", result))));
        return null;
    }

    /// <summary>
    /// The JSON argument is not read in either overload; the outcome comes from the dialog.
    /// </summary>
    public void authentication(IHostActivity? context, bool isDebug, bool isLandscape, string jsonData, IAuthenticationCompleteCallBack callback) =>
        Answer("authentication", callback.AuthenticationFail, answer => AuthenticateAsync(answer, callback));

    public void authentication(IHostActivity? context, bool isDebug, bool isLandscape, IHostJsonObject jsonData, IAuthenticationCompleteCallBack callback) =>
        Answer("authentication", callback.AuthenticationFail, answer => AuthenticateAsync(answer, callback));

    private async Task AuthenticateAsync(OneAnswer answer, IAuthenticationCompleteCallBack callback)
    {
        if (!_settings.AuthenticationEnabled)
        {
            answer.Give(callback.AuthenticationClose);
            return;
        }
        var outcome = await _dialogs.AuthenticateAsync().ConfigureAwait(false);
        var state = outcome switch { RealNameOutcome.Adult => "adult", RealNameOutcome.Minor => "minor", _ => "cancelled" };
        // The server remembers the outcome, so the next login already knows it.
        var reply = await _server.PostAsync("/host/real_name", new JsonObject { ["state"] = state }).ConfigureAwait(false);
        // An outcome the server did not record is not kept locally either, so the host and the
        // server do not drift apart.
        if (!reply.Ok)
        {
            Log.Error($"real-name outcome not recorded: {reply.Code} {reply.Message}");
            answer.Give(callback.AuthenticationFail);
            return;
        }
        switch (outcome)
        {
            // Cancelling leaves the login state alone: a player already known as an adult stays
            // one.
            case RealNameOutcome.Cancelled:
                answer.Give(callback.AuthenticationCancle);
                break;
            case RealNameOutcome.Adult:
                _login.Set(true, true);
                answer.Give(() => callback.AuthenticationSuccess(1));
                break;
            // A minor counts as authenticated but not adult, so a later antiAddiction call starts
            // the watch. The game receives 0 here and 1 for an adult.
            default:
                _login.Set(true, false);
                answer.Give(() => callback.AuthenticationSuccess(0));
                break;
        }
    }

    /// <summary>
    /// Adults are not watched; a minor's session ends with a forced logout once the play-time limit has
    /// passed. The forced logout is a later event of its own, not the call's answer.
    /// </summary>
    public void antiAddiction(IHostActivity? context, bool isDebug, bool isLandscape, IAntiAddictionCompleteCallBack callback) =>
        Answer("antiAddiction", callback.AntiAddictionInitFail, answer =>
        {
            if (!_server.HasCredentials)
            {
                answer.Give(callback.AntiAddictionInitFail);
                return;
            }
            // Read before answering, so whatever the game does in its success callback cannot
            // change the decision for this call.
            var adult = _login.Adult;
            // The watch starts only after the success answer has been given; started earlier, a
            // zero limit could force the player offline before that.
            if (answer.Give(callback.AntiAddictionInitSuccess) && !adult) _watch.Start(_settings.MinorPlayLimit, callback);
        });

    /// <summary>
    /// An empty id, or one with a character such as a space, is replaced by this install's own id.
    /// </summary>
    private string DeviceOr(string queryID) => DeviceIdentity.IsValid(queryID) ? queryID : _deviceId;

    private static HostJsonObject Status(string code) => new(("status", code));

    /// <summary>
    /// The login result as the game receives it: everything the server answered except the access token, which
    /// stays with the host alone (the game's requests read it from <see cref="HostServerClient"/>).
    /// </summary>
    private static string WithoutToken(JsonElement data)
    {
        // Create returns null only for a JSON null, which TryReadLogin has already ruled out by
        // requiring an object.
        var result = JsonObject.Create(data)!;
        result.Remove("access_token");
        return result.ToJsonString();
    }

    /// <summary>
    /// The id and token must be non-empty strings, so a numeric id of 7 is rejected. The two flags
    /// are optional.
    /// </summary>
    private static bool TryReadLogin(JsonElement data, out string id, out string token, out bool authenticated, out bool adult)
    {
        id = token = "";
        authenticated = adult = false;
        if (data.ValueKind != JsonValueKind.Object) return false;
        if (!data.TryGetProperty("id", out var idValue) || idValue.ValueKind != JsonValueKind.String) return false;
        if (!data.TryGetProperty("access_token", out var tokenValue) || tokenValue.ValueKind != JsonValueKind.String) return false;
        id = idValue.GetString() ?? "";
        token = tokenValue.GetString() ?? "";
        // Only a JSON true counts. A missing flag or the text "true" reads as false, so a player
        // without the adult flag is treated as a minor.
        authenticated = data.TryGetProperty("real_name_authenticated", out var a) && a.ValueKind == JsonValueKind.True;
        adult = data.TryGetProperty("whether_asult", out var w) && w.ValueKind == JsonValueKind.True;
        return id.Length > 0 && token.Length > 0;
    }
}
