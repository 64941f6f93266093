/*
 * Runs the host's services against a real server process, from the SDK call through the host to
 * the answer heard by the game. Tests share the server through the collection and start their own
 * DesktopGame, mostly by way of LoggedIn. Calls return before their answers exist, so each test
 * runs frames with Until before it asserts. Where an outcome has no callback, the test looks at
 * the host's counters, its log file or the logged errors instead.
 */
using Tapzolo.Tests.Shared;
using System.Text.Json;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Host;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Host.Tests;

[Collection(ServerCollection.Name)]
public sealed class HostServicesOnServerTests
{
    private readonly ServerProcess _server;

    public HostServicesOnServerTests(ServerProcess server) => _server = server;

    /// <summary>
    /// Returns only after the login has made both of its reports; before that, CachedUser could not
    /// be relied on for the player's id.
    /// </summary>
    private static DesktopGame LoggedIn(string url, Action<HostSettings>? configure = null)
    {
        var game = new DesktopGame(url, configure: configure);
        var reports = game.Login();
        game.Until(() => reports.Count == 2, what: "the login");
        return game;
    }

    [Fact]
    public void Analytics_reports_reach_the_servers_intake_and_the_local_log()
    {
        using var game = LoggedIn(_server.Url);
        TaAPIHelper.Track("level_end", new Dictionary<string, object> { ["level_id"] = 3, ["ratio"] = 0.5, ["first"] = true });
        TaAPIHelper.Track("ad_close", new Tapzolo.Game.Ads.AdTrackFeild(new Tapzolo.Game.Ads.AdParamBuilder().SetAdId("p-1")));
        OziRNative.Instance.SSTrack("bare");

        // The timed flush is set to 10 minutes, so the test sends the reports itself before it
        // counts them.
        game.Host.Tracking.FlushAsync().Wait();

        Assert.Equal(3, game.Host.Tracking.Accepted);
        var lines = File.ReadAllLines(game.Host.Tracking.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(new[] { "level_end", "ad_close", "bare" }, lines.Select(l => l.GetProperty("event").GetString()));
        var properties = lines[0].GetProperty("properties");
        // Values reach the log as strings whatever their type was: 3 becomes "3", 0.5 becomes
        // "0.5" and true becomes "True".
        Assert.Equal(("3", "0.5", "True"), (properties.GetProperty("level_id").GetString(), properties.GetProperty("ratio").GetString(), properties.GetProperty("first").GetString()));
        Assert.Equal("p-1", lines[1].GetProperty("properties").GetProperty("major_placement_id").GetString());
        Assert.Equal(DesktopGame.CachedUser.id, lines[0].GetProperty("user").GetString());
    }

    [Fact]
    public void Reports_made_before_the_login_wait_for_it_and_a_full_batch_goes_by_itself()
    {
        using var game = new DesktopGame(_server.Url, configure: s => s.TrackBatchSize = 3);
        TaAPIHelper.Track("first_enter_loading", "first_enter_loading", 1);
        game.Host.Tracking.FlushAsync().Wait();
        // Even an explicit flush sends nothing without a login: no report is accepted and the one
        // made stays in the queue.
        Assert.Equal((0, 1), (game.Host.Tracking.Accepted, game.Host.Tracking.Waiting));

        var reports = game.Login();
        game.Until(() => reports.Count == 2);
        // With the report still waiting, these two make three, the batch size, so they are sent
        // without a call to FlushAsync.
        TaAPIHelper.Track("a", "a", 1);
        TaAPIHelper.Track("b", "b", 1);

        game.Until(() => game.Host.Tracking.Accepted == 3, what: "the batch to be sent");
    }

    [Fact]
    public void A_payout_the_server_refuses_is_heard_as_a_failure()
    {
        using var game = LoggedIn(_server.Url);
        var request = new HostJsonObject(("uid", DesktopGame.CachedUser.id), ("product_id", "tapzolo"), ("channel", "desktop"), ("versions", "1.0.0"),
            ("withdraw_id", 1), ("withdraw_type", WxWithdrawHostRequest.ReadPacket), ("desc", WxWithdrawHostRequest.StandardDesc));
        var heard = new List<string>();

        OziRNative.Instance.vchatWithdrawal(request, new VchatWithdrawalCallBack(_ => heard.Add("paid"), () => heard.Add("refused")));
        // The second request carries only a withdraw_type, and it too must end in the failure
        // callback and not go unanswered.
        OziRNative.Instance.vchatWithdrawal("{\"withdraw_type\":\"golden\"}", new VchatWithdrawalCallBack(_ => heard.Add("paid"), () => heard.Add("refused")));
        game.Until(() => heard.Count == 2, what: "both payouts");

        Assert.Equal(new[] { "refused", "refused" }, heard);
        // The callback gives no reason, so the 422 status is looked up in the error log.
        Assert.Contains(game.Errors, e => e.StartsWith("payout refused: 422"));
    }

    [Fact]
    public void Agreement_links_phone_binding_and_level_passes_go_through_the_server()
    {
        using var game = LoggedIn(_server.Url);
        IHostJsonObject? links = null;
        var bound = false;
        OziRNative.Instance.getUserAgreementUrl(new NotificationCallBack(o => links = o, null));
        OziRNative.Instance.bindPhone(new BindPhoneCompleteCallBack(() => bound = true, null));
        OziRNative.Instance.pass();
        // pass takes no callback, so its end is seen only when Running falls to 0; checking the
        // errors earlier could miss its failure.
        game.Until(() => links != null && bound && game.Host.Risk.Running == 0);

        Assert.StartsWith(_server.Url + "/host/agreement/", (string)links!.get("user_agreement_url")!);
        Assert.DoesNotContain(game.Errors, e => e.StartsWith("level pass not reported"));
    }

    [Fact]
    public void A_wechat_login_binds_wechat_to_the_players_account()
    {
        using var game = LoggedIn(_server.Url);
        var touristId = DesktopGame.CachedUser.id;
        TouristLoginJsonData? wx = null;
        OziRNative.Instance.vchatLogin(new WXCallBack(d => wx = d, null));
        game.Until(() => wx != null, what: "the WeChat login");

        // The same id as before shows that WeChat was attached to the existing account and no
        // second one was made.
        Assert.Equal(touristId, wx!.id);
        Assert.NotEqual("", wx.openid);
        Assert.True(SdkMain.Instance.IsWxLogined());

        // With no code from the dialog the player counts as having declined, which the game hears
        // as UserForbidden.
        game.Dialogs.WeChatCode = null;
        var declined = new List<ELoginFailStatus>();
        OziRNative.Instance.vchatLogin(new WXCallBack(null, declined.Add));
        game.Until(() => declined.Count == 1);
        Assert.Equal(ELoginFailStatus.UserForbidden, declined[0]);
    }
}
