using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// What the server holds of the player's gold payouts, asked over HTTP with the player's own login, and the
/// operator's change of the gold exchange tiers, through the admin API.
/// </summary>
internal static class GoldPayoutServerView
{
    public const string AdminToken = "gold-e2e-admin-token-0123456789";

    public sealed record Payout(int id, string amount, string status, int withdraw_type);

    public static List<Payout> Records(string serverUrl, string productId)
    {
        var user = SdkLocalCacal.Instance.GetSdkData();
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Post, serverUrl + "/api/v1/wechat_user/withdraw_logs")
        {
            Content = new StringContent(JsonSerializer.Serialize(new { userId = user.id, productId }), Encoding.UTF8, "application/json"),
        }, productId);
        return doc.RootElement.GetProperty("data").EnumerateArray()
            .Select(r => new Payout(r.GetProperty("id").GetInt32(), r.GetProperty("amount").GetString()!, r.GetProperty("status").GetString()!, r.GetProperty("withdraw_type").GetInt32()))
            .ToList();
    }

    /// <summary>Replaces the gold tiers with the one given, keeping the rest of the gold rules.</summary>
    public static void SetSingleTier(string serverUrl, int exchangeId, int rate, int countLimit, int levelLimit)
    {
        var golden = JsonNode.Parse(Admin(serverUrl, HttpMethod.Get, "/admin/economy/golden", null))!.AsObject();
        golden["tiers"] = new JsonArray(new JsonObject
        {
            ["exchange_id"] = exchangeId,
            ["level_id"] = 1,
            ["gold_exchange"] = rate,
            ["gold_count_limit"] = countLimit,
            ["gold_level_limit"] = levelLimit,
        });
        Admin(serverUrl, HttpMethod.Put, "/admin/economy/golden", golden.ToJsonString());
    }

    public static int ReturnPercent(string serverUrl) =>
        (int)JsonNode.Parse(Admin(serverUrl, HttpMethod.Get, "/admin/economy/golden", null))!["return_percent"]!;

    /// <summary>An operator's request to the admin API of a server started with <see cref="AdminToken"/>.</summary>
    internal static string Admin(string serverUrl, HttpMethod method, string path, string? body)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        using var request = new HttpRequestMessage(method, serverUrl + path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", AdminToken);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = http.Send(request);
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        if (!response.IsSuccessStatusCode) throw new InvalidOperationException($"admin {method} {path}: {(int)response.StatusCode} {text}");
        return text;
    }
}
