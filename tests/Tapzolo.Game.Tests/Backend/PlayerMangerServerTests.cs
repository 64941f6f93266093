/*
 * Runs the player state end to end against a live backend process, so that the requests and
 * answers of both sides are checked against each other instead of against a script. xUnit starts
 * one ServerProcess for the class and shares it between the tests, while each test logs in a
 * tourist of its own and builds a new scope and panel. The login is stored and its token handed to
 * ReadJsondata before a player is created, because the first refresh already needs both.
 */
using Tapzolo.Tests.Shared;
using Tapzolo.Engine;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>The player state against the real backend, started as a child process with an empty database.</summary>
public sealed class PlayerMangerServerTests : IClassFixture<ServerProcess>, IDisposable
{
    private readonly ServerProcess _server;
    private readonly BackendScope _scope;
    private readonly PanelStandIn _panel = new();
    private readonly SdkDataSet _user;

    public PlayerMangerServerTests(ServerProcess server)
    {
        _server = server;
        _scope = new BackendScope(server.Url);
        _scope.Panels.Add(_panel);
        _user = server.TouristLogin();
        SdkLocalCacal.Instance.SetSdkData(_user);
        ReadJsondata.Credentials = new HeldToken(_user.access_token);
    }

    /// <summary>
    /// Only the scope is released here; the server belongs to the class fixture, and xUnit disposes
    /// it after the last test.
    /// </summary>
    public void Dispose() => _scope.Dispose();

    private PlayerManger StartPlayer()
    {
        var player = new GameObject("UIMgr").AddComponent<PlayerManger>(p => p.Ports = _scope.Links.Ports);
        _scope.Links.Watch(player);
        // The message is put together after the wait has ended, so on a failure it lists the
        // journal and errors reached by then.
        Assert.True(_scope.Until(() => _scope.Links.Journal.Contains("start game") && _scope.Links.TopToolBarrage != null, 30),
            "the first refresh did not finish: " + string.Join(" | ", _scope.Links.Journal.Concat(_scope.Errors)));
        return player;
    }

    [Fact]
    public void A_new_player_logs_in_refreshes_and_starts_at_stage_one()
    {
        var player = StartPlayer();
        _scope.Settle();

        Assert.Equal(1, player.Stage_num);
        Assert.True(player.NextStage >= 1, "the lottery progress came back");
        Assert.StartsWith("再赚", player.NextDraw_Tips);
        Assert.Equal(1, _scope.Links.Count("start game"));
        Assert.Equal(1, _scope.Tracked.Count(t => t.Name == "app_homepage"));
        Assert.Contains("guide Step1", _scope.Links.Journal);
        Assert.Empty(_scope.Panels.Calls);
        Assert.Empty(_scope.Errors);
    }

    [Fact]
    public void A_cleared_stage_is_verified_credited_and_the_refresh_shows_the_new_balance()
    {
        var player = StartPlayer();
        player.AddScoreData(300);
        // The score is added locally, without waiting for the server. The 0 expected at the end
        // therefore shows that the refresh has replaced it.
        Assert.Equal(300, player.Current_source);

        player.GetRedMoneny();
        // Collecting comes after verification in a stage end, so the test waits until the verified
        // amount has reached the panel.
        Assert.True(_scope.Until(() => _panel.Journal.Any(e => e.StartsWith("red packet text")), 15), string.Join(" | ", _scope.Errors));
        player.GetCostm(false);
        Assert.True(_scope.Until(() => player.Stage_num == 2 && player.Reward > 0 && _panel.Journal.Any(e => e.StartsWith("red packet credit")), 15),
            string.Join(" | ", _scope.Errors));
        _scope.Settle(0.5);

        var credit = _panel.Journal.Single(e => e.StartsWith("red packet credit")).Split(' ');
        Assert.Equal(double.Parse(credit[3], System.Globalization.CultureInfo.InvariantCulture), player.Reward, 6);
        Assert.Equal(1, _scope.Links.Count("pass reported"));
        Assert.Equal(1, _scope.Tracked.Count(t => t.Name == "user_first_level_pass_1"));
        Assert.Equal(0, player.Current_source);
        Assert.DoesNotContain(_scope.Panels.Calls, c => c.Contains("BreakOff"));
    }

    [Fact]
    public void A_request_with_someone_elses_token_is_refused_and_opens_the_break_off_panel()
    {
        // The stored user stays the one from the constructor and only the token changes, so the
        // user named in the request and the token's owner differ.
        var other = _server.TouristLogin();
        ReadJsondata.Credentials = new HeldToken(other.access_token);

        // Built by hand because StartPlayer would insist on a started game, which this test must
        // never reach.
        var player = new GameObject("UIMgr").AddComponent<PlayerManger>(p => p.Ports = _scope.Links.Ports);
        _scope.Links.Watch(player);

        Assert.True(_scope.Until(() => _scope.Panels.Calls.Count > 0, 15));

        Assert.Equal(["open BreakOffPanel"], _scope.Panels.Calls);
        Assert.Contains(_scope.Errors, e => e.Contains("401") && e.Contains("接口地址/elimination/wechat_user"));
        // The refusal is logged with its status and path, but the token must not appear in any log
        // line.
        Assert.DoesNotContain(_scope.LogLines, m => m.Text.Contains(other.access_token));
        Assert.Equal(0, player.Stage_num);
    }
}
