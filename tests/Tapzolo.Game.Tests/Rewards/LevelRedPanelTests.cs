/*
 * Follows a milestone's packet from the tap on its row in the level-reward list to its claim or
 * close. OpenPacket shows a list with one claimable milestone and taps it; the tests then choose
 * how the fake ads behave, press the packet's buttons and check the claims, events and ad calls.
 * Unlike the level-end red packet's video claim, this one closes the packet as soon as it is sent,
 * without the backend's answer. The feed counters are stored data and the feed is asked for on
 * opening, so both are set up before OpenPacket runs.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Rewards;

/// <summary>The packet of a reached milestone, opened from its row: the video claim, the feed at its cadence and the delayed close.</summary>
public sealed class LevelRedPanelTests : LevelRewardTestBase
{
    /// <summary>Opens the list with a pot of 7 and taps the claimable milestone 3 (2 yuan).</summary>
    private Tapzolo.Game.RedPackets.LevelRedPanel OpenPacket()
    {
        // The answer gives 25 levels passed, a pot of 7 and a limit of 30. The milestone has id 3,
        // needs 20 levels, pays 2 and has status 1, claimable; with another status the tap would
        // not open the packet.
        var list = Open(Answer(25, 7, 30, Milestone(3, 20, 2, 1)));
        Frames.Tap(list.LevelRewadItem[0].btn_GetRewad!.gameObject);
        Drain();
        Assert.True(PacketOpen);
        return Packet;
    }

    [Theory]
    [InlineData(FakeShow.Watched, FakeLoad.Success, false, true)]
    [InlineData(FakeShow.Watched, FakeLoad.Success, true, true)]
    [InlineData(FakeShow.ClosedEarly, FakeLoad.Success, false, false)]
    [InlineData(FakeShow.ShowFail, FakeLoad.Success, false, false)]
    [InlineData(FakeShow.Watched, FakeLoad.Fail, true, false)]
    public void The_milestone_is_claimed_only_after_a_verified_video_and_the_packet_then_closes(FakeShow show, FakeLoad load, bool onEnvelope, bool claimed)
    {
        var packet = OpenPacket();
        Assert.Equal(Tapzolo.Game.RedPackets.LevelRedPanel.TipsText, packet.Txt_Tips!.text);
        Assert.Equal("观看视频获得<color=\"#FAE14E\">红包</color>", packet.Txt_Tips.text);
        Host.Ads.ShowOutcome = show;
        // Just the claim's video gets the tested load outcome, so the feed cannot influence the
        // result.
        Host.Ads.LoadOutcome = id => id == Ids.LevelRewad ? load : FakeLoad.Success;

        Frames.Tap((onEnvelope ? packet.btn_Click : packet.btn_See)!.gameObject);
        Drain();

        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.LevelRewad));
        // The click is tracked in every case, even when the video fails to load or is closed
        // early; the claim event further down needs the verified reward.
        Assert.Equal("3", Events.Single(e => e.Name == "level_task_reward_click").Props.getString("level_task_id"));
        Assert.Equal(claimed ? [3] : [], Player.LevelClaims);
        // An unclaimed packet stays open so that the player can try the video again.
        Assert.Equal(!claimed, PacketOpen);
        Assert.True(ListOpen, "the list stays under the packet");
        if (!claimed)
        {
            Assert.DoesNotContain(Events, e => e.Name == "level_task_reward_claim");
            return;
        }
        var claim = Events.Single(e => e.Name == "level_task_reward_claim").Props;
        Assert.Equal("3", claim.getString("user_level"));
        Assert.Equal("1", claim.getString("user_stage_pass"));
        Assert.Equal("3", claim.getString("level_task_id"));
        Assert.Equal("2", claim.getString("task_reward"));
        Assert.Equal("7", claim.getString("user_counts"));
        Assert.Equal(1, HostCalls("RemveFeedView", Ids.LevelOpen));
    }

    [Fact]
    public void Once_its_claim_is_sent_the_row_takes_no_second_press_until_the_list_comes_again()
    {
        var packet = OpenPacket();
        Host.Ads.ShowOutcome = FakeShow.Watched;
        Frames.Tap(packet.btn_See!.gameObject);
        Drain();
        Assert.Equal([3], Player.LevelClaims);
        Assert.False(PacketOpen);

        // the list still shows the milestone as claimable until the server's new list arrives: a press does nothing
        var row = List.LevelRewadItem[0];
        Frames.Tap(row.btn_GetRewad!.gameObject);
        Drain();
        Assert.False(PacketOpen);
        // Still the one load from the first claim: the blocked press starts no new video either.
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.LevelRewad));

        // the next list gives the row its press back
        List.InitData(Answer(25, 7, 30, Milestone(4, 20, 2, 1)));
        Frames.Tap(row.btn_GetRewad.gameObject);
        Drain();
        Assert.True(PacketOpen);
    }

    [Fact]
    public void The_close_shows_after_three_seconds_takes_the_feed_away_and_claims_nothing()
    {
        var packet = OpenPacket();
        Assert.False(packet.btn_Exit!.gameObject.activeSelf);
        // the packet's shade covers the list: its buttons take no tap while the packet is open
        Assert.Throws<InvalidOperationException>(() => HeadlessInput.TapPoint(List.btn_Draw!.gameObject));
        Assert.Throws<InvalidOperationException>(() => HeadlessInput.TapPoint(List.LevelRewadItem[0].btn_GetRewad!.gameObject));
        Seconds(2.9f);
        Assert.False(packet.btn_Exit.gameObject.activeSelf);
        Seconds(0.2f);
        Assert.True(packet.btn_Exit.gameObject.activeSelf);

        Frames.Tap(packet.btn_Exit.gameObject);
        Drain();
        Assert.False(PacketOpen);
        Assert.True(ListOpen);
        Assert.Equal(1, HostCalls("RemveFeedView", Ids.LevelOpen));
        Assert.Empty(Player.LevelClaims);

        // the next opening hides the close again for its own three seconds
        Frames.Tap(List.LevelRewadItem[0].btn_GetRewad!.gameObject);
        // Checked straight after the tap, with no time passed: the button shown by the first
        // opening must be hidden again at once.
        Assert.False(packet.btn_Exit.gameObject.activeSelf);
    }

    /// <summary>
    /// A counter below the cadence goes up by one without a feed (1 of 2 becomes 2); one that has
    /// reached it loads the feed and restarts at 1. A cadence of 0 leaves the counter untouched,
    /// whatever its value, as the rows with 1 and 4 show.
    /// </summary>
    [Theory]
    // counter, cadence → feed loaded, counter after
    [InlineData(1, 2, false, 2)]
    [InlineData(2, 2, true, 1)]
    [InlineData(1, 1, true, 1)]
    [InlineData(1, 0, false, 1)]
    [InlineData(4, 0, false, 4)]
    public void The_feed_loads_and_shows_at_its_cadence_and_a_cadence_of_zero_never_loads_it(int counter, int cadence, bool loaded, int counterAfter)
    {
        StoreAdData(d => { d.LevelRedInfoCount = counter; d.LevelRedInfoPlayCount = cadence; });
        OpenPacket();
        Assert.Equal(loaded ? 1 : 0, HostCalls("FeedAdLoad", Ids.LevelOpen));
        Assert.Equal(loaded ? 1 : 0, HostCalls("FeedAdShow", Ids.LevelOpen));
        Assert.Equal(counterAfter, StoredAdData().LevelRedInfoCount);
        // The feed is taken away on closing or claiming, so none is removed while the packet is
        // still open.
        Assert.Equal(0, HostCalls("RemveFeedView", Ids.LevelOpen));
    }

    [Fact]
    public void A_feed_that_comes_on_screen_after_the_packet_closed_is_taken_away_at_once()
    {
        // A counter and cadence of 1 make this opening ask for the feed, and the silent outcome
        // keeps its load pending until FinishLoad.
        StoreAdData(d => { d.LevelRedInfoCount = 1; d.LevelRedInfoPlayCount = 1; });
        Host.Ads.LoadOutcome = id => id == Ids.LevelOpen ? FakeLoad.Silent : FakeLoad.Success;
        var packet = OpenPacket();
        Seconds(3.1f);
        Frames.Tap(packet.btn_Exit!.gameObject);
        Drain();
        // Closing asks for the removal even though no feed has come on screen yet, so that call
        // cannot take away the late one.
        Assert.Equal(1, HostCalls("RemveFeedView", Ids.LevelOpen));

        Host.Ads.FinishLoad(Ids.LevelOpen);
        Drain();
        Assert.Equal(1, HostCalls("FeedAdShow", Ids.LevelOpen));
        // The late feed is shown once and then needs a second removal of its own.
        Assert.Equal(2, HostCalls("RemveFeedView", Ids.LevelOpen));
        var calls = Host.Ads.Calls.Select(c => c.Name).ToList();
        // The count alone does not tell the order, so the last removal must also come after the
        // show; otherwise the feed would stay on screen with no packet.
        Assert.True(calls.LastIndexOf("RemveFeedView") > calls.IndexOf("FeedAdShow"));
    }
}
