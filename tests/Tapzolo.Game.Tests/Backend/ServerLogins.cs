using System.Net.Http.Json;
using System.Text.Json;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Tests.Shared;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>The player state's view of the shared server launcher: a tourist login that gives the cached user.</summary>
public static class ServerLogins
{
    /// <summary>A tourist login for a new device: the cached user the game's requests are made as, and (in
    /// <c>access_token</c>) the token the host would keep for the transport.</summary>
    public static SdkDataSet TouristLogin(this ServerProcess server, string version = "1.0.0")
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var body = new { product_id = "tapzolo", query_id = "device-" + Guid.NewGuid().ToString("N"), version, channel = "desktop" };
        using var answer = http.PostAsJsonAsync(server.Url + "/host/tourist_login", body).GetAwaiter().GetResult();
        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        Assert.True(answer.IsSuccessStatusCode, "tourist login failed: " + text);
        var data = JsonDocument.Parse(text).RootElement.GetProperty("data");
        string Text(string name) => data.GetProperty(name).GetString() ?? "";
        return new SdkDataSet
        {
            id = Text("id"),
            access_token = Text("access_token"),
            product_id = Text("product_id"),
            product_name = Text("product_name"),
            nickname = Text("nickname"),
            headimgurl = Text("headimgurl"),
            version = Text("version"),
            loginType = 1,
        };
    }
}
