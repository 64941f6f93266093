using System.Net.Http.Headers;
using System.Text.Json;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>A request to the server as the game's own player makes it: with its user id, the product and its login token.</summary>
internal static class PlayerRequests
{
    /// <summary>Sends the request and reads the answer; a failed HTTP status fails the test unless <paramref name="anyStatus"/>.</summary>
    public static JsonDocument Send(HttpRequestMessage request, string productId, bool anyStatus = false)
    {
        using (request)
        {
            var user = SdkLocalCacal.Instance.GetSdkData();
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            request.Headers.Add("userId", user.id);
            request.Headers.Add("productId", productId);
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ReadJsondata.Credentials?.AccessToken);
            using var response = http.Send(request);
            if (!anyStatus) response.EnsureSuccessStatusCode();
            return JsonDocument.Parse(response.Content.ReadAsStream());
        }
    }
}
