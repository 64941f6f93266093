using System.Net.Http.Headers;
using System.Text;
using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests.Fixtures;

/// <summary>One real server for a test class with the operator's economy endpoints on, so a test can set the rules it plays under.</summary>
public sealed class EconomyServerFixture : IDisposable
{
    private const string AdminToken = "end-to-end-admin-token-0123456789";

    public ServerProcess Server { get; } = ServerProcess.With("--admin-token", AdminToken);

    /// <summary>Replaces one section of the economy, as the operator does; it is in force at once.</summary>
    public void SetSection(string section, string json)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Put, $"{Server.Url}/admin/economy/{section}")
        {
            Content = new StringContent(json, Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", AdminToken);
        using var answer = http.Send(request);
        Assert.True(answer.IsSuccessStatusCode, $"the economy refused {section}: {answer.StatusCode} {answer.Content.ReadAsStringAsync().GetAwaiter().GetResult()}");
    }

    public void Dispose() => Server.Dispose();
}
