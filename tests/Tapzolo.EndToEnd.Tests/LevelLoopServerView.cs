/*
 * Asks the server's elimination endpoints for the player's state and turns the data object of the
 * JSON reply into small records that tests compare with the player state and the HUD. Both readers
 * send through PlayerRequests, and Read also takes the user id from the local SDK data, so the
 * login has to come first.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The player's stage record as the server itself answers it, asked over HTTP with the player's own login (the token the host holds).</summary>
internal static class LevelLoopServerView
{
    public sealed record Stage(int stage_num, double reward, int gloden, int level);

    /// <summary>The level-reward pot and each milestone's status, by milestone id.</summary>
    public sealed record LevelRewards(int pot, IReadOnlyDictionary<int, int> status);

    public static Stage Read(string serverUrl, string productId)
    {
        var user = SdkLocalCacal.Instance.GetSdkData();
        using var request = new HttpRequestMessage(HttpMethod.Post, serverUrl + "/elimination/stages")
        {
            Content = new StringContent(JsonSerializer.Serialize(new { uid = user.id, product_id = productId }), Encoding.UTF8, "application/json"),
        };
        using var doc = PlayerRequests.Send(request, productId);
        var data = doc.RootElement.GetProperty("data");
        // GetProperty throws when a field is absent, so a changed reply fails here instead of
        // passing as a zero balance.
        return new Stage(data.GetProperty("stage_num").GetInt32(), data.GetProperty("reward").GetDouble(),
            data.GetProperty("gloden").GetInt32(), data.GetProperty("level").GetInt32());
    }

    public static LevelRewards ReadLevelRewards(string serverUrl, string productId)
    {
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Get, serverUrl + "/elimination/level_tasks"), productId);
        var data = doc.RootElement.GetProperty("data");
        // A list entry with level_task_id 3 and status 2 becomes status[3] == 2; a repeated id
        // makes ToDictionary throw.
        var status = data.GetProperty("list").EnumerateArray().ToDictionary(m => m.GetProperty("level_task_id").GetInt32(), m => m.GetProperty("status").GetInt32());
        return new LevelRewards(data.GetProperty("reward").GetInt32(), status);
    }
}
