using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Tapzolo.Server.Tests.Support;

/// <summary>A logged-in player talking to a server (any server: in-process or behind a balancer) with the protocol's headers and its bearer token.</summary>
public sealed class TestPlayer(HttpClient http, long id, string token, AdReporter? adNetwork = null)
{
    /// <summary>A tourist login of the device (a new one when not given), followed by the game's login sync.</summary>
    public static async Task<TestPlayer> LoginAsync(HttpClient http, string? device = null, AdReporter? adNetwork = null)
    {
        var answer = await TouristLoginAsync(http, device ?? "device-" + Guid.NewGuid().ToString("N"));
        answer.EnsureSuccess();
        var player = new TestPlayer(http, long.Parse(answer.Data.GetProperty("id").GetString()!), answer.Data.GetProperty("access_token").GetString()!, adNetwork);
        (await player.PostAsync("/elimination/wechat_user", new { uid = player.Uid, product_id = "tapzolo" })).EnsureSuccess();
        return player;
    }

    public static async Task<Answer> TouristLoginAsync(HttpClient http, string device)
    {
        using var answer = await http.PostAsJsonAsync("/host/tourist_login", new { product_id = "tapzolo", version = "1.0.0", query_id = device });
        return new Answer(answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    public long Id { get; } = id;
    private string _token = token;

    /// <summary>The same player with the same token, talking to another address (one instance behind the balancer).</summary>
    public TestPlayer Via(HttpClient other) => new(other, Id, _token, adNetwork);

    /// <summary>The ad network that reports this player's watched videos.</summary>
    public AdReporter AdNetwork => adNetwork ?? throw new InvalidOperationException("this player's server has no ad network");

    public string Token => _token;
    public string Uid => Id.ToString();

    public Task<Answer> PostAsync(string path, object? body = null, string? rawBody = null, string? tokenOverride = null, string? userIdOverride = null) =>
        SendAsync(HttpMethod.Post, path, rawBody ?? JsonSerializer.Serialize(body ?? new { uid = Uid }), tokenOverride, userIdOverride);

    public Task<Answer> GetAsync(string path) => SendAsync(HttpMethod.Get, path, null, null, null);

    public async Task<Answer> SendAsync(HttpMethod method, string path, string? body, string? tokenOverride, string? userIdOverride)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.TryAddWithoutValidation("productId", "tapzolo");
        request.Headers.TryAddWithoutValidation("userId", userIdOverride ?? Uid);
        request.Headers.TryAddWithoutValidation("channel", "test");
        request.Headers.TryAddWithoutValidation("versions", "1.0.0");
        if (tokenOverride != "")
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", tokenOverride ?? Token);
        using var answer = await http.SendAsync(request);
        return new Answer(answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    public Task<Answer> VerifyAsync(int stage) => PostAsync("/elimination/stages/verify_stage", new { uid = Uid, stage_num = (double)stage, acc_source = 500 });

    /// <summary>Takes the stage's reward; with the video, the ad network first reports the player's view (unless <paramref name="watched"/> says not).</summary>
    public async Task<Answer> ReceiveAsync(int stage, bool video = false, bool? watched = null)
    {
        if (watched ?? video) await WatchAsync(p => p.StageClose);
        return await PostAsync("/elimination/stages/receive", new { uid = Uid, stage_num = (double)stage, acc_source = 500, is_excitation = video });
    }

    /// <summary>The ad network reports completed views of the placement for this player, one for each claim to come.</summary>
    public async Task WatchAsync(Func<Tapzolo.Server.Settings.RewardedPlacements, string> placement, int times = 1)
    {
        for (var i = 0; i < times; i++) await AdNetwork.WatchAsync(Uid, placement(AdReports.Placements));
    }

    /// <summary>Clears and takes the current stage n times, the way the client does.</summary>
    public async Task PlayStagesAsync(int count, bool video = false)
    {
        for (var i = 0; i < count; i++)
        {
            var stage = (await PostAsync("/elimination/stages")).EnsureSuccess().Int("stage_num");
            (await VerifyAsync(stage)).EnsureSuccess();
            (await ReceiveAsync(stage, video)).EnsureSuccess();
        }
    }

    public async Task<double> CashAsync() => (await PostAsync("/elimination/stages")).EnsureSuccess().Float("reward");

    public async Task<int> GoldAsync() => (await PostAsync("/elimination/stages")).EnsureSuccess().Int("gloden");

    public async Task BindWeChatAsync(string? code = null)
    {
        code ??= "wx-code-" + Uid;
        var answer = await SendAsync(HttpMethod.Post, "/host/wechat_login", JsonSerializer.Serialize(new { product_id = "tapzolo", version = "1.0.0", code }), null, null);
        answer.EnsureSuccess();
        Rebind(answer.Data.GetProperty("access_token").GetString()!);
    }

    public Task<Answer> WithdrawAsync(string kind, int optionId, string? requestId = null) =>
        PostAsync("/host/withdraw", new
        {
            uid = Uid, product_id = "tapzolo", channel = "test", versions = "1.0.0", withdraw_id = optionId, withdraw_type = kind, desc = "通关100关",
            request_id = requestId,
        });

    /// <summary>A WeChat login issues a new token for the same account; the old one stops working.</summary>
    private void Rebind(string newToken) => _token = newToken;
}
