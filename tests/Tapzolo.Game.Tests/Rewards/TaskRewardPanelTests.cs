/*
 * Follows a claimable row's tap into its reward panel and on to the claim and its answer. A daily
 * task opens TaskNewRedPanel as a panel of its own, while a level task shows the TaskRedGetPanel
 * held by the tasks panel. Claims are only recorded in Player.Claims, so a test plays the backend
 * itself, through the inbox's CallBack for an answer or the claim's refused callback for a
 * refusal. Ad outcomes are set before the tap that shows the video, and Drain lets the pending
 * work finish before the results are read.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Backend;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Rewards;
using Tapzolo.Game.Shell.Contracts;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>The two task reward panels: a daily reward only after a verified video, a level reward plain or doubled, one claim per opening.</summary>
public sealed class TaskRewardPanelTests : TaskTestBase
{
    /// <summary>
    /// Row 0 is a finished ads task, 5 of 5 with status 1, whose tap opens the reward. Row 1 is
    /// there so that a test can check that the reward panel covers it.
    /// </summary>
    private TaskNewRedPanel OpenDailyReward(double money = 0.2)
    {
        OpenWith(Daily(new Tapzolo.Game.Backend.Records.DayTaskdata { user_daily_ads = 5 }, DailyTask(105, 6, 5, 1, money), DailyTask(101, 2, 1, 0)));
        Frames.Tap(Row(0).btn_Get!.gameObject);
        Drain();
        Assert.True(Panels.IsOpen(LoadPanelType.TaskNewRedPanel));
        return Panels.FindPanel<TaskNewRedPanel>()!;
    }

    /// <summary>
    /// Stage 12 means 11 levels passed, past the target of 10. The reward panel is reached through
    /// the tasks panel's field because it is not opened by a panel type.
    /// </summary>
    private TaskRedGetPanel OpenLevelReward()
    {
        Player.Stage_num = 12;
        OpenWith(Levels(LevelTask(3, 10, 1, reward: 0.2)));
        Frames.Tap(Row(0).btn_Get!.gameObject);
        Drain();
        return Panel.taskRedGetPanel!;
    }

    /// <summary>
    /// A video closed early and one that fails to show both end without a claim, and only a watched
    /// one sends it.
    /// </summary>
    [Theory]
    [InlineData(FakeShow.Watched, true)]
    [InlineData(FakeShow.ClosedEarly, false)]
    [InlineData(FakeShow.ShowFail, false)]
    public void A_daily_reward_is_claimed_only_on_a_verified_video_and_the_close_shows_after_three_seconds(FakeShow show, bool claimed)
    {
        var panel = OpenDailyReward();
        Assert.Equal("0.2元", panel.Txt_Moneny!.text);
        // TapPoint throws when something lies over the target, and its message names the panel in
        // the way.
        var covered = Assert.Throws<InvalidOperationException>(() => HeadlessInput.TapPoint(Row(1).btn_Get!.gameObject));
        Assert.Contains("TaskNewRedPanel", covered.Message);
        var click = Events.Single(e => e.Name == "daily_task_click").Props;
        Assert.Equal("105", click.getString("task_id"));
        Assert.False(panel.btn_Exit!.gameObject.activeSelf);
        // Checks at 2.9 and 3.1 seconds bracket the three-second wait without depending on the
        // exact frame.
        Frames.Seconds(2.9f);
        Assert.False(panel.btn_Exit.gameObject.activeSelf);
        Frames.Seconds(0.2f);
        Assert.True(panel.btn_Exit.gameObject.activeSelf);

        Host.Ads.ShowOutcome = show;
        Frames.Tap(panel.btn_See!.gameObject);
        Drain();

        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.TaskGet));
        // A daily claim carries Number 0 and bIsNewTask true. A level claim carries its level
        // target and false, the reverse of the is_new_task flag in the lists.
        Assert.Equal(claimed ? [(true, 105, 0, true)] : Array.Empty<(bool, int, int, bool)>(),
            Player.Claims.Select(c => (c.bIsSee, c.id, c.Number, c.bIsNewTask)));
        Assert.True(Panels.IsOpen(LoadPanelType.TaskNewRedPanel), "the panel waits for the claim's answer, or for the player to leave");
    }

    [Fact]
    public void The_daily_rewards_answer_plays_the_doubled_flight_reports_the_gain_and_closes_both_panels()
    {
        var panel = OpenDailyReward();
        Frames.Tap(panel.btn_Click!.gameObject);
        Drain();
        Assert.Single(Player.Claims);

        // Stands for the backend's answer: until it arrives the claim is only recorded and both
        // panels stay open.
        Panels.FindPanel<ITaskNewRedPanelInbox>()!.CallBack(true, 0.2f);

        Assert.False(Panels.IsOpen(LoadPanelType.TaskNewRedPanel));
        Assert.False(TasksOpen);
        Assert.True(RedBagGoldAni.Instance.tool!.activeSelf, "the doubled-reward banner");
        Assert.Equal("Tapzolo", Events.Single(e => e.Name == "receive_award").Props.getString("task_name"));
        var gain = Events.Single(e => e.Name == "red_pack_get").Props;
        Assert.Equal(("ad_task_reward_add", "0.2", "1.25"), (gain.getString("change_reason"), gain.getString("change_amount"), gain.getString("amount_after")));
        Assert.Equal("105", Events.Single(e => e.Name == "daily_task_reward").Props.getString("task_id"));
    }

    [Fact]
    public void Leaving_the_daily_reward_claims_nothing_and_keeps_the_tasks_panel()
    {
        var panel = OpenDailyReward();
        // The exit button is hidden for the first three seconds, so a tap before that would not
        // reach it.
        Frames.Seconds(3.1f);
        Frames.Tap(panel.btn_Exit!.gameObject);

        Assert.False(Panels.IsOpen(LoadPanelType.TaskNewRedPanel));
        Assert.True(TasksOpen);
        Assert.Empty(Player.Claims);
    }

    [Fact]
    public void A_level_reward_shows_over_the_tasks_panel_and_its_plain_claim_and_close_wait_three_seconds()
    {
        var sub = OpenLevelReward();

        // Being active in the hierarchy needs the tasks panel above it in the tree to be active
        // too, so this covers both.
        Assert.True(sub.gameObject.activeInHierarchy);
        Assert.Equal("0.2元", sub.Txt_Moneny!.text);
        Assert.Equal("3", Events.Single(e => e.Name == "task_reward").Props.getString("task_id"));
        Assert.False(sub.btn_Go!.gameObject.activeSelf);
        Assert.False(sub.btn_Exit!.gameObject.activeSelf);
        Frames.Seconds(3.1f);
        Assert.True(sub.btn_Go.gameObject.activeSelf);
        Assert.True(sub.btn_Exit.gameObject.activeSelf);

        Frames.Tap(sub.btn_Exit.gameObject);
        Assert.False(sub.gameObject.activeSelf);
        Assert.True(TasksOpen);
        Assert.Empty(Player.Claims);
    }

    /// <summary>
    /// The plain button claims without an ad, while the doubled one loads the reward video first.
    /// The two also report different click events and change reasons.
    /// </summary>
    [Theory]
    [InlineData(false, "task_reward_add")]
    [InlineData(true, "ad_task_reward_add")]
    public void A_level_reward_is_claimed_plainly_or_doubled_and_its_answer_flies_and_closes_the_tasks_panel(bool doubled, string reason)
    {
        var sub = OpenLevelReward();
        Frames.Seconds(3.1f);

        Frames.Tap((doubled ? sub.btn_See : sub.btn_Go)!.gameObject);
        Drain();

        // The claim's Number is the task's level target, 10 here, and bIsSee tells the doubled
        // claim from the plain one.
        Assert.Equal([(doubled, 3, 10, false)], Player.Claims.Select(c => (c.bIsSee, c.id, c.Number, c.bIsNewTask)));
        Assert.Equal(doubled ? 1 : 0, HostCalls("RewardAdLoad", Ids.TaskGet));
        Assert.Single(Events, e => e.Name == (doubled ? "task_multiply_click" : "task_claim_click"));

        // The answered amount is what the flight pays out: 0.4 is twice the reward of 0.2.
        Panels.FindPanel<ITaskRedGetPanelInbox>()!.CallBack(doubled, doubled ? 0.4f : 0.2f);

        Assert.False(sub.gameObject.activeSelf);
        Assert.False(TasksOpen);
        var flight = RedBagGoldAni.Instance;
        // A doubled reward shows the banner, and a plain one the flying bags.
        if (doubled) Assert.True(flight.tool!.activeSelf);
        else Assert.All(flight.obj_RedBag, b => Assert.True(b.activeSelf));
        Assert.Equal(reason, Events.Single(e => e.Name == "red_pack_get").Props.getString("change_reason"));
        Assert.DoesNotContain(Events, e => e.Name == "daily_task_reward");
    }

    [Fact]
    public void One_opening_sends_one_claim_and_a_refused_claim_may_be_tried_again()
    {
        var sub = OpenLevelReward();
        Frames.Seconds(3.1f);
        Frames.Tap(sub.btn_Go!.gameObject);
        // The first claim has no answer yet, so this second tap must send nothing.
        Frames.Tap(sub.btn_Go.gameObject);
        Assert.Single(Player.Claims);

        // A refusal lifts the block on further claims without reopening the panel, so the next tap
        // makes the count 2.
        Player.Claims[0].refused!.Invoke();
        Frames.Tap(sub.btn_Go.gameObject);
        Assert.Equal(2, Player.Claims.Count);
    }
}
