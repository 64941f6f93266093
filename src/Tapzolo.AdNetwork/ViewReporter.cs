using System.Net.Http.Headers;
using System.Text.Json;
using Microsoft.Extensions.Options;

namespace Tapzolo.AdNetwork;

/// <summary>
/// Reports a completed rewarded view to the backend, signed, and resends it (a bounded number of times,
/// pausing longer each time) until the backend acknowledges it. A resend carries the same view id, so the
/// backend stores the view once however often it hears of it.
/// </summary>
public sealed class ViewReporter(IOptions<AdNetworkSettings> settings, ReportSigner signer, TimeProvider time, HttpClient http, ILogger<ViewReporter> log)
{
    public const string ReportPath = "/ad_network/views";
    public const string SignatureHeader = "X-Ad-Signature";

    /// <summary>True once the backend acknowledged the view; false when it refused it or every attempt failed.</summary>
    public async Task<bool> ReportAsync(EndedView ended, CancellationToken cancel)
    {
        var s = settings.Value;
        var pause = TimeSpan.FromMilliseconds(s.ReportRetryMs);
        for (var attempt = 1; attempt <= s.ReportAttempts; attempt++)
        {
            var outcome = await SendAsync(ended, s.BackendUrl.TrimEnd('/') + ReportPath, cancel);
            if (outcome == Outcome.Acknowledged) return true;
            if (outcome == Outcome.Refused) return false;
            if (attempt < s.ReportAttempts)
            {
                await Task.Delay(pause, cancel);
                pause *= 2;
            }
        }
        log.LogWarning("view {ViewId} was not acknowledged after {Attempts} attempts", ended.View.ViewId, s.ReportAttempts);
        return false;
    }

    private enum Outcome { Acknowledged, Refused, Failed }

    private async Task<Outcome> SendAsync(EndedView ended, string url, CancellationToken cancel)
    {
        // signed at each attempt, so its timestamp is the attempt's
        var body = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object>
        {
            ["view_id"] = ended.View.ViewId,
            ["user_id"] = ended.View.PlayerId,
            ["placement_id"] = ended.View.PlacementId,
            ["started_at_ms"] = ended.View.StartedAtMs,
            ["ended_at_ms"] = ended.EndedAtMs,
            ["sent_at_ms"] = time.GetUtcNow().ToUnixTimeMilliseconds(),
        });
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.Add(SignatureHeader, signer.Sign(body));
        try
        {
            using var answer = await http.SendAsync(request, cancel);
            var text = await answer.Content.ReadAsStringAsync(cancel);
            if (answer.IsSuccessStatusCode && EnvelopeStatus(text) == 0) return Outcome.Acknowledged;
            log.LogWarning("view {ViewId}: the backend answered {Status}: {Answer}", ended.View.ViewId, (int)answer.StatusCode, text);
            // a refusal stays a refusal: the backend said no (signature, player, timestamp), not "later"
            return (int)answer.StatusCode is >= 400 and < 500 and not 408 and not 429 ? Outcome.Refused : Outcome.Failed;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException && !cancel.IsCancellationRequested)
        {
            log.LogWarning("view {ViewId}: the backend could not be reached: {Error}", ended.View.ViewId, e.Message);
            return Outcome.Failed;
        }
    }

    private static int? EnvelopeStatus(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.TryGetProperty("status", out var status) && status.TryGetInt32(out var code) ? code : null;
        }
        catch (JsonException) { return null; }
    }
}
