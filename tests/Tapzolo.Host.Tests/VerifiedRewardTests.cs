using System.Net.Http.Json;
using System.Text.Json;
using Tapzolo.Tests.Shared;

namespace Tapzolo.Host.Tests;

/// <summary>
/// The host's ad manager against the real ad network process reporting to the real server: the game hears a
/// reward only for a rewarded view the network verified, which is one the backend now holds.
/// </summary>
[Collection(ServerCollection.Name)]
public sealed class VerifiedRewardTests(ServerProcess server) : IDisposable
{
    private static readonly TimeSpan VideoLength = TimeSpan.FromMilliseconds(300);
    private readonly AdNetworkProcess _network = new(server, VideoLength);
    private readonly ScriptedAdPlayer _player = new();

    public void Dispose() => _network.Dispose();

    [Theory]
    [InlineData(AdPlayOutcome.Completed, 1.0, "show reward dismiss")]
    [InlineData(AdPlayOutcome.ClosedEarly, 1.0, "show dismiss")]
    // a screen on a faster clock finishes first: the view still ends at the network only once its length has passed
    [InlineData(AdPlayOutcome.Completed, 0.0, "show reward dismiss")]
    public async Task A_rewarded_video_is_rewarded_only_when_the_network_verified_it(AdPlayOutcome outcome, double timeScale, string expected)
    {
        var playerId = await TouristAsync();
        (_player.Outcome, _player.TimeScale) = (outcome, timeScale);
        using var ads = new SimulatedAdNetwork(new AdNetworkSettings { Url = _network.Url, LoadLatency = TimeSpan.FromMilliseconds(10) }, _player, () => playerId);
        var callback = new RecordingAdCallBack();
        ads.RewardAdLoad("p634e75be3b0c1", "{}", null, callback);
        Assert.True(callback.WaitFor(2));

        ads.RewardAdShow("p634e75be3b0c1");
        Assert.True(callback.WaitFor(2 + expected.Split(' ').Length, seconds: 10), string.Join(' ', callback.Reports) + "\n" + _network.Output);
        Thread.Sleep(100);

        Assert.Equal(expected, string.Join(' ', callback.Reports.Skip(2)));
    }

    private async Task<string> TouristAsync()
    {
        using var http = new HttpClient();
        var answer = await http.PostAsJsonAsync(server.Url + "/host/tourist_login", new { product_id = "tapzolo", version = "1.0.0", query_id = "device-" + Guid.NewGuid().ToString("N") });
        answer.EnsureSuccessStatusCode();
        return (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("data").GetProperty("id").GetString()!;
    }
}
