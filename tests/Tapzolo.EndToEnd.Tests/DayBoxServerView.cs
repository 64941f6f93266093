using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The daily box as the server itself holds it, asked over HTTP with the player's own login; and the operator's change of its rules.</summary>
internal static class DayBoxServerView
{
    public const string AdminToken = "daybox-admin-token-0123456789";

    public sealed record State(int reward, int common_times, int advanced_times, int withdraw_scale, double user_reward, int if_first);

    public static State Read(string serverUrl, string productId)
    {
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Get, serverUrl + "/elimination/daily_box"), productId);
        var d = doc.RootElement.GetProperty("data");
        return new State(d.GetProperty("reward").GetInt32(), d.GetProperty("common_times").GetInt32(), d.GetProperty("advanced_times").GetInt32(),
            d.GetProperty("withdraw_scale").GetInt32(), d.GetProperty("user_reward").GetDouble(), d.GetProperty("if_first").GetInt32());
    }

    /// <summary>The operator changes how many common boxes a day the rules allow; in force at once.</summary>
    public static void SetCommonPerDay(string serverUrl, int perDay)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", AdminToken);
        var section = JsonNode.Parse(http.GetStringAsync(serverUrl + "/admin/economy/daily_box").GetAwaiter().GetResult())!.AsObject();
        section["common_per_day"] = perDay;
        using var put = http.PutAsync(serverUrl + "/admin/economy/daily_box", new StringContent(section.ToJsonString(), Encoding.UTF8, "application/json")).GetAwaiter().GetResult();
        put.EnsureSuccessStatusCode();
    }
}
