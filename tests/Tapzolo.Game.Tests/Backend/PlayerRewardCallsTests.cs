/*
 * Drives the player object's reward and cash calls against a loopback server and checks what went
 * over the wire against what reached the panels. The constructor scripts the answers, creates the
 * player and waits for its start-up to come to rest, so that request counts taken later start from
 * a quiet state. A test then replaces the answers for its paths, calls a player method and waits
 * until the panel or link journal holds the expected entry. Where a reward is credited, it also
 * waits for the stages request that reloads the player's figures.
 */
using Tapzolo.Engine;
using Tapzolo.Game.Backend;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>The reward and cash calls: what each sends, where its answer goes, and the refresh that follows.</summary>
public sealed class PlayerRewardCallsTests : IDisposable
{
    /// <summary>
    /// The server gets this object's Answer method, which looks the path up at every request, so a
    /// test can replace an entry at any time before the call it is about.
    /// </summary>
    private readonly ScriptedGame _game = new();
    private readonly ScriptedServer _server;
    private readonly BackendScope _scope;
    private readonly PanelStandIn _panel = new();
    private readonly PlayerManger _player;

    public PlayerRewardCallsTests()
    {
        _server = new ScriptedServer(_game.Answer);
        _scope = new BackendScope(_server.Url);
        _scope.Panels.Add(_panel);
        BackendScope.StoreUser();
        // Must be in place before the player exists, since start-up already loads it: the score
        // test counts on the 120 points in this answer.
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(3);
        _player = new GameObject("UIMgr").AddComponent<PlayerManger>(p => p.Ports = _scope.Links.Ports);
        _scope.Links.Watch(_player);
        Assert.True(_scope.Until(() => _scope.Links.Journal.Contains("start game")));
        // Lets requests still under way after the start finish. A late stages request would
        // otherwise pass for the refresh that WaitForRefresh looks for.
        _scope.Settle();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Counts since the server started, whatever the HTTP method, so a test that waits for one more
    /// request has to take the count before its call.
    /// </summary>
    private int Asked(string path) => _server.Paths.Count(p => p == path);

    /// <summary>
    /// Matches a whole journal entry, not a part of it; on a timeout the failure text shows what
    /// the panel did receive.
    /// </summary>
    private void WaitForPanel(string entry) => Assert.True(_scope.Until(() => _panel.Journal.Contains(entry)), string.Join(" | ", _panel.Journal));

    /// <summary>Every reward ends with a refresh, seen as one more stages request.</summary>
    private void WaitForRefresh(int before) => Assert.True(_scope.Until(() => Asked("/elimination/stages") > before));

    [Fact]
    public void Six_gold_tiers_with_two_open_fill_the_four_rows_and_the_last_open_tier_is_current()
    {
        // Tier i has level_id 2i, exchange_id 100+i, 1000i gold, a count limit of 50i and a level
        // limit of i, so each figure in the journal can be traced to its member.
        var tiers = string.Join(",", Enumerable.Range(1, 6).Select(i =>
            $"{{\"level_id\":{i * 2},\"exchange_id\":{100 + i},\"gold_exchange\":{1000 * i},\"gold_count_limit\":{50 * i},\"gold_level_limit\":{i}}}"));
        _game.Answers["/elimination/golden"] = ScriptedGame.Envelope("[" + tiers + "]");

        _player.GetGoldWithData();
        WaitForPanel("gold current 101 1000 1 50");

        // Tiers five and six get no row. The tier with level_id 2 is the one that comes out open,
        // so the current entry is built from it: exchange_id 101, 1000 gold, level limit 1, count
        // limit 50.
        Assert.Equal(["gold row 0: 2 1000 open", "gold row 1: 4 2000 locked", "gold row 2: 6 3000 locked", "gold row 3: 8 4000 locked", "gold current 101 1000 1 50"], _panel.Journal);
    }

    [Fact]
    public void With_no_gold_tier_open_the_current_tier_is_all_zero()
    {
        // The level limit is 1, as in the open tier of the test above, yet this row is locked:
        // with level_id 9 the level limit alone does not open a tier.
        _game.Answers["/elimination/golden"] = ScriptedGame.Envelope("[{\"level_id\":9,\"exchange_id\":1,\"gold_exchange\":5,\"gold_count_limit\":1,\"gold_level_limit\":1}]");

        _player.GetGoldWithData();
        WaitForPanel("gold current 0 0 0 0");

        Assert.Equal(["gold row 0: 9 5 locked", "gold current 0 0 0 0"], _panel.Journal);
    }

    [Fact]
    public void The_older_stage_task_list_hands_at_most_ten_unclaimed_tasks_with_their_positions()
    {
        // Ids 2 and 5 have status 2 and drop out, which leaves twelve. The first ten of those are
        // 1, 3, 4 and 6 to 12, so 13 and 14 are cut off, and the row number is the position after
        // filtering.
        var tasks = Enumerable.Range(1, 14).Select(i => $"{{\"id\":{i},\"task_level\":{i},\"reward\":0.5,\"recieve_status\":{(i is 2 or 5 ? 2 : 0)}}}");
        _game.Answers["/elimination/tasks"] = ScriptedGame.Envelope("[" + string.Join(",", tasks) + "]");

        _player.GetTaskData();
        WaitForPanel("task row 9 id 12");
        // The wait above ends at the tenth row; settling gives an eleventh the time to appear and
        // break the comparison.
        _scope.Settle();

        Assert.Equal(["task row 0 id 1", "task row 1 id 3", "task row 2 id 4", "task row 3 id 6", "task row 4 id 7",
            "task row 5 id 8", "task row 6 id 9", "task row 7 id 10", "task row 8 id 11", "task row 9 id 12"], _panel.Journal);
    }

    [Theory]
    [InlineData(true, "/elimination/daily_tasks/receive", "daily task credit True 0.25")]
    [InlineData(false, "/elimination/tasks/receive", "stage task credit True 0.25")]
    public void A_task_claim_goes_to_its_list_and_is_counted_before_it_is_sent(bool bIsNewTask, string path, string credit)
    {
        _game.Answers[path] = ScriptedGame.Envelope("{\"reward\":0.25,\"is_ad_reward\":true}");
        var refreshes = Asked("/elimination/stages");

        // The first argument becomes is_ad_reward in the request, 42 the task id, 8 the number in
        // the tracked name, and the last one chooses which of the two claim paths is used.
        _player.GetTaskRed(true, 42, 8, bIsNewTask);
        // counted before any answer could have come back, so a claim that fails still counts
        var counted = _scope.Tracked.Single(t => t.Name == "mission_completed").Properties;
        Assert.Equal<object>([42, "8关"], [counted["task_id"], counted["task_name"]]);

        WaitForPanel(credit);
        WaitForRefresh(refreshes);
        // Single also fails if the claim went out twice.
        Assert.Contains("\"is_ad_reward\":true,\"task_id\":42", _server.Requests.Single(r => r.Path == path).BodyText);
    }

    [Theory]
    [InlineData("1", false)]
    [InlineData("1.0", true)]
    [InlineData("0.35", true)]
    public void The_floating_red_packet_offer_must_be_a_floating_amount(string data, bool opens)
    {
        // The data is pasted in as bare JSON, so 1 arrives as an integer token and 1.0 as a
        // floating one; that difference alone decides whether the panel opens.
        _game.Answers["/elimination/red_bag"] = ScriptedGame.Envelope(data);

        _player.OpenCostomsRedMoneny();
        // A rejected offer leaves no panel entry to wait for, so both cases wait for the request
        // and then let the answer be handled.
        Assert.True(_scope.Until(() => Asked("/elimination/red_bag") == 1));
        _scope.Settle();

        Assert.Equal(opens, _scope.Panels.Calls.Contains("open CustomsRedPanel"));
        // The amount is shown without a trailing zero: 1.0 becomes +1元, while 0.35 stays as it is.
        Assert.Equal(opens ? ["customs offer +" + (data == "1.0" ? "1" : data) + "元"] : [], _panel.Journal);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_floating_red_packet_credit_is_part_of_the_tutorial_only_at_stage_two(int stage, bool guide)
    {
        // The stage is set on the player and in the answer alike, so a stages request during the
        // test cannot put back the 3 from the constructor.
        _player.Stage_num = stage;
        _game.Answers["/elimination/stages"] = ScriptedGame.Stages(stage);
        _game.Answers["/elimination/red_bag"] = ScriptedGame.Envelope("0.5");
        _game.Answers["/elimination/red_bag/receive"] = ScriptedGame.Envelope("{\"user_money\":1.5,\"gold_ingot\":20}");
        // The offer has to come first: its 0.5 is the amount the credit later reports as ad_show.
        _player.OpenCostomsRedMoneny();
        WaitForPanel("customs offer +0.5元");
        var refreshes = Asked("/elimination/stages");

        _player.GetCostomsRedMoneny();
        WaitForPanel($"customs credit 1.5 20 {guide}");
        WaitForRefresh(refreshes);

        Assert.Contains("\"user_video\":\"1\"", _server.Requests.Single(r => r.Path == "/elimination/red_bag/receive").BodyText);
        Assert.Equal(guide ? 1 : 0, _scope.Tracked.Count(t => t.Name == "freshman_step_4_1"));
        var count = _scope.Tracked.Single(t => t.Name == "redpack_count").Properties;
        // ad_show is the offered amount as a number, reward_get the user_money of the credit as
        // text.
        Assert.Equal<object>([0.5, "1.5"], [count["ad_show"], count["reward_get"]]);
    }

    [Fact]
    public void A_clear_raises_the_score_at_once_and_reports_only_the_points_it_earned()
    {
        // Start-up may have drawn the labels already, so the test looks for one more drawing
        // rather than for a first one.
        var labels = _scope.Links.Count("hud labels");

        _player.AddScoreData(45);

        // Checked before any waiting, so the sum 120 + 45 must be made in the call itself and not
        // taken from an answer. The request further down carries the 45, not the 165.
        Assert.Equal(165, _player.Current_source);
        Assert.True(_scope.Until(() => _scope.Links.Count("hud labels") == labels + 1));
        Assert.Equal("{\"score\":45}", _server.Requests.Single(r => r.Path == "/elimination/wechat_user/update_user_source").BodyText);
    }

    [Fact]
    public void The_daily_box_state_reaches_its_panel_member_by_member()
    {
        // The values differ from one another, so two swapped members would show in the panel
        // entry.
        _game.Answers["/elimination/daily_box"] = ScriptedGame.Envelope(
            "{\"reward\":3,\"common_times\":1,\"advanced_times\":2,\"withdraw_id\":7,\"withdraw_limit\":10,\"withdraw_scale\":100,\"reset_time\":\"0:00\",\"user_reward\":0.12,\"if_first\":0}");

        _player.GetDayBoxData();

        WaitForPanel("day box 3 1 2 7 10 100 0:00 0.12");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the bar announces the watched video and the player state claims the packet
    public void The_daily_red_packet_credit_goes_to_the_bottom_bar_plays_the_flight_and_refreshes(bool fromTheBar)
    {
        // The reward is a JSON string here, unlike the numeric reward of a task claim.
        _game.Answers["/elimination/daily_red_packet/receive"] = ScriptedGame.Envelope("{\"reward\":\"0.66\"}");
        var refreshes = Asked("/elimination/stages");

        if (fromTheBar) _scope.Links.WatchDayRedVideo();
        else _player.GetDayRedInfo();
        WaitForRefresh(refreshes);

        var journal = _scope.Links.Journal;
        Assert.True(journal.IndexOf("day red credited 0.66") < journal.IndexOf("flight 2 0"));
    }

    [Fact]
    public void A_level_reward_claim_reloads_the_tiers_and_the_bottom_bar_figure_and_plays_the_burst()
    {
        // The script answers by path alone, so the claim and the reload get the same list. Its
        // entry 3 has status 1 and money_counts 8, the figure awaited from the bottom bar.
        _player.GetLevelTask(3);
        WaitForPanel("level rewards 3");
        Assert.True(_scope.Until(() => _scope.Links.Journal.Contains("level reward 8")));

        // The method filter tells the claim from the GET requests that load the tiers from the
        // same path.
        Assert.Equal("{\"level_task_id\":3}", _server.Requests.First(r => r.Path == "/elimination/level_tasks" && r.Method == "POST").BodyText);
        Assert.Contains("level burst", _panel.Journal);
    }

    [Theory]
    [InlineData(true, "gold records 2")]
    [InlineData(false, "cash records 2")]
    public void Withdrawal_records_carry_the_cached_user_and_go_to_the_asking_record_panel(bool golden, string entry)
    {
        // One record of each withdraw_type is sent and both cases expect a count of 2, so the flag
        // picks the panel and does not filter the records.
        _game.Answers["/api/v1/wechat_user/withdraw_logs"] = ScriptedGame.Envelope(
            "[{\"id\":1,\"amount\":\"0.3\",\"status\":\"success\",\"withdraw_type\":0},{\"id\":2,\"amount\":\"1\",\"status\":\"fail_payment\",\"withdraw_type\":1}]");

        _player.WithDrawRecordData(golden);
        WaitForPanel(entry);

        // One entry in all means that the other record panel was not told.
        Assert.Single(_panel.Journal);
        // uid and product_id go out as explicit nulls beside the filled userId and productId;
        // leaving them out would change the body.
        Assert.Contains("\"uid\":null,\"userId\":\"1001\",\"product_id\":null,\"productId\":\"tapzolo\"",
            _server.Requests.Single(r => r.Path == "/api/v1/wechat_user/withdraw_logs").BodyText);
    }

    [Fact]
    public void The_withdrawal_level_query_asks_with_click_and_leaves_the_player_state_alone()
    {
        // The figures differ from the 5 and 6 of the default answer used at start-up, so writing
        // them into the player's state would show in the comparison below.
        _game.Answers["/elimination/luck_draw/luck_draw"] = ScriptedGame.Envelope("{\"sure_luck_draw\":4,\"next_stage\":12,\"state\":false}");
        var before = (_player.NextStage, _player.NextLevel);

        _player.GetNextLevel();
        WaitForPanel("withdraw level 3 12 4");

        Assert.Equal(before, (_player.NextStage, _player.NextLevel));
        // Last picks this query, because the refresh chain asks the same path.
        Assert.Contains("\"click\":1", _server.Requests.Last(r => r.Path == "/elimination/luck_draw/luck_draw").BodyText);
    }

    [Fact]
    public void A_lottery_draw_hands_the_prize_to_the_wheel()
    {
        _game.Answers["/elimination/luck_draw/luck_draw_prize_interval"] = ScriptedGame.Envelope("{\"draw_id\":4,\"gift_type\":1,\"reward\":2.5}");

        _player.PutLotteryData(6);
        WaitForPanel("wheel prize 4 1 2.5");

        // The stage is passed as the integer 6 but travels as a floating number.
        Assert.Contains("\"stage_num\":6.0", _server.Requests.Single(r => r.Path == "/elimination/luck_draw/luck_draw_prize_interval").BodyText);
    }

    [Fact]
    public void A_gold_return_opens_its_panel_with_the_ingots_and_refreshes()
    {
        _game.Answers["/elimination/golden/receive"] = ScriptedGame.Envelope("{\"golden\":300}");
        var refreshes = Asked("/elimination/stages");

        _player.GetGoldReturn();
        WaitForPanel("gold return +300");
        WaitForRefresh(refreshes);

        Assert.Contains("open GoldWithDrawSur", _scope.Panels.Calls);
    }
}
