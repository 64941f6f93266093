using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// A real server whose operator endpoints are on, so a test can set the lottery's economy: a chance at the end
/// of level two, the prize the wheel must give, and how long a chance lasts.
/// </summary>
public sealed class LotteryServer : IDisposable
{
    private const string AdminToken = "lottery-operator";

    public ServerProcess Server { get; } = ServerProcess.With("--admin-token", AdminToken);

    public string Url => Server.Url;

    /// <summary>The first lottery range ends at level 2; only segment <paramref name="drawId"/> can be drawn; chances last <paramref name="validSeconds"/>.</summary>
    public JsonObject SetLottery(int drawId, int validSeconds)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", AdminToken);
        var lottery = JsonNode.Parse(http.GetStringAsync(Url + "/admin/economy/lottery").GetAwaiter().GetResult())!.AsObject();
        var ranges = lottery["ranges"]!.AsArray();
        ranges[0]!["last"] = 2;
        ranges[1]!["first"] = 3;
        foreach (var prize in lottery["prizes"]!.AsArray())
            prize!["weight"] = prize["draw_id"]!.GetValue<int>() == drawId ? 1 : 0;
        lottery["valid_seconds"] = validSeconds;
        using var body = new StringContent(lottery.ToJsonString(), Encoding.UTF8, "application/json");
        using var answer = http.PutAsync(Url + "/admin/economy/lottery", body).GetAwaiter().GetResult();
        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        Assert.True(answer.IsSuccessStatusCode, "the economy change was refused: " + text);
        return lottery;
    }

    /// <summary>The prize of segment <paramref name="drawId"/> as the server's table has it: kind and amount in fen or ingots.</summary>
    public static (int Kind, int Amount) Prize(JsonObject lottery, int drawId)
    {
        var prize = lottery["prizes"]!.AsArray().Single(p => p!["draw_id"]!.GetValue<int>() == drawId)!;
        return (prize["gift_type"]!.GetValue<int>(), prize["amount"]!.GetValue<int>());
    }

    public void Dispose() => Server.Dispose();
}
