/*
 * Drives the tasks panel from the HUD and checks what its rows, header and buttons show and
 * trigger. Each test sets the player's progress first, builds a list with the base's Daily or
 * Levels, hands it over through OpenWith, then reads rows by slot and taps their buttons.
 * Panels.Calls keeps the opens and closes in order, so a test clears it after opening and compares
 * what one tap added. The close's ad count lives in the saved AdData, which is read afresh after
 * each close.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Ads;
using Tapzolo.Engine.UI;
using Tapzolo.Game.Art;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>The tasks panel opened from the HUD: its rows as the list says, their buttons, the lottery header and the close's interstitial.</summary>
public sealed class TaskPanelTests : TaskTestBase
{
    /// <summary>
    /// Gives null for an image without a sprite, but a button without an Image component fails
    /// here.
    /// </summary>
    private static string? SpriteName(Button b) => b.GetComponent<Image>()!.sprite?.Name;

    /// <summary>
    /// Status decides more than the caption: a claimable row (1) shows the full target even with a
    /// count of 1 of 3, while a claimed one (2) goes by the count again, so 1 of 2 gives "1/2" and
    /// 0.5. A count over the target is cut to it, 5 of 3 giving "3/3". An unknown status such as 7
    /// leaves the caption empty.
    /// </summary>
    [Theory]
    // status, today's count, target, reward → progress text, bar, caption, picture, amount
    [InlineData(0, 5, 3, 1.5, "3/3", 1f, "去完成", ArtNames.RowGo, "1.5元")]
    [InlineData(0, 1, 4, 2.0, "1/4", 0.25f, "去完成", ArtNames.RowGo, "2元")]
    [InlineData(1, 1, 3, 0.25, "3/3", 1f, "领取", ArtNames.RowClaim, "0.25元")]
    [InlineData(2, 5, 3, 0.1, "3/3", 1f, "已领取", ArtNames.RowClaimed, "0.1元")]
    [InlineData(2, 1, 2, 0.1, "1/2", 0.5f, "已领取", ArtNames.RowClaimed, "0.1元")]
    [InlineData(7, 0, 2, 0.1, "0/2", 0f, "", null, "0.1元")]
    public void A_daily_row_shows_its_progress_capped_at_the_target_its_button_by_status_and_its_reward_without_trailing_zeros(
        int status, int count, int target, double money, string level, float bar, string caption, string? sprite, string amount)
    {
        // Type 5 reads its count from user_daily_stage, so that is the field the count goes into.
        var panel = OpenWith(Daily(new DayTaskdata { user_daily_stage = count }, DailyTask(104, 5, target, status, money, "今日通过10关")));

        var row = Row(0);
        Assert.Equal(level, row.Level!.text);
        Assert.Equal(bar, row.slider!.value, 3);
        Assert.Equal(caption, row.btn_Label!.text);
        // The case without a sprite name compares null with null, so the picture is checked for
        // the known statuses only.
        Assert.Equal(sprite, sprite == null ? null : SpriteName(row.btn_Get!));
        Assert.Equal(amount, row.Txt_Moneny!.text);
        Assert.Equal("今日通过10关", row.Txt_Number!.text);
        Assert.Equal(status == 1, row.bIsGet);
        Assert.Equal(128 / 255f, row.btn_Label.outlineColor!.Value.a, 3);
        Assert.Equal(ArtNames.TitleDay, panel.image!.sprite!.Name);
    }

    [Fact]
    public void Each_daily_kind_counts_its_own_progress()
    {
        // Five different counts show up a type that reads another type's counter, and the target
        // of 9 lies above them all so that the cap cannot hide a mix-up. Types 2 to 6 read logins,
        // boxes, red packets, stages and ads in that order.
        var progress = new DayTaskdata { user_login_times = 1, receive_box_times = 2, user_daily_red_packet = 3, user_daily_stage = 4, user_daily_ads = 5 };
        OpenWith(Daily(progress, DailyTask(1, 2, 9, 0), DailyTask(2, 3, 9, 0), DailyTask(3, 4, 9, 0), DailyTask(4, 5, 9, 0), DailyTask(5, 6, 9, 0)));

        Assert.Equal(["1/9", "2/9", "3/9", "4/9", "5/9"], Enumerable.Range(0, 5).Select(i => Row(i).Level!.text));
    }

    /// <summary>
    /// Type 3 is the one counted by receive_box_times, and its tap goes on to the daily box after
    /// closing the panel.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void An_unfinished_daily_task_closes_the_panel_and_only_the_box_task_opens_the_daily_box(int type, bool opensBox)
    {
        OpenWith(Daily(DailyTask(7, type, 3, 0)));
        // Opening the panel has already been recorded, so without this the exact comparison below
        // would see more than the tap's calls.
        Panels.Calls.Clear();

        Frames.Tap(Row(0).btn_Get!.gameObject);

        Assert.False(TasksOpen);
        Assert.Equal(opensBox ? ["close Task", "open DayBoxPanel"] : ["close Task"], Panels.Calls);
        Assert.Empty(Player.Claims);
    }

    [Fact]
    public void Level_tasks_skip_the_claimed_ones_and_count_the_levels_passed()
    {
        // A stage of 5 counts as 4 levels passed, which just meets the target of 4 and gives 4/10
        // = 0.4 for the target of 10.
        Player.Stage_num = 5;
        var panel = OpenWith(Levels(LevelTask(1, 3, 2), LevelTask(2, 4, 1, reward: 0.15), LevelTask(3, 10, 0, reward: 2)));

        Assert.Equal(ArtNames.TitlePass, panel.image!.sprite!.Name);
        Assert.Equal(TaskPanel.LevelTitle, panel.Txt_Title!.text);
        var ready = Row(0);
        Assert.Equal(2, ready.nId);
        Assert.Equal("累计闯过<color=\"#EC3335\">4</color>关", ready.Txt_Number!.text);
        Assert.Equal(("4/4", 1f, "领取", ArtNames.RowClaim, "0.15元"), (ready.Level!.text, ready.slider!.value, ready.btn_Label!.text, SpriteName(ready.btn_Get!), ready.Txt_Moneny!.text));
        var ahead = Row(1);
        Assert.Equal(3, ahead.nId);
        Assert.Equal(("4/10", 0.4f, "未完成", ArtNames.RowClaimed, "2元"), (ahead.Level!.text, ahead.slider!.value, ahead.btn_Label!.text, SpriteName(ahead.btn_Get!), ahead.Txt_Moneny!.text));
        Assert.False(ahead.bIsGet);
        // The claimed task takes no slot, so three tasks fill two slots and no row was created for
        // the third.
        Assert.Null(panel.taskItems[2]);
    }

    [Fact]
    public void A_shorter_list_hides_the_slots_it_leaves_so_no_row_of_an_earlier_list_stays_tappable()
    {
        // Stage 20 is past all three targets, and the first list fills three slots so that the
        // second has one to leave behind.
        Player.Stage_num = 20;
        OpenWith(Levels(LevelTask(1, 3, 1), LevelTask(2, 5, 1), LevelTask(3, 10, 1)));
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Row(i).gameObject.activeSelf));

        // the first task was claimed meanwhile: two rows are left, and slot 2 would have shown task 3 twice
        Panel.NewInit(Levels(LevelTask(1, 3, 2), LevelTask(2, 5, 1), LevelTask(3, 10, 1)));

        Assert.Equal([2, 3], new[] { Row(0).nId, Row(1).nId });
        Assert.True(Row(1).gameObject.activeSelf);
        // Row throws on an empty slot, so this also shows that the leftover row is hidden and kept
        // rather than removed.
        Assert.False(Row(2).gameObject.activeSelf);
    }

    [Fact]
    public void Rows_sit_at_their_slots_and_a_level_row_reused_from_the_box_task_never_opens_the_box()
    {
        // The box task goes first so that the level task below reuses its row. Slots lie 135 units
        // apart, -246 then -381.
        OpenWith(Daily(DailyTask(1, 3, 3, 0), DailyTask(2, 2, 1, 0)));
        Assert.Equal(new System.Numerics.Vector2(329f, -246f), ((Tapzolo.Engine.RectTransform)Row(0).transform).anchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(329f, -381f), ((Tapzolo.Engine.RectTransform)Row(1).transform).anchoredPosition);

        Panel.NewInit(Levels(LevelTask(1, 30, 0)));
        Panels.Calls.Clear();
        Frames.Tap(Row(0).btn_Get!.gameObject);
        Assert.Equal(["close Task"], Panels.Calls);
    }

    /// <summary>
    /// Levels passed are the stage less one. At stage 8 with 10 levels per chance that is 7, so 3
    /// remain and the bar is 7/10. Once the stage reaches the waiting chance's stage (8 against 7,
    /// or 11 against 11) the bar is full and the button leads to the withdraw panel.
    /// </summary>
    [Theory]
    // stage, levels per chance, stage of a waiting chance → level count, bar, caption, ready
    [InlineData(8, 10, 10, "3", 0.7f, "去赚钱", false)]
    [InlineData(8, 10, 7, "7", 1f, "领取", true)]
    [InlineData(11, 10, 11, "0", 1f, "领取", true)]
    public void The_header_counts_the_levels_to_the_next_chance_and_once_it_is_reached_leads_to_the_withdraw_panel(
        int stage, int nextStage, int nextStageNum, string level, float bar, string caption, bool ready)
    {
        (Player.Stage_num, Player.NextStage, Player.NextStage_num) = (stage, nextStage, nextStageNum);
        var panel = OpenWith(Daily(DailyTask(1, 2, 1, 0)));

        Assert.Equal(level, panel.Txt_Level!.text);
        Assert.Equal(bar, panel.slider!.value, 3);
        Assert.Equal(caption, panel.btn_GetLabel!.text);
        Assert.Equal(ready ? ArtNames.RowClaim : ArtNames.RowEarn, SpriteName(panel.btn_Get!));
        Assert.Equal(!ready, panel.LevelTips1!.activeSelf);
        Assert.Equal(ready, panel.LevelTips2!.activeSelf);
        // The opening itself sends the request; the list the test hands over afterwards adds none.
        Assert.Equal(1, Player.ListRequests);

        Panels.Calls.Clear();
        Frames.Tap(panel.btn_Get!.gameObject);
        Assert.False(TasksOpen);
        Assert.Equal(ready ? ["close Task", "open WithDraw"] : ["close Task"], Panels.Calls);
    }

    [Fact]
    public void Every_opening_asks_for_the_list_again_and_recomputes_the_header()
    {
        var panel = OpenWith(Daily(DailyTask(1, 2, 1, 0)));
        Frames.Tap(panel.btn_Exit!.gameObject);
        // Changed while the panel is closed, so the new header text below can only come from the
        // next opening.
        Player.NextStage_num = 7;

        OpenWith(Daily(DailyTask(1, 2, 1, 1)));

        Assert.Equal(2, Player.ListRequests);
        Assert.Equal("7", panel.Txt_Level!.text);
        Assert.Equal("领取", Row(0).btn_Label!.text);
    }

    [Fact]
    public void The_close_counts_towards_the_interstitial_and_shows_it_every_cadence_th_time()
    {
        // With a count of 1 and a cadence of 2, the first close only raises the count to 2. The
        // second shows the ad and puts the count back to 1. The values must be saved before the
        // panel closes.
        var data = AdData.Read();
        data.TaskOpenCount = 1;
        data.TaskOpenPlayCount = 2;
        data.Save();
        var panel = OpenWith(Daily(DailyTask(1, 2, 1, 0)));
        Assert.Equal(TaskPanel.TipsText, panel.Txt_Tips!.text);

        Frames.Tap(panel.btn_Exit!.gameObject);
        Drain();
        Assert.False(TasksOpen);
        Assert.Equal(2, AdData.Read().TaskOpenCount);
        Assert.Equal(0, HostCalls("InterstitialAdShow", Ids.TaskOpen));

        OpenWith(Daily(DailyTask(1, 2, 1, 0)));
        // The second opening reuses the same panel object, so the button held from the first one
        // still takes the tap.
        Frames.Tap(panel.btn_Exit.gameObject);
        Drain();
        Assert.Equal(1, AdData.Read().TaskOpenCount);
        Assert.Equal(1, HostCalls("InterstitialAdShow", Ids.TaskOpen));
    }
}
