using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tapzolo.Game.Sdk;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// The cash withdrawal tiers as the server holds them: the operator's change of the tiers and of the first
/// stages' cash, the player's list as the server answers it, and a payout asked for as the player's host asks.
/// </summary>
internal static class WithdrawServerView
{
    public sealed record Tier(int money_id, int reward_fen, int user_level = 1, int login_days = 1, int redeem_level_pass = 0,
        int level_complete = 1, int times = 1, string period = "life", int cooldown_seconds = 0);

    public sealed record Option(int money_id, double reward, int remain_times, int remain_cd);

    public sealed record Answer(bool Paid, string Message);

    public static void SetTiers(string serverUrl, params Tier[] tiers) =>
        GoldPayoutServerView.Admin(serverUrl, HttpMethod.Put, "/admin/economy/withdraw_tiers", JsonSerializer.Serialize(tiers));

    /// <summary>Every stage pays <paramref name="fen"/> in cash, so a player has enough for several payouts after one level.</summary>
    public static void SetStageCash(string serverUrl, int fen)
    {
        var stages = JsonNode.Parse(GoldPayoutServerView.Admin(serverUrl, HttpMethod.Get, "/admin/economy/stages", null))!.AsObject();
        stages["reward_bands"] = new JsonArray(new JsonObject { ["from_stage"] = 1, ["reward_fen"] = fen });
        GoldPayoutServerView.Admin(serverUrl, HttpMethod.Put, "/admin/economy/stages", stages.ToJsonString());
    }

    /// <summary>The stages passed each player level needs, from level 1.</summary>
    public static void SetLevels(string serverUrl, params int[] passesForLevel)
    {
        var levels = JsonNode.Parse(GoldPayoutServerView.Admin(serverUrl, HttpMethod.Get, "/admin/economy/levels", null))!.AsObject();
        levels["passes_for_level"] = new JsonArray([.. passesForLevel.Select(p => (JsonNode)p)]);
        GoldPayoutServerView.Admin(serverUrl, HttpMethod.Put, "/admin/economy/levels", levels.ToJsonString());
    }

    public static List<Option> List(string serverUrl, string productId)
    {
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Get, serverUrl + "/elimination/withdraw_list/v2_withdraw_list"), productId);
        return doc.RootElement.GetProperty("data").GetProperty("list").EnumerateArray()
            .Select(o => new Option(o.GetProperty("money_id").GetInt32(), o.GetProperty("reward").GetDouble(), o.GetProperty("remain_times").GetInt32(),
                o.GetProperty("remain_cd").GetInt32()))
            .ToList();
    }

    /// <summary>Asks the server to pay cash option <paramref name="withdrawId"/>, as the host's WeChat payout does.</summary>
    public static Answer Pay(string serverUrl, string productId, int withdrawId)
    {
        var user = SdkLocalCacal.Instance.GetSdkData();
        var body = JsonSerializer.Serialize(new { uid = user.id, product_id = productId, withdraw_id = withdrawId, withdraw_type = "read_packet", desc = "通关100关" });
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Post, serverUrl + "/host/withdraw")
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        }, productId, anyStatus: true);
        return new Answer(doc.RootElement.GetProperty("status").GetInt32() == 0, doc.RootElement.GetProperty("message").GetString() ?? "");
    }
}
