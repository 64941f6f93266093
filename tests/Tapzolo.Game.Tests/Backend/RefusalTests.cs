/*
 * Pins down how ReadJsondata sorts an answer into success, refusal or failure. The HTTP status
 * comes first: an error status is a failure whatever its envelope says, and a 200 answer is a
 * refusal when its envelope holds a non-zero number as status. Send plays one scripted answer
 * through a request and reports which callbacks ran; the tests then compare that with the tips on
 * screen, the opened panels and the log lines.
 */
using Tapzolo.Engine;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Widgets;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>
/// A refusal the player met by playing comes as a 2xx whose envelope status is not 0: the HUD shows its message
/// as a red tip, the caller's fail callback frees what it held, and neither the success callback nor the
/// break-off panel ever sees it. Everything else keeps the way it always took.
/// </summary>
public sealed class RefusalTests : IDisposable
{
    private const string Token = "tok-0123456789abcdef";
    private readonly ScriptedServer _server = new();
    private readonly BackendScope _scope;
    private readonly Caller _caller;

    public RefusalTests()
    {
        _scope = new BackendScope(_server.Url);
        BackendScope.StoreUser(token: Token);
        // Tips are labels in the HUD, so the art and UITool are set up before any request can be
        // refused.
        GameArt.Prepare();
        UITool.Create();
        _caller = BackendScope.NewCaller();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The or belongs to the name pattern, so the destroyed check applies to both names. A label
    /// without a parent gives null, matches neither name and is left out.
    /// </summary>
    private List<Label> TipsOnScreen() =>
        World.Current.FindObjectsOfType<Label>().Where(l => l.transform.parent?.gameObject.name is "TxtTips" or "GoldTips" && !l.IsDestroyed).ToList();

    /// <summary>
    /// The fail calls are counted rather than flagged, so a callback that runs twice breaks the
    /// comparison.
    /// </summary>
    private sealed record Outcome(bool ActionRan, int FailCalls);

    /// <summary>
    /// Sends one request and returns at the first sign that its answer was handled: a callback, an
    /// opened panel or a log line above Info. The log line is needed for a refusal without a fail
    /// callback, which gives none of the other signs.
    /// </summary>
    private Outcome Send(string body, int httpStatus, bool withFailCallback)
    {
        _server.Answer = _ => ScriptedReply.Json(body, httpStatus);
        var actionRan = false;
        var failCalls = 0;
        _caller.StartRoutine(ReadJsondata.SendWebRequest("/red_bag", "{}", _ => actionRan = true,
            withFailCallback ? () => failCalls++ : null));
        // the answer is handled within one frame, whichever way it goes; the tip is looked at in that frame,
        // before the headless clock has flown it away
        Assert.True(_scope.Until(() => actionRan || failCalls > 0 || _scope.Panels.Calls.Count > 0 || _scope.LogLines.Any(l => l.Level != LogLevel.Info)));
        return new Outcome(actionRan, failCalls);
    }

    [Theory]
    [InlineData("{\"status\":422,\"message\":\"今日红包已领完\",\"data\":null}", "今日红包已领完", true)]
    [InlineData("{\"status\":422,\"message\":\"今日红包已领完\",\"data\":null}", "今日红包已领完", false)]
    [InlineData("{\"status\":409,\"message\":\"已领取\",\"data\":null}", "已领取", true)]
    [InlineData("{\"status\":1,\"message\":\"次数不足~\"}", "次数不足~", false)]
    public void A_refusal_shows_its_message_in_red_runs_the_fail_callback_and_never_the_action_nor_the_break_off_panel(string body, string message, bool withFailCallback)
    {
        var outcome = Send(body, 200, withFailCallback);

        // Without a fail callback nothing runs at all, and the empty panel list below shows that a
        // refusal does not fall back to the break-off panel as a failure does.
        Assert.Equal(new Outcome(false, withFailCallback ? 1 : 0), outcome);
        var tip = Assert.Single(TipsOnScreen());
        Assert.Equal((message, HudStyle.WarningRed), (tip.text, tip.color));
        Assert.Empty(_scope.Panels.Calls);
        // A refusal is logged once as a warning and not as an error, with the path behind the
        // prefix and the server's message in the line.
        Assert.Empty(_scope.Errors);
        var line = Assert.Single(_scope.LogLines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith(ReadJsondata.RefusalPrefix + "/red_bag", line.Text);
        Assert.Contains(message, line.Text);
    }

    [Theory]
    [InlineData(200, "refused")]
    [InlineData(500, "failed")]
    public void A_caller_s_own_refusal_callback_runs_for_a_refusal_alone_and_the_fail_callback_for_a_failure(int httpStatus, string expected)
    {
        // The body is the same in both cases, so the HTTP status alone decides: 200 leads to the
        // refusal callback, 500 to the fail callback.
        _server.Answer = _ => ScriptedReply.Json("{\"status\":409,\"message\":\"已领取\",\"data\":null}", httpStatus);
        var calls = new List<string>();
        // Passing refused takes refusals away from the fail callback; without it, as in the test
        // above, the fail callback serves for both.
        _caller.StartRoutine(ReadJsondata.GetData("/red_bag", _ => calls.Add("action"), () => calls.Add("failed"), refused: () => calls.Add("refused")));

        Assert.True(_scope.Until(() => calls.Count > 0));
        // Gives a second callback time to run, which the exact list below would then reveal.
        _scope.Settle();

        Assert.Equal([expected], calls);
        Assert.Empty(_scope.Panels.Calls);
    }

    [Fact]
    public void A_refusal_whose_message_echoes_the_token_logs_it_scrubbed()
    {
        // The server's message goes into the warning line, so a token echoed there would reach the
        // log. Only the token is replaced: "bad " stays and *** follows it.
        Send("{\"status\":422,\"message\":\"bad " + Token + "\",\"data\":null}", 200, true);

        Assert.Contains(_scope.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("bad ***"));
        Assert.DoesNotContain(_scope.LogLines, l => l.Text.Contains(Token));
    }

    /// <summary>
    /// Status 0.0 equals 0, and a missing status, a status in quotes or an array without members is
    /// no refusal either. The string "422" is not converted to a number.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":0,\"message\":\"\",\"data\":null}")]
    [InlineData("{\"status\":0.0,\"message\":\"ok\",\"data\":{}}")]
    [InlineData("{\"message\":\"no status\",\"data\":{}}")]
    [InlineData("{\"status\":\"422\",\"message\":\"a status that is no number\",\"data\":{}}")]
    [InlineData("[]")]
    public void An_answer_without_a_refusal_still_reaches_the_action_and_shows_no_tip(string body)
    {
        var outcome = Send(body, 200, true);

        Assert.Equal(new Outcome(true, 0), outcome);
        Assert.Empty(TipsOnScreen());
        Assert.Empty(_scope.Panels.Calls);
    }

    [Theory]
    [InlineData(409, true)]
    [InlineData(422, false)]
    [InlineData(500, false)]
    public void An_HTTP_error_with_a_refusal_s_envelope_still_takes_the_failure_way_and_shows_no_tip(int httpStatus, bool withFailCallback)
    {
        var outcome = Send("{\"status\":" + httpStatus + ",\"message\":\"已领取\",\"data\":null}", httpStatus, withFailCallback);

        Assert.Equal(new Outcome(false, withFailCallback ? 1 : 0), outcome);
        // Only a request without a fail callback opens the panel; with one, handling the failure
        // is left to the caller.
        Assert.Equal(withFailCallback ? [] : ["open BreakOffPanel"], _scope.Panels.Calls);
        Assert.Empty(TipsOnScreen());
        Assert.Single(_scope.Errors);
    }
}
