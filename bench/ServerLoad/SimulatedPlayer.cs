using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace ServerLoad;

/// <summary>One player going round the level loop the way the client does after each board.</summary>
public sealed class SimulatedPlayer(HttpClient http, LatencyLog log, int index)
{
    private string _id = "";
    private string _token = "";

    public async Task LoginAsync()
    {
        var answer = await http.PostAsync("/host/tourist_login", Json(new { product_id = "tapzolo", version = "1.0.0", query_id = $"load-{index}-{Guid.NewGuid():N}" }));
        var data = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("data");
        _id = data.GetProperty("id").GetString()!;
        _token = data.GetProperty("access_token").GetString()!;
        await SendAsync(HttpMethod.Post, "/elimination/wechat_user", new { uid = _id });
    }

    public async Task PlayAsync(DateTime until, int maxLoops)
    {
        for (var loop = 0; loop < maxLoops && DateTime.UtcNow < until; loop++)
        {
            var stages = await SendAsync(HttpMethod.Post, "/elimination/stages", new { uid = _id });
            var stage = JsonDocument.Parse(await stages.Content.ReadAsStringAsync()).RootElement.GetProperty("data").GetProperty("stage_num").GetInt32();
            await SendAsync(HttpMethod.Post, "/elimination/luck_draw/luck_draw", new { uid = _id });
            await SendAsync(HttpMethod.Get, "/elimination/daily_tasks/task_lists", null);
            await SendAsync(HttpMethod.Get, "/elimination/withdraw_list/v2_withdraw_list", null);
            await SendAsync(HttpMethod.Post, "/elimination/wechat_user/update_user_source", new { score = 500 });
            await SendAsync(HttpMethod.Post, "/elimination/stages/verify_stage", new { uid = _id, stage_num = (double)stage, acc_source = 500 });
            await SendAsync(HttpMethod.Post, "/elimination/stages/receive", new { uid = _id, stage_num = (double)stage, acc_source = 500, is_excitation = loop % 2 == 0 });
        }
    }

    private Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, object? body) => log.TimeAsync(() =>
    {
        var request = new HttpRequestMessage(method, path);
        if (body is not null)
            request.Content = Json(body);
        request.Headers.TryAddWithoutValidation("productId", "tapzolo");
        request.Headers.TryAddWithoutValidation("userId", _id);
        request.Headers.TryAddWithoutValidation("channel", "load");
        request.Headers.TryAddWithoutValidation("versions", "1.0.0");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _token);
        return http.SendAsync(request);
    }, path);

    private static StringContent Json(object body) => new(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
}
