/*
 * Drives the collection panel from tap to result and checks what the player sees, what reaches the
 * backend and what is tracked. The fake backend answers catalogue and state requests at once from
 * its fields, so a test sets those fields before Open. Draws are different: they are recorded and
 * wait until the test answers them, after which UntilPrize runs frames until the wheel stops and
 * the dialog shows. Drain comes between a tap and the checks on ads or draws that the tap causes.
 * Ad counters live in stored ad data, which tests read and write through the base class.
 */
using Tapzolo.Engine.Json;
using Tapzolo.Game.Activities;
using Tapzolo.Game.Art;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Activities;

/// <summary>The collection panel's draws, refusals, numbers, chip rows, prize dialog and close, as a player meets them.</summary>
public sealed class GatherPanelTests : GatherTestBase
{
    /// <summary>
    /// The score is checked before the video: 19 against a price of 20 loads no ad even though the
    /// backend wants one. A score equal to the price is enough. A video closed early leaves neither
    /// a draw nor an event behind.
    /// </summary>
    [Theory]
    // score, price, the backend wants a video, the video → a video asked, a draw sent
    [InlineData(30, 20, 0, FakeShow.Watched, false, true)]
    [InlineData(20, 20, 0, FakeShow.Watched, false, true)]
    [InlineData(30, 20, 1, FakeShow.Watched, true, true)]
    [InlineData(30, 20, 1, FakeShow.ClosedEarly, true, false)]
    [InlineData(19, 20, 1, FakeShow.Watched, false, false)]
    [InlineData(0, 20, 0, FakeShow.Watched, false, false)]
    public void The_score_draw_needs_the_score_and_a_video_only_when_the_backend_asks(int source, int price, int interval, FakeShow show, bool video, bool sent)
    {
        // These must be set before Open, because the fake builds its state answer from them at the
        // moment the panel asks.
        Backend.Source = source;
        Backend.StarScore = price;
        Backend.ScoreInterval = interval;
        Host.Ads.ShowOutcome = show;
        var panel = Open();
        var enough = source >= price;
        Assert.Equal(enough, panel.obj_Score_Click!.activeSelf);
        Assert.Equal(!enough, panel.obj_ScoreNot_Click!.activeSelf);

        // Each draw has two buttons, one for when it can be paid and one that explains why not.
        // The test taps the one whose object was just checked to be active.
        Tap(enough ? panel.btn_ScoreClick! : panel.btn_ScoreNotClick!);
        Drain();

        Assert.Equal(video ? 1 : 0, HostCalls("RewardAdLoad", Ids.GatherScoreShowad));
        // Draw type 0 is the score draw; the free draw sends type 1.
        Assert.Equal(sent ? [0] : Array.Empty<int>(), Backend.Draws.Select(d => d.Type));
        Assert.Equal(enough ? 0 : 1, Visible(GatherPanel.NotEnoughScoreText));
        var tracked = Events.Where(e => e.Name == "collection_score_draw").ToList();
        if (sent || !enough)
        {
            // the refusal is tracked with is_effective 1 and the draw with 0, both with the level score
            var e = Assert.Single(tracked).Props;
            Assert.Equal(enough ? "0" : "1", e.getString("is_effective"));
            // The 40 is the fake's Current_source. It is neither the score held nor the price, so
            // mixing up these numbers would fail here.
            Assert.Equal("40", e.getString("star_score"));
        }
        else Assert.Empty(tracked);
    }

    /// <summary>
    /// A failed video still counts as one ad load but sends no draw and tracks nothing. With no
    /// draws left the panel does not load an ad at all and shows the tip instead.
    /// </summary>
    [Theory]
    [InlineData(3, FakeShow.Watched, true)]
    [InlineData(1, FakeShow.ShowFail, false)]
    [InlineData(0, FakeShow.Watched, false)]
    public void The_free_draw_needs_a_draw_left_and_a_watched_video(int left, FakeShow show, bool sent)
    {
        Backend.DrawTimes = left;
        Host.Ads.ShowOutcome = show;
        var panel = Open();
        Assert.Equal(left > 0, panel.obj_Ad_Click!.activeSelf);
        Assert.Equal(left <= 0, panel.obj_AdNot_Click!.activeSelf);
        // The 3 after the slash is free_counts from the state answer, so one draw left reads
        // "(1/3)".
        Assert.Equal($"({left}/3)", panel.Txt_Count!.text);
        Assert.Equal($"({left}/3)", panel.Txt_CountClose!.text);

        Tap(left > 0 ? panel.btn_AdClick! : panel.btn_AdNotClick!);
        Drain();

        Assert.Equal(sent ? [1] : Array.Empty<int>(), Backend.Draws.Select(d => d.Type));
        Assert.Equal(left > 0 ? 1 : 0, HostCalls("RewardAdLoad", Ids.GatherShowad));
        Assert.Equal(left > 0 ? 0 : 1, Visible(GatherPanel.NoDrawsLeftText));
        var tracked = Events.Where(e => e.Name == "collection_free_draw").Select(e => (e.Props.getString("is_effective"), e.Props.getString("free_times")));
        // The flag runs the other way round from the score draw's: here a draw that was sent is
        // "1" and a refused tap is "0". Both carry the number of draws left before the tap.
        if (left == 0) Assert.Equal([("0", "0")], tracked);
        else if (sent) Assert.Equal([("1", left.ToString())], tracked);
        else Assert.Empty(tracked);
    }

    [Theory]
    // prize kind, amount, name, chips held → the dialog's lines
    [InlineData(0, 0.05, "红包券", 0, "恭喜获得0.05红包券", null, null, null)]
    [InlineData(1, 200, "元宝", 0, "恭喜获得200元宝", null, null, null)]
    [InlineData(1, 300d, "元宝", 0, "恭喜获得300元宝", null, null, null)]
    [InlineData(7, 1, "锦鲤卡", 3, null, "锦鲤卡碎片*1", "凑齐碎片,可免费兑换锦鲤卡", "3/10")]
    [InlineData(2, 1, "福字卡", 5, null, "福字卡碎片*1", "凑齐碎片,可免费兑换福字卡", "5/5")]
    [InlineData(3, 2, "禄字卡", 3, null, "禄字卡碎片*2", "凑齐碎片,可免费兑换禄字卡", "3/5")]
    // a chip the catalogue does not know: no picture (not a blank block) and a set of none shown full
    [InlineData(5, 1, "桃子", 2, null, "桃子碎片*1", "凑齐碎片,可免费兑换桃子", "2/0")]
    public void The_prize_dialog_shows_the_backends_prize_and_the_panel_reloads_from_the_backend(int type, double reward, string name, int held,
        string? currencyLine, string? chipLine, string? chipTips, string? chipCount)
    {
        var panel = Open();
        var requests = Backend.StateRequests;
        // The wheel stops on sector 2 in each case, while the prize kind varies. The dialog
        // therefore has to follow the kind in the draw's answer and not the prize id the state
        // gave for that sector.
        FreeDrawOnto(2, type, reward, name, held);
        UntilPrize();

        var d = Dialog;
        Assert.Equal(currencyLine != null, d.obj_LotteryRed!.activeSelf);
        Assert.Equal(chipLine != null, d.obj_LotteryRewad!.activeSelf);
        if (currencyLine != null)
        {
            // The fake sends 200 as 200.0, and the line must still read 200 without a fraction.
            Assert.Equal(currencyLine, d.Txt_Tips!.text);
            Assert.Equal(ArtNames.CollectionIcon(type), d.image_Icon!.sprite!.Name);
            Assert.Equal(0.6f, d.obj_Light!.transform.localScale.X);
        }
        else
        {
            Assert.Equal(chipLine, d.Txt_Rewad!.text);
            Assert.Equal(chipTips, d.Txt_RewadTips!.text);
            Assert.Equal(chipCount, d.Txt_Count!.text);
            // The set size is read back from the expected text: "3/10" gives 10 and a slider at
            // 0.3. "2/0" gives 0, where dividing is impossible and the slider must stand at 1.
            var needed = int.Parse(chipCount!.Split('/')[1]);
            Assert.Equal(needed > 0 ? (float)held / needed : 1f, d.slider!.value, 3);
            var known = needed > 0;
            Assert.Equal(known, d.image_RewadIcon!.enabled);
            Assert.Equal(known, d.img_Rewad!.enabled);
            if (known) Assert.Equal("FatherIcon/collect_" + type, d.image_RewadIcon.sprite!.Name);
            // Both pictures share one sprite, which is checked for an unknown chip too, where they
            // are switched off.
            Assert.Same(d.image_RewadIcon.sprite, d.img_Rewad.sprite);
            Assert.Equal(0.8f, d.obj_Light!.transform.localScale.X);
        }

        // the chips and the balances come from the backend again, not from the answer
        Assert.Equal(requests + 1, Backend.StateRequests);
        Assert.Equal(1, Backend.BalanceRefreshes);
        Assert.Equal(1, StoredAdData().GatherLotteryCount);
        var reward_ = Assert.Single(Events, e => e.Name == "collection_free_reward").Props;
        // The 9 comes from the state answer, as the draw's answer holds no interval_id.
        Assert.Equal("9", reward_.getString("interval_id"));
        Assert.Equal(name, reward_.getString("reward_name"));
        // This is the number of chips now held, not the amount won: the 禄字卡 case wins 2 but
        // reports 3.
        Assert.Equal(held.ToString(), reward_.getString("reward_counts"));
        Assert.Equal("1", reward_.getString("collection_counts"));
        Assert.Equal("4", reward_.getString("recharge_counts"));
        Assert.True(panel.bIsExit);
    }

    [Fact]
    public void A_draw_answer_that_cannot_be_read_spins_nothing_reloads_the_panel_and_lets_the_player_draw_again()
    {
        var panel = Open();
        var requests = Backend.StateRequests;
        Tap(panel.btn_AdClick!);
        Drain();
        var draw = Assert.Single(Backend.Draws);

        // the server drew (its answer names the prize) but the sector and kind are missing
        Assert.Throws<JsonShapeException>(() =>
            draw.Answer(JsonText.Parse("""{"status":200,"message":"ok","data":{"reward_name":"福字卡","count":2}}""")));
        // The exception goes on to whoever delivered the answer, yet the panel must already have
        // recovered: the tip, the reload and the freed buttons are all checked after the throw.
        Drain();
        Assert.Equal(1, Visible(GatherPanel.UnreadDrawText));
        // A normal spin takes about 6.2 s, so after 8 s a wheel that had wrongly started would
        // have brought up the dialog.
        Frames.Seconds(8f);

        Assert.False(Dialog.gameObject.activeInHierarchy);
        Assert.True(panel.bIsExit);
        Assert.True(panel.btn_AdClick!.interactable);
        // what the server now holds is shown, since the draw may have been paid
        Assert.Equal(requests + 1, Backend.StateRequests);
        Assert.Equal(1, Backend.BalanceRefreshes);
        // An unread answer does not count as a draw in the stored data, whereas a prize shown
        // raises this to 1.
        Assert.Equal(0, StoredAdData().GatherLotteryCount);

        Tap(panel.btn_AdClick);
        Drain();
        Assert.Equal(2, Backend.Draws.Count);
    }

    [Fact]
    public void The_score_draws_prize_is_tracked_as_a_score_reward()
    {
        var panel = Open();
        // The fake's ScoreInterval is 0 by default, so this tap sends the draw without a video. It
        // is answered directly because FreeDrawOnto would tap the free draw's button.
        Tap(panel.btn_Click!);
        Drain();
        Backend.Answer(1, 0, 0.05, "红包券", 0);
        UntilPrize();
        Assert.Single(Events, e => e.Name == "collection_score_reward");
        Assert.DoesNotContain(Events, e => e.Name == "collection_free_reward");
    }

    [Fact]
    public void The_panel_shows_the_score_the_featured_chip_and_each_sectors_prize()
    {
        var panel = Open();
        // The first label holds the price and the second the player's score. The fake gives them
        // different values, so swapped labels would fail.
        Assert.Equal("20", panel.Txt_Score!.text);
        Assert.Equal("30", panel.Txt_ScoreClose!.text);
        // The featured chip is the entry whose collection_sign is 1, here id 7, and its full set
        // is 10 chips.
        Assert.Equal("抽10个碎片赢锦鲤卡", panel.Txt_Tips!.text);
        Assert.Equal("FatherIcon/collect_7", panel.img_Icon!.sprite!.Name);
        string[] icons = FakeGatherBackend.WheelIds.Select(id => "FatherIcon/collect_" + id).ToArray();
        // Ids may repeat around the wheel, as 2 and 3 do, and each sector still gets its own
        // picture in wheel order.
        Assert.Equal(icons, panel.images.Select(i => i.sprite!.Name));
        // The labels show reward_string; reward_name would read "p0", "p1" and so on.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "prize" + i), panel.sectorLabels.Select(l => l.text));
    }

    [Fact]
    public void A_chip_unknown_to_the_catalogue_shows_no_icon_and_a_catalogue_repeating_an_id_shows_its_last()
    {
        var catalogue = new GatherCatalogue(new Tapzolo.Game.Backend.Records.CollectionChipData
        {
            CollectionChip =
            [
                new() { collection_id = 2, collection_icon = "collect_2", collection_counts = 5 },
                new() { collection_id = 2, collection_icon = "collect_6", collection_counts = 8 },
            ],
        });
        Assert.Equal("FatherIcon/collect_6", catalogue.IconFor(2));
        Assert.Equal(8, catalogue.ChipsNeeded(2));
        // An unknown id yields null and 0 instead of throwing. The prize dialog's "2/0" case has
        // the same outcome on screen: no picture and a set of none.
        Assert.Null(catalogue.IconFor(9));
        Assert.Equal(0, catalogue.ChipsNeeded(9));
        // Ids 0 and 1 have icons without any catalogue entry, so they resolve even when the
        // catalogue is null.
        Assert.Equal("FatherIcon/collect_0", catalogue.IconFor(0));
        Assert.Equal("FatherIcon/collect_1", new GatherCatalogue(null).IconFor(1));
    }

    /// <summary>
    /// The tip counts needed less held, so 1 of 5 lacks 4. A full set lacks nothing and its row
    /// shows no tip when tapped.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "还差4个碎片即可兑换")]
    [InlineData(4, 5, "还差1个碎片即可兑换")]
    [InlineData(5, 5, null)]
    public void A_chip_row_shows_its_set_and_tapping_it_says_how_many_chips_are_missing(int held, int needed, string? tip)
    {
        Backend.Held = [held, 0, 0, 0];
        var panel = Open();
        var row = panel.GatherItems[0];
        Assert.Equal("福字卡", row.Txt_Title!.text);
        Assert.Equal("福字卡", row.Txt_Name!.text);
        Assert.Equal("本期活动时间:2026.12.21-2026.12.27", row.Txt_Time!.text);
        Assert.Equal($"{held}/{needed}", row.Txt_Count!.text);
        Assert.Equal((float)held / needed, row.slider!.value, 3);
        Assert.Equal("FatherIcon/collect_2", row.image!.sprite!.Name);

        // A full row has no tip text to look for, so the test compares the number of visible
        // labels before and after the tap.
        var before = World().Count;
        Tap(row.btn_Click!);
        if (tip != null) Assert.Equal(1, Visible(tip));
        else Assert.Equal(before, World().Count);
    }

    /// <summary>
    /// Counts labels on active objects alone, so a hidden tip does not disturb the comparison. The
    /// engine type is written Engine.World because the plain name World means this method inside
    /// the class.
    /// </summary>
    private static List<Engine.UI.Label> World() =>
        Engine.World.Current.FindObjectsOfType<Engine.UI.Label>().Where(l => l.gameObject.activeInHierarchy).ToList();

    [Fact]
    public void A_second_opening_refills_the_same_rows_and_a_shorter_list_hides_the_rest()
    {
        var panel = Open();
        // The copy keeps the row objects of the first opening, so the later comparison shows
        // whether they were reused or built anew.
        var rows = panel.GatherItems.ToList();
        Assert.Equal(4, rows.Count);
        Tap(panel.btn_Exit!);

        // The fake pairs each entry with an id, name and limit by position, so this list may be
        // shorter than four but not longer.
        Backend.Held = [2, 3, 4];
        Open();
        // The fourth row stays in GatherItems and is just switched off, while GatherCount shrinks
        // to the three values received.
        Assert.Equal(rows, panel.GatherItems);
        Assert.Equal(["2/5", "3/5", "4/5"], rows.Take(3).Select(r => r.Txt_Count!.text));
        Assert.False(rows[3].gameObject.activeSelf);
        Assert.Equal([2, 3, 4], panel.GatherCount);
    }

    /// <summary>
    /// A close below the cadence raises the counter, 1 to 2. A close at the cadence shows the ad
    /// and sets the counter back to 1, so a cadence of 2 means every second close. A cadence of 0
    /// shows nothing and leaves the counter alone.
    /// </summary>
    [Theory]
    // counter, cadence → interstitial shown, counter after
    [InlineData(1, 2, false, 2)]
    [InlineData(2, 2, true, 1)]
    [InlineData(1, 0, false, 1)]
    public void The_close_shows_the_interstitial_at_its_cadence(int counter, int cadence, bool shown, int counterAfter)
    {
        // Both numbers go into the stored ad data before the panel opens, and the new counter is
        // read back from there after the close.
        StoreAdData(d => { d.GatherCloseCount = counter; d.GatherClosePlayCount = cadence; });
        var panel = Open();
        Tap(panel.btn_Exit!);
        Drain();
        Assert.False(IsOpen);
        Assert.Equal(shown ? 1 : 0, HostCalls("InterstitialAdShow", Ids.GatherClose));
        Assert.Equal(counterAfter, StoredAdData().GatherCloseCount);
    }
}
