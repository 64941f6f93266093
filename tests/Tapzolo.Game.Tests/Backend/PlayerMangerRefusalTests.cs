/*
 * Checks how a PlayerManger carries on when the server answers with a refusal, that is, with a
 * status and a message but null data. Every test starts the game normally, then scripts the
 * refusal together with the state the server has moved to, and triggers the request. The message
 * must arrive through ReadJsondata.RefusalRaised, collected in _tips, while the game picks up the
 * server's state without crediting anything.
 */
using Tapzolo.Engine;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>
/// Where the player state meets a refusal of the server: the flow that waited for the answer moves on from the
/// server's state instead of hanging, and the break-off panel never opens for it.
/// </summary>
public sealed class PlayerMangerRefusalTests : IDisposable
{
    private const string StageMovedOn = "{\"status\":409,\"message\":\"关卡已更新\",\"data\":null}";

    private readonly ScriptedGame _game = new();
    private readonly ScriptedServer _server;
    private readonly BackendScope _scope;
    private readonly PanelStandIn _panel = new();
    private readonly List<string> _tips = [];

    public PlayerMangerRefusalTests()
    {
        _server = new ScriptedServer(_game.Answer);
        _scope = new BackendScope(_server.Url);
        _scope.Panels.Add(_panel);
        BackendScope.StoreUser();
        SdkLocalCacal.Instance.SetAnyData(ADHandler.OpenidData, new TouristLoginJsonData { openid = "o-9" });
        // The event is static and outlives the test, so Dispose has to take the handler off again.
        // Naming _tips.Add a second time works there because delegates with the same target and
        // method are equal.
        ReadJsondata.RefusalRaised += _tips.Add;
    }

    public void Dispose()
    {
        ReadJsondata.RefusalRaised -= _tips.Add;
        _scope.Dispose();
        _server.Dispose();
    }

    private List<string> Journal => _scope.Links.Journal;

    private PlayerManger StartPlayer()
    {
        var player = new GameObject("UIMgr").AddComponent<PlayerManger>(p => p.Ports = _scope.Links.Ports);
        Assert.True(_scope.Until(() => Journal.Contains("start game") && _server.Paths.Contains("/elimination/init/bullet_chat_function")));
        return player;
    }

    [Theory]
    [InlineData("/elimination/stages/verify_stage", false)]
    [InlineData("/elimination/stages/receive", false)]
    [InlineData("/elimination/stages/receive", true)]
    public void A_refused_level_end_closes_the_panels_and_picks_the_game_up_at_the_server_s_stage_behind_the_loading_cover(string path, bool withVideo)
    {
        var player = StartPlayer();
        _game.Answers[path] = StageMovedOn;
        // The server now reports stage 4, so a player that merely resumed its own stage would fail
        // the check further down.
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(4);

        if (path.EndsWith("verify_stage")) player.GetRedMoneny();
        else player.GetCostm(withVideo);
        // The first "start game" came from StartPlayer; the second marks the end of the pick-up.
        Assert.True(_scope.Until(() => _scope.Links.Count("start game") == 2));
        _scope.Settle();

        Assert.Equal(["关卡已更新"], _tips);
        Assert.Equal(["close all"], _scope.Panels.Calls);
        Assert.Empty(_panel.Journal);
        Assert.Equal(4, player.Stage_num);
        // Cuts off the first start, so the order of cover and start is checked for the pick-up
        // alone.
        var resumed = Journal.Skip(Journal.IndexOf("start game") + 1).ToList();
        Assert.True(resumed.IndexOf("loading shown") < resumed.IndexOf("loading hidden"));
        Assert.True(resumed.IndexOf("loading hidden") < resumed.IndexOf("start game"));
        // the pick-up is no second arrival: the barrage is fed and the home screen reported once
        Assert.Single(_server.Paths, "/elimination/init/bullet_chat_function");
        Assert.Single(_scope.Tracked, t => t.Name == "app_homepage");
        // A refused stage end must not be tracked as a rewarded pass.
        Assert.DoesNotContain(_scope.Tracked, t => t.Name == "level_pass_reward");
    }

    [Fact]
    public void A_refused_daily_red_packet_refreshes_the_bar_to_the_server_s_count_and_credits_nothing()
    {
        SdkLocalCacal.Instance.SetAnyData(ADHandler.ADTAB, new AdData { DayRedStage = 1 });
        StartPlayer();
        _game.Answers["/elimination/daily_red_packet/receive"] = "{\"status\":422,\"message\":\"今日红包已领完\",\"data\":null}";
        // The count is now 0 while the answer still carries a reward of 0.5. The bar is expected
        // to get "day red 0 0", so with no packets left the amount is shown as 0 as well.
        _game.Answers["/elimination/daily_red_packet"] = ScriptedGame.Envelope("{\"remain_times\":0,\"reward\":0.5}");

        _scope.Links.WatchDayRedVideo();
        Assert.True(_scope.Until(() => Journal.Contains("day red 0 0")));
        _scope.Settle();

        Assert.Equal(["今日红包已领完"], _tips);
        // Neither the credit nor the coin flight may appear, since the refused request paid
        // nothing.
        Assert.DoesNotContain(Journal, e => e.StartsWith("day red credited") || e.StartsWith("flight"));
        Assert.Empty(_scope.Panels.Calls);
    }
}
