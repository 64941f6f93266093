using Tapzolo.Engine;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;
using Tapzolo.Game.Shell;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>The player state against a scripted backend: the login sync, the refresh chain and where it stops, the stage end.</summary>
public sealed class PlayerMangerFlowTests : IDisposable
{
    /// <summary>
    /// The requests of the first refresh in their required order. It serves both as the expected
    /// sequence and as the filter that leaves other requests, such as those of the bottom bar, out
    /// of the comparison.
    /// </summary>
    private static readonly string[] Chain =
    [
        "/elimination/wechat_user", "/elimination/stages", "/elimination/luck_draw/luck_draw",
        "/elimination/daily_tasks/task_lists", "/elimination/withdraw_list/v2_withdraw_list", "/elimination/init/bullet_chat_function",
    ];

    private readonly ScriptedGame _game = new();
    private readonly ScriptedServer _server;
    private readonly BackendScope _scope;
    private readonly PanelStandIn _panel = new();

    /// <summary>
    /// The server comes first because the scope needs its address. The user and the openid are
    /// stored before any player exists, since the login sync at the start sends them; "o-9" turns
    /// up again in the expected sync body.
    /// </summary>
    public PlayerMangerFlowTests()
    {
        _server = new ScriptedServer(_game.Answer);
        _scope = new BackendScope(_server.Url);
        _scope.Panels.Add(_panel);
        BackendScope.StoreUser();
        SdkLocalCacal.Instance.SetAnyData(ADHandler.OpenidData, new TouristLoginJsonData { openid = "o-9" });
    }

    /// <summary>
    /// Releases in reverse order of creation, so the scope is gone before the server it points to.
    /// </summary>
    public void Dispose()
    {
        _scope.Dispose();
        _server.Dispose();
    }

    private List<string> Journal => _scope.Links.Journal;

    /// <summary>
    /// Creates the player with the recorder in every port, then lets the recorder follow its
    /// changes, which is where "hud labels" entries come from. By default it returns once the game
    /// has started and the last path of Chain has been requested. Tests whose first refresh is
    /// meant to break off pass false, because that wait could not succeed.
    /// </summary>
    private PlayerManger StartPlayer(bool waitForGame = true)
    {
        var player = new GameObject("UIMgr").AddComponent<PlayerManger>(p => p.Ports = _scope.Links.Ports);
        _scope.Links.Watch(player);
        if (waitForGame) Assert.True(_scope.Until(() => Journal.Contains("start game") && _server.Paths.Contains("/elimination/init/bullet_chat_function")));
        return player;
    }

    private int Tracked(string name) => _scope.Tracked.Count(t => t.Name == name);

    [Fact]
    public void The_first_start_syncs_the_login_runs_the_chain_in_order_and_starts_the_game_once_behind_the_loading_cover()
    {
        var player = StartPlayer();
        _scope.Settle();

        // Comparing the whole filtered sequence checks more than the order: a step that was
        // skipped or asked twice would fail here as well.
        Assert.Equal(Chain, _server.Paths.Where(Chain.Contains));
        var sync = _server.Requests.First();
        // The body is compared as raw text, so the order of the members and the escaped form of
        // the nickname are part of the check.
        Assert.Equal("{\"uid\":\"1001\",\"product_id\":\"tapzolo\",\"openid\":\"o-9\",\"oaid\":\"\",\"nickname\":\"\\u5e78\\u8fd0\\u661f\",\"headimgurl\":\"\"}", sync.BodyText);
        // IndexOf gives -1 for a missing entry. Without "loading hidden" this comparison fails; a
        // missing "loading shown" would slip through here and is caught by its count at the end of
        // the test.
        Assert.True(Journal.IndexOf("loading shown") < Journal.IndexOf("loading hidden"));
        Assert.True(Journal.IndexOf("loading hidden") < Journal.IndexOf("start game"));
        Assert.Equal(1, _scope.Links.Count("start game"));
        Assert.NotNull(_scope.Links.TopToolBarrage);
        // Looks only at what follows the start. The bottom bar's "entry" lines are dropped first,
        // so they cannot push the three expected entries out of place.
        Assert.Equal(["guide Step1", "mask True", "hud labels"], Journal.SkipWhile(e => e != "start game").Skip(1).Where(e => !e.StartsWith("entry")).Take(3));
        Assert.Contains("task dot True", Journal);
        Assert.Equal((1, 120, 1000, 1, 30, 0.0, 5, 6, 6), (player.Stage_num, player.Current_source, player.Target_source, player.Lv, player.Gloden, player.Reward, player.NextLevel, player.NextStage, player.NextStage_num));
        Assert.Equal("再赚<color=\"#F92E2C\">0.3元\n</color>自动提现<color=\"#F92E2C\">0.3元</color>", player.NextDraw_Tips);
        Assert.Equal(1, Tracked("app_homepage"));

        // A second refresh on the same player. The second request for the withdrawal list shows
        // that it ran, and the counts below show that it neither starts the game, reports the home
        // screen nor raises the loading cover again.
        player.UpdatePanel(false, false);
        Assert.True(_scope.Until(() => _server.Paths.Count(p => p == "/elimination/withdraw_list/v2_withdraw_list") == 2));
        _scope.Settle();
        Assert.Equal(1, _scope.Links.Count("start game"));
        Assert.Equal(1, Tracked("app_homepage"));
        Assert.Equal(1, _scope.Links.Count("loading shown"));
    }

    [Fact]
    public void The_day_roll_over_syncs_the_login_again_and_refreshes_quietly()
    {
        var player = StartPlayer();
        // The journal is never cleared, so the count taken before the roll-over is what the later
        // count must still equal.
        var shown = _scope.Links.Count("loading shown");

        player.InitTimeData();
        Assert.True(_scope.Until(() => _server.Paths.Count(p => p == "/elimination/withdraw_list/v2_withdraw_list") == 2));
        _scope.Settle();

        // One login sync belongs to the start and one to the roll-over.
        Assert.Equal(2, _server.Paths.Count(p => p == "/elimination/wechat_user"));
        Assert.Equal((shown, 1), (_scope.Links.Count("loading shown"), _scope.Links.Count("start game")));
    }

    /// <summary>
    /// Each row holds a path, the answer that breaks it and the member the error must name. They
    /// break in different ways: the reward is there but as the whole number 1, next_stage is
    /// missing, data is null, and the withdrawal list is empty.
    /// </summary>
    public static TheoryData<string, string, string> BrokenSteps => new()
    {
        { "/elimination/stages", ScriptedGame.Envelope("{\"stage_num\":1,\"current_source\":0,\"target_source\":1000,\"level\":1,\"gloden\":0,\"reward\":1}"), "data.reward" },
        { "/elimination/luck_draw/luck_draw", ScriptedGame.Envelope("{\"sure_luck_draw\":5,\"state\":false}"), "data.next_stage" },
        { "/elimination/daily_tasks/task_lists", ScriptedGame.Envelope("null"), "data" },
        { "/elimination/withdraw_list/v2_withdraw_list", ScriptedGame.Envelope("{\"list\":[],\"user_login_logs\":1}"), "data.list" },
    };

    [Theory]
    [MemberData(nameof(BrokenSteps))]
    public void An_answer_without_an_expected_member_stops_the_first_chain_logs_the_member_and_opens_the_break_off_panel(string path, string broken, string member)
    {
        // Set before the player is created, so the very first refresh runs into the broken answer.
        _game.Answers[path] = broken;
        StartPlayer(waitForGame: false);

        Assert.True(_scope.Until(() => _scope.Panels.Calls.Count > 0));
        // The panel opening ends the wait, but a chain that wrongly went on would need more time
        // to send its next request, so the test waits again before checking that none came.
        _scope.Settle(0.5);

        // nothing is asked again and nothing after the broken step: the chain ends where the read failed
        Assert.Equal(path, _server.Paths.Where(Chain.Contains).Last());
        // Exactly one request for the path means that the failed read was not retried.
        Assert.Single(_server.Paths, path);
        Assert.DoesNotContain("loading hidden", Journal);
        Assert.DoesNotContain("start game", Journal);
        // the cover would stay up for good, so the restart is offered over it
        Assert.Equal(["open BreakOffPanel"], _scope.Panels.Calls);
        // A single error is allowed, and it must give both the path and the member, which is what
        // lets a maintainer find the unreadable answer from the log alone.
        var line = Assert.Single(_scope.Errors);
        Assert.StartsWith(ReadJsondata.UnreadablePrefix + path + " 字段：" + member + ":", line);
    }

    [Fact]
    public void A_later_refresh_with_an_unreadable_answer_is_logged_but_offers_no_restart_the_game_goes_on()
    {
        StartPlayer();
        // Replaced only after the first refresh has succeeded, which is the difference to the test
        // above. The answer carries stage_num alone, so reading gets past that member and the
        // error names current_source as the next one.
        _game.Answers["/elimination/stages"] = ScriptedGame.Envelope("{\"stage_num\":2}");

        PlayerManger.Instance!.UpdatePanel(false, false);
        Assert.True(_scope.Until(() => _scope.Errors.Any()));
        _scope.Settle();

        Assert.StartsWith(ReadJsondata.UnreadablePrefix + "/elimination/stages 字段：data.current_source:", Assert.Single(_scope.Errors));
        Assert.Empty(_scope.Panels.Calls);
    }

    /// <summary>
    /// Answers to the two requests of a stage end, the verification and the receipt. The last row
    /// names no member, so the test checks its log line in another way.
    /// </summary>
    public static TheoryData<string, string, string> BrokenStageEnds => new()
    {
        { "/elimination/stages/verify_stage", ScriptedGame.Envelope("{\"if_upgrade\":false,\"level\":1,\"create_time\":1700000000}"), "data.reward" },
        { "/elimination/stages/receive", ScriptedGame.Envelope("{\"money\":0.7,\"gloden\":120,\"is_excitation\":false,\"red_pack_count_show\":0}"), "data.stage_num" },
        { "/elimination/stages/receive", "", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenStageEnds))]
    public void A_stage_end_answer_the_level_waits_for_but_cannot_read_logs_the_member_and_opens_the_break_off_panel(string path, string broken, string member)
    {
        var player = StartPlayer();
        _game.Answers[path] = broken;

        // The path decides which call sends the request: GetRedMoneny verifies the stage, GetCostm
        // collects the reward.
        if (path.EndsWith("verify_stage")) player.GetRedMoneny();
        else player.GetCostm(false);
        Assert.True(_scope.Until(() => _scope.Panels.Calls.Contains("open BreakOffPanel")));
        _scope.Settle();

        Assert.Equal(["open BreakOffPanel"], _scope.Panels.Calls);
        // Nothing may be handed to the panel and the stage must stay at 1, so an answer that was
        // only partly readable leaves no trace in either.
        Assert.Empty(_panel.Journal);
        Assert.Equal(1, player.Stage_num);
        Assert.Single(_server.Paths, path);
        var line = Assert.Single(_scope.Errors);
        Assert.StartsWith(ReadJsondata.UnreadablePrefix + path + " 字段：" + member, line);
        // For a row without a member the prefix check above ends at the field label, so the line
        // must also mention the quoted name of the data member.
        if (member.Length == 0) Assert.Contains("\"data\"", line);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 4)]
    public void An_undrawn_lottery_chance_points_the_HUD_at_its_stage_and_otherwise_the_cycle_end_is_used(bool state, int expected)
    {
        // The flag is written out by hand because a bool formats as "True" or "False", which is
        // not valid JSON. With state false the expected stage is next_stage, 6; with true it is
        // award_stage_num, 4.
        _game.Answers["/elimination/luck_draw/luck_draw"] =
            ScriptedGame.Envelope($"{{\"sure_luck_draw\":2,\"next_stage\":6,\"state\":{(state ? "true" : "false")},\"award_stage_num\":4}}");

        var player = StartPlayer();

        Assert.Equal(expected, player.NextStage_num);
    }

    /// <summary>
    /// In both rows the finished stage is the last one of the first range, 5 of 1 to 5 and 6 of 1
    /// to 6. Only the second row expects the wheel, so reaching the end of a range is not
    /// sufficient by itself.
    /// </summary>
    [Theory]
    [InlineData(6, 5, false)]
    [InlineData(7, 6, true)]
    public void A_stage_end_opens_the_red_packet_credits_the_pass_reports_it_and_checks_the_lottery_range(int nextStage, int rangeEnd, bool opensWheel)
    {
        // The player starts on the stage about to be finished, one below nextStage.
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(nextStage - 1);
        var player = StartPlayer();
        _game.Answers["/elimination/stages/verify_stage"] = ScriptedGame.Envelope("{\"reward\":0.35,\"if_upgrade\":true,\"level\":3,\"create_time\":1700000000}");
        _game.Answers["/elimination/stages/receive"] = ScriptedGame.Envelope(
            $"{{\"money\":0.7,\"stage_num\":{nextStage},\"gloden\":120,\"is_excitation\":true,\"red_pack_count_show\":2}}");
        // The two ranges adjoin: for a rangeEnd of 6 they are 1 to 6 and 7 to 12.
        _game.Answers["/api/backend/game_config_messages/gain_rules"] = ScriptedGame.Envelope(
            $"{{\"LuckGiftConfig\":[{{\"draw_id\":1,\"level_area\":[1,{rangeEnd}]}},{{\"draw_id\":2,\"level_area\":[{rangeEnd + 1},{rangeEnd + 6}]}}]}}");

        player.GetRedMoneny();
        // Verification gives the panel two entries, the level and then the amount, so waiting for
        // both keeps the comparison below from running between them.
        Assert.True(_scope.Until(() => _panel.Journal.Count == 2));
        Assert.Equal(["close all", "open RedPacket"], _scope.Panels.Calls);
        Assert.Equal(["red packet level True 3 1700000000", "red packet text 0.35元"], _panel.Journal);
        // The stage goes out as a decimal, such as 5.0, while the score is a whole number; the raw
        // text pins both forms.
        Assert.Contains($"\"stage_num\":{nextStage - 1}.0,\"acc_source\":120", _server.Requests.Last().BodyText);

        // The server's state moves on before the reward is collected, because the refresh that
        // follows the credit must find the new stage, balance and lottery range.
        _game.Answers["/elimination/luck_draw/luck_draw"] = ScriptedGame.Envelope($"{{\"sure_luck_draw\":6,\"next_stage\":{rangeEnd + 6},\"state\":true,\"award_stage_num\":{rangeEnd}}}");
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(nextStage, reward: 0.7);
        player.GetCostm(true);
        // The event and the refreshed balance are separate results, so the test waits for both
        // before it looks at anything.
        Assert.True(_scope.Until(() => Tracked("level_redeem") == 1 && player.Reward == 0.7));
        _scope.Settle();

        Assert.Contains("red packet credit 0.7 True 120", _panel.Journal);
        Assert.Equal(nextStage, player.Stage_num);
        Assert.Equal(1, _scope.Links.Count("pass reported"));
        var passed = nextStage - 1;
        // The pass event with the stage in its name is expected for stage 5 but not for stage 6,
        // so the count drops to 0 in the second row.
        Assert.Equal(nextStage <= 6 ? 1 : 0, Tracked("user_first_level_pass_" + passed));
        var reward = _scope.Tracked.Single(t => t.Name == "level_pass_reward").Properties;
        // ad_show repeats red_pack_count_show from the receipt and ad_get is the money as text.
        // The type argument is given because the list mixes numbers and a string.
        Assert.Equal<object>([passed, 2, "0.7"], [reward["level_id"], reward["ad_show"], reward["ad_get"]]);
        Assert.Equal(passed, _scope.Tracked.Single(t => t.Name == "level_pass_watch").Properties["btn_click"]);
        Assert.Equal(passed, _scope.Tracked.Single(t => t.Name == "level_redeem").Properties["redeem_id"]);
        Assert.Contains("\"table_name\":\"LuckGiftConfig\"", _server.Requests.Single(r => r.Path == "/api/backend/game_config_messages/gain_rules").BodyText);
        Assert.Equal(opensWheel, _scope.Panels.Calls.Contains("open LotteryPanel"));
        Assert.Equal(opensWheel, _panel.Journal.Contains($"wheel stage {rangeEnd}"));
    }

    [Fact]
    public void A_lottery_range_without_its_last_stage_stops_the_range_check_there()
    {
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(7);
        var player = StartPlayer();
        // The first range has no end. The second, 1 to 6, is the one that opens the wheel at stage
        // 7 in the test above, so a check that skipped the bad range and went on would show up as
        // a panel call.
        _game.Answers["/api/backend/game_config_messages/gain_rules"] = ScriptedGame.Envelope(
            "{\"LuckGiftConfig\":[{\"level_area\":[1]},{\"level_area\":[1,6]}]}");

        player.GetLevelPassInfo();
        Assert.True(_scope.Until(() => _server.Paths.Contains("/api/backend/game_config_messages/gain_rules")));
        _scope.Settle();

        Assert.Equal(0, Tracked("level_redeem"));
        Assert.Empty(_scope.Panels.Calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_bottom_bar_follows_the_remote_switches_and_asks_only_for_the_entries_switched_on(int dayBoxStage)
    {
        // Stored before the start, since the bar is set up during it. Only the daily box switch
        // varies; the level reward and the daily red packet stay on for comparison.
        SdkLocalCacal.Instance.SetAnyData(ADHandler.ADTAB, new AdData { LevelRewadStage = 1, DayBoxStage = dayBoxStage, DayRedStage = 1, nCostomCount = 1 });
        // Stage 5 is used because at stage 4 the box entry is not touched at all, as a later test
        // shows.
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(5);

        var player = StartPlayer();
        Assert.True(_scope.Until(() => Journal.Contains("level reward 8") && Journal.Contains("day red 3 0.5")));
        _scope.Settle();

        Assert.Contains("entry LevelRewad True", Journal);
        Assert.Contains("entry DayRed True", Journal);
        // A switched-off entry is still told to hide, which gives "entry DayBox False", but its
        // data is not requested.
        Assert.Contains($"entry DayBox {dayBoxStage == 1}", Journal);
        Assert.Equal(dayBoxStage == 1, _server.Paths.Contains("/elimination/daily_box"));
        Assert.Equal(dayBoxStage == 1, Journal.Contains("box can open True"));
        Assert.Equal(dayBoxStage, player.bIsBoxClick);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tutorial_step_holds_the_huds_buttons_only_when_it_can_be_shown(bool showable)
    {
        _scope.Links.StepsShowable = showable;
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(6);

        StartPlayer();
        _scope.Settle();

        // Only the part after the start counts. The step is announced in both rows, and just the
        // mask depends on whether the step can be shown.
        var afterStart = Journal.SkipWhile(e => e != "start game").ToList();
        Assert.Contains("guide Step6", afterStart);
        Assert.Equal(showable, afterStart.Contains("mask True"));
    }

    [Fact]
    public void Up_to_stage_four_the_daily_box_entry_is_left_to_the_tutorial()
    {
        // The switch is on, so the missing entry can only come from the stage.
        SdkLocalCacal.Instance.SetAnyData(ADHandler.ADTAB, new AdData { DayBoxStage = 1 });
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(4);

        StartPlayer();

        Assert.DoesNotContain(Journal, e => e.StartsWith("entry DayBox"));
    }

    [Fact]
    public void A_used_up_entry_tier_switches_the_withdrawal_tutorial_off_and_keeps_the_rest_of_the_ad_record()
    {
        // nDrawClickCount is left at 0, which at stage 6 would call for Step6. The other two
        // counters get distinct values so that losing or swapping them would be noticed.
        SdkLocalCacal.Instance.SetAnyData(ADHandler.ADTAB, new AdData { StageInfoPlayCount = 3, nCostomCount = 2 });
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(6);
        _game.Answers["/elimination/withdraw_list/v2_withdraw_list"] = ScriptedGame.Envelope(
            "{\"list\":[{\"money_id\":11,\"reward\":0.3,\"remain_times\":0},{\"money_id\":12,\"reward\":5.0,\"remain_times\":3}],\"acc_stage_num\":5}");

        StartPlayer();

        // Read back from the store and not from the player, which shows that the change was saved.
        // The first tier has remain_times 0, so the draw counter is now 1, and with that the rule
        // for stage 6 gives Norml.
        var stored = SdkLocalCacal.Instance.GetAnyData<AdData>(ADHandler.ADTAB);
        Assert.Equal((1, 3, 2), (stored.nDrawClickCount, stored.StageInfoPlayCount, stored.nCostomCount));
        Assert.Contains("guide Norml", Journal);
        Assert.True(_scope.Links.bFirstMove);
    }

    [Fact]
    public void The_newcomer_tier_is_recorded_only_for_a_level_above_the_tier()
    {
        // The player's level, 2, lies above the tier's user_level of 1, which is the condition
        // under which the tier is recorded.
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(6, reward: 0.5, level: 2);
        _game.Answers["/elimination/withdraw_list/v2_withdraw_list"] = ScriptedGame.Envelope(
            "{\"list\":[{\"money_id\":11,\"reward\":0.3,\"user_level\":1,\"login_days\":1,\"level_complete\":5,\"remain_times\":1}],\"user_login_logs\":1,\"acc_stage_num\":5}");

        var player = StartPlayer();

        // The id and the amount both come from the one tier in the list; the amount is kept as a
        // float, hence 0.3f.
        Assert.Equal((11, 0.3f), (player.nGuideDrawId, player.nDrawMoneny));
    }
}
