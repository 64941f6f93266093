/*
 * Drives the red packet from opening to credit and checks the panel, the ads asked of the fake
 * host, the stored ad counters and the tracked events. Tests open the packet through the base
 * fixture's Open, tap its buttons or the tutorial's tap area, and let pending work finish with
 * Drain. A claim is merely recorded by the fake player, so nothing is credited and the packet does
 * not close on a video claim until a test plays the backend's answer with Credit. Ad counters are
 * read from storage, so they must be stored before the opening or claim that uses them.
 */
using System.Numerics;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Backend;
using Tapzolo.Game.RedPackets;
using Tapzolo.Game.Shell;
using Tapzolo.Game.Tests.Sdk.Fakes;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Tests.RedPackets;

public sealed class RedPacketPanelTests : RedPacketTestBase
{
    [Fact]
    public void The_plain_claim_appears_three_seconds_after_each_opening_and_not_sooner_for_a_quick_reopening()
    {
        var panel = Open();
        Assert.False(panel.btn_Next!.gameObject.activeSelf);
        Seconds(2.9f);
        Assert.False(panel.btn_Next.gameObject.activeSelf);
        Seconds(0.2f);
        Assert.True(panel.btn_Next.gameObject.activeSelf);

        // an opening two seconds after another waits its own three seconds
        Panels.ClosePanel(LoadPanelType.RedPacket);
        Open();
        Seconds(1.5f);
        Panels.ClosePanel(LoadPanelType.RedPacket);
        Open();
        // This is 3.5 seconds after the earlier of the two openings but 2 after the latest. A
        // timer left running from the earlier one would have shown the button by now; the further
        // 1.2 seconds complete the latest opening's own wait.
        Seconds(2f);
        Assert.False(panel.btn_Next.gameObject.activeSelf);
        Seconds(1.2f);
        Assert.True(panel.btn_Next.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(5, 3, "还剩3关可提现", true)]
    [InlineData(6, 3, "恭喜获得奖励", false)]
    [InlineData(12, 0, "恭喜获得奖励", false)]
    public void The_tip_counts_levels_to_a_withdrawal_until_stage_six(int stage, int levelsLeft, string tip, bool countdown)
    {
        Player.Stage_num = stage;
        Player.NextLevel = levelsLeft;
        var panel = Open();
        Assert.Equal(tip, panel.Txt_Tips!.text);
        Assert.Equal(countdown, panel.Txt_Time!.gameObject.activeSelf);
        // the plate the countdown stands on goes with it: no empty dark pill is left on the envelope
        Assert.Equal(countdown, panel.Txt_Time.transform.parent!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_packet_tells_of_another_players_withdrawal_from_fresh_data_at_each_opening()
    {
        Open();
        var line = Panels.FindPanel<RedPackBullet>();
        Assert.NotNull(line);
        var requests = 0;
        // The counter replaces the real request, so no data arrives by itself and the line can be
        // checked while still empty; Init then delivers the data by hand.
        line.RequestData = () => requests++;
        Panels.ClosePanel(LoadPanelType.RedPacket);
        Open();
        Assert.Equal(1, requests);
        Assert.False(line.Txt_Moneny!.gameObject.activeInHierarchy, "no empty line before the data has come");

        Panels.FindPanel<IRedPackBulletInbox>()!.Init(Tests.Hud.HudFixture.Barrage((1, 9, 5), (2, 5, 4), (3, 7, 5)));
        Seconds(0.5f);
        Assert.True(line.Txt_Moneny.gameObject.activeInHierarchy);
        Assert.Equal("王***明玩游戏成功提现<color=\"#BFB243\">5元</color>", line.Txt_Moneny.text);
        Assert.True(line.Txt_Moneny.color.a > 0.9f);
    }

    [Theory]
    [InlineData(true, 4, true, "Lv4")]
    [InlineData(false, 4, false, null)]
    public void The_level_up_block_shows_only_when_the_player_levelled_up(bool levelUp, int level, bool shown, string? text)
    {
        var panel = Open(levelUp: levelUp, level: level);
        Assert.Equal(shown, panel.Bottom!.activeSelf);
        if (text != null) Assert.Equal(text, panel.Txt_Level!.text);
        Assert.Equal("0.35元", panel.Txt_Moneny!.text);
    }

    [Fact]
    public void The_countdown_runs_from_the_result_time_and_a_day_old_result_shows_zero()
    {
        var panel = Open(createdSecondsAgo: 3600);
        // A result 3600 seconds old leaves 86400 - 3600 = 82800 seconds. The range leaves room for
        // whole-second rounding and for time passing while the packet opens.
        Assert.InRange(panel.nTime, 86400 - 3600 - 2, 86400 - 3600 + 1);
        Seconds(1f);
        Assert.StartsWith("22:59:", panel.Txt_Time!.text);

        // The panel object is reused between openings, so the first countdown is cleared here. The
        // next result is 86405 seconds old, five past the day, and must not bring nTime below
        // zero.
        panel.nTime = 0f;
        Open(createdSecondsAgo: 86400 + 5);
        Seconds(0.5f);
        Assert.Equal(0f, panel.nTime);
        Assert.Equal("0:00:00", panel.Txt_Time.text);
    }

    /// <summary>
    /// Seconds are rounded before they are split, and a half goes to the even number: 9.5 and 10.5
    /// both give 10. Hours appear from 3600 up, so 3725 reads 01:02:05 while 65 reads 01:05.
    /// Rounding can also carry into the hours: 86399.6 becomes 86400 and reads 24:00:00.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(65f, "01:05")]
    [InlineData(9f, "00:09")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(0.4f, "00:00")]
    [InlineData(9.5f, "00:10")]
    [InlineData(10.5f, "00:10")]
    [InlineData(86399.6f, "24:00:00")]
    public void Countdown_texts(float seconds, string text) => Assert.Equal(text, RedPacketPanel.FormatTime(seconds));

    [Theory]
    [InlineData(FakeShow.Watched, FakeLoad.Success, true)]
    [InlineData(FakeShow.ClosedEarly, FakeLoad.Success, false)]
    [InlineData(FakeShow.ShowFail, FakeLoad.Success, false)]
    [InlineData(FakeShow.Watched, FakeLoad.Fail, false)]
    [InlineData(FakeShow.Watched, FakeLoad.Timeout, false)]
    public void The_video_claim_credits_the_bonus_only_on_a_verified_reward(FakeShow show, FakeLoad load, bool credited)
    {
        var panel = Open();
        Host.Ads.ShowOutcome = show;
        // Only the claim's own video takes the tested load outcome; other ads load normally, so a
        // missing credit can come from nothing else.
        Host.Ads.LoadOutcome = id => id == Ids.StageClose ? load : FakeLoad.Success;

        Frames.Tap(panel.btn_Pack!.gameObject);
        Drain();

        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.StageClose));
        Assert.Equal(credited ? new[] { true } : [], Player.Claims);
        Assert.Equal(credited ? 1 : 0, HostCalls("RemveFeedView", Ids.PackOpen));
        // Even the credited case stays open, because the fake player records the claim without
        // answering it.
        Assert.True(IsOpen, "the packet stays open until the credit answer arrives, or for another try");
    }

    [Fact]
    public void The_envelope_claims_like_the_button_and_a_second_verified_video_does_not_claim_twice()
    {
        var panel = Open();
        Frames.Tap(panel.btn_Click!.gameObject);
        Drain();
        Frames.Tap(panel.btn_Pack!.gameObject);
        Drain();

        // The count covers both taps: once the first video has led to a claim, the second tap does
        // not even load another.
        Assert.Equal(1, HostCalls("RewardAdLoad", Ids.StageClose));
        Assert.Equal(new[] { true }, Player.Claims);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_credit_answer_flies_the_reward_starts_the_next_level_and_closes_the_packet(bool bIsSee)
    {
        var panel = Open();
        // The plain claim is hidden for three seconds and cannot be tapped before that. The video
        // case waits as well, so both run the same steps.
        Seconds(3.1f);
        if (bIsSee) Frames.Tap(panel.btn_Pack!.gameObject);
        else Frames.Tap(panel.btn_Next!.gameObject);
        Drain();
        Assert.Equal(new[] { bIsSee }, Player.Claims);

        // Plays the backend's answer. Gold comes with the video claim alone, which is why
        // golden_get is expected just in that case.
        Credit(0.35, bIsSee, golden: bIsSee ? 20 : 0);

        Assert.False(IsOpen);
        Assert.True(Hud.obj_TxtPass!.activeSelf, "the next level's banner shows");
        var flight = RedBagGoldAni.Instance;
        if (bIsSee)
        {
            Assert.True(flight.tool!.activeSelf);
            Assert.Equal("获得翻倍奖励+0.35元", flight.Moneny!.text);
        }
        else
        {
            Assert.All(flight.obj_RedBag, b => Assert.True(b.activeSelf));
            Assert.All(flight.Gold, g => Assert.False(g.activeSelf));
        }

        var gain = Events.Single(e => e.Name == "red_pack_get").Props;
        Assert.Equal(bIsSee ? "ad_level_red_pack_add" : "level_pass_add", gain.getString("change_reason"));
        Assert.Equal("0.35", gain.getString("change_amount"));
        Assert.Equal("1.25", gain.getString("amount_after"));
        Assert.Equal(bIsSee, Events.Any(e => e.Name == "golden_get"));

        // a repeated answer to the same claim does not start another level
        Hud.obj_TxtPass.SetActive(false);
        Credit(0.35, bIsSee);
        Assert.False(Hud.obj_TxtPass.activeSelf);
    }

    /// <summary>
    /// The rows trace the counter. At stage 3 it stays as it is. From stage 4 a counter below the
    /// cadence goes up by one without an ad (1 of 2 becomes 2), and one that has reached it shows
    /// the ad and restarts at 1, not 0. A cadence of 0 shows nothing and leaves the counter alone.
    /// </summary>
    [Theory]
    // stage, counter, cadence → interstitial shown, counter after
    [InlineData(3, 0, 2, false, 0)]
    [InlineData(3, 1, 2, false, 1)]
    [InlineData(7, 1, 2, false, 2)]
    [InlineData(7, 2, 2, true, 1)]
    [InlineData(4, 2, 2, true, 1)]
    [InlineData(7, 1, 1, true, 1)]
    [InlineData(9, 1, 0, false, 1)]
    public void The_plain_claim_closes_the_packet_credits_and_shows_the_interstitial_at_its_cadence(int stage, int counter, int cadence, bool shown, int counterAfter)
    {
        StoreAdData(d => { d.Stage_OverCount = counter; d.Stage_OverPlayCount = cadence; });
        Player.Stage_num = stage;
        var panel = Open();
        Seconds(3.1f);

        Frames.Tap(panel.btn_Next!.gameObject);
        Drain();

        // The packet is closed here without a call to Credit: unlike the video claim, the plain
        // one does not wait for the backend's answer.
        Assert.False(IsOpen);
        Assert.Equal(new[] { false }, Player.Claims);
        Assert.Equal(shown ? 1 : 0, HostCalls("InterstitialAdShow", Ids.StageOver));
        Assert.Equal(counterAfter, StoredAdData().Stage_OverCount);
        Assert.Equal(1, HostCalls("RemveFeedView", Ids.PackOpen));
    }

    [Fact]
    public void The_feed_loads_on_every_third_opening_after_the_first_level_and_shows_only_while_the_packet_is_open()
    {
        StoreAdData(d => d.StageInfoPlayCount = 3);
        // Step1 makes the first opening the guided one. It must be finished, with Step2 reached,
        // before the loop counts ordinary openings.
        GuidePanel.Stage = GuideStage.Step1;
        Open();
        // the first opening is the first level's guided claim, taken through the tutorial's tap area
        Frames.Tap(Guide.obj_event!);
        Drain();
        Credit(0.5, true);
        Seconds(3f);
        Assert.False(IsOpen);
        Assert.Equal(GuideStage.Step2, GuidePanel.Stage);

        var loadedAt = new List<int>();
        for (var opening = 2; opening <= 10; opening++)
        {
            // The host's call list keeps growing, so an opening that loaded a feed is found by
            // comparing the count before and after it.
            var before = HostCalls("FeedAdLoad", Ids.PackOpen);
            Open();
            if (HostCalls("FeedAdLoad", Ids.PackOpen) > before) loadedAt.Add(opening);
            Panels.ClosePanel(LoadPanelType.RedPacket);
        }

        Assert.Equal(new[] { 4, 7, 10 }, loadedAt);
        Assert.Equal(3, HostCalls("FeedAdShow", Ids.PackOpen));

        // a feed that finishes loading after the packet has closed is not shown
        Host.Ads.LoadOutcome = _ => FakeLoad.Silent;
        // Puts the counter at the cadence of 3, so this very opening asks for a feed. The silent
        // outcome leaves that load unanswered while the packet closes, so loads rise to 4 and
        // shows stay at 3.
        StoreAdData(d => d.StageInfoCount = 3);
        Open();
        Panels.ClosePanel(LoadPanelType.RedPacket);
        Assert.Equal(4, HostCalls("FeedAdLoad", Ids.PackOpen));
        Assert.Equal(3, HostCalls("FeedAdShow", Ids.PackOpen));
    }

    [Fact]
    public void The_first_level_claim_is_guided_and_credits_the_bonus_without_a_video()
    {
        // A counter and cadence of 1 would make an ordinary opening load a feed. The check for no
        // load calls at the end therefore proves that the guided opening skips the feed as well as
        // the video.
        StoreAdData(d => { d.StageInfoPlayCount = 1; d.StageInfoCount = 1; });
        GuidePanel.Stage = GuideStage.Step1;
        Player.Stage_num = 1;
        var panel = Open();

        // The badge and the label frame are found by their place among the button's children, so
        // changing the order in which the panel builds them breaks this test.
        var badge = panel.btn_Pack!.transform.GetChild(1).gameObject;
        var frame = (Tapzolo.Engine.RectTransform)panel.btn_Pack.transform.GetChild(2);
        Assert.False(badge.activeSelf);
        Assert.Equal(RedPacketPanel.GuidedLabelFrame, frame.sizeDelta);
        Assert.True(Guide.obj_event!.activeSelf);
        Assert.Equal(RedPacketPanel.GuideFingerPos, ((Tapzolo.Engine.RectTransform)Guide.GuideTips!.transform).anchoredPosition);

        // Four seconds is past the usual three, so the plain claim is held back by the guide and
        // not merely late.
        Seconds(4f);
        Assert.False(panel.btn_Next!.gameObject.activeSelf);
        Frames.Tap(Guide.obj_event);
        Drain();

        Assert.Equal(new[] { true }, Player.Claims);
        Assert.Equal(GuideStage.Step2, GuidePanel.Stage);
        Assert.False(Guide.obj_event.activeSelf);
        Assert.Contains(Events, e => e.Name == "freshman_step_2" && e.Props.getString("freshman_sop") == "1");
        Assert.Equal(0, Host.Ads.Calls.Count(c => c.Name.EndsWith("Load")));

        // the next opening shows the badge and the video frame again
        Credit(0.5, true);
        // The tutorial now stands at Step2, so this opening of the same panel must undo the guided
        // look.
        Open();
        Assert.True(badge.activeSelf);
        Assert.Equal(RedPacketPanel.VideoLabelFrame, frame.sizeDelta);
    }

    [Fact]
    public void The_light_rays_keep_turning()
    {
        var panel = Open();
        var before = panel.LightBg!.transform.localRotationZ;
        Seconds(1f);
        // Compares the turn over one second with a range, since the exact angle depends on how the
        // frames divide that second.
        Assert.InRange(panel.LightBg.transform.localRotationZ - before, 5f, 7f);
    }
}
