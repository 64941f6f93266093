using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.Engine.Logging;

namespace Tapzolo.Host;

/// <summary>
/// The host's calls to the ad network: a view is started there before it plays and ended there after, and
/// the network answers whether a rewarded view was verified (watched its full length and reported to the
/// backend). Without a network, or when it cannot be reached, no view is verified. Never throws.
/// </summary>
public sealed class AdNetworkClient : IDisposable
{
    private readonly string? _origin;
    private readonly HttpClient _http;

    public AdNetworkClient(AdNetworkSettings settings)
    {
        _origin = settings.Url is { Length: > 0 } url ? url.TrimEnd('/') : null;
        // the end waits for the network's report to the backend, resends included
        _http = new HttpClient { Timeout = settings.VerifyTimeout };
    }

    /// <summary>A view the network has started; it plays for the length the network serves.</summary>
    public sealed record View(string Id, TimeSpan Length);

    public async Task<View?> StartAsync(string playerId, string placementId, string kind)
    {
        if (_origin is null) return null;
        try
        {
            using var answer = await PostAsync("/views", new JsonObject { ["player_id"] = playerId, ["placement_id"] = placementId, ["kind"] = kind }).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode)
            {
                Log.Error("the ad network refused to start a view: " + (int)answer.StatusCode);
                return null;
            }
            using var read = await ReadAsync(answer).ConfigureAwait(false);
            var body = read.RootElement;
            return new View(body.GetProperty("view_id").GetString()!, TimeSpan.FromMilliseconds(body.GetProperty("length_ms").GetInt32()));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error("the ad network could not be reached; the view will not be verified: " + e.Message);
            return null;
        }
    }

    /// <summary>Ends the view; true only when the network verified it.</summary>
    public async Task<bool> EndAsync(View view, bool playedToEnd)
    {
        if (_origin is null) return false;
        try
        {
            using var answer = await PostAsync("/views/" + Uri.EscapeDataString(view.Id) + "/end", new JsonObject { ["completed"] = playedToEnd }).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode) return false;
            using var read = await ReadAsync(answer).ConfigureAwait(false);
            var body = read.RootElement;
            return body.TryGetProperty("verified", out var verified) && verified.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException)
        {
            Log.Error("the ad network could not end the view; it is not verified: " + e.Message);
            return false;
        }
    }

    private Task<HttpResponseMessage> PostAsync(string path, JsonObject body) =>
        _http.PostAsync(_origin + path, new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"));

    private static async Task<JsonDocument> ReadAsync(HttpResponseMessage answer) =>
        JsonDocument.Parse(await answer.Content.ReadAsStreamAsync().ConfigureAwait(false));

    public void Dispose() => _http.Dispose();
}
