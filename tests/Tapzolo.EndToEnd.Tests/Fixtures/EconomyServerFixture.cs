using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests.Fixtures;

/// <summary>One real server for a test class whose operator endpoints are on, so a test can set the economy it plays under.</summary>
public class EconomyServerFixture : IDisposable
{
    private readonly string _adminToken = "e2e-admin-" + Guid.NewGuid().ToString("N");

    public EconomyServerFixture() : this([]) { }

    /// <summary>A server with more command-line settings too, e.g. a fault switch.</summary>
    protected EconomyServerFixture(string[] extra) => Server = ServerProcess.With(["--admin-token", _adminToken, .. extra]);

    public ServerProcess Server { get; }

    /// <summary>Replaces one section of the economy, as the operator does; it is in force at once.</summary>
    public void SetSection(string section, string json) => Admin(HttpMethod.Put, "/admin/economy/" + section, json);

    /// <summary>Replaces one member of an economy section, as an operator would; in force at once.</summary>
    public void SetEconomy(string section, string member, JsonNode value)
    {
        var current = JsonNode.Parse(Admin(HttpMethod.Get, "/admin/economy/" + section, null))!.AsObject();
        current[member] = value;
        SetSection(section, current.ToJsonString());
    }

    private string Admin(HttpMethod method, string path, string? body)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        using var request = new HttpRequestMessage(method, Server.Url + path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _adminToken);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var answer = http.Send(request);
        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        Assert.True(answer.IsSuccessStatusCode, $"{method} {path}: {(int)answer.StatusCode} {text}");
        return text;
    }

    public void Dispose() => Server.Dispose();
}
