/*
 * Keeps one JSON body per request path and hands it out through Answer, the method a scripted
 * server calls for each request. The body is looked up at that moment, so a replaced entry counts
 * from the next request on. Envelope and Stages build the bodies, both for the defaults here and
 * for the tests' replacements.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Tapzolo.Tests.Shared.Http;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>
/// Canned backend answers by path for the player state, with a plausible answer for every step of the
/// refresh chain; a test replaces the ones it is about.
/// </summary>
internal sealed class ScriptedGame
{
    /// <summary>
    /// Concurrent, since a test may replace an entry while the server is answering another request.
    /// The key is the path alone, so a GET and a POST to the same path get the same body.
    /// </summary>
    public ConcurrentDictionary<string, string> Answers { get; } = new()
    {
        ["/elimination/wechat_user"] = Envelope("{}"),
        ["/elimination/stages"] = Stages(stage: 1),
        ["/elimination/luck_draw/luck_draw"] = Envelope("{\"sure_luck_draw\":5,\"next_stage\":6,\"state\":false,\"award_stage_num\":0}"),
        ["/elimination/daily_tasks/task_lists"] = Envelope("{\"is_new_task\":false,\"tasks\":[{\"id\":1,\"recieve_status\":0},{\"id\":2,\"recieve_status\":1}]}"),
        ["/elimination/withdraw_list/v2_withdraw_list"] = Envelope(
            "{\"list\":[{\"money_id\":11,\"reward\":0.3,\"user_level\":1,\"login_days\":1,\"redeem_level_pass\":5,\"level_complete\":5,\"remain_times\":1,\"remain_cd\":0}]," +
            "\"user_login_logs\":1,\"daily_stage_num\":0,\"acc_stage_num\":0}"),
        ["/elimination/init/bullet_chat_function"] = Envelope("{\"biubiu_configs\":[],\"user_configs\":[]}"),
        ["/elimination/level_tasks"] = Envelope("{\"stage_num\":1,\"reward\":0,\"list\":[{\"level_task_id\":1,\"status\":2,\"money_counts\":5},{\"level_task_id\":2,\"status\":0,\"money_counts\":0},{\"level_task_id\":3,\"status\":1,\"money_counts\":8}]}"),
        ["/elimination/daily_box"] = Envelope("{\"if_first\":1,\"common_times\":0,\"advanced_times\":2}"),
        ["/elimination/daily_red_packet"] = Envelope("{\"remain_times\":3,\"reward\":0.5}"),
    };

    /// <summary>
    /// The data goes in unquoted and must already be valid JSON: 0.5 gives a number, while a string
    /// needs its own quotes.
    /// </summary>
    public static string Envelope(string data) => "{\"status\":0,\"message\":\"ok\",\"data\":" + data + "}";

    /// <summary>
    /// The reward keeps at least one decimal and at most four, so 0 is written as 0.0 and 0.35
    /// stays 0.35. The invariant culture keeps the decimal point on machines that write a comma,
    /// which would break the JSON.
    /// </summary>
    public static string Stages(int stage, double reward = 0.0, int level = 1) =>
        Envelope($"{{\"stage_num\":{stage},\"current_source\":120,\"target_source\":1000,\"level\":{level},\"gloden\":30,\"reward\":{reward.ToString("0.0###", CultureInfo.InvariantCulture)}}}");

    /// <summary>
    /// A path without an entry gets a success with empty data, not an error, so calls a test does
    /// not care about pass the transport.
    /// </summary>
    public ScriptedReply? Answer(RecordedRequest request) =>
        ScriptedReply.Json(Answers.TryGetValue(request.Path, out var body) ? body : Envelope("{}"));
}
