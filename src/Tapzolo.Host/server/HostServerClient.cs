using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Tapzolo.Game.Sdk.Host;
using System.Text.Json.Nodes;

namespace Tapzolo.Host;

/// <summary>
/// The host's calls to the server's host endpoints. The latest login's credentials go with every later call;
/// this is the one place the access token is kept, and the game's transport reads it from here.
/// Every method is safe from any thread and never throws for a failed call: the answer says what happened.
/// </summary>
public sealed class HostServerClient : IAccessTokenSource, IDisposable
{
    private readonly HttpClient _http;
    private readonly string _origin;
    private readonly object _gate = new();
    private string _userId = "";
    private string _token = "";

    public HostServerClient(HostSettings settings)
    {
        _origin = settings.ServerUrl.TrimEnd('/');
        _http = new HttpClient { Timeout = settings.RequestTimeout };
    }

    public bool HasCredentials
    {
        get { lock (_gate) return _token.Length > 0; }
    }

    public string UserId
    {
        get { lock (_gate) return _userId; }
    }

    public string AccessToken
    {
        get { lock (_gate) return _token; }
    }

    public void SetCredentials(string userId, string token)
    {
        lock (_gate) (_userId, _token) = (userId, token);
    }

    public void ClearCredentials() => SetCredentials("", "");

    public Task<ServerAnswer> PostAsync(string path, JsonObject? body) => SendAsync(HttpMethod.Post, path, body);

    public Task<ServerAnswer> GetAsync(string path) => SendAsync(HttpMethod.Get, path, null);

    private async Task<ServerAnswer> SendAsync(HttpMethod method, string path, JsonObject? body)
    {
        using var request = new HttpRequestMessage(method, _origin + path);
        if (body != null) request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        string userId, token;
        lock (_gate) (userId, token) = (_userId, _token);
        if (token.Length > 0)
        {
            request.Headers.Add("userId", userId);
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        try
        {
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return Read((int)response.StatusCode, text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return ServerAnswer.NoAnswer(e.Message);
        }
    }

    private static ServerAnswer Read(int status, string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Unreadable(status);
            var message = root.TryGetProperty("message", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString() ?? "" : "";
            var data = root.TryGetProperty("data", out var d) ? d.Clone() : default;
            var code = root.TryGetProperty("status", out var c) && c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out var n) ? n : 0;
            return new ServerAnswer(status, message, data, code);
        }
        catch (JsonException)
        {
            return Unreadable(status);
        }
    }

    /// <summary>A body that is not the envelope (not JSON, or JSON but no object); a 2xx of that kind is no success the host could use.</summary>
    private static ServerAnswer Unreadable(int status) =>
        new(status is >= 200 and < 300 ? 502 : status, "unreadable answer", default);

    public void Dispose() => _http.Dispose();
}
