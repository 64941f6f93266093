/*
 * Pins down what ReadJsondata puts on the wire and where each kind of answer ends. A test scripts
 * the server, starts a request as a routine on the caller object and waits until a callback, a log
 * line or a recorded request shows that it was handled. The outcome is then read from three
 * places: the callbacks that ran, the panels the scope recorded and the error lines. The backend
 * address comes from BackendSettings.Current, which some tests replace after the constructor has
 * set up the scope.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Json;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Boot;

namespace Tapzolo.Game.Tests.Backend;

public sealed class TransportTests : IDisposable
{
    private const string Token = "tok-0123456789abcdef";
    private readonly ScriptedServer _server = new();
    private readonly BackendScope _scope;
    private readonly Caller _caller;

    public TransportTests()
    {
        _scope = new BackendScope(_server.Url);
        BackendScope.StoreUser(token: Token);
        _caller = BackendScope.NewCaller();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Serves as filter, as expected order and as list of names to look up: headers the HTTP client
    /// adds itself are dropped, and the rest must arrive in this order.
    /// </summary>
    private static readonly string[] Protocol = ["productId", "userId", "channel", "versions", "Authorization"];

    [Theory]
    [InlineData("POST")]
    [InlineData("GET")]
    public void A_request_carries_the_protocol_headers_in_order_and_the_login_token_as_bearer(string method)
    {
        var answered = false;
        _caller.StartRoutine(method == "POST"
            ? ReadJsondata.SendWebRequest("/elimination/stages", "{\"uid\":\"1001\"}", _ => answered = true)
            : ReadJsondata.GetData("/elimination/golden", _ => answered = true));
        Assert.True(_scope.Until(() => answered));

        var request = _server.Requests.Single();
        Assert.Equal(method, request.Method);
        Assert.Equal(Protocol, request.HeaderNames.Where(Protocol.Contains));
        Assert.Equal(["tapzolo", "1001", "desktop", "2.1", "Bearer " + Token], Protocol.Select(request.Header));
        if (method == "POST")
        {
            // Content-Type describes the body, so HTTP writes it after the request's own headers.
            Assert.Equal("application/json", request.Header("Content-Type"));
            Assert.Equal("{\"uid\":\"1001\"}", request.BodyText);
        }
        else
        {
            // A GET has no body, so there is nothing for a content type to describe.
            Assert.Null(request.Header("Content-Type"));
            Assert.Empty(request.Body);
        }
    }

    [Fact]
    public void The_bearer_is_the_token_the_host_holds_never_one_left_in_the_cached_user()
    {
        // Puts a different token into the cached record, so the header shows which of the two
        // sources was used.
        var user = SdkLocalCacal.Instance.GetSdkData();
        user.access_token = "tok-left-in-the-store";
        SdkLocalCacal.Instance.SetSdkData(user);
        var answered = false;

        _caller.StartRoutine(ReadJsondata.GetData("/elimination/golden", _ => answered = true));
        Assert.True(_scope.Until(() => answered));

        Assert.Equal("Bearer " + Token, _server.Requests.Single().Header("Authorization"));
    }

    [Fact]
    public void A_GET_without_an_answer_fails_at_its_timeout_while_a_POST_keeps_waiting()
    {
        // Both addresses lead to the same server, so only the 300 ms timeout matters here.
        BackendSettings.Current = new BackendSettings(_server.Url, _server.Url, TimeSpan.FromMilliseconds(300));
        _server.Answer = _ => null;
        string post = "waiting", get = "waiting";
        _caller.StartRoutine(ReadJsondata.SendWebRequest("/slow/post", "{}", _ => post = "answered", () => post = "failed"));
        _caller.StartRoutine(ReadJsondata.GetData("/slow/get", _ => get = "answered", () => get = "failed"));

        Assert.True(_scope.Until(() => get != "waiting", 5));
        // Keeps running after the GET has failed, so a POST bound by the same timeout would have
        // failed as well by the time of the check.
        _scope.Settle(1.0);

        Assert.Equal(("failed", "waiting"), (get, post));
        // The line ends with the path; a POST failure adds 数据 and the request body, as the cases
        // below show.
        Assert.Contains(_scope.Errors, e => e == "发起网络请求失败： 确认过闸接口 -Request timeout接口地址/slow/get");
    }

    /// <summary>
    /// The log line is the same with and without a fail callback. It quotes the request body and
    /// not the answer's, so "boom" appears nowhere in it.
    /// </summary>
    public static TheoryData<string, bool, string> Failures => new()
    {
        { "HTTP 500 with a JSON body", true, "发起网络请求失败： 确认过闸接口 -HTTP/1.1 500 Internal Server Error接口地址/elimination/stages数据{\"uid\":\"1001\"}" },
        { "HTTP 500 with a JSON body", false, "发起网络请求失败： 确认过闸接口 -HTTP/1.1 500 Internal Server Error接口地址/elimination/stages数据{\"uid\":\"1001\"}" },
        { "no server", true, "发起网络请求失败： 确认过闸接口 -Cannot connect to destination host接口地址/elimination/stages数据{\"uid\":\"1001\"}" },
        { "no server", false, "发起网络请求失败： 确认过闸接口 -Cannot connect to destination host接口地址/elimination/stages数据{\"uid\":\"1001\"}" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_runs_the_fail_callback_or_else_opens_the_break_off_panel_and_never_the_success_callback(string failure, bool withFailCallback, string logLine)
    {
        // Closing the server leaves nothing to connect to. The test's own Dispose then closes it a
        // second time, so the server has to accept being disposed twice.
        if (failure == "no server") _server.Dispose();
        else _server.Answer = _ => ScriptedReply.Json("{\"status\":500,\"message\":\"boom\",\"data\":{\"stage_num\":3}}", 500);
        bool succeeded = false, failCalled = false;
        _caller.StartRoutine(ReadJsondata.SendWebRequest("/elimination/stages", "{\"uid\":\"1001\"}", _ => succeeded = true,
            withFailCallback ? () => failCalled = true : null));

        // Only the error line is awaited, so the fail callback or the panel must have come by the
        // time that line is seen.
        Assert.True(_scope.Until(() => _scope.Errors.Any()));

        Assert.False(succeeded);
        Assert.Equal(withFailCallback, failCalled);
        Assert.Equal(withFailCallback ? [] : ["open BreakOffPanel"], _scope.Panels.Calls);
        Assert.Equal([logLine], _scope.Errors);
    }

    /// <summary>
    /// The first answer fails before the callback. The second has a level but no reward, so it
    /// stops at the second read; the third lacks level, and in the fourth level is a string, which
    /// is not converted.
    /// </summary>
    [Theory]
    [InlineData("<html>gateway</html>", "接口返回的不是JSON： 路径：/elimination/stages")]
    [InlineData("{\"status\":0,\"message\":\"\",\"data\":{\"level\":2}}", ReadJsondata.UnreadablePrefix + "/elimination/stages 字段：data.reward: missing")]
    [InlineData("{\"status\":0,\"message\":\"\",\"data\":{\"stage_num\":1}}", ReadJsondata.UnreadablePrefix + "/elimination/stages 字段：data.level: missing")]
    [InlineData("{\"status\":0,\"message\":\"\",\"data\":{\"level\":\"2\"}}", ReadJsondata.UnreadablePrefix + "/elimination/stages 字段：data.level: expected a 32-bit integer")]
    public void An_answer_the_callback_cannot_read_ends_its_handling_with_a_line_naming_path_and_member_and_no_retry(string body, string logLine)
    {
        _server.Answer = _ => ScriptedReply.Json(body);
        // Records how far the callback came. A member that cannot be read ends it on the spot, so
        // whatever it did before that read stays done, and a callback that changes state should
        // read its members first.
        var steps = new List<string>();
        _caller.StartRoutine(ReadJsondata.SendWebRequest("/elimination/stages", "{}", answer =>
        {
            steps.Add("called");
            var d = answer.Data();
            d.Int("level");
            steps.Add("level read");
            d.Double("reward");
            steps.Add("reward read");
        }));

        // The settling after this wait gives a retry or a second error time to show up before the
        // counts are taken.
        Assert.True(_scope.Until(() => _scope.Errors.Any() && _server.Requests.Count == 1));
        _scope.Settle();

        Assert.Equal(body.StartsWith('<') ? [] : body.Contains("\"level\":2") ? ["called", "level read"] : ["called"], steps);
        Assert.StartsWith(logLine, Assert.Single(_scope.Errors));
        // nobody waits on this answer: the game goes on without a panel
        Assert.Empty(_scope.Panels.Calls);
        Assert.Single(_server.Requests);
    }

    [Theory]
    [InlineData("{\"status\":0,\"message\":\"\",\"data\":{}}", true)]
    [InlineData("{\"status\":0,\"message\":\"\",\"data\":{}}", false)]
    [InlineData("<html>gateway</html>", false)]
    public void An_unreadable_answer_a_flow_waits_for_takes_the_failure_way_out_once(string body, bool withFailCallback)
    {
        _server.Answer = _ => ScriptedReply.Json(body);
        var failCalls = 0;
        // flowWaits makes the difference to the test above: an unreadable answer now also runs the
        // fail callback, or opens the break-off panel if there is none, instead of ending with the
        // log line alone.
        _caller.StartRoutine(ReadJsondata.GetData("/elimination/stages/receive", answer => answer.Data().Int("stage_num"),
            withFailCallback ? () => failCalls++ : null, flowWaits: true));

        Assert.True(_scope.Until(() => _scope.Errors.Any()));
        _scope.Settle();

        Assert.Equal(withFailCallback ? 1 : 0, failCalls);
        Assert.Equal(withFailCallback ? [] : ["open BreakOffPanel"], _scope.Panels.Calls);
        Assert.Single(_scope.Errors);
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void An_answer_without_a_body_reaches_the_callback_as_an_empty_value()
    {
        // An empty body is not treated as broken JSON: the callback still runs, and has to check
        // IsEmpty before it reads members.
        _server.Answer = _ => ScriptedReply.Json("");
        JsonTree? received = null;
        _caller.StartRoutine(ReadJsondata.GetData("/elimination/daily_box", answer => received = answer));

        Assert.True(_scope.Until(() => received.HasValue));
        Assert.True(received!.Value.IsEmpty);
    }

    [Fact]
    public void Callbacks_run_in_the_order_the_answers_arrive_not_the_order_of_sending()
    {
        // Starts at zero, so the reply to /first is held until the release below, while /second is
        // answered at once.
        using var gate = new SemaphoreSlim(0);
        _server.Answer = r => r.Path == "/first" ? ScriptedReply.HeldBy(gate, "{}") : ScriptedReply.Json("{}");
        var order = new List<string>();
        _caller.StartRoutine(ReadJsondata.SendWebRequest("/first", "{}", _ => order.Add("first")));
        // Waits until /first has reached the server, so the order of sending is certain before the
        // second request starts.
        Assert.True(_scope.Until(() => _server.Requests.Count == 1));
        _caller.StartRoutine(ReadJsondata.SendWebRequest("/second", "{}", _ => order.Add("second")));

        Assert.True(_scope.Until(() => order.Count == 1));
        gate.Release();
        Assert.True(_scope.Until(() => order.Count == 2));

        Assert.Equal(["second", "first"], order);
    }

    [Fact]
    public void The_backend_switch_is_read_for_every_request()
    {
        using var production = new ScriptedServer();
        // The first address is production, the second staging. Official is not set, so requests go
        // to the second one.
        BackendSettings.Current = new BackendSettings(production.Url, _server.Url);
        var answers = 0;

        _caller.StartRoutine(ReadJsondata.GetData("/to/staging", _ => answers++));
        Assert.True(_scope.Until(() => answers == 1));
        // The settings are replaced by a changed copy, and the same caller must follow it with its
        // next request without being set up again.
        BackendSettings.Current = BackendSettings.Current with { Official = true };
        _caller.StartRoutine(ReadJsondata.GetData("/to/production", _ => answers++));
        Assert.True(_scope.Until(() => answers == 2));

        Assert.Equal(["/to/staging"], _server.Paths);
        Assert.Equal(["/to/production"], production.Paths);
    }

    [Fact]
    public void The_backend_settings_alone_choose_the_backend_whatever_the_boot_flag_says_later()
    {
        using var production = new ScriptedServer();
        BackendSettings.Current = new BackendSettings(production.Url, _server.Url) { Official = true };
        // Set to the opposite after the settings were made, so a transport that looked at this
        // flag would go to the other server.
        LoadMgr.bIsOfficial = false;
        var answers = 0;

        _caller.StartRoutine(ReadJsondata.GetData("/to/production", _ => answers++));
        Assert.True(_scope.Until(() => answers == 1));

        Assert.Equal(["/to/production"], production.Paths);
        Assert.Empty(_server.Paths);
    }

    [Fact]
    public void The_access_token_never_reaches_a_log_line_even_when_body_or_answer_carry_it()
    {
        var body = "{\"note\":\"" + Token + "\"}";
        // Covers both log routes: /echo succeeds and carries the token in its request and its
        // answer, /fail ends in an error line that quotes the request body.
        _server.Answer = r => r.Path == "/echo"
            ? ScriptedReply.Json("{\"data\":{\"token\":\"" + Token + "\"}}")
            : ScriptedReply.Json("{}", 500);
        var done = 0;
        _caller.StartRoutine(ReadJsondata.SendWebRequest("/echo", body, _ => done++));
        _caller.StartRoutine(ReadJsondata.SendWebRequest("/fail", body, null, () => done++));

        Assert.True(_scope.Until(() => done == 2));

        // Shows that the parameter and failure lines were really written, so the missing token
        // below is not just the result of an empty log.
        Assert.Contains(_scope.LogLines, m => m.Text.StartsWith("接口参数："));
        Assert.Contains(_scope.Errors, e => e.Contains("接口地址/fail"));
        Assert.DoesNotContain(_scope.LogLines, m => m.Text.Contains(Token) || m.StackTrace.Contains(Token));
    }

    [Fact]
    public void A_request_whose_caller_is_destroyed_while_waiting_ends_without_any_callback()
    {
        using var gate = new SemaphoreSlim(0);
        // The reply is held so that the caller can be destroyed while the request is certainly
        // still open.
        _server.Answer = _ => ScriptedReply.HeldBy(gate, "{}");
        var called = false;
        _caller.StartRoutine(ReadJsondata.SendWebRequest("/held", "{}", _ => called = true, () => called = true));
        Assert.True(_scope.Until(() => _server.Requests.Count == 1));

        GameObject.Destroy(_caller.gameObject);
        // One frame lets the destruction take effect before the answer is released; the settling
        // afterwards gives a stray callback the chance to run.
        _scope.Host.Frame();
        gate.Release();
        _scope.Settle();

        // Success and fail callback set the same flag, so neither may have run, and the empty
        // panel list rules out the break-off panel too.
        Assert.False(called);
        Assert.Empty(_scope.Panels.Calls);
    }

    [Fact]
    public void Without_configured_addresses_every_request_fails_the_usual_way()
    {
        BackendSettings.Current = null;
        _caller.StartRoutine(ReadJsondata.GetData("/elimination/golden", _ => { }));

        // Checked without waiting: with no settings the request fails inside StartRoutine itself,
        // before anything is sent.
        Assert.Equal(["open BreakOffPanel"], _scope.Panels.Calls);
        Assert.Empty(_server.Requests);
    }
}
