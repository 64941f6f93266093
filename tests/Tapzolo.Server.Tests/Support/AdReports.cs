using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tapzolo.Server.Endpoints;
using Tapzolo.Server.Settings;

namespace Tapzolo.Server.Tests.Support;

/// <summary>What the ad network sends: a completed view's report, signed with the key the test server was given.</summary>
public static class AdReports
{
    /// <summary>The test server's report key; only the ad network (here: the test) holds it.</summary>
    public const string TestKey = "test-ad-report-key-0123456789abcdef0123456789";

    public static readonly RewardedPlacements Placements = new();

    public static string Body(string userId, string placement, long sentAtMs, string? viewId = null) => JsonSerializer.Serialize(new
    {
        view_id = viewId ?? Guid.NewGuid().ToString("N"),
        user_id = userId,
        placement_id = placement,
        started_at_ms = sentAtMs - 15_000,
        ended_at_ms = sentAtMs,
        sent_at_ms = sentAtMs,
    });

    public static string Sign(string body, string key = TestKey) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(body)));

    public static Task<Answer> PostAsync(ServerUnderTest server, string body, string? signature) => server.AdNetwork.PostAsync(body, signature);
}

/// <summary>The ad network's side of one server (or of several behind a balancer): it reports views on its own clock, signed with its key.</summary>
public sealed class AdReporter(HttpClient http, Func<long> nowMs, string key = AdReports.TestKey)
{
    public long NowMs => nowMs();

    public async Task<Answer> PostAsync(string body, string? signature)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, AdNetworkEndpoints.ReportPath) { Content = new StringContent(body, Encoding.UTF8) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (signature is not null) request.Headers.Add(AdNetworkEndpoints.SignatureHeader, signature);
        using var answer = await http.SendAsync(request);
        return new Answer(answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>Reports a completed view of the placement for the player, now, and expects it stored.</summary>
    public async Task WatchAsync(string userId, string placement)
    {
        var body = AdReports.Body(userId, placement, NowMs);
        (await PostAsync(body, AdReports.Sign(body, key))).EnsureSuccess();
    }
}
