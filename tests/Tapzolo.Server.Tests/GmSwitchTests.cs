using System.Net;
using Tapzolo.Server.Tests.Support;

namespace Tapzolo.Server.Tests;

/// <summary>Without the operator's settings, the GM clear and the admin endpoints are off.</summary>
public sealed class GmSwitchTests(GmOffServer server) : IClassFixture<GmOffServer>
{
    [Fact]
    public async Task Gm_clear_is_refused_when_the_setting_is_off()
    {
        var player = await server.LoginAsync();
        await player.PlayStagesAsync(2);
        Assert.Equal(HttpStatusCode.Forbidden, (await player.GetAsync("/api/v1/wechat_user/gm_clear_data")).Status);
        Assert.Equal(3, (await player.PostAsync("/elimination/stages")).Int("stage_num"));
    }

    [Fact]
    public async Task Admin_endpoints_are_off_without_an_admin_token()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "/admin/economy");
        request.Headers.Add("Authorization", "Bearer anything-at-all-here");
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.SendAsync(request)).StatusCode);
    }
}
