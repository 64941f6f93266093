/*
 * Plays one client against the server over HTTP, recording latencies and errors in the log passed
 * to each call. LoginAsync must finish before PlayAsync, because it stores the id and token that
 * later requests carry. Both go through SendAsync, which times a request, checks the answer and
 * returns its data, or null after counting an error. After login a failed request therefore never
 * stops the player; it only shows in the error count.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace ServerLoad;

/// <summary>
/// One player going round the level loop the way the client does after each board. Any answer other than a
/// 200 with the envelope's status 0 is an error, and so is a loop after which the stage did not move on.
/// </summary>
public sealed class SimulatedPlayer(HttpClient http, int index)
{
    private string _id = "";
    private string _token = "";

    public async Task LoginAsync(LatencyLog log)
    {
        // The fresh GUID makes each login's query_id unique, even for the same index in another
        // scenario. Without an id and token nothing after this can work, so a failed login throws
        // instead of only being counted.
        var data = await SendAsync(log, HttpMethod.Post, "/host/tourist_login", new { product_id = "tapzolo", version = "1.0.0", query_id = $"load-{index}-{Guid.NewGuid():N}" }, authenticated: false)
                   ?? throw new InvalidOperationException("a simulated player could not log in");
        _id = data.GetProperty("id").GetString()!;
        _token = data.GetProperty("access_token").GetString()!;
        await SendAsync(log, HttpMethod.Post, "/elimination/wechat_user", new { uid = _id });
    }

    /// <summary>
    /// The deadline and loop limit are tested only between loops, so a loop begun just before the
    /// deadline still sends all its requests.
    /// </summary>
    public async Task PlayAsync(LatencyLog log, DateTime until, int maxLoops)
    {
        // The stage the next read should show, or null when the last loop gives no ground for a
        // prediction.
        int? expected = null;
        for (var loop = 0; loop < maxLoops && DateTime.UtcNow < until; loop++)
        {
            if (await SendAsync(log, HttpMethod.Post, "/elimination/stages", new { uid = _id }) is not { } state)
            {
                // Clears the prediction so that the next successful read isn't judged against a
                // stage from before the failure.
                expected = null;
                continue;
            }
            var stage = state.GetProperty("stage_num").GetInt32();
            // If stage 5 was verified and received, expected is 6, and reading 5 again logs an
            // error even though every request succeeded.
            if (expected is { } next && stage != next)
                log.Error($"the stage stayed at {stage} after a received clear (expected {next})");
            await SendAsync(log, HttpMethod.Post, "/elimination/luck_draw/luck_draw", new { uid = _id });
            await SendAsync(log, HttpMethod.Get, "/elimination/daily_tasks/task_lists", null);
            await SendAsync(log, HttpMethod.Get, "/elimination/withdraw_list/v2_withdraw_list", null);
            await SendAsync(log, HttpMethod.Post, "/elimination/wechat_user/update_user_source", new { score = 500 });
            var verified = await SendAsync(log, HttpMethod.Post, "/elimination/stages/verify_stage", new { uid = _id, stage_num = (double)stage, acc_source = 500 });
            // The flag is true on even loops, starting with the first, so both variants of the
            // call get load.
            var received = await SendAsync(log, HttpMethod.Post, "/elimination/stages/receive", new { uid = _id, stage_num = (double)stage, acc_source = 500, is_excitation = loop % 2 == 0 });
            // Only when both calls succeeded must the stage advance; otherwise the next read is
            // accepted as it comes.
            expected = verified is not null && received is not null ? stage + 1 : null;
        }
    }

    /// <summary>The answer's data when it succeeded; null (and an error counted) otherwise.</summary>
    private async Task<JsonElement?> SendAsync(LatencyLog log, HttpMethod method, string path, object? body, bool authenticated = true)
    {
        try
        {
            // The time covers building the request and reading the whole body. A request that
            // throws leaves no latency sample, only an error, while one answered with a bad status
            // counts as both.
            var (status, text) = await log.TimeAsync(async () =>
            {
                using var request = new HttpRequestMessage(method, path);
                if (body is not null)
                    request.Content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
                request.Headers.TryAddWithoutValidation("productId", "tapzolo");
                request.Headers.TryAddWithoutValidation("userId", _id);
                request.Headers.TryAddWithoutValidation("channel", "load");
                request.Headers.TryAddWithoutValidation("versions", "1.0.0");
                // Login runs before there is a token, so it goes out without the header.
                if (authenticated)
                    request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", _token);
                using var answer = await http.SendAsync(request);
                return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
            }, path);
            if (status != 200)
            {
                log.Error($"{path} answered HTTP {status}");
                return null;
            }
            var root = JsonDocument.Parse(text).RootElement;
            if (root.GetProperty("status").GetInt32() is var code and not 0)
            {
                log.Error($"{path} answered status {code}: {root.GetProperty("message").GetString()}");
                return null;
            }
            // A JSON null here is still a JsonElement, so callers see success; only the failure
            // paths return null.
            return root.GetProperty("data");
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException)
        {
            // An HttpClient timeout arrives as TaskCanceledException and is counted here.
            // Exceptions of other types, such as a missing property in the answer, pass through to
            // the caller.
            log.Error($"{path} failed: {error.GetType().Name}");
            return null;
        }
    }
}
