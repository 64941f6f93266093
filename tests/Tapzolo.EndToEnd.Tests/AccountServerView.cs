using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>What the server itself says about the player's WeChat binding, asked over HTTP with the player's own login.</summary>
internal static class AccountServerView
{
    public const string NotBound = "请先绑定微信";

    /// <summary>
    /// The server's answer to a payout of an option that does not exist: an account without WeChat is refused
    /// for that before anything else is looked at, a bound one only for the missing option. Nothing is paid either way.
    /// </summary>
    public static string PayoutRefusal(string serverUrl, string productId)
    {
        var user = SdkLocalCacal.Instance.GetSdkData();
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Post, serverUrl + "/host/withdraw")
        {
            Content = new StringContent(JsonSerializer.Serialize(new
            {
                uid = user.id, product_id = productId, withdraw_type = "LevelAward", withdraw_id = 987654, desc = "binding probe",
            }), Encoding.UTF8, "application/json"),
        }, productId, anyStatus: true);
        return doc.RootElement.GetProperty("message").GetString() ?? "";
    }
}
